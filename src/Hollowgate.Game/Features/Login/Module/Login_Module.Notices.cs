namespace Hollowgate.Game;

public sealed partial class Login_Module
{
    /// <summary>Goes on the connection that is open; the login window sends it right after asking for the zone list.</summary>
    public static void SendSysNoticesReq()
    {
        GetModule()?.ExpectAnswer();
        ProtoController.sendMsg(MsgName.SysNotices, new TSysNoticesReq
        {
            sCltVersion = Build.versionName,
            sChannelID = SDKManager.Instance.GetChannelId() ?? "",
            sSubChannel = "",
            eLang = E_LANGUAGE_TYPE.china,
        });
        Diagnostic.Log("Login_Control SendSysNoticesReq :{0}", Build.versionName);
    }

    public void SendPkgVerUpdateReq()
    {
        Diagnostic.Log("Login_Control SendPkgVerUpdateReq :{0}", Build.versionName);
        ExpectAnswer();
        ProtoController.sendMsg(MsgName.PkgVerUpdate, new TPkgVerConfigReq
        {
            sCltVersion = Build.versionName,
            sChannelID = SDKManager.Instance.GetChannelId() ?? "",
            sOpenID = GetTransfer()?.GetOpenId() ?? "",
        });
    }

    private void SysNoticesRsp(TSysNoticesRsp rsp)
    {
        Answered();
        if (!Refused(rsp.iRet))
            SendNotification(NotifyStrings.Mode_Login.Annoucement, rsp);

        Diagnostic.Log("Login_Control SysNoticesRsp :{0}", rsp.iRet);
    }

    /// <summary>A forced update leaves the player no way but out; otherwise the player may go on.</summary>
    private void ParsePkgVerUpdateRsp(TPkgVerConfigRsp rsp)
    {
        Answered();
        Diagnostic.Log("Login_Control ParsePkgVerUpdateRsp :{0},iFlag:{1},apksize:{2}", rsp.iResult, rsp.iUpdateFlag, rsp.iClientPkgSize);
        if (rsp.iResult == 0 && rsp.iUpdateFlag == 0)
            return;

        bool forced = rsp.iUpdateFlag == 1;
        var texts = DataTableMgr.Instance;
        App_Panel.ShowPopWindowUI(
            texts.GetCommonTextById(ECommonText.eText_EquipTips),
            Utils.FormatString(texts.GetCommonTextById(ECommonText.eText_newResTips), rsp.sUpdateURL),
            () =>
            {
                // The address is the server's: only a web page is opened, never a program or a file.
                UpdateAddress.Open(rsp.sUpdateURL);
                if (forced)
                    App.Quit();
            },
            () =>
            {
                if (forced)
                    App.Quit();
            });
    }
}
