/*
 * Receives the plug-in's answers and routes them by their codes. Each public method has Arrive
 * check, parse and log the text, and stops if that yields null. Login answers go on to the
 * signed-in module and the RZSDK cache, advert answers to KfAdManager, a registration leads
 * straight into a login, and code and password answers become 0 or 1 for the module. Several
 * answers are also kept in properties, where the last readable one stays.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Hollowgate.Game;

/// <summary>
/// Takes the channel-3 plug-in's answers, one JSON text each, and hands them to what waits for them. Payment and order
/// answers are only logged: the server credits a purchase and says so in its push.
/// </summary>
public sealed class RZSDKCallback : SDKCallback
{
    /// <summary>
    /// Null until the first readable answer. Failed logins are kept as well, and Extra stays in it
    /// although the log omits it.
    /// </summary>
    public RZCallbackParam? mLoginCbParam { get; private set; }

    public RZCallbackParam? mLogoutCbParam { get; private set; }

    public RZCallbackParam? mPayCbParam { get; private set; }

    public RZCallbackParam? mExitCbParam { get; private set; }

    public RZCallbackParam? mAdCbParam { get; private set; }

    public RZCallbackParam? mCommonCbParam { get; private set; }

    public void OnLoginResult(string jsonStr)
    {
        // The Extra of a login holds tokens, so it is kept out of the log.
        if (Arrive(nameof(OnLoginResult), jsonStr, withoutExtra: true) is not { } answer)
            return;

        mLoginCbParam = answer;
        // Anything but the success code is a failure, a missing code included.
        if (answer.ErrorCode == RZSDKConst.RET_LOGIN_SUCCESS)
            OnLoginSuccess(answer.Extra);
        else
            OnLoginFail(answer.ErrorCode);
    }

    /// <summary>
    /// An unreadable text gives null, and the previous answer then stays in place.
    /// </summary>
    public void OnLogoutResult(string jsonStr) => mLogoutCbParam = Arrive(nameof(OnLogoutResult), jsonStr) ?? mLogoutCbParam;

    public void OnPayResult(string jsonStr)
    {
        if (Arrive(nameof(OnPayResult), jsonStr) is not { } answer)
            return;

        mPayCbParam = answer;
        // An unknown code gets no line of its own here, but the answer is already kept and logged
        // by Arrive.
        switch (answer.ErrorCode)
        {
            case RZSDKConst.RET_PAY_SUC: Diagnostic.Log("[RZSDKCallback] OnPayResult 支付成功"); break;
            case RZSDKConst.RET_PAY_FAIL: Diagnostic.Log("[RZSDKCallback] OnPayResult 支付失败"); break;
            case RZSDKConst.RET_PAY_REPEAT: Diagnostic.Log("[RZSDKCallback] OnPayResult 重复发起支付"); break;
            case RZSDKConst.RET_PAY_ARG_ERROR: Diagnostic.Log("[RZSDKCallback] OnPayResult 支付参数错误"); break;
        }
    }

    public void OnExitResult(string jsonStr)
    {
        if (Arrive(nameof(OnExitResult), jsonStr) is not { } answer)
            return;

        mExitCbParam = answer;
        // Only a confirmed quit ends the process; any other code leaves the game running.
        if (answer.ErrorCode == RZSDKConst.RET_QUIT_SUC)
            SDKManager.Instance.KillProcess();
    }

    public void OnAdResult(string jsonStr)
    {
        if (Arrive(nameof(OnAdResult), jsonStr) is not { } answer)
            return;

        mAdCbParam = answer;
        // The code picks the handler before Extra is read, so an unknown code ends quietly and is
        // not reported as lacking AdId or AdType.
        Action<string, string, string>? handler = answer.ErrorCode switch
        {
            RZSDKConst.RET_AD_LOAD_SUC => Logged("[RZSDKCallback] OnAdResult 广告加载成功 ", KfAdManager.OnLoadSuc),
            RZSDKConst.RET_AD_SHOW_SUC => Logged("[RZSDKCallback] OnAdResult 广告显示成功", KfAdManager.OnShowSuc),
            RZSDKConst.RET_AD_PLAY_FINISH => Logged("[RZSDKCallback] OnAdResult 广告播放完毕", KfAdManager.OnPlayFinish),
            RZSDKConst.RET_AD_PLAY_FINISH_AWARD =>
                Logged("[RZSDKCallback] OnAdResult 广告播放完毕发放奖励", KfAdManager.OnPlayFinishAward),
            RZSDKConst.RET_AD_CLOSE => Logged("[RZSDKCallback] OnAdResult 广告被关闭", KfAdManager.OnAdClose),
            RZSDKConst.RET_AD_SHOW_FAIL => Logged("[RZSDKCallback] OnAdResult 广告显示失败 ", KfAdManager.OnShowFail),
            RZSDKConst.RET_AD_LOAD_FAIL => Logged("[RZSDKCallback] OnAdResult 广告加载失败 ", KfAdManager.OnLoadFail),
            _ => null,
        };
        if (handler == null)
            return;

        // The id and the type are both required, and the type must be a JSON number: "AdType": "3"
        // fails to parse and ends here. The reward scene may be missing and becomes an empty text.
        if (!TryRead(answer.Extra, out RZAdParam? ad) || ad.AdId == null || ad.AdType == null)
        {
            Diagnostic.Error("[RZSDKCallback] OnAdResult Extra lacks AdId or AdType");
            return;
        }

        // KfAdManager takes the type as text; the invariant culture keeps its form independent of
        // the device's language.
        handler(ad.AdId, ad.AdType.Value.ToString(System.Globalization.CultureInfo.InvariantCulture), ad.AdRewardSecene ?? "");
    }

    public void OnRegisterResult(string jsonStr)
    {
        if (Arrive(nameof(OnRegisterResult), jsonStr, withoutExtra: true) is not { } answer)
            return;

        if (answer.ErrorCode == RZSDKConst.RET_REG_FAIL)
        {
            Diagnostic.Log("[RZSDKCallback] 注册失败");
            return;
        }

        // A code that is neither success nor failure starts no login.
        if (answer.ErrorCode != RZSDKConst.RET_REG_SUC)
            return;

        Diagnostic.Log("[RZSDKCallback] 注册成功");
        if (Text(answer.Extra, "AccountType") is not { } accountType || Text(answer.Extra, "Account") is not { } account)
        {
            Diagnostic.Error("[RZSDKCallback] OnRegisterResult Extra lacks AccountType or Account");
            return;
        }

        // An account made with a password logs in with the one held by SignedIn.Account and type
        // 1. Other kinds, such as one without a password, send an empty text and type 0.
        var withPassword = accountType == RZSDKConst.REGIST_TYPE_ACCOUNT;
        SDKManager.Instance.LoginOfficial(
            account, (int)RZSDKAccountType.Account, withPassword ? SignedIn.Account?.GetAccountPwd() ?? "" : "",
            withPassword ? 1 : 0, 0);
    }

    public void OnVerifyCodeResult(string jsonStr) => VerifyAnswer(
        nameof(OnVerifyCodeResult), jsonStr, RZSDKConst.RET_GET_VARIFY_SUC, "[RZSDKCallback] 获取验证码成功",
        RZSDKConst.RET_GET_VARIFY_FAIL, "[RZSDKCallback] 获取验证码失败");

    public void OnPasswordResult(string jsonStr) => VerifyAnswer(
        nameof(OnPasswordResult), jsonStr, RZSDKConst.RET_CHANGE_KEY_SUC, "[RZSDKCallback] 修改密码成功",
        RZSDKConst.RET_CHANGE_KEY_FAIL, "[RZSDKCallback] 修改密码失败");

    public void OnCommonResult(string jsonStr)
    {
        if (Arrive(nameof(OnCommonResult), jsonStr) is not { } answer)
            return;

        mCommonCbParam = answer;
        // The event and the code must match together, so a prepay code under the order event logs
        // nothing more.
        switch (answer.CommonEventKey, answer.ErrorCode)
        {
            case (RZSDKConst.COMMON_EVT_PREPAY, RZSDKConst.RET_PREPAY_SUC):
                Diagnostic.Log("[RZSDKCallback] OnCommonResult 预支付成功");
                break;
            case (RZSDKConst.COMMON_EVT_PREPAY, RZSDKConst.RET_PREPAY_FAIL):
                Diagnostic.Log("[RZSDKCallback] OnCommonResult 预支付失败");
                break;
            case (RZSDKConst.COMMON_EVT_CONFIRM_ORDER, RZSDKConst.RET_SEND_ORDER_SUC):
                Diagnostic.Log("[RZSDKCallback] OnCommonResult 订单发货成功");
                break;
        }
    }

    public void HandleErrorCode(string code)
    {
    }

    private static void OnLoginSuccess(JsonNode? extra)
    {
        Diagnostic.Log("[Rezosdk]登录成功");
        // Asked before the check below, because only the official channel has to supply TokenL.
        var official = SDKManager.Instance.IsOfficial();
        // One missing field drops the whole login: nothing is sent and nothing is cached. Off the
        // official channel, Token, UserId and ChannelId are enough.
        if (Text(extra, "Token") is not { } token || Text(extra, "UserId") is not { } userId
            || Text(extra, "ChannelId") is not { } channelId || (official && Text(extra, "TokenL") == null))
        {
            Diagnostic.Error("[Rezosdk]登录成功, Extra lacks UserId, Token, ChannelId or TokenL");
            return;
        }

        Diagnostic.Log("[Rezosdk]发送登录请求，" + " / UserId = " + userId + " / ChannelId = " + channelId);
        // Stored before the login request goes out, so it is in place by then.
        if (official)
            SignedIn.Account?.TokenL = Text(extra, "TokenL");

        SignedIn.Module?.SendPublisherLogin(userId, token, channelId);
        // Extra cannot be null here, since Text found members in it. The whole object is cached,
        // fields not read here included.
        RZSDK.SaveCacheSDKLoginInfo(extra!.ToJsonString());
    }

    private static void OnLoginFail(string? code)
    {
        Diagnostic.Log("[Rezosdk]登录失败");
        FloatingTip.Show(Wording.Pick("登录失败, error code = ", "Login failed, error code = ") + code);
        // Drops the saved login, so a login the publisher refused is not kept for later use.
        RZSDK.ClearCacheLoginInfo();
    }

    // Only the two success codes succeed: an answer the game does not know is no proof that a code was sent or a
    // password changed.
    private void VerifyAnswer(string method, string jsonStr, string success, string successLog, string failure, string failureLog)
    {
        // An unreadable text ends here, and the module is then not told of a result.
        if (Arrive(method, jsonStr) is not { } answer)
            return;

        if (answer.ErrorCode == success)
            Diagnostic.Log(successLog);
        else if (answer.ErrorCode == failure)
            Diagnostic.Log(failureLog);

        // Gives 0 for the expected success code and 1 for anything else. Codes and passwords share
        // this one module method, so it does not learn which of them was answered.
        SignedIn.Module?.TakeVerifyCodeAnswer(answer.ErrorCode == success ? 0 : 1);
    }

    /// <summary>
    /// The line is written when the handler runs, not when it is chosen, so an advert answer with a
    /// bad Extra logs the error and not the event.
    /// </summary>
    private static Action<string, string, string> Logged(string line, Action<string, string, string> handler) =>
        (id, type, scene) =>
        {
            Diagnostic.Log(line);
            handler(id, type, scene);
        };

    /// <summary>
    /// Gives the parsed answer, or null after logging why there is none; callers have to stop on
    /// null. It does not judge the codes.
    /// </summary>
    private static RZCallbackParam? Arrive(string method, string? jsonStr, bool withoutExtra = false)
    {
        if (string.IsNullOrEmpty(jsonStr))
        {
            Diagnostic.Error("[RZSDKCallback] ParseJsonData jsonStr is empty");
            return null;
        }

        try
        {
            // The JSON text "null" parses without an error but gives no object, so it is thrown
            // into the same catch as malformed text. A missing member merely becomes null, while a
            // number for ErrorCode fails, as a string is expected.
            var answer = JsonSerializer.Deserialize<RZCallbackParam>(jsonStr)
                ?? throw new JsonException("the answer is null");
            Diagnostic.Log("[RZSDKCallback] " + method + " jsonStr = " + (withoutExtra ? WithoutExtra(answer) : jsonStr));
            return answer;
        }
        catch (JsonException exception)
        {
            // The text may hold a token, so it is not repeated here.
            Diagnostic.Error("[RZSDKCallback] " + method + " ParseJsonData failed: " + exception.Message);
            return null;
        }
    }

    /// <summary>
    /// The copy made by "with" is the one that loses Extra, so the caller's answer keeps it.
    /// OmitNull then leaves empty members out of the line.
    /// </summary>
    private static string WithoutExtra(RZCallbackParam answer) =>
        JsonSerializer.Serialize(answer with { Extra = null }, OmitNull);

    private static readonly JsonSerializerOptions OmitNull = new() { DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull };

    /// <summary>
    /// Gives null when extra is no object, the member is missing or its value is no string:
    /// "UserId": 12 counts as missing. An empty string is accepted.
    /// </summary>
    private static string? Text(JsonNode? extra, string member) =>
        extra is JsonObject o && o[member] is JsonValue value && value.TryGetValue(out string? text) ? text : null;

    private static bool TryRead<T>(JsonNode? node, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? value)
        where T : class
    {
        try
        {
            // A node that is no object gives null without a parse, and a member of the wrong type
            // ends in the catch, so callers have a single false to check.
            value = node is JsonObject ? node.Deserialize<T>() : null;
        }
        catch (JsonException)
        {
            value = null;
        }

        return value != null;
    }

    /// <summary>One answer of the plug-in.</summary>
    public sealed record RZCallbackParam(
        string? ErrorCode, string? ErrorMsg, string? CommonEventKey, JsonNode? Extra);

    /// <summary>
    /// The parameter names are also the JSON names, so AdRewardSecene has to keep its spelling or
    /// the scene would no longer be read.
    /// </summary>
    public sealed record RZAdParam(string? AdId, int? AdType, string? AdRewardSecene);

    /// <summary>What a pre-payment answer carries. The game does not read it.</summary>
    public sealed record RZPrePayParam(string? OrderId, string? Extra);
}
