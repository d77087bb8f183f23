namespace Hollowgate.Game;

// The event window left open in the room of a battle taken up. A choice made there may have reached the server, which
// booked it, while its answer was never seen: the server is asked what it booked, and that is given once.
public sealed partial class GameBattleData
{
    /// <summary>
    /// Once the room of a battle taken up stands: the event of the window that was open there is asked of the server
    /// again, which still holds it for the room, with the choices it has booked (<see cref="TakeUpEvent"/>).
    /// </summary>
    public void ReopenTakenUpEvent() => AskForTheEvent(TakenUpEvent);

    /// <summary>
    /// The answer of an event's choice was lost with the connection, which the game has entered again: the server is asked
    /// for the room's event as for a battle taken up, and what it booked is given once (<see cref="TakeUpEvent"/>).
    /// </summary>
    public void AskForTheEventOfALostAnswer() => AskForTheEvent(LocalSave.Instance.BattleIn?.openevent);

    // The event as the battle record keeps it open, "type|event|option" or the turntable's "type|event|option|given".
    private void AskForTheEvent(string? open)
    {
        if (open?.Split('|') is not { Length: 3 or 4 } parts || GameBattle_Module.GetProxy() is not { } module)
            return;

        Diagnostic.Log("【恢复战斗数据】the event window was open: " + open);
        (mTakenUpEventType, mTakenUpGiftsGiven) = (Parse(parts[0]), parts.Length > 3 ? Parse(parts[3]) : 0);
        module.AskTakenUpEvent(mTakenUpEventType);
        static int Parse(string text) => int.TryParse(text, System.Globalization.CultureInfo.InvariantCulture, out var value) ? value : 0;
    }

    /// <summary>
    /// The server's answer for the event left open in the room of this battle taken up. What it booked beyond what the
    /// game saw answered is given now, once; a window opens again only with a choice still to make. The turntable: the
    /// gifts of the spins booked beyond those given, then the wheel with the spins booked made, while spins are left. The
    /// angel and the demon: their window while nothing is booked; with the choice booked, the same choice again, which
    /// the server answers alike without paying twice, and whose answer gives the gift. A window still open (its answer lost
    /// in a reconnect) is not opened again: it goes on, and closes once the gift is given as its own choice would.
    /// </summary>
    public void TakeUpEvent(TRequestRandomEventRsp answer)
    {
        if (GameBattle_Module.GetProxy() is not { } module)
            return;

        if (answer.iRet != 0)
        {
            ProtoErrorTip.ShowTips(answer.iRet);
            LocalSave.Instance.BattleIn_KeepOpenEvent(null);
            return;
        }

        Diagnostic.Log(Kf.Util.Utils.FormatString("【恢复战斗数据】the server booked {0} choices of the event, {1} given",
            answer.iChooseCount, mTakenUpGiftsGiven));
        module.GetTransfer()?._randEventRsp = answer;
        var type = (EN_EVENT_TYPE)mTakenUpEventType;
        if (type == EN_EVENT_TYPE.EN_EVENT_TYPE_TURN)
        {
            TakeUpTurntable(module, answer);
        }
        else if (answer.iChooseCount > 0)
        {
            Action? gift = type == EN_EVENT_TYPE.EN_EVENT_TYPE_ANGEL
                ? GameEventAngel_Panel.Gift(answer.iEventID, answer.iChooseOption) is { } angel ? () => GiveAndClose(angel.Apply, PanelType.WindowID_EventAngel) : null
                : GameEventDemon_Panel.Bargain(answer.iEventID, answer.iChooseOption) is { } bargain ? () => GiveAndClose(bargain.Give, PanelType.WindowID_EventDemon) : null;
            module.SendChooseEventOptionReq(CommonFunction.GetCurRoomID(), mTakenUpEventType, answer.iEventID, answer.iChooseOption, gift);
        }
        else if (!EventWindowOpen(type))
        {
            module.ShowEventPanel(answer.iEventID, answer.iChooseOption, (int)EN_EVENT_STATE.EN_EVENT_STATE_CHOOSEING, mTakenUpEventType);
        }
    }

    private static void GiveAndClose(Action give, PanelType window)
    {
        give();
        if (App_Panel.IsWindowOpened(window))
            App_Panel.CloseWindow(window);
    }

    private static bool EventWindowOpen(EN_EVENT_TYPE type) => App_Panel.IsWindowOpened(type switch
    {
        EN_EVENT_TYPE.EN_EVENT_TYPE_TURN => PanelType.WindowID_GameTurnTable,
        EN_EVENT_TYPE.EN_EVENT_TYPE_ANGEL => PanelType.WindowID_EventAngel,
        _ => PanelType.WindowID_EventDemon,
    });

    private void TakeUpTurntable(GameBattle_Module module, TRequestRandomEventRsp answer)
    {
        var booked = answer.iChooseCount;
        var spins = (GameLogic.Self?.m_EntityData?.TurnTableCount ?? 0) + 1;
        // The gifts and the count of them given go into the record together.
        using var write = LocalSave.Instance.BattleIn_OneWrite();
        if (booked > mTakenUpGiftsGiven && GameTurnTableUICtrl.Gift(answer.iEventID, answer.iChooseOption) is { } gift)
        {
            for (var given = mTakenUpGiftsGiven; given < booked; given++)
                GiveTurntableGift(gift);
            LocalSave.Instance.BattleIn_Keep();
        }

        if (booked >= spins)
        {
            LocalSave.Instance.BattleIn_KeepOpenEvent(null);
            return;
        }

        GameBattle_Module.KeepTurntable(answer.iEventID, answer.iChooseOption, booked);
        if (EventWindowOpen(EN_EVENT_TYPE.EN_EVENT_TYPE_TURN))
            return;

        TakenUpSpins = booked;
        module.ShowEventPanel(answer.iEventID, answer.iChooseOption, (int)EN_EVENT_STATE.EN_EVENT_STATE_CHOOSEING, mTakenUpEventType);
    }

    // What a spin's answer gives: a gold slot's gold, as the answer's drops bring it, and the slot's effect.
    private void GiveTurntableGift(EventEffectData gift)
    {
        if (gift is { mType: (int)E_SERVER_ITEM_TYPE.E_SERVER_ITEM_TYPE_BASE_INFO or (int)E_SERVER_ITEM_TYPE.E_SERVER_ITEM_TYPE_BASE_ITEM, mArg: [var id, var count, ..] }
            && id == GoldItemIdText && int.TryParse(count, System.Globalization.CultureInfo.InvariantCulture, out var gold) && gold > 0)
        {
            AddGold(gold, false);
        }

        gift.Apply();
    }

    private const string GoldItemIdText = "1";

    /// <summary>The spins that the turntable opened again had made before the battle was left; 0 once it has taken them.</summary>
    public int TakeUpTurntableSpins()
    {
        var spins = TakenUpSpins;
        TakenUpSpins = 0;
        return spins;
    }
}
