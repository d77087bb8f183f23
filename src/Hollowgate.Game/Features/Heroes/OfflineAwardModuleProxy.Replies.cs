using System.Globalization;

namespace Hollowgate.Game;

// Each reply logs first. A refusal shows its tip and changes nothing; a capture has two codes of its own.
public sealed partial class OfflineAwardModuleProxy
{
    private const int UnreachedStep = 0, ClaimableStep = 1, ClaimedStep = 2;
    private const int CatchIgnored = 707, CatchRolledAway = 708;
    private const int GoldItem = 1;

    /// <summary>
    /// The whole list of the account that has just logged in. An empty list replaces too: the wire cannot tell it from
    /// none, and keeping the old one would leave an earlier account's soldiers to a new account that has caught none.
    /// </summary>
    private void OnQuerySoldierRsp(TQueryAllSlaveSoldierRsp reply)
    {
        var soldiers = reply.reptSlaveSoldierItemList;
        Diagnostic.Log("【离线收益】查询所有士兵：" + ServerReply.Listed(soldiers, "，", soldier => soldier.iID.ToString(CultureInfo.InvariantCulture)));
        if (ServerReply.Refused(reply))
            return;

        if (GetTransfer() is { } state)
            state.soldiers = soldiers;
    }

    private void OnCatchSoldierRsp(TCatchSoldierRsp reply)
    {
        Diagnostic.Log("【离线收益】捕捉士兵iRet = " + reply.iRet);
        if (reply.iRet == CatchIgnored)
            return;

        if (reply.iRet == CatchRolledAway)
        {
            SendNotification(NotifyStrings.Mode_OfflineAward.ShowCatchCondition, "RandomFail");
            return;
        }

        if (ServerReply.Refused(reply))
            return;

        if (GetTransfer() is { } state)
        {
            state.soldiers.AddRange(reply.reptSlaveSoldierItemList);
            SendQueryProgressReq();

            // The server's collection time follows what the soldiers make, which a catch changes.
            SendQueryAwardReq();
            SendNotification(NotifyStrings.Mode_OfflineAward.Catch_Soldier_Rsp);
            var levels = new List<int>();
            foreach (var soldier in reply.reptSlaveSoldierItemList)
            {
                if (GetSoldierBean(soldier.iID) is { } bean)
                    levels.Add(bean.Lvl);
            }

            RedPoint_Module.SetRedPoint(RedPointType.CatchNewSoldier, levels);
        }

        SendNotification(NotifyStrings.Mode_OfflineAward.ShowCatchCondition, "Success");
    }

    private void OnQueryAwardRsp(TQueryOfflineAwardRsp reply)
    {
        var now = TimeUtil.GetLocationTimeStamp();
        Diagnostic.Log("【离线收益】查询到离线收益奖励物品有：" + ServerReply.Listed(reply.reptItemInfo, "，", item => item.iItemId + "：" + item.iItemCount));
        Diagnostic.Log("【离线收益】可领取时间戳：" + reply.lNextDrawAwardTM + "，当前时间戳：" + now + "，距离下次领取离线收益时间还有："
            + TimeUtil.ConvertSecsToTime((int)(reply.lNextDrawAwardTM - now)));
        Diagnostic.Log("【离线收益】上次领取时间戳：" + reply.lLastDrawAwardTM);
        if (ServerReply.Refused(reply))
            return;

        if (GetTransfer() is { } state)
            (state.timeCanDraw, state.timeMachine, state.awards) = (reply.lNextDrawAwardTM, reply.lLastDrawAwardTM, reply.reptItemInfo);
        SendNotification(NotifyStrings.Mode_OfflineAward.Query_Award_Rsp);
    }

    /// <summary>The award list stays until the query that follows brings the next one.</summary>
    private void OnDrawAwardRsp(TDrawOfflineAwardRsp reply)
    {
        Diagnostic.Log("【离线收益】领取离线收益iRet = " + reply.iRet);
        if (ServerReply.Refused(reply))
            return;

        if (GetTransfer() is { } state)
            (state.timeCanDraw, state.timeMachine) = (reply.lNextDrawAwardTM, reply.lLastDrawAwardTM);
        SendNotification(NotifyStrings.Mode_OfflineAward.Draw_Award_Rsp, reply.reptItemInfo);
        SendQueryAwardReq();
        RedPoint_Module.SetRedPoint(RedPointType.CanGetOfflineAward, CanGetOfflineAward() ? true : null);
    }

    /// <summary>
    /// The server names only the steps that it has to say something about; those of an account that played before on
    /// this run are unreached again for another account.
    /// </summary>
    private void OnQueryProgressRsp(TQueryCollectProgressRsp reply)
    {
        Diagnostic.Log("【离线收益】查询收集进度：" + ServerReply.Listed(reply.reptCollectInfo, "，", step => "[ " + step.iProgress + " = " + Label(step.iStatus) + "]"));
        if (ServerReply.Refused(reply))
            return;

        if (owner.Changed() && GetTransfer() is { } state)
            state.progresses.ForEach(step => step.iStatus = UnreachedStep);
        UpdateProgresses(reply.reptCollectInfo);
        RedPoint_Module.SetRedPoint(RedPointType.CanGetOfflineProgressAward, CanGetProgressAward() ? true : null);
    }

    private void OnDrawProgressRsp(TDrawCollectAwardRsp reply)
    {
        Diagnostic.Log("【离线收益】领取进度奖励iRet = " + reply.iRet);
        if (ServerReply.Refused(reply))
            return;

        if (GetTransfer() is { } state)
        {
            if (state.progresses.Find(step => step.iProgress == reply.iProgress) is { } step)
                step.iStatus = ClaimedStep;
            else
                state.progresses.Add(new TSoldierCollectInfo { iProgress = reply.iProgress, iStatus = ClaimedStep });
        }

        if (reply.reptItemInfo.Find(item => item.iItemId == GoldItem) is { iItemCount: > 0 } gold)
            SendNotification(NotifyStrings.MainUI.GetGold, gold.iItemCount);
        SendNotification(NotifyStrings.Mode_OfflineAward.UpdateData);
        ProgressAwardUICtrl.s_progress = reply.iProgress;
        ProgressAwardUICtrl.haveGotReward = true;
        App_Panel.ShowWindow(PanelType.WindowID_ProgressAward);
        RedPoint_Module.SetRedPoint(RedPointType.CanGetOfflineProgressAward, CanGetProgressAward() ? true : null);
    }

    private static string Label(int status) => status switch
    {
        UnreachedStep => "未完成",
        ClaimableStep => "可领取",
        ClaimedStep => "已领取",
        _ => "",
    };
}
