/*
 * Keeps a local copy of the relics and draw counts that the server decides. The static senders
 * only post a request; the callbacks that OnRegister puts in place later write the reply into the
 * shared Transfer and notify the windows. A reply judged refused is dropped before it touches that
 * state. GetCanExplore reads the same state, so its answer is only as fresh as the last state or
 * draw reply taken.
 */
namespace Hollowgate.Game;

/// <summary>The player's relics and the server's state of the two relic draws: the normal one for gold, the shop's for diamonds.</summary>
public sealed partial class ReliqueModuleProxy(ReliqueModuleProxy.Transfer data) : ModuleBase(NAME, data)
{
    public new const string NAME = "ReliqueModuleProxy";

    /// <summary>
    /// The numbers serve both as indexes into Transfer.exploreState and as the Type values counted
    /// in the draw-limit table, so they cannot change on their own.
    /// </summary>
    public enum ExploreType
    {
        eNomral = 0,
        eShop = 1,
    }

    private static Cfg_Skill_Slotoutlimit_Mgr Limits => Cfg_Local_MgrManager.Instance.Skill_slotoutlimitModel;

    public static void SendQueryReliqueReq() => ProtoController.sendMsg(MsgName.QueryAllNatural, new TQueryAllNaturalReq());

    public static void SendQueryReliqueStateReq(E_DRAW_NATURAL_TYPE type) =>
        ProtoController.sendMsg(MsgName.QueryNaturalState, new TQueryNaturalStateReq { eDrawType = type });

    public static void SendExploreReliqueReq(E_DRAW_NATURAL_TYPE type) =>
        ProtoController.sendMsg(MsgName.DrawNatural, new TDrawNaturalReq { eDrawType = type });

    public Transfer? GetTransfer() => Data as Transfer;

    /// <summary>The most draws of the type: its rows in the draw-limit table.</summary>
    public int maxCountCanExplore(ExploreType type) => Limits.GetAllBeans().Count(row => row.Type == (int)type);

    /// <summary>A normal draw needs a draw left, the level of the next draw's row and the gold of its cost.</summary>
    public bool GetCanExplore()
    {
        if (GetTransfer() is not { } transfer)
            return false;

        var state = transfer.exploreState[(int)ExploreType.eNomral];
        var player = Facade.RetrieveProxy(PlayerModuleProxy.NAME) as PlayerModuleProxy;
        // The row is found by id alone, one past the draws made: after 4 draws, row 5 sets the
        // level needed. Without a player proxy the level counts as 1 and the gold as 0, so only a
        // draw that costs nothing can then pass.
        return state.iTotalTimes < maxCountCanExplore(ExploreType.eNomral)
            && Limits.GetBeanById(state.iTotalTimes + 1) is { } next && (player?.nLevel ?? 1) >= next.LvlLimit
            && (long)(player?.Gold ?? 0) >= state.iCostCoin;
    }

    public override void OnRegister()
    {
        base.OnRegister();
        ProtoController.addRecvCallback<TDrawNaturalRsp>(MsgName.DrawNatural, OnExploreReliqueRsp);
        ProtoController.addRecvCallback<TQueryNaturalStateRsp>(MsgName.QueryNaturalState, OnQueryReliqueStateRsp);
        ProtoController.addRecvCallback<TQueryAllNaturalRsp>(MsgName.QueryAllNatural, OnQueryReliqueRsp);
    }

    /// <summary>A list replaces every relic held.</summary>
    private void OnQueryReliqueRsp(TQueryAllNaturalRsp reply)
    {
        if (ServerReply.Refused(reply) || GetTransfer() is not { } transfer)
            return;

        // Clearing first drops relics that the reply no longer names. If an id comes twice, TryAdd
        // keeps the first entry.
        transfer.Reliques.Clear();
        foreach (var natural in reply.reptNatural)
            transfer.Reliques.TryAdd(natural.iID, new Relique { reliqueId = natural.iID, reliqueLevel = natural.iLvl });
        SendNotification(NotifyStrings.Mode_Relique.UpdateUI);
    }

    private void OnQueryReliqueStateRsp(TQueryNaturalStateRsp reply)
    {
        // Logged ahead of the refusal test, so a refused reply leaves a trace too.
        Diagnostic.Log("【遗物系统】查询探索状态：金币 = " + reply.iCostCoin + "，轮次 / 次数 / 总次数 = " + reply.iDrawRound + " / "
            + reply.iDrawTimes + " / " + reply.iTotalTimes + "， 最大必得次数 = " + reply.iFixTimes);
        if (ServerReply.Refused(reply))
            return;

        StateOf(reply.eDrawType)?.Take(reply.iCostCoin, reply.iCostDiamon, reply.iDrawRound, reply.iDrawTimes, reply.iFixTimes, reply.iTotalTimes);
        SendNotification(NotifyStrings.Mode_Relique.ShowRedPoint);
    }

    /// <summary>Tells the windows the relic as it was, or null when it is new, and as it is now.</summary>
    private void OnExploreReliqueRsp(TDrawNaturalRsp reply)
    {
        var drawn = reply.stNatural;
        Diagnostic.Log("【遗物系统】探索遗物收到回包iRet = " + reply.iRet);
        Diagnostic.Log("【遗物系统】探索遗物到遗物id = " + (drawn is null ? "无" : drawn.iID) + "，level = " + (drawn is null ? "" : drawn.iLvl));
        if (ServerReply.Refused(reply))
            return;

        var state = StateOf(reply.eDrawType);
        // The counts are taken before the relic is examined, so a reply with no relic, or with one
        // that has no table row, still updates the draw state.
        state?.Take(reply.iCostCoin, reply.iCostDiamon, reply.iDrawRound, reply.iDrawTimes, reply.iFixTimes, reply.iTotalTimes);
        // Worked out from the counts just taken: iFixTimes 10 and iDrawTimes 3 give 7. A draw type
        // without a state gives 0.
        var mustTime = state is null ? 0 : state.iFixTimes - state.iDrawTimes;
        if (drawn is null || GetTransfer() is not { } transfer || Cfg_Local_MgrManager.Instance.Skill_slotout.GetBeanById(drawn.iID) is null)
            return;

        Relique? before = null;
        if (transfer.Reliques.TryGetValue(drawn.iID, out var owned))
        {
            // A copy, because the next line overwrites the level on the held object and the
            // windows would lose the old one.
            before = new Relique { reliqueId = drawn.iID, reliqueLevel = owned.reliqueLevel };
            owned.reliqueLevel = drawn.iLvl;
        }
        else
        {
            transfer.Reliques[drawn.iID] = new Relique { reliqueId = drawn.iID, reliqueLevel = drawn.iLvl };
        }

        ExploredUICtrl.SetMustTime(mustTime);
        // The order matters to receivers: the earlier relic or null first, the present one second.
        // Both are separate objects, so the held relic itself is not handed out.
        List<Relique?> change = [before, new Relique { reliqueId = drawn.iID, reliqueLevel = drawn.iLvl }];
        // Each draw has its own notification. A reply of another type has stored its relic by now
        // but tells no window.
        if (reply.eDrawType == E_DRAW_NATURAL_TYPE.E_DRAW_NATURAL_TYPE_NORMAL)
            SendNotification(NotifyStrings.Mode_Relique.Explore_Relique, change);
        else if (reply.eDrawType == E_DRAW_NATURAL_TYPE.E_DRAW_NATURAL_TYPE_PACKAGE)
            SendNotification(NotifyStrings.Mode_Shopping.Explore_Relique, change);
    }

    /// <summary>
    /// The server's enum value is used directly as the index, so its two draws must be numbered as
    /// in ExploreType. Any other type gives null, which callers must allow for.
    /// </summary>
    private ExploreState? StateOf(E_DRAW_NATURAL_TYPE type) =>
        GetTransfer() is { } transfer && type is E_DRAW_NATURAL_TYPE.E_DRAW_NATURAL_TYPE_NORMAL or E_DRAW_NATURAL_TYPE.E_DRAW_NATURAL_TYPE_PACKAGE
            ? transfer.exploreState[(int)type]
            : null;

    public sealed class Transfer
    {
        /// <summary>By relic id.</summary>
        public Dictionary<int, Relique> Reliques = [];

        /// <summary>By <see cref="ExploreType"/>.</summary>
        public ExploreState[] exploreState = [new(), new()];
    }

    /// <summary>The server's count of one draw. The draws left until the guaranteed one are iFixTimes - iDrawTimes.</summary>
    public sealed class ExploreState
    {
        public int iDrawRound;
        public int iDrawTimes;
        public int iCostCoin;
        public int iCostDiamond;
        public int iFixTimes;

        /// <summary>Also the row of the draw-limit table, less one, that governs the next draw.</summary>
        public int iTotalTimes;

        /// <summary>
        /// Overwrites with the server's totals instead of adding to them, so taking the same reply
        /// twice changes nothing. All six parameters are int, so swapped arguments would still
        /// compile.
        /// </summary>
        internal void Take(int costCoin, int costDiamond, int round, int times, int fixTimes, int totalTimes) =>
            (iCostCoin, iCostDiamond, iDrawRound, iDrawTimes, iFixTimes, iTotalTimes) = (costCoin, costDiamond, round, times, fixTimes, totalTimes);
    }
}
