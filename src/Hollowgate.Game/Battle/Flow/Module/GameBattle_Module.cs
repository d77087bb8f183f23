namespace Hollowgate.Game;

/// <summary>
/// The battle's wire messages: one reply handler for each, the requests, the callbacks of requests in flight and the
/// last replies that others read. Lives for the whole run.
/// </summary>
public sealed partial class GameBattle_Module : ModuleBase, IReconnection
{
    public new const string NAME = "GameBattle_Module";

    private Action? mEventRspCb;
    private Action<TGameOverAwardClearingRsp>? _callbackGameOver;
    private Action? mEventOverCb;
    private Action<TStartBattleRsp>? _battleStartCB;
    private Action<TBattleOverRsp>? _RoundOverCB;
    private Action<int>? SelectStageCB;

    // The battle taken up asked for the event of its room; the next random-event reply is the answer.
    private bool mTakenUpEventAsked;

    static GameBattle_Module() => RunState.WhenReset(() => (UIPause, CanChooseEventOption, TrigAttr) = (false, true, false));

    public GameBattle_Module(object? data) : base(NAME, data)
    {
        ProtoController.addRecvCallback<TStartBattleRsp>(MsgName.BattleStart, ParseBattleStartRsp);
        ProtoController.addRecvCallback<TBattleOverRsp>(MsgName.BattleOver, ParseRoundOverRsp);
        ProtoController.addRecvCallback<TCancelBattleRsp>(MsgName.BattleCancel, ParseBattleCancelRsp);
        ProtoController.addRecvCallback<TBattleReviveRsp>(MsgName.BattleRevive, ParseBattleRebornRsp);
        ProtoController.addRecvCallback<TQueryReviveStatusRsp>(MsgName.QueryRevive, ParseBattleRebornStateRsp);
        ProtoController.addRecvCallback<TGameOverAwardClearingRsp>(MsgName.GameOverAwardClearing, ParseGameOverRsp);
        ProtoController.addRecvCallback<TSelectStageRsp>(MsgName.SelectStage, ParseCurrencyStageRsp);
        ProtoController.addRecvCallback<TRequestRandomEventRsp>(MsgName.RequestRandomEvent, ParseRandomEventRsp);
        ProtoController.addRecvCallback<TChooseEventOptionRsp>(MsgName.ChooseEventOption, ParseChooseEventOptionRsp);
        ProtoController.addRecvCallback<THeroDieEventRsp>(MsgName.HeroDie, ParseBattle_HeroStateRsp);
        ProtoController.addRecvCallback<TBoxAwardRsp>(MsgName.BoxAward, ParseBoxAwardRsp);
        ProtoController.addRecvCallback<TMonsterDieEventRsp>(MsgName.MonsterDie, MonsterDieRsp);
    }

    /// <summary>A window that pauses the battle is open, so a reconnection must not resume it.</summary>
    public static bool UIPause { get => App_Panel.UIPause; set => App_Panel.UIPause = value; }

    /// <summary>False while an event choice waits for its reply.</summary>
    public static bool CanChooseEventOption { get; set; } = true;

    // The event type of the choice sent last, until its reply comes; 0 for none. A reply lost in a reconnect leaves it.
    private int mChoiceAwaited;

    /// <summary>
    /// A choice of an event has gone to the server and its reply has not come: the battle record keeps the event, which
    /// the server may have booked, until the reply has given what it gives.
    /// </summary>
    public bool ChoiceAwaited => mChoiceAwaited != 0;

    /// <summary>The last event choice granted attribute properties.</summary>
    public static bool TrigAttr { get; set; }

    /// <summary>Opens the hero-unlock window; the main screen runs it when it next opens.</summary>
    public Action? unlockHeroCB { get; set; }

    public static GameBattle_Module? GetProxy() =>
        Facade.HasCore(Facade.DEFAULT_KEY) ? Facade.Instance.RetrieveProxy(NAME) as GameBattle_Module : null;

    public Transfer? GetTransfer() => Data as Transfer;

    public void ClearBackup()
    {
        if (GetTransfer() is { } transfer)
            transfer._battleOverRspLast = null;
    }

    /// <summary>A relogin after a lost connection allows event choices again.</summary>
    public override void OnRegister() => NetWorkMgr.Instance.OrNull()?.RegisterReconnection(this);

    /// <summary>
    /// A battle starts with every event choice allowed again: a reply lost with an earlier connection must not refuse them
    /// for the rest of the run. The module listens to the connection of this battle, which the login replaced, so that a
    /// relogin after a connection lost in the battle allows them too.
    /// </summary>
    public void OnBattleStart()
    {
        CanChooseEventOption = true;
        (mChoiceAwaited, mTakenUpEventAsked) = (0, false);
        NetWorkMgr.Instance.OrNull()?.RegisterReconnection(this);
    }

    public void NotifyReplayStart() => Diagnostic.Log("[BattleProxy] NotifyReplayStart");

    public void NotifyConnectSuc() => Diagnostic.Log("[BattleProxy] NotifyConnectSuc");

    /// <summary>
    /// The game has entered again after a lost connection (the login registers the module with the entry's connection).
    /// A choice, a revive or a death's drops whose answer was lost with it may have been booked by the server: the room's
    /// event is asked for again, as for a battle taken up, and what was booked is given once; the revive window asks for
    /// the revives; the deaths unanswered are told again.
    /// </summary>
    public void NotifyReplayLoginSuc()
    {
        Diagnostic.Log("[BattleProxy] NotifyReplayLoginSuc");
        CanChooseEventOption = true;
        if (GameLogic.Release.OrNull()?.HasMode != true)
            return;

        GameLogic.Release.Mode.TellUnansweredDeathsAgain();
        if (App_Panel.IsWindowOpened(PanelType.WindowID_BattleReborn))
            Facade.Instance.SendNotification(NotifyStrings.BattleRebornUI.BATTLE_MEDIATOR_REBORN_RELOGIN);
        if (mChoiceAwaited == 0)
            return;

        Diagnostic.Log("[BattleProxy] the answer of a choice was lost with the connection; the room's event is asked for again");
        (mChoiceAwaited, mEventRspCb) = (0, null);
        GameLogic.Hold.BattleData.AskForTheEventOfALostAnswer();
    }

    /// <summary>The record of the module, which its readers find through <see cref="GetTransfer"/>.</summary>
    public sealed class Transfer
    {
        public TQueryReviveStatusRsp? _rebornState;
        public TBattleOverReq? _roundOverReqLast;
        public TBattleOverRsp? _battleOverRspLast;
        public PanelType _EventWindowID;
        public TRequestRandomEventRsp? _randEventRsp;

        /// <summary>Chapter box id (100000 + stage × 1000 + layer) to its award state.</summary>
        public readonly Dictionary<int, int> _awardsState = [];

        public readonly List<Action> quitBattleCB = [];
    }
}
