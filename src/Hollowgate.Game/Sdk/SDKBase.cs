/*
 * Gives every kit operation a harmless default, so a channel's class overrides only what it
 * supports. SDKManager holds one instance in _sdk and forwards the game's calls to it. Most
 * operations return nothing, and those that return a value answer at once with a fixed one unless
 * overridden.
 */
namespace Hollowgate.Game;

/// <summary>A publisher's kit as the game sees it. A channel overrides what its publisher offers.</summary>
public class SDKBase : Component
{
    public virtual void Initialize() { }

    public virtual void LateInitialize() { }

    /// <summary>
    /// SDKManager.LoginSilent calls this under the spelling used here, so an override must keep it.
    /// </summary>
    public virtual void LoginSlient() { }

    public virtual void Login() { }

    /// <param name="iAppStoreLoginType">An <see cref="AppStoreLoginType"/>.</param>
    public virtual void LoginAppStore(int iAppStoreLoginType) { }

    public virtual void LoginOfficial(string sAccount, int iAccountType, string sPassword, int iType, int iCheckType) { }

    public virtual void LoginGuest() { }

    public virtual void Logout() { }

    public virtual void Pay(string sOrderId, string sExtra, int serverId, int roleId, string itemId, long rebateId) { }

    /// <summary>True when the kit sees to quitting, false when the game must.</summary>
    public virtual bool Exit() => true;

    public virtual bool SwitchLogin() => true;

    public virtual void SubmitRoleInfo(
        string sRoleId, string sRoleName, string sRoleLevel, string sServerId, string sServerName, string sVip)
    {
    }

    /// <summary>
    /// All thirteen arguments are strings, so the compiler does not notice two that have changed
    /// places.
    /// </summary>
    public virtual void PrePay(
        string sProductId, string sProductName, string sProductDesc, string sAmount, string sBuyNum, string sPrice,
        string sCpExtra, string sNotifyUrl, string sUserId, string sRoleId, string sServerId, string sAutoPay, string sPayMethod)
    {
    }

    public virtual void QuickLoginIfCacheExist() { }

    public virtual void ShowAd(int iType, string sExtra) { }

    /// <summary>
    /// On a channel with adverts, SDKManager.LoadAd may already have replaced sExtra with JSON: the
    /// id 77 arrives as {"AdId":"77"}.
    /// </summary>
    public virtual void LoadAd(int iType, string sExtra) =>
        Diagnostic.Log($"[SDKBase] LoadAd, iType => {iType} / sExtra=> {sExtra}");

    public virtual void PayChannels(int serverId, int roleId) { }

    public virtual bool Register(int iType, string sPhoneNum, string sMsgCode, string sPassword) => true;

    public virtual void VerifyCode(int iType, string sPhoneNum) { }

    public virtual void ForgetPwd(string sAccount, string sPhoneNum, string sNewPassword, string sMsgCode) { }

    public virtual void BindAccount(string sPhoneNum, string sMsgCode) { }

    /// <summary>
    /// Counts only on channel eRZ, because SDKManager.IsOfficial checks the channel first.
    /// </summary>
    public virtual bool IsOfficial() => false;

    public virtual void ScanInventory(string token, int serverId, int roleId) { }

    /// <summary>
    /// SDKManager reads this as a number to find the platform; text that does not parse, or a
    /// number the enum lacks, gives E_OPEN_PLAT_TYPE_KFRN.
    /// </summary>
    public virtual string GetChannelId() => "";

    public virtual string GetAndroiIMEI() => "";

    public virtual string GetAndroidId() => "";

    public virtual string GetIOS_IDFA() => "";

    public virtual string GetIOS_IDFV() => "";

    public virtual void KillProcess() { }
}

/// <summary>The base of the components to which a publisher's kit sends its answers.</summary>
public class SDKCallback : Component;
