using System.Globalization;
using System.Text.Json.Nodes;
using Hollowgate.Contracts.RouterClient;

namespace Hollowgate.Game.Testing;

/// <summary>
/// The publishers' Java side as a test sees it: the two kits and the tracker behind the bridge, and the ads package of
/// channels 1 and 2. Every call succeeds and answers on a later frame; a payment waits until the test confirms or
/// cancels it, and a confirmed one reports its order to the game server, as the publisher's server would. It draws
/// nothing. Logins by publisher are refused by the server, so a test logs in by user name.
/// </summary>
public sealed class PublisherStandIn
{
    public const string UserId = "stand-in-user";

    private readonly JsonObject loginExtra;

    public PublisherStandIn(string channelId = RZSDKConst.CHANNEL_OFFICIAL)
    {
        ChannelId = channelId;
        loginExtra = new JsonObject { ["UserId"] = UserId, ["ChannelId"] = channelId, ["Token"] = "stand-in-token", ["TokenL"] = "stand-in-tokenl" };
        Publisher = new Kit(this, new()
        {
            ["login"] = _ => Login(),
            ["exit"] = _ => false,
            ["pay"] = _ => RzAnswer("OnPayResult", RZSDKConst.RET_PAY_SUC),
            ["switchLogin"] = _ => true,
            ["submitRoleInfo"] = _ => null,
            ["logout"] = _ => RzAnswer("OnLogoutResult", RZSDKConst.RET_LOGOUT_SUC, result: true),
            ["prepay"] = a => Await(saleId: Text(a[0]), orderId: Text(a[6])),
            ["showAd"] = a => ShowRzAd(AdId(Text(a[1]))),
            ["loadAd"] = a => RzAnswer("OnAdResult", RZSDKConst.RET_AD_LOAD_SUC, AdExtra(AdId(Text(a[1])))),
            ["loginOfficial"] = _ => Login(),
            ["register"] = a => RzAnswer(
                "OnRegisterResult", RZSDKConst.RET_REG_SUC,
                new JsonObject { ["AccountType"] = RZSDKConst.REGIST_TYPE_ACCOUNT, ["Account"] = Text(a[1]) }, result: true),
            ["verifyCode"] = _ => RzAnswer("OnVerifyCodeResult", RZSDKConst.RET_GET_VARIFY_SUC),
            ["forgetPwd"] = _ => RzAnswer("OnPasswordResult", RZSDKConst.RET_CHANGE_KEY_SUC),
            ["bindAccount"] = _ => null,
            ["getChannelId"] = _ => ChannelId,
            ["loginAppStore"] = _ => Login(),
            ["KillProcess"] = _ => Quit(),
            ["NeedAdjustTop"] = _ => false,
        });
        Edition = new Kit(this, new()
        {
            ["Initialize"] = _ => null,
            ["LoginFacebook"] = _ => EditionLogin(),
            ["LoginGoogle"] = _ => EditionLogin(),
            ["LoginGuest"] = _ => EditionLogin(),
            ["LoginSlient"] = _ => EditionLogin(),
            ["LoginPelmar"] = _ => EditionLogin(),
            ["Logout"] = _ => null,
            ["PayChannels"] = _ => null,
            ["PayReady"] = a => OrderThenAwait(Text(a[3])),
            ["ScanInventory"] = _ => null,
        });
        Tracker = new Kit(this, new()
        {
            ["SendAppOpen"] = _ => null,
            ["SendFirstTimeClickAds"] = _ => null,
            ["SendRegistrationGuest"] = _ => null,
            ["SendRegistrationFacebook"] = _ => null,
            ["SendRegistrationGoogle"] = _ => null,
            ["SendLoginGuest"] = _ => null,
            ["SendLoginFacebook"] = _ => null,
            ["SendLoginGoogle"] = _ => null,
            ["SendServerId"] = _ => null,
            ["SendPurchase"] = _ => null,
            ["SendStageOf1stPurchase"] = _ => null,
            ["SendRevive"] = _ => null,
            ["SendOpenChest"] = _ => null,
        });
    }

    /// <summary>The publisher's sub-channel: "2" its own accounts, "11" an app market, "23" the app store.</summary>
    public string ChannelId { get; set; }

    public Kit Publisher { get; }

    public Kit Edition { get; }

    public Kit Tracker { get; }

    public StandInAd Ad { get; } = new();

    /// <summary>Every call, kit by kit, in order.</summary>
    public List<(string Method, object?[] Arguments)> Calls { get; } = [];

    /// <summary>The payment that the player would now see on the publisher's screen.</summary>
    public Payment? Pending { get; private set; }

    public bool Quitted { get; private set; }

    public void Register()
    {
        Bridge.Register(RZSDKUtil.s_sdkClass, Publisher);
        Bridge.Register(PelmarSDKUtil.s_sdkClassPelmar, Edition);
        Bridge.Register(TrackManager.s_sdkClass, Tracker);
        PelmarSDK.Ads = Ad;
    }

    /// <summary>The player pays: the kit says so, and the publisher reports the order to the game server.</summary>
    public void Confirm()
    {
        var payment = Pending ?? throw new InvalidOperationException("No payment is waiting.");
        Pending = null;
        if (SDKManager.s_channel == Channel.eRZ)
        {
            Send(RZSDKUtil.s_callbackName, "OnCommonResult", Answer(RZSDKConst.RET_PREPAY_SUC, key: RZSDKConst.COMMON_EVT_PREPAY));
            Send(RZSDKUtil.s_callbackName, "OnPayResult", Answer(RZSDKConst.RET_PAY_SUC));
        }
        else
        {
            Send(PelmarSDKUtil.s_callbackName, "OnPaySuccess", "");
        }

        ProtoController.sendMsg(
            MsgName.GetCurrency, new TGetCurrencyReq { stTokenInfo = new() { strPayToken = payment.OrderId } });
    }

    /// <summary>The player turns the payment down.</summary>
    public void Cancel()
    {
        _ = Pending ?? throw new InvalidOperationException("No payment is waiting.");
        Pending = null;
        if (SDKManager.s_channel == Channel.eRZ)
            Send(RZSDKUtil.s_callbackName, "OnPayResult", Answer(RZSDKConst.RET_PAY_FAIL));
        else
            Send(PelmarSDKUtil.s_callbackName, "OnPayFail", "");
    }

    private object? Login()
    {
        var extra = loginExtra.DeepClone().AsObject();
        extra["ChannelId"] = ChannelId;
        if (ChannelId != RZSDKConst.CHANNEL_OFFICIAL)
            extra.Remove("TokenL");
        return RzAnswer("OnLoginResult", RZSDKConst.RET_LOGIN_SUCCESS, extra);
    }

    private object? EditionLogin()
    {
        Send(PelmarSDKUtil.s_callbackName, "OnLoginSuccess", UserId + "|stand-in-token");
        return null;
    }

    private object? Await(string saleId, string orderId)
    {
        if (Pending != null)
            throw new InvalidOperationException("A payment is waiting already.");
        Pending = new Payment(saleId, orderId);
        return null;
    }

    // The edition's kit makes no order of the game server's, so it takes one itself.
    private object? OrderThenAwait(string saleId)
    {
        void OnOrder(TPayGameOrderRsp reply)
        {
            ProtoController.removeRecvHandler<TPayGameOrderRsp>(MsgName.PayOrder, OnOrder);
            if (reply.iRet == 0 && ShoppingProxy.PayUrlParam.Read(reply.sUrlParam) is { } order)
                Await(saleId, order.CpExtra);
        }

        ProtoController.addRecvCallback<TPayGameOrderRsp>(MsgName.PayOrder, OnOrder);
        ProtoController.sendMsg(
            MsgName.PayOrder, new TPayGameOrderReq { iPlatType = (int)E_OPEN_PLAT_TYPE.E_OPEN_PLAT_TYPE_PELMAR, sPayCount = saleId });
        return null;
    }

    private object? ShowRzAd(string adId)
    {
        foreach (var code in new[] { RZSDKConst.RET_AD_SHOW_SUC, RZSDKConst.RET_AD_PLAY_FINISH_AWARD, RZSDKConst.RET_AD_CLOSE })
            RzAnswer("OnAdResult", code, AdExtra(adId));
        return null;
    }

    private object? Quit()
    {
        Quitted = true;
        App.Quit();
        return null;
    }

    private static object? RzAnswer(string method, string code, JsonNode? extra = null, object? result = null)
    {
        Send(RZSDKUtil.s_callbackName, method, Answer(code, extra));
        return result;
    }

    private static string Answer(string code, JsonNode? extra = null, string key = "") =>
        new JsonObject { ["ErrorCode"] = code, ["ErrorMsg"] = "", ["CommonEventKey"] = key, ["Extra"] = extra }.ToJsonString();

    private static JsonObject AdExtra(string adId) => new() { ["AdId"] = adId, ["AdType"] = KfAdManager.AD_TYPE_VIDEO };

    private static string AdId(string extra) =>
        extra.Length > 0 && JsonNode.Parse(extra)?["AdId"]?.GetValue<string>() is { } id ? id : "stand-in-video";

    private static string Text(object? argument) => Convert.ToString(argument, CultureInfo.InvariantCulture) ?? "";

    // Bridge answers reach the game at the start of the next frame.
    private static void Send(string target, string method, string text) => Bridge.Send(target, method, text);

    public sealed record Payment(string SaleId, string OrderId);

    /// <summary>One Java class: the methods it has, each recorded as it is called. Any other method is missing.</summary>
    public sealed class Kit(PublisherStandIn owner, Dictionary<string, Func<object?[], object?>> methods) : IBridgeClass
    {
        public object? Call(string method, object?[] arguments)
        {
            if (!methods.TryGetValue(method, out var body))
                throw new MissingMethodException("The stand-in has no method " + method + ".");
            owner.Calls.Add((method, arguments));
            return body(arguments);
        }
    }
}

/// <summary>
/// The rewarded video of the stand-in's ads package: it loads at once and, shown, raises opening, started, rewarded and
/// closed, each on a later frame.
/// </summary>
public sealed class StandInAd : IRewardedVideoAd
{
    private const string RelayName = "StandInAdRelay";
    private static readonly string[] Shown = [nameof(Opening), nameof(Started), nameof(Rewarded), nameof(Closed)];

    private bool loaded;

    public event Action? Loaded;

    // It never fails to load and never leaves the game.
    public event Action? FailedToLoad { add { } remove { } }

    public event Action? Opening;

    public event Action? Started;

    public event Action? Rewarded;

    public event Action? Closed;

    public event Action? LeavingApplication { add { } remove { } }

    public string? AppId { get; private set; }

    public void Start(string appId) => AppId = appId;

    public void Load(string adUnitId)
    {
        loaded = true;
        Loaded?.Invoke();
    }

    public bool IsLoaded() => loaded;

    public void Show()
    {
        loaded = false;
        var relay = Scene.Find(RelayName)?.GetComponent<Relay>() ?? new SceneObject(RelayName).AddComponent<Relay>();
        relay.Ad = this;
        Bridge.Send(RelayName, nameof(Relay.Raise), Shown[0]);
    }

    private void Raise(string name)
    {
        var next = Array.IndexOf(Shown, name) + 1;
        (name switch
        {
            nameof(Opening) => Opening,
            nameof(Started) => Started,
            nameof(Rewarded) => Rewarded,
            _ => Closed,
        })?.Invoke();
        if (next < Shown.Length)
            Bridge.Send(RelayName, nameof(Relay.Raise), Shown[next]);
    }

    // What the bridge sends on arrives at the start of a frame, so each event comes a frame after the one before.
    private sealed class Relay : Component
    {
        public StandInAd? Ad { get; set; }

        public void Raise(string name) => Ad?.Raise(name);
    }
}
