using static Hollowgate.Game.NotifyStrings.Mode_Login;

namespace Hollowgate.Game;

/// <summary>
/// Verify codes, finding an account or a password, and binding a phone. Some of it only the channel's own accounts offer,
/// through the publisher: those steps send nothing to the server, so they open no connection for it to drop unused.
/// </summary>
public sealed partial class Login_Module
{
    private const string ResetPasswordPanel = "LoginResetPwd";
    private const string LoginPanel = "LoginPanel";

    /// <summary>Only the channel's own accounts send a code; elsewhere the callback waits for nothing.</summary>
    public static void sendIdentifyCodeReq(string phoneNumber, int areaCode, Action<bool>? callback, int verifyType)
    {
        _onIdetifyCodeRsp = callback;
        if (SDKManager.Instance.IsOfficial())
            SDKManager.Instance.VerifyCode(verifyType, phoneNumber);
    }

    public static void sendFindAccountReq(string phoneNumber, int areaCode)
    {
        NetWorkMgr.Instance.ConnectedToServer(true);
        ProtoController.sendMsg(MsgName.FindAccount, new TFindAccountReq { sPhoneNumber = phoneNumber, iAreaCode = areaCode });
    }

    public static void sendFindPasswdReq(string phoneNumber, int areaCode, string verifyCode)
    {
        if (!SDKManager.Instance.IsOfficial())
            return;

        Diagnostic.Log("[Login_Module] sendFindPasswdReq 官方渠道找回密码");
        GetModule()?.SendNotification(Open_Login_Panel, ResetPasswordPanel);
    }

    public static void SendResetPasswdReq(string newPassword)
    {
        if (SDKManager.Instance.IsOfficial() && Account is { } transfer)
            SDKManager.Instance.ForgetPwd(transfer.GetAccountName(), transfer.GetPhoneNumber(), newPassword, transfer.GetPhoneVerify());
    }

    /// <summary>From inside the game this goes on the game connection, which stands in for the login server.</summary>
    public static void SendBindPhoneReq(string userName, string phoneNumber, int areaCode, string verifyCode)
    {
        NetWorkMgr.Instance.ConnectedToServer(true);
        ProtoController.sendMsg(MsgName.BindPhone, new TBindingPhoneNumberReq
        {
            sUserID = userName,
            sPhoneNumber = phoneNumber,
            iAreaCode = areaCode,
            sVerifyCode = verifyCode,
        });
    }

    /// <summary>The publisher's answer, which came by no connection of ours.</summary>
    void ILoginModule.TakeVerifyCodeAnswer(int iRet) => TakeIdentifyCode(new TGetIdentifyCodeRsp { iRet = iRet });

    // The login server's answers below end their exchange: like a login's, each closes the connection unless its handling
    // asked more on it, so that the server has none to drop while the player reads the window.

    private void ParseIdentifyCodeRsp(TGetIdentifyCodeRsp rsp) => ThenCloseUnlessAsked(() => TakeIdentifyCode(rsp));

    private void TakeIdentifyCode(TGetIdentifyCodeRsp rsp)
    {
        if (rsp.iRet == 0)
        {
            GetTransfer()?._getIdentifyCodeRsp = rsp;
            return;
        }

        ProtoErrorTip.ShowTips(rsp.iRet);
        var callback = _onIdetifyCodeRsp;
        _onIdetifyCodeRsp = null;
        callback?.Invoke(false);
    }

    private void ParseFindAccountRsp(TFindAccountRsp rsp) => ThenCloseUnlessAsked(() => Refused(rsp.iRet));

    private void ParseFindPasswdRsp(TFindPasswdRsp rsp) => ThenCloseUnlessAsked(() =>
    {
        if (Refused(rsp.iRet))
            return;

        GetTransfer()?._findPwdRsp = rsp;
        SendNotification(Open_Login_Panel, ResetPasswordPanel);
    });

    private void ParseResetPasswdRsp(TResetPasswdRsp rsp) => ThenCloseUnlessAsked(() =>
    {
        if (Refused(rsp.iRet))
            return;

        FloatTipsManager.Instance.Show(DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_PhoneRegist), "");
        SendNotification(Open_Login_Panel, LoginPanel);
    });

    /// <summary>The number that counts is the one that the server bound.</summary>
    private void ParsBindPhoneRsp(TBindingPhoneNumberRsp rsp)
    {
        if (Refused(rsp.iRet))
            return;

        GetTransfer()?.SetPhoneNumber(rsp.sPhoneNumber);
        SendNotification(Binding_Success);
    }
}
