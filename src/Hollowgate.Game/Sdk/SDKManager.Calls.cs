/*
 * Forwards the game's requests to the kit in _sdk, with the arguments unchanged and in the same
 * order. The kit is looked up on each call, so one set later serves the next call, but earlier
 * requests are not repeated. With no kit, methods without a result do nothing, those returning
 * bool answer true and those returning text answer null.
 */
namespace Hollowgate.Game;

// The calls that go to the kit as they are.
public sealed partial class SDKManager
{
    public void LoginSilent() => _sdk?.LoginSlient();

    public void Login() => _sdk?.Login();

    public void LoginGuest() => _sdk?.LoginGuest();

    public void LoginAppStore(int iAppStoreLoginType) => _sdk?.LoginAppStore(iAppStoreLoginType);

    public void LoginOfficial(string sAccount, int iAccountType, string sPassword, int iType, int iCheckType) =>
        _sdk?.LoginOfficial(sAccount, iAccountType, sPassword, iType, iCheckType);

    public void QuickLoginIfCacheExist() => _sdk?.QuickLoginIfCacheExist();

    /// <summary>
    /// The fallback applies only when there is no kit; a false from the kit itself is passed on.
    /// </summary>
    public bool SwitchLogin() => _sdk?.SwitchLogin() ?? true;

    public void Logout() => _sdk?.Logout();

    /// <summary>
    /// True is also the answer without a kit, so it does not prove that an account was made.
    /// </summary>
    public bool Register(int iType, string sPhoneNum, string sMsgCode, string sPassword) =>
        _sdk?.Register(iType, sPhoneNum, sMsgCode, sPassword) ?? true;

    public void VerifyCode(int iType, string sPhoneNum) => _sdk?.VerifyCode(iType, sPhoneNum);

    public void ForgetPwd(string sAccount, string sPhoneNum, string sNewPassword, string sMsgCode) =>
        _sdk?.ForgetPwd(sAccount, sPhoneNum, sNewPassword, sMsgCode);

    public void BindAccount(string sPhoneNum, string sMsgCode) => _sdk?.BindAccount(sPhoneNum, sMsgCode);

    public void SubmitRoleInfo(
        string sRoleId, string sRoleName, string sRoleLevel, string sServerId, string sServerName, string sVip) =>
        _sdk?.SubmitRoleInfo(sRoleId, sRoleName, sRoleLevel, sServerId, sServerName, sVip);

    /// <summary>
    /// The server comes before the role; both are int, so a swap would compile.
    /// </summary>
    public void Pay(string sOrderId, string sExtra, int serverId, int roleId, string itemId, long rebateId) =>
        _sdk?.Pay(sOrderId, sExtra, serverId, roleId, itemId, rebateId);

    public void PrePay(
        string sProductId, string sProductName, string sProductDesc, string sAmount, string sBuyNum, string sPrice,
        string sCpExtra, string sNotifyUrl, string sUserId, string sRoleId, string sServerId, string sAutoPay,
        string sPayMethod) =>
        _sdk?.PrePay(
            sProductId, sProductName, sProductDesc, sAmount, sBuyNum, sPrice, sCpExtra, sNotifyUrl, sUserId, sRoleId, sServerId,
            sAutoPay, sPayMethod);

    public void PayChannels(int serverId, int roleId) => _sdk?.PayChannels(serverId, roleId);

    public void ScanInventory(string token, int serverId, int roleId) => _sdk?.ScanInventory(token, serverId, roleId);

    /// <summary>
    /// Unlike LoadAd, this does not look up an advert id, so sExtra must already hold what the kit
    /// expects.
    /// </summary>
    public void ShowAd(int iType, string sExtra) => _sdk?.ShowAd(iType, sExtra);

    /// <summary>
    /// Null means no kit, while a kit that does not override the method returns SDKBase's text.
    /// IsAppStorePlat and GetPlatformType accept null.
    /// </summary>
    public string? GetChannelId() => _sdk?.GetChannelId();

    public string? GetAndroidId() => _sdk?.GetAndroidId();

    public string? GetAndroiIMEI() => _sdk?.GetAndroiIMEI();

    public string? GetIOS_IDFA() => _sdk?.GetIOS_IDFA();

    public string? GetIOS_IDFV() => _sdk?.GetIOS_IDFV();

    /// <summary>False when the game must quit by itself.</summary>
    public bool Exit() => _sdk?.Exit() ?? true;

    public void KillProcess() => _sdk?.KillProcess();
}
