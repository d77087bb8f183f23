namespace Hollowgate.Game;

// The reply handlers. A reply whose iRet is not 0 shows the tip of that code and skips its action, unless said otherwise.
public sealed partial class GameBattle_Module
{
    private const int GoldItemId = 1;
    private const int EquipIdFloor = 1000000;

    // A hero's room condition names the stage before the chapter that opens it: chapter ids start at 101.
    private const int FirstChapterId = 101;
    private const int UnlockTitleText = 300037, UnlockSureText = 1700006;
    private const float BoxTipInterval = 0.5f;

    private void ParseBattleStartRsp(TStartBattleRsp msg)
    {
        ClearBackup();
        Diagnostic.Log("ParseBattleStartRsp iRet:" + msg.iRet);
        if (msg.iRet != 0)
        {
            ProtoErrorTip.ShowTips(msg.iRet);
            return;
        }

        _battleStartCB?.Invoke(msg);
    }

    private void ParseRoundOverRsp(TBattleOverRsp msg)
    {
        var transfer = GetTransfer();
        transfer?._battleOverRspLast = msg;
        if (GameLogic.Hold.Exists())
            GameLogic.Hold.Guide.isInGuide = false;
        if (msg.iRet != 0)
        {
            ProtoErrorTip.ShowTips(msg.iRet);
            Diagnostic.Log("ParseRoundOverRsp nStage:" + msg.iRet + ",stage:" + msg.iStage + ",level:" + msg.iStageLevel);
            return;
        }

        var callback = _RoundOverCB;
        _RoundOverCB = null;
        callback?.Invoke(msg);

        if (msg.iBoxChapterId > 0 && transfer != null)
            transfer._awardsState[msg.iBoxChapterId] = msg.eAwardState;

        if (transfer?._roundOverReqLast is { eGameResult: E_GAME_RESULT_WIN })
        {
            SendBattleRebornStateReq();
            Diagnostic.Log("ParseRoundOverRsp nStage:" + msg.iStage + ",nLevel:" + msg.iStageLevel + ",fEnemyBattleScore:" +
                msg.fEnemyBattleScore + ",fHeroBattleScore:" + msg.fHeroBattleScore + ",fLastBattleScore:" + msg.fLastBattleScore);
        }
    }

    private void ParseBattleRebornStateRsp(TQueryReviveStatusRsp msg)
    {
        if (msg.iRet != 0)
        {
            ProtoErrorTip.ShowTips(msg.iRet);
            return;
        }

        GetTransfer()?._rebornState = msg;
        Facade.Instance.SendNotification(NotifyStrings.BattleRebornUI.BATTLE_MEDIATOR_REBORN_STATE);

        // A battle taken up with its hero down waits for this count to know whether his revive was paid.
        if (GameLogic.Release.OrNull()?.HasMode == true)
            GameLogic.Hold.BattleData.DownTakenUpHero();
    }

    private void ParseBattleRebornRsp(TBattleReviveRsp msg)
    {
        if (msg.iRet != 0)
        {
            ProtoErrorTip.ShowTips(msg.iRet);
            return;
        }

        Facade.Instance.SendNotification(NotifyStrings.BattleRebornUI.BATTLE_MEDIATOR_REBORN, msg);
        SendBattleRebornStateReq();
    }

    private void ParseBattleCancelRsp(TCancelBattleRsp msg)
    {
        if (msg.iRet == 0)
            return;

        ProtoErrorTip.ShowTips(msg.iRet);
        Diagnostic.Log("ParseBattleCancelRsp msg :" + msg.iRet);
    }

    private void ParseGameOverRsp(TGameOverAwardClearingRsp rsp)
    {
        ClearBackup();
        Diagnostic.Log("【战场结算】收到服务器下发结算奖励 ParseGameOverRsp：" + DropsText(rsp.reptShowAwardList) + ",iRet:" + rsp.iRet);
        if (rsp.iRet != 0)
        {
            ProtoErrorTip.ShowTips(rsp.iRet);
            Diagnostic.Log("ParseGameOverRsp msg :" + rsp.iRet);
            return;
        }

        var callback = _callbackGameOver;
        _callbackGameOver = null;
        callback?.Invoke(rsp);
        if (rsp.iNewChapterId != 0)
            PrepareUnlockedHeroes(rsp.iNewChapterId);
    }

    private void ParseCurrencyStageRsp(TSelectStageRsp msg)
    {
        Diagnostic.Log("ParseCurrencyStageRsp nCurStage:" + msg.iStage + ",iRet:" + msg.iRet);
        if (msg.iRet != 0)
        {
            ProtoErrorTip.ShowTips(msg.iRet);
            return;
        }

        var callback = SelectStageCB;
        SelectStageCB = null;
        callback?.Invoke(msg.iStage);
    }

    private void ParseBattle_HeroStateRsp(THeroDieEventRsp msg)
    {
        if (msg.iRet != 0)
            ProtoErrorTip.ShowTips(msg.iRet);
        Diagnostic.Log("ParseTReport_Battle_Temp_AttrRsp :" + msg.iRet);
    }

    private void MonsterDieRsp(TMonsterDieEventRsp rsp)
    {
        Diagnostic.Log("【战场掉落】收到服务器下发掉落 iRet = " + rsp.iRet + "，章节 = " + rsp.ichapter + "，层数 = " + rsp.iLevel + "，怪物 = " +
            rsp.iIndex + "\n奖励：" + DropsText(rsp.reptDropInfo));
        if (rsp.iRet != 0)
        {
            ProtoErrorTip.ShowTips(rsp.iRet);
            return;
        }

        if (GameLogic.Release.Exists() && GameLogic.Release.HasMode)
            GameLogic.Release.Mode.StartDrop(rsp);
    }

    private void ParseRandomEventRsp(TRequestRandomEventRsp msg)
    {
        Diagnostic.Log("TRequestRandomEventRsp iRet : " + msg.iRet + " / iEventID => " + msg.iEventID + " / iChooseOption=> " +
            msg.iChooseOption + " / iChooseCount=> " + msg.iChooseCount);
        if (mTakenUpEventAsked)
        {
            mTakenUpEventAsked = false;
            GameLogic.Hold.BattleData.TakeUpEvent(msg);
            return;
        }

        mEventOverCb?.Invoke();
        if (msg.iRet != 0)
        {
            ProtoErrorTip.ShowTips(msg.iRet);
            return;
        }

        if (GetTransfer() is not { } transfer)
            return;

        transfer._randEventRsp = msg;
        // The angel's and the demon's choice is kept until it is made, and the turntable until its last spin, so that a
        // battle taken up offers it again.
        if (transfer._EventWindowID is PanelType.WindowID_EventAngel or PanelType.WindowID_EventDemon)
        {
            LocalSave.Instance.BattleIn_KeepOpenEvent(Kf.Util.Utils.FormatString("{0}|{1}|{2}",
                GameEvent_Panel.GetEventTypeByWindowID((int)transfer._EventWindowID), msg.iEventID, msg.iChooseOption));
        }
        else if (transfer._EventWindowID == PanelType.WindowID_GameTurnTable)
        {
            KeepTurntable(msg.iEventID, msg.iChooseOption, 0);
        }

        App_Panel.ShowWindow(transfer._EventWindowID);
    }

    private void ParseChooseEventOptionRsp(TChooseEventOptionRsp msg)
    {
        Diagnostic.Log("ParseChooseEventOptionRsp iRet : " + msg.iRet);
        var awaited = mChoiceAwaited;
        mChoiceAwaited = 0;
        // What the reply gives, and the turntable's count of gifts given, are kept in one write: a game killed at any
        // moment takes up either both or neither, and then gives what the server booked beyond the count.
        using (LocalSave.Instance.BattleIn_OneWrite())
        {
            if (msg.iRet != 0)
            {
                ProtoErrorTip.ShowTips(msg.iRet);
            }
            else
            {
                if (awaited == (int)EN_EVENT_TYPE.EN_EVENT_TYPE_TURN)
                    KeepTurntableGiftGiven();
                foreach (var drop in msg.reptDropInfo)
                {
                    if (drop.iID == GoldItemId)
                        GameLogic.Hold.BattleData.AddGold(drop.iCount, false);
                }

                TrigAttr = msg.reptProperties.Count > 0;
                var callback = mEventRspCb;
                mEventRspCb = null;
                callback?.Invoke();
                LocalSave.Instance.BattleIn_Keep();
            }

            // The window closed while the reply was on its way: the event is done with.
            if (!EventWindowOpen())
                LocalSave.Instance.BattleIn_KeepOpenEvent(null);
        }

        CanChooseEventOption = true;
    }

    private static bool EventWindowOpen() => App_Panel.IsWindowOpened(PanelType.WindowID_EventAngel)
        || App_Panel.IsWindowOpened(PanelType.WindowID_EventDemon) || App_Panel.IsWindowOpened(PanelType.WindowID_GameTurnTable);

    private void ParseBoxAwardRsp(TBoxAwardRsp rsp)
    {
        BoxClaimsAnswered++;
        if (rsp.iRet != 0)
        {
            Diagnostic.Log("-----领取过关奖励错误， iRet= " + rsp.iRet);
            ProtoErrorTip.ShowTips(rsp.iRet);
            // Taken already (a grant whose reply was lost in a reconnect): the box stops waiting here too, or it would be
            // offered for good.
            if (rsp.iRet == (int)E_SVR_RET.E_SVR_RET_BOX_ALREADY_RECEIVE && LastBoxClaimed != 0 &&
                GetTransfer()?._awardsState is { } states && states.GetValueOrDefault(LastBoxClaimed) == (int)EN_AWARD_STATE.EN_AWARD_STATE_FINISH)
            {
                states[LastBoxClaimed] = (int)EN_AWARD_STATE.EN_AWARD_STATE_AWARD;
                Facade.Instance.SendNotification(NotifyStrings.BattleUI.BATTLE_UI_UPDATE_AWARD);
            }

            return;
        }

        GetTransfer()?._awardsState[rsp.iStageLevel] = (int)EN_AWARD_STATE.EN_AWARD_STATE_AWARD;
        Facade.Instance.SendNotification(NotifyStrings.BattleUI.BATTLE_UI_UPDATE_AWARD);
        var delay = 0f;
        foreach (var item in rsp.reptItemInfo)
        {
            var text = DataTableMgr.Instance.GetCommonTextById(400024) + ItemName(item.iItemId) + "x" + item.iItemCount;
            BattleTweens.After(delay, () => FixedTipsManager.Instance.Show(text));
            delay += BoxTipInterval;
        }
    }

    /// <summary>
    /// The turntable of the event and slot given stays open with the gifts given of its spins, for a battle taken up, which
    /// gives those that the server booked beyond them.
    /// </summary>
    public static void KeepTurntable(int eventId, int option, int given) => LocalSave.Instance.BattleIn_KeepOpenEvent(
        Kf.Util.Utils.FormatString("{0}|{1}|{2}|{3}", (int)EN_EVENT_TYPE.EN_EVENT_TYPE_TURN, eventId, option, given));

    // A spin's gift has come: the turntable kept open counts one gift more.
    private static void KeepTurntableGiftGiven()
    {
        if (LocalSave.Instance.BattleIn?.openevent?.Split('|') is [var type, var eventId, var option, var given]
            && type == ((int)EN_EVENT_TYPE.EN_EVENT_TYPE_TURN).ToString(System.Globalization.CultureInfo.InvariantCulture)
            && int.TryParse(eventId, System.Globalization.CultureInfo.InvariantCulture, out var id)
            && int.TryParse(option, System.Globalization.CultureInfo.InvariantCulture, out var slot)
            && int.TryParse(given, System.Globalization.CultureInfo.InvariantCulture, out var count))
        {
            KeepTurntable(id, slot, count + 1);
        }
    }

    /// <summary>
    /// The event window left open in the room of a battle taken up: the server is asked for the room's event again, and
    /// its reply, which names the choices it has booked, goes to the battle taken up instead of opening the window.
    /// </summary>
    public void AskTakenUpEvent(int type)
    {
        mTakenUpEventAsked = true;
        SendRequestRandomEventReq(CommonFunction.GetCurRoomID(), type);
    }

    /// <summary>Reopens an event window whose choice is still pending.</summary>
    public void ShowEventPanel(int iEventID, int iChooseOption, int iEventState, int iEventType)
    {
        Diagnostic.Log(Kf.Util.Utils.FormatString(
            "[BattleProxy] ShowEventPanel iEventID => {0}, iChooseOption=> {1}, iEventState=> {2}, iEventType=> {3}",
            iEventID, iChooseOption, iEventState, iEventType));
        if (iEventState != (int)EN_EVENT_STATE.EN_EVENT_STATE_CHOOSEING || GetTransfer() is not { } transfer)
            return;

        transfer._randEventRsp = new TRequestRandomEventRsp { iRet = 0, iEventID = iEventID, iChooseOption = iChooseOption };
        var window = (EN_EVENT_TYPE)iEventType switch
        {
            EN_EVENT_TYPE.EN_EVENT_TYPE_DEMON => PanelType.WindowID_EventDemon,
            EN_EVENT_TYPE.EN_EVENT_TYPE_TURN => PanelType.WindowID_GameTurnTable,
            EN_EVENT_TYPE.EN_EVENT_TYPE_ANGEL => PanelType.WindowID_EventAngel,
            _ => PanelType.WindowID_Invaild,
        };
        App_Panel.ShowWindow(window);
    }

    private static string ItemName(int id) => id < EquipIdFloor
        ? Cfg_Local_MgrManager.Instance.Item_item.GetBeanById(id)?.Name ?? ""
        : Cfg_Local_MgrManager.Instance.Equip_equip.GetBeanById(id)?.Name ?? "";

    private static string DropsText(List<TDropItem>? drops) => drops is null
        ? "空的"
        : string.Join("，\n", drops.Select(drop => "掉落类型 = " + drop.iType + "，id = " + drop.iID + "，数量 = " + drop.iCount));

    /// <summary>
    /// The heroes still locked whose room condition opens with the chapter just won (its stage + 101) are shown in the
    /// harvest window the next time the main screen's battle page opens.
    /// </summary>
    private void PrepareUnlockedHeroes(int newChapterId)
    {
        Diagnostic.Log("ParseGameOverRsp iNewChapterId:" + newChapterId);
        if (newChapterId == 0 || RoleModuleProxy.GetProxy()?.GetTransfer() is not { } heroes)
            return;

        var items = new List<HarvestPanel_Module.Transfer.HarvestItem>();
        foreach (var role in heroes.roles.Values)
        {
            if (role.IsUnlock || role.Bean is not { } row || RoleCondiMgr.ParseCondi(row.Condi) is not RoleCondiRoom room)
                continue;

            int stage = 0, layer = 0;
            room.ParseCondi(ref stage, ref layer);
            if (stage + FirstChapterId != newChapterId)
                continue;

            items.Add(new HarvestPanel_Module.Transfer.HarvestItem
            {
                name = row.Title + " ♦ " + row.Name,
                desc = row.HeroIntro,
                icon = row.Icon == "" ? null : SpriteManager.GetHeroIcon(row.Icon),
            });
        }

        if (items.Count == 0)
            return;

        var texts = DataTableMgr.Instance;
        unlockHeroCB = () =>
        {
            HarvestPanel_Module.ShowHarvestWindowUI(texts.GetCommonTextById(UnlockTitleText), texts.GetCommonTextById(UnlockSureText), items, null);
            unlockHeroCB = null;
        };
    }
}
