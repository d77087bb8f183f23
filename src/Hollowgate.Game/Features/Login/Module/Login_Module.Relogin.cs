namespace Hollowgate.Game;

/// <summary>The server's relogin and kick-out pushes, the repeated entry into the game and the way back to the login window.</summary>
public sealed partial class Login_Module
{
    // A reconnect has started since the module last listened to the connection.
    private bool replayHeard;

    public void SendEnterGameReqRelogin()
    {
        if (!Login_Control.IsLogined)
        {
            Diagnostic.Error("SendEnterGameReqRelogin error is not login");
            return;
        }

        if (GetModule()?.GetTransfer() is not { } transfer)
            return;

        if (transfer._loginRsp is { } login)
        {
            Login_Control.IsReEnterGame = true;
            SendEnterGameReq(login);
            Diagnostic.Log("Login_Control SendEnterGameReqRelogin :{0}", login.uUin);
        }
        else
        {
            Diagnostic.Error("SendEnterGameReqRelogin error loginTrans._loginRsp is null");
        }
    }

    public void NotifyReplayStart()
    {
        Diagnostic.Log("Login_Control NotifyReplayStart");
        replayHeard = true;
    }

    /// <summary>
    /// Only a reconnect heard starting after the entry counts: the connect of the connection just entered on can be told
    /// after its answer, and entering again for it would go round and round.
    /// </summary>
    public void NotifyConnectSuc()
    {
        Diagnostic.Log("Login_Control NotifyConnectSuc");
        if (!replayHeard)
            return;

        replayHeard = false;
        if (Login_Control.IsLogined)
            SendEnterGameReqRelogin();
    }

    public void NotifyReplayLoginSuc() => Diagnostic.Log("Login_Control NotifyReplayLoginSuc");

    private void ParseReloginNotify(TReLoginNotify notify)
    {
        Diagnostic.Log("Login_Control ParseReloginNotify:{0}", notify.iReason);
        if (Login_Control.IsReconnLogining)
            return;

        Login_Control.IsReconnLogining = true;
        ConnectionPause.Take();
        Login_Control.ReConnection(true);
    }

    private void ParseTickOutNotify(TKickOutNotify notify)
    {
        Diagnostic.Log("Login_Control ParseTickOutNotify:{0}", notify.iReason);
        LogOut();
        var texts = DataTableMgr.Instance;
        App_Panel.ShowPopWindowOneUI(texts.GetCommonTextById(ECommonText.eText_EquipTips),
            texts.GetCommonTextById(ECommonText.eText_accountLogin), texts.GetCommonTextById(ECommonText.eText_ok), false, null);
        SDKManager.Instance.Logout();
    }

    /// <summary>Back to a login window built anew. The account and the logged-in flag stay: the next login is a relogin.</summary>
    public void LogOut()
    {
        if (GameLogic.GetGameState() == GameLogic.EGameState.Gaming)
            GameLogic.SetGameState(GameLogic.EGameState.Over);
        LeaveLoginLink();
        Login_Control.StopReConnection();
        HeartbeatMgr.getInstance().stopHeartbeat();
        NetWorkMgr.Instance.CloseSocketConnect();
        App_Panel.CloseAllWindows();
        Vqe_Control.RemoveCache(NameConst.LoginMediator);
        App_Panel.ShowWindow(PanelType.WindowID_Login);
    }
}
