namespace Hollowgate.Game;

/// <summary>Talks to the login server and keeps the account that the whole game reads afterwards.</summary>
public sealed partial class Login_Module : ModuleBase, IReconnection, ILoginModule
{
    public new const string NAME = SignedIn.ModuleName;

    static Login_Module() => RunState.WhenReset(() => (bFirstLogin, _onIdetifyCodeRsp) = (true, null));

    public Login_Module(Transfer data) : base(NAME, data)
    {
        ProtoController.addRecvCallback<TPlatRegistryRsp>(MsgName.PlatRegistry, ParsePlatRegistRsp);
        ProtoController.addRecvCallback<TGetZoneListRsp>(MsgName.QueryZoneList, ParseZoneListRsp);
        ProtoController.addRecvCallback<TPlatLoginRsp>(MsgName.PlatLogin, ParseLoginRsp);
        ProtoController.addRecvCallback<TEnterGameRsp>(MsgName.EnterGame, ParseEnterGameRsp);
        ProtoController.addRecvCallback<TQueryUserBaseInfoRsp>(MsgName.QueryUserBaseInfo, ParseBaseInfoRsp);
        ProtoController.addRecvCallback<TGetIdentifyCodeRsp>(MsgName.QueryIdentifyCode, ParseIdentifyCodeRsp);
        ProtoController.addRecvCallback<TResetPasswdRsp>(MsgName.ResetPasswd, ParseResetPasswdRsp);
        ProtoController.addRecvCallback<TFindAccountRsp>(MsgName.FindAccount, ParseFindAccountRsp);
        ProtoController.addRecvCallback<TFindPasswdRsp>(MsgName.FindPasswd, ParseFindPasswdRsp);
        ProtoController.addRecvCallback<TBindingPhoneNumberRsp>(MsgName.BindPhone, ParsBindPhoneRsp);
        ProtoController.addRecvCallback<TReLoginNotify>(MsgName.Relogin, ParseReloginNotify);
        ProtoController.addRecvCallback<TKickOutNotify>(MsgName.Kickedout, ParseTickOutNotify);
        ProtoController.addRecvCallback<TSysNoticesRsp>(MsgName.SysNotices, SysNoticesRsp);
        ProtoController.addRecvCallback<TPkgVerConfigRsp>(MsgName.PkgVerUpdate, ParsePkgVerUpdateRsp);
        ProtoController.addRecvCallback<TChannelADRsp>(MsgName.GetChannelAd, ParseChannelADRsp);
    }

    /// <summary>The login window opens the notice board by itself only while this is set, once a run.</summary>
    public static bool bFirstLogin { get; set; } = true;

    /// <summary>Told false, once, when a verify code could not be sent.</summary>
    public static Action<bool>? _onIdetifyCodeRsp { get; set; }

    /// <summary>The registered module's data.</summary>
    public static Transfer? Account => GetModule()?.GetTransfer();

    public static Login_Module? GetModule() => Facade.Instance.RetrieveProxy(NAME) as Login_Module;

    public Transfer? GetTransfer() => Data as Transfer;

    ILoginAccount? ILoginModule.Account => GetTransfer();

    void ILoginModule.SendPublisherLogin(string userId, string token, string channelId) =>
        SendLoginReq(userId, "", (int)E_LOGIN_TYPE.E_LOGIN_TYPE_VERIFY_PLAT, token, channelId);

    /// <summary>A refusal shows its code's tip, and the answer changes nothing.</summary>
    private static bool Refused(int code)
    {
        if (code != 0)
            ProtoErrorTip.ShowTips(code);
        return code != 0;
    }

    public void SendUserBaseInfoReq()
    {
        ProtoController.sendMsg(MsgName.QueryUserBaseInfo, new TQueryUserBaseInfoReq());
        Diagnostic.Log("Login_Control SendUserBaseInfoReq");
    }

    private void ParseBaseInfoRsp(TQueryUserBaseInfoRsp rsp)
    {
        Diagnostic.Log("Login_Control ParseBaseInfoRsp:{0}", rsp.iRet);
        if (Refused(rsp.iRet))
            return;

        if (GetTransfer()?._enterGameRsp?.stAccountInfo is not { } account)
            return;

        // An answer without the profile leaves the one kept, which the whole game reads its level and money from.
        if (rsp.stBasicInfo is null)
        {
            Diagnostic.Warn("Login_Control ParseBaseInfoRsp: the answer has no stBasicInfo, the kept one stays");
            return;
        }

        account.stBasic = rsp.stBasicInfo;
        Diagnostic.Log("Login_Control ParseBaseInfoRsp maxStage:{0},maxLevel:{1}", rsp.stBasicInfo.nMaxChapter, rsp.stBasicInfo.nMaxLayer);
    }
}
