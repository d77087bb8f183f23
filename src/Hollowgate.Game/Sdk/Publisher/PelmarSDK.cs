/*
 * Connects the game to the publisher's Java class and to a rewarded video package. Calls go out by
 * method name through CallStatic, and login and payment answers come back as texts to
 * PelmarSDKCallback, on the object that Initialize creates. Video events instead arrive as C#
 * events, which InitializeAd ties to KfAdManager. The unit id chosen there is shared by loading,
 * tracking and event reports.
 */
namespace Hollowgate.Game;

/// <summary>Static calls into the Pelmar editions' Java class by method name.</summary>
public static class PelmarSDKUtil
{
    public const string s_goName = "PelmarSDK";
    public const string s_callbackName = "PelmarSDKCallback";
    public const string s_sdkClassPelmar = "com.kfrn.vqe.pelmar.PelmarUtil";
    public const string s_virtualCurrencyName = "Diamond";

    /// <summary>A failure of the Java side, or its absence, reaches the caller.</summary>
    public static void CallStatic(string apiName, params object?[] arguments)
    {
        // Logged before the call, so the attempt can be seen even when the call throws. The
        // arguments are left out.
        Diagnostic.Log("【sdk】调用Android静态类" + s_sdkClassPelmar + "方法" + apiName);
        Bridge.Call(s_sdkClassPelmar, apiName, arguments);
    }

    public static void LoginPelmar() => CallStatic("LoginPelmar");
}

/// <summary>The one rewarded video of a mobile ads package. Its events are raised on the main thread.</summary>
public interface IRewardedVideoAd
{
    event Action? Loaded;

    event Action? FailedToLoad;

    event Action? Opening;

    event Action? Started;

    event Action? Rewarded;

    event Action? Closed;

    event Action? LeavingApplication;

    void Start(string appId);

    void Load(string adUnitId);

    bool IsLoaded();

    void Show();
}

/// <summary>The kit of channels 1 and 2: login, payment and the inventory scan through the publisher, and its rewarded video.</summary>
public sealed class PelmarSDK : SDKBase
{
    public static string APP_ID_ANDROID = "hollowgate-ads-android";
    public static string APP_ID_IOS = "hollowgate-ads-ios";
    public static string AD_UNIT_ANDROID = "hollowgate-rewarded-android";
    public static string AD_UNIT_IOS = "hollowgate-rewarded-ios";
    public const string UNKNOWN_PLATFORM = "";

    /// <summary>
    /// A reset also drops the ads package, so Ads has to be set again before the next Initialize if
    /// videos are wanted.
    /// </summary>
    static PelmarSDK() => RunState.WhenReset(() => (s_instance, Ads, _curAppId, _curAdUnitId) = (null, null, "", ""));

    public static string _curAppId { get; private set; } = "";

    public static string _curAdUnitId { get; private set; } = "";

    public static SDKBase? s_instance { get; private set; }

    /// <summary>The ads package of the device; none where the host has none.</summary>
    public static IRewardedVideoAd? Ads { get; set; }

    public override void Initialize()
    {
        s_instance = this;
        // The receiving object is created before the Java side is told its name, so it is there
        // for the first answer.
        SDKManager.Instance.CreateGO(PelmarSDKUtil.s_callbackName).AddComponent<PelmarSDKCallback>();
        PelmarSDKUtil.CallStatic("Initialize", PelmarSDKUtil.s_callbackName);
        // Comes last, so a Java call that throws also leaves the video part without ids and
        // handlers.
        InitializeAd();
    }

    public override void LateInitialize() => KfAdManager.RequestLoad();

    public override void Login()
    {
        Diagnostic.Log("【vqe】sdk登录");
        // The channel decides which login is opened; on a channel other than these two, nothing is
        // called.
        if (SDKManager.s_channel == Channel.ePelmarFacebook)
        {
            PelmarSDKUtil.CallStatic("LoginFacebook");
        }
        else if (SDKManager.s_channel == Channel.ePelmarGoogle)
        {
            Diagnostic.Log("【vqe】谷歌登录");
            PelmarSDKUtil.CallStatic("LoginGoogle");
        }
    }

    public override void LoginGuest() => PelmarSDKUtil.CallStatic("LoginGuest");

    public override void Logout() => PelmarSDKUtil.CallStatic("Logout");

    public override void LoginSlient() => PelmarSDKUtil.CallStatic("LoginSlient");

    public override void PayChannels(int serverId, int roleId) =>
        PelmarSDKUtil.CallStatic("PayChannels", serverId, roleId, PelmarSDKUtil.s_virtualCurrencyName);

    /// <summary>
    /// The order id and the extra text are not passed on: the Java side gets the server, role,
    /// currency name, item and rebate.
    /// </summary>
    public override void Pay(string sOrderId, string sExtra, int serverId, int roleId, string itemId, long rebateId) =>
        PelmarSDKUtil.CallStatic("PayReady", serverId, roleId, PelmarSDKUtil.s_virtualCurrencyName, itemId, rebateId);

    public override void ScanInventory(string token, int serverId, int roleId)
    {
        Diagnostic.Log("【vqe】检查库存");
        PelmarSDKUtil.CallStatic("ScanInventory", token, serverId, roleId);
    }

    /// <summary>
    /// Both arguments are ignored, since there is only one video unit. Without an ads package the
    /// method just logs.
    /// </summary>
    public override void LoadAd(int iType, string sExtra)
    {
        Diagnostic.Log("【广告】加载广告id = " + _curAdUnitId);
        Ads?.Load(_curAdUnitId);
    }

    public override void ShowAd(int iType, string sExtra)
    {
        // Kinds of advert other than video are dropped without a log line.
        if (iType != KfAdManager.AD_TYPE_VIDEO)
            return;

        // The comparison with true covers both a missing package and a video that is not loaded
        // yet. Neither case is reported to KfAdManager.
        if (Ads?.IsLoaded() != true)
        {
            Diagnostic.Error("【广告】广告未加载完成");
            return;
        }

        // Comes after the checks, so only a click that leads to a showing is tracked.
        TrackManager.TrackFirstTimeClickAds(_curAdUnitId);
        Ads.Show();
    }

    /// <summary>
    /// The ids are set before the package is looked for, so they are known even where there is
    /// none. Away from Android and iOS both are UNKNOWN_PLATFORM.
    /// </summary>
    private static void InitializeAd()
    {
        (_curAppId, _curAdUnitId) = OperatingSystem.IsAndroid() ? (APP_ID_ANDROID, AD_UNIT_ANDROID)
            : OperatingSystem.IsIOS() ? (APP_ID_IOS, AD_UNIT_IOS)
            : (UNKNOWN_PLATFORM, UNKNOWN_PLATFORM);
        Diagnostic.Log("【广告】初始化appid = " + _curAppId);
        if (Ads is not { } ads)
        {
            Diagnostic.Error("【广告】no ads package on this device");
            return;
        }

        ads.Start(_curAppId);
        // No handler is taken off again, so this may run only once for each package; a second run
        // would report each event twice.
        ads.Loaded += () => Event("【广告】加载成功", KfAdManager.OnLoadSuc);
        ads.FailedToLoad += () => Event("【广告】加载失败", KfAdManager.OnLoadFail);
        ads.Opening += () => Event("【广告】打开广告", KfAdManager.OnShowSuc);
        // The start of play is only logged, because Opening already reports the showing as a
        // success.
        ads.Started += () => Event("【广告】开始播放广告", null);
        ads.Rewarded += () => Event("【广告】达成奖励条件", KfAdManager.OnPlayFinishAward);
        ads.Closed += () => Event("【广告】关闭", KfAdManager.OnAdClose);
        ads.LeavingApplication += () => Event("【广告】跳转应用", KfAdManager.OnLeftApplication);
    }

    /// <summary>
    /// The handlers share a signature with the channel-3 kit, which also gives a type and a scene.
    /// This package has neither, so those two stay empty.
    /// </summary>
    private static void Event(string line, Action<string, string, string>? handler)
    {
        Diagnostic.Log(line);
        handler?.Invoke(_curAdUnitId, "", "");
    }
}

/// <summary>Takes the Pelmar editions' answers, plain texts whose fields are joined by a vertical bar.</summary>
public sealed class PelmarSDKCallback : SDKCallback
{
    private const char Separator = '|';

    public void OnLoginSuccess(string text)
    {
        Diagnostic.Log("【vqe】登录成功");
        var parts = text.Split(Separator);
        // Exactly two fields are accepted: "u1|t1" logs in as u1 with t1, while a further bar
        // makes three parts and ends the login here.
        if (parts.Length != 2)
        {
            Diagnostic.Error("【vqe】sdk登录成功，回调解析错误！");
            return;
        }

        // Only the id is logged; the second field goes to the server unlogged.
        Diagnostic.Log("【vqe】发送登录请求，userId(OpenId) = " + parts[0]);
        SignedIn.Module?.SendPublisherLogin(parts[0], parts[1], "");
    }

    public void OnLoginFail(string text)
    {
        Diagnostic.Log("【vqe】登录失败");
        var parts = text.Split(Separator);
        // The second field is shown to the player as it stands. A text of another shape gives no
        // tip.
        if (parts.Length == 2)
            FloatingTip.Show(parts[1]);
    }

    public void OnPaySuccess(string text) => Diagnostic.Log("【vqe】sdk支付成功");

    public void OnPayFail(string text) => Diagnostic.Log("【vqe】sdk支付失败");
}
