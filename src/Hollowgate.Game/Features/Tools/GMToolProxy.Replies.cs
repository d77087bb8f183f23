/*
 * Handles the server's answers to the GM requests, through callbacks that OnRegister binds to the
 * message names. A refused reply changes nothing here. An accepted one updates local data, asks
 * the server for fresh data, or needs no further step.
 */
namespace Hollowgate.Game;

// The replies: each logs first, and a refusal shows its tip and ends there.
public sealed partial class GMToolProxy
{
    /// <summary>The items come with the server's pushes.</summary>
    private void OnAddItemRsp(TGMAddItemRsp reply) => ServerReply.Refused(reply);

    public void GMClearBagRsp(TGMClearBagRsp reply)
    {
        Diagnostic.Log("【GM工具】收到清空背包响应：" + reply.iRet);
        if (ServerReply.Refused(reply))
            return;

        (Facade.RetrieveProxy(BagItemModuleProxy.NAME) as BagItemModuleProxy)?.ClearItems();
        // Sent after the bag is emptied, so that a listener that reads the bag finds it cleared.
        SendNotification(NotifyStrings.Mode_BagItem.UpdateData);
    }

    /// <summary>
    /// The reply's content is not used, so the relics are queried again on success.
    /// </summary>
    private void OnAddNaturalSkillRsp(TGMAddNaturalSkillRsp reply) =>
        Logged(reply, "【GM工具】收到增加天赋技能响应：", ReliqueModuleProxy.SendQueryReliqueReq);

    private void OnUnlockStageRsp(TSetStageRsp reply) => Logged(reply, "【GM工具】解锁指定章：");

    private void OnAddOfflineTimeRsp(TGMAddOfflineTmRsp reply) =>
        Logged(reply, "【GM工具】收到修改离线收益时间响应：", OfflineAwardModuleProxy.SendQueryAwardReq);

    private void OnGMCatchSoldierRsp(TGMAddSoldierRsp reply)
    {
        Diagnostic.Log("【离线收益】捕捉士兵iRet = " + reply.iRet);
        if (ServerReply.Refused(reply) || Facade.RetrieveData<OfflineAwardModuleProxy.Transfer>(OfflineAwardModuleProxy.NAME) is not { } award)
            return;

        // The new soldiers join the local list before the notification below, so that listeners
        // that count catches include them.
        award.soldiers.AddRange(reply.reptSlaveSoldierItemList);
        OfflineAwardModuleProxy.SendQueryProgressReq();
        OfflineAwardModuleProxy.SendQueryAwardReq();
        SendNotification(NotifyStrings.Mode_OfflineAward.Catch_Soldier_Rsp);
        List<int> levels = [];
        foreach (var soldier in reply.reptSlaveSoldierItemList)
        {
            // A soldier without a row adds no level to the red point.
            if (OfflineAwardModuleProxy.GetSoldierBean(soldier.iID) is { } bean)
                levels.Add(bean.Lvl);
        }

        RedPoint_Module.SetRedPoint(RedPointType.CatchNewSoldier, levels);
    }

    /// <summary>Logs the result code after the text, and on success asks the server for what changed.</summary>
    private static void Logged(IReply reply, string log, Action? onSuccess = null)
    {
        // Logged before the check, so that refused replies leave their code in the log too.
        Diagnostic.Log(log + reply.iRet);
        if (!ServerReply.Refused(reply))
            onSuccess?.Invoke();
    }
}
