namespace Hollowgate.Game;

/// <summary>
/// The captured soldiers as the server last told them, the award that they produce while the player is away, and the
/// steps of the collection progress. It keeps no timer: windows count down from its two time stamps.
/// </summary>
public sealed partial class OfflineAwardModuleProxy(OfflineAwardModuleProxy.Transfer data) : ModuleBase(NAME, data)
{
    public new const string NAME = "OfflineAwardModuleProxy";

    private readonly AccountWatch owner = new();

    private static Transfer? State => Facade.Instance.RetrieveData<Transfer>(NAME);

    private static Cfg_Local_MgrManager Tables => Cfg_Local_MgrManager.Instance;

    public static long TimeCanDraw => State?.timeCanDraw ?? 0;

    public static long TimeMachine => State?.timeMachine ?? 0;

    public static void SendQuerySoldierReq() => ProtoController.sendMsg(MsgName.QueryAllSlaveSoldier, new TQueryAllSlaveSoldierReq());

    /// <param name="useTime">Whole seconds that the kill took, rounded up.</param>
    public static void SendCatchSoldierReq(List<int> soldiers, int stage, int level, int useTime)
    {
        State?.soldiers2Catch = soldiers;
        Diagnostic.Log("【离线收益】捕捉士兵：" + string.Join(", ", soldiers));
        var request = new TCatchSoldierReq { iStage = stage, iLevel = level, iUseTime = useTime };
        request.reptSoldierID.AddRange(soldiers);
        ProtoController.sendMsg(MsgName.CatcheSoldier, request);
    }

    public static void SendQueryAwardReq() => ProtoController.sendMsg(MsgName.QueryOfflineAward, new TQueryOfflineAwardReq());

    /// <param name="type">An <see cref="EN_DRAW_OFFLIEN_AWARD_TYPE"/>.</param>
    public static void SendDrawAwardReq(int type) => ProtoController.sendMsg(MsgName.DrawOfflineAward, new TDrawOfflineAwardReq { iDrawType = type });

    public static void SendQueryProgressReq() => ProtoController.sendMsg(MsgName.QueryCollectProgress, new TQueryCollectProgressReq());

    public static void SendColletProgressReq(int progress) =>
        ProtoController.sendMsg(MsgName.DrawCollectAward, new TDrawCollectAwardReq { iProgress = progress });

    /// <summary>The level of the strongest soldier caught; -1 with none.</summary>
    public static int GetHighestStrength()
    {
        var highest = -1;
        foreach (var soldier in State?.soldiers ?? [])
        {
            if (GetSoldierBean(soldier.iID) is { } bean)
                highest = Math.Max(highest, bean.Lvl);
        }

        return State?.soldiers.Count > 0 ? highest : -1;
    }

    public static int GetProgressState(int progressId) => State?.progresses.Find(step => step.iProgress == progressId)?.iStatus ?? -1;

    public static bool IsSoldierCatched(int id) => State?.soldiers.Exists(soldier => soldier.iID == id) ?? false;

    public static TSlaveSoldierItem? GetSoldierData(int soldierId) => State?.soldiers.Find(soldier => soldier.iID == soldierId);

    public static Cfg_Soldier_Slave? GetSoldierBean(int soldierId) => Tables.Soldier_slave.GetBeanById(soldierId);

    /// <summary>The chapter that a monster belongs to: the thousands and ten-thousands digits of its id.</summary>
    public static int GetSoldierStage(int soldierId)
    {
        if (Tables.Character_Char.GetBeanById(soldierId) is { } character)
            return character.CharID / 1000 % 100;

        Diagnostic.Error("【怪物捕捉】找不到指定id = " + soldierId + "的怪物");
        return -1;
    }

    /// <summary>Also when the time has just come, and before the server has said anything.</summary>
    public static bool CanGetOfflineAward() => TimeCanDraw <= TimeUtil.GetLocationTimeStamp();

    public static bool CanGetProgressAward() => State?.progresses.Exists(step => step.iStatus == ClaimableStep) ?? false;

    /// <summary>After each login: the offline-award dots.</summary>
    public static void InitializeRedPoints()
    {
        RedPoint_Module.SetRedPoint(RedPointType.CanGetOfflineAward, TimeCanDraw <= TimeUtil.GetLocationTimeStamp() ? (object)true : null);
        RedPoint_Module.SetRedPoint(RedPointType.CanGetOfflineProgressAward, CanGetProgressAward() ? (object)true : null);
    }

    /// <summary>Steps that the table does not have are skipped.</summary>
    public static void UpdateProgresses(List<TSoldierCollectInfo>? progresses)
    {
        if (progresses is null || State is not { } state)
            return;

        foreach (var given in progresses)
        {
            if (state.progresses.Find(step => step.iProgress == given.iProgress) is { } step)
                step.iStatus = given.iStatus;
        }
    }

    public Transfer? GetTransfer() => Data as Transfer;

    /// <summary>Every step of the table exists, unreached, before the server's first answer.</summary>
    public override void OnRegister()
    {
        base.OnRegister();
        if (GetTransfer() is { } state)
        {
            foreach (var row in Tables.Soldier_collect.GetAllBeans())
                state.progresses.Add(new TSoldierCollectInfo { iProgress = row.Progress, iStatus = 0 });
        }

        ProtoController.addRecvCallback<TQueryAllSlaveSoldierRsp>(MsgName.QueryAllSlaveSoldier, OnQuerySoldierRsp);
        ProtoController.addRecvCallback<TCatchSoldierRsp>(MsgName.CatcheSoldier, OnCatchSoldierRsp);
        ProtoController.addRecvCallback<TQueryOfflineAwardRsp>(MsgName.QueryOfflineAward, OnQueryAwardRsp);
        ProtoController.addRecvCallback<TDrawOfflineAwardRsp>(MsgName.DrawOfflineAward, OnDrawAwardRsp);
        ProtoController.addRecvCallback<TQueryCollectProgressRsp>(MsgName.QueryCollectProgress, OnQueryProgressRsp);
        ProtoController.addRecvCallback<TDrawCollectAwardRsp>(MsgName.DrawCollectAward, OnDrawProgressRsp);
    }

    public sealed class Transfer
    {
        /// <summary>Waiting to be drawn, as the last query gave it.</summary>
        public List<TItemInfo> awards = [];

        /// <summary>One per step of the collection table, in its order.</summary>
        public List<TSoldierCollectInfo> progresses = [];

        public List<TSlaveSoldierItem> soldiers = [];

        /// <summary>The soldiers of the last capture request.</summary>
        public List<int> soldiers2Catch = [];

        /// <summary>When the award was last drawn, in seconds since 1970.</summary>
        public long timeMachine;

        /// <summary>From when the award can be drawn, in seconds since 1970.</summary>
        public long timeCanDraw;
    }
}
