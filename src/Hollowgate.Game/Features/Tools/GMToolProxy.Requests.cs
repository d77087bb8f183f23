/*
 * Builds the GM messages and hands them to ProtoController. Most go through SendLoggedIn, whose
 * result says only whether the message was handed over; whether the server accepted it is known
 * later, in the reply handlers. The soldier request skips that check and returns nothing.
 */
namespace Hollowgate.Game;

// The requests that change the account. Each but the soldiers' needs a login first.
public sealed partial class GMToolProxy
{
    /// <summary>Items and equipment alike; for equipment the count is its level.</summary>
    public static bool SendAddEquipReq(int equipID, int equipCount) =>
        SendLoggedIn(MsgName.AddItemCount, new TGMAddItemReq { iItemID = equipID, iItemCount = equipCount });

    public static bool SendClearBagReq() => SendLoggedIn(MsgName.ClearBag, new TGMClearBagReq());

    public static bool SendUnlockStage(int nStage) =>
        SendLoggedIn(MsgName.SetStage, new TSetStageReq { iStageId = nStage }, "【GM工具】解锁指定章 E_SVR_MSG_ID_SET_STAGE:" + nStage);

    public static bool SendAddNaturalSkillReq(int id, int lv) => SendLoggedIn(
        MsgName.AddNatural, new TGMAddNaturalSkillReq { iID = id, iLvl = lv }, "【GM工具】请求增加天赋技能 E_SVR_MSG_ID_ADD_NATURAL:" + id + " " + lv);

    public static bool SendAddOfflineTimeReq(int time) => SendLoggedIn(
        MsgName.AddOfflineTm, new TGMAddOfflineTmReq { lOfflineTm = time }, "【GM工具】请求修改离线收益时间 E_SVR_MSG_ID_ADD_OFFLINE_TM:" + time);

    /// <summary>The window checks the login before it calls this.</summary>
    public static void SendGMCatchSoldierReq(List<int> soldiers)
    {
        Diagnostic.Log("【离线收益】捕捉士兵：" + string.Join(", ", soldiers));
        // The caller's own list is stored here, while the request below gets a copy of the ids.
        // Without the offline award data nothing is stored, but the request still goes out.
        Facade.Instance.RetrieveData<OfflineAwardModuleProxy.Transfer>(OfflineAwardModuleProxy.NAME)?.soldiers2Catch = soldiers;
        var request = new TGMAddSoldierReq();
        request.reptSoldierID.AddRange(soldiers);
        ProtoController.sendMsg(MsgName.GmAddSolider, request);
    }

    /// <summary>
    /// Logged out, it shows a tip and returns false with nothing sent. The log line is written only
    /// after the message is handed over; a null sentLog leaves it out.
    /// </summary>
    private static bool SendLoggedIn(string name, object request, string? sentLog = null)
    {
        if (!Login_Control.IsLogined)
        {
            FloatTipsManager.Instance.Show(Wording.Pick("请先登录账号", "Please log in first"), "");
            return false;
        }

        ProtoController.sendMsg(name, request);
        if (sentLog is not null)
            Diagnostic.Log(sentLog);
        return true;
    }
}
