/*
 * Turns the game's login, payment, account and advert calls into named calls of the channel-3
 * plug-in. Most return at once, and their outcome arrives later as JSON at the RZSDKCallback that
 * Initialize creates; a few read a direct result from the plug-in. A cached login is kept beside
 * them in mCacheLoginInfo: RZSDKCallback saves it after a successful login and clears it after a
 * failed one.
 */
namespace Hollowgate.Game;

/// <summary>Static calls into the channel-3 plug-in by method name.</summary>
public static class RZSDKUtil
{
    public const string s_goName = "RZSDK";
    public const string s_callbackName = "WkrSdk_callback";
    public const string s_sdkClass = "com.kfrn.vqe.rzsdkpluginutil.RZSDKPluginUtil";

    /// <summary>A failure of the plug-in, or its absence, reaches the caller.</summary>
    public static void CallStatic(string apiName, params object?[] arguments) => Call(apiName, arguments);

    /// <summary>
    /// A null or a result of another type counts as false, not as an error.
    /// </summary>
    public static bool CallStaticBool(string apiName, params object?[] arguments) => Call(apiName, arguments) is true;

    /// <summary>
    /// Gives null both when the plug-in returns null and when the result is no string.
    /// </summary>
    public static string? CallStaticString(string apiName, params object?[] arguments) => Call(apiName, arguments) as string;

    private static object? Call(string apiName, object?[] arguments)
    {
        // Names the method but not the arguments, because these can hold passwords and codes.
        Diagnostic.Log("【sdk】调用Android静态类" + s_sdkClass + "方法" + apiName);
        return Bridge.Call(s_sdkClass, apiName, arguments);
    }
}

/// <summary>
/// The kit of channel 3: each call of the game becomes one call of the plug-in, which answers later on
/// <see cref="RZSDKUtil.s_callbackName"/>. Passwords, SMS codes and tokens are passed on but never logged.
/// </summary>
public sealed class RZSDK : SDKBase
{
    public const string CACHE_INFO_KEY = "cacheStr";
    public static readonly string SDK_USER_ID = "SDK_USER_ID_RZ_01";
    public static readonly CacheLoginInfo mCacheLoginInfo = new();

    /// <summary>
    /// Clears only the instance; the cached login is not touched here.
    /// </summary>
    static RZSDK() => RunState.WhenReset(() => s_instance = null);

    public static SDKBase? s_instance { get; private set; }

    public RZSDKCallback? mCbCom { get; private set; }

    public static void SaveCacheSDKLoginInfo(string cacheStr)
    {
        Diagnostic.Log("SaveCacheSDKLoginInfo(), 缓存sdk登录数据");
        // Both steps use the fixed SDK_USER_ID, not the player's own id, so there is one slot for
        // whoever logged in last. The text itself may hold a token and is kept out of the log.
        mCacheLoginInfo.SetHasFirstLogin(SDK_USER_ID);
        mCacheLoginInfo.SetCacheValue(SDK_USER_ID, CACHE_INFO_KEY, cacheStr);
    }

    public static void ClearCacheLoginInfo()
    {
        Diagnostic.Log("ClearCacheSDKLoginInfo()");
        mCacheLoginInfo.ClearLoginInfo(SDK_USER_ID);
    }

    public static string GetCacheValue(string userId, string key) => mCacheLoginInfo.GetCacheValue(userId, key);

    public static bool IsFirstLogin(string userID) => mCacheLoginInfo.IsFirstLogin(userID);

    public override void Initialize()
    {
        s_instance = this;
        // The plug-in answers to an object of this name, so it has to exist before the first call
        // that expects an answer.
        mCbCom = SDKManager.Instance.CreateGO(RZSDKUtil.s_callbackName).AddComponent<RZSDKCallback>();
    }

    public override void Login() => RZSDKUtil.CallStatic("login");

    /// <summary>
    /// The plug-in has no separate guest entry here: this makes the same call as Login.
    /// </summary>
    public override void LoginGuest() => RZSDKUtil.CallStatic("login");

    /// <summary>
    /// The direct result only says whether the game may exit. A separate answer can follow at
    /// RZSDKCallback.OnExitResult, which ends the process on success.
    /// </summary>
    public override bool Exit()
    {
        var canExit = RZSDKUtil.CallStaticBool("exit");
        Diagnostic.Log("[RZSDK] Exit canExit => " + (canExit ? "True" : "False"));
        return canExit;
    }

    /// <summary>
    /// Only the order id and the extra text go to the plug-in; the server, role, item and rebate
    /// are not sent.
    /// </summary>
    public override void Pay(string sOrderId, string sExtra, int serverId, int roleId, string itemId, long rebateId) =>
        RZSDKUtil.CallStatic("pay", sOrderId, sExtra);

    public override bool SwitchLogin()
    {
        // The cache is cleared first, so the old login is gone even if the plug-in then answers
        // false or throws.
        ClearCacheLoginInfo();
        return RZSDKUtil.CallStaticBool("switchLogin");
    }

    public override void SubmitRoleInfo(
        string sRoleId, string sRoleName, string sRoleLevel, string sServerId, string sServerName, string sVip) =>
        RZSDKUtil.CallStatic("submitRoleInfo", sRoleId, sRoleName, sRoleLevel, sServerId, sServerName, sVip);

    public override void Logout()
    {
        // The plug-in's answer is ignored, but an exception stops the method before the
        // first-login mark is reset.
        RZSDKUtil.CallStaticBool("logout");
        mCacheLoginInfo.ResetHasFirstLogin(SDK_USER_ID);
    }

    public override void PrePay(
        string sProductId, string sProductName, string sProductDesc, string sAmount, string sBuyNum, string sPrice,
        string sCpExtra, string sNotifyUrl, string sUserId, string sRoleId, string sServerId, string sAutoPay, string sPayMethod)
    {
        // The extra text is masked in the log but goes to the plug-in in full below.
        Diagnostic.Log("[RZSDK] PrePay sProductId => " + sProductId + " / sProductName => " + sProductName
            + " / sProductDesc => " + sProductDesc + " / sAmount => " + sAmount + " / sBuyNum => " + sBuyNum
            + " / sPrice => " + sPrice + " / sCpExtra => *** / sNotifyUrl => " + sNotifyUrl
            + " / sUserId => " + sUserId + " / sRoleId => " + sRoleId + " / sServerId => " + sServerId
            + " / sAutoPay => " + sAutoPay + " / sPayMethod => " + sPayMethod);
        // Arguments are matched by position, so this order is part of the agreement with the
        // plug-in.
        RZSDKUtil.CallStatic(
            "prepay", sProductId, sProductName, sProductDesc, sAmount, sBuyNum, sPrice, sCpExtra, sNotifyUrl, sUserId, sRoleId,
            sServerId, sAutoPay, sPayMethod);
    }

    public override void ShowAd(int iType, string sExtra)
    {
        Diagnostic.Log("[RZSDK] ShowAd Start iType => " + iType + " / sExtra=> " + sExtra);
        RZSDKUtil.CallStatic("showAd", iType, sExtra);
    }

    public override void LoadAd(int iType, string sExtra)
    {
        Diagnostic.Log("[RZSDK] LoadAd Start iType => " + iType + " / sExtra=> " + sExtra);
        // The outcome comes back through RZSDKCallback.OnAdResult, which hands it to KfAdManager.
        RZSDKUtil.CallStatic("loadAd", iType, sExtra);
    }

    /// <summary>
    /// RZSDKCallback.OnRegisterResult also comes here after a registration, with iType 1 and a
    /// password, or 0 and an empty one. The log line leaves the password out.
    /// </summary>
    public override void LoginOfficial(string sAccount, int iAccountType, string sPassword, int iType, int iCheckType)
    {
        Diagnostic.Log("[RZSDK] LoginOfficial Start sAccount => " + sAccount + " / iAccountType => " + iAccountType
            + " / iType => " + iType + " / iCheckType => " + iCheckType);
        RZSDKUtil.CallStatic("loginOfficial", sAccount, iAccountType, sPassword, iType, iCheckType);
    }

    public override bool Register(int iType, string sPhoneNum, string sMsgCode, string sPassword)
    {
        Diagnostic.Log("[RZSDK] Register Start Register => " + iType + " / sPhoneNum => " + sPhoneNum);
        // The true or false here is the plug-in's direct result; whether the account was made is
        // told later to OnRegisterResult.
        return RZSDKUtil.CallStaticBool("register", iType, sPhoneNum, sMsgCode, sPassword);
    }

    public override void VerifyCode(int iType, string sPhoneNum)
    {
        Diagnostic.Log("[RZSDK] VerifyCode Start iType => " + iType + " / sPhoneNum => " + sPhoneNum);
        RZSDKUtil.CallStatic("verifyCode", iType, sPhoneNum);
    }

    public override void ForgetPwd(string sAccount, string sPhoneNum, string sNewPassword, string sMsgCode)
    {
        Diagnostic.Log("[RZSDK] ForgetPwd sAccount => " + sAccount + " / sPhoneNum => " + sPhoneNum);
        // The new password goes before the SMS code, the reverse of register, so the two calls
        // must not be made alike.
        RZSDKUtil.CallStatic("forgetPwd", sAccount, sPhoneNum, sNewPassword, sMsgCode);
    }

    public override void BindAccount(string sPhoneNum, string sMsgCode)
    {
        Diagnostic.Log("[RZSDK] BindAccount sPhoneNum => " + sPhoneNum);
        RZSDKUtil.CallStatic("bindAccount", sPhoneNum, sMsgCode);
    }

    public override bool IsOfficial()
    {
        // Asks the plug-in each time. A missing id does not match and so counts as not official,
        // which also decides whether a login answer must carry a TokenL.
        var official = RZSDKUtil.CallStaticString("getChannelId") == RZSDKConst.CHANNEL_OFFICIAL;
        Diagnostic.Log("[RZSDK] isOfficial => " + (official ? "True" : "False"));
        return official;
    }

    public override string GetChannelId()
    {
        var id = RZSDKUtil.CallStaticString("getChannelId");
        Diagnostic.Log("[RZSDK] GetChannelId => " + id);
        // Callers get an empty text instead of null when the plug-in gives no id.
        return id ?? "";
    }

    public override void LoginAppStore(int iAppStoreLoginType)
    {
        Diagnostic.Log("[RZSDK] LoginAppStore iAppStoreLoginType => " + iAppStoreLoginType);
        RZSDKUtil.CallStatic("loginAppStore", iAppStoreLoginType);
    }

    public override void KillProcess()
    {
        Diagnostic.Log("[RZSDK] KillProcess => ");
        // This name starts with a capital, unlike the other plug-in methods. It is looked up as
        // text, so the spelling has to stay.
        RZSDKUtil.CallStatic("KillProcess");
    }
}
