/*
 * Fixes the texts that pass between the game and the channel-3 plug-in, so that both sides can be
 * matched by plain string comparison. There is no logic here: a caller compares a received text
 * with the constant of the right group. The groups overlap, so a value has a meaning only together
 * with the kind of message it came in: "11" is a failed payment among the answer codes and OPPO
 * among the channel ids.
 */
namespace Hollowgate.Game;

/// <summary>The words of the channel-3 plug-in: its answer codes, event keys, channel ids, pay methods and sign-up kinds.</summary>
public static class RZSDKConst
{
    public const string RET_LOGIN_SUCCESS = "4";
    public const string RET_LOGIN_FAIL = "5";
    public const string RET_LOGIN_OVERTIME = "6";
    public const string RET_LOGIN_CANCEL = "7";
    public const string RET_LOGOUT_SUC = "8";
    public const string RET_LOGOUT_FAIL = "9";
    public const string RET_PAY_SUC = "10";
    public const string RET_PAY_FAIL = "11";
    /// <summary>
    /// Differs from RET_LOGIN_SUCCESS, "4", only by its sign, so the minus must survive any parsing
    /// or trimming.
    /// </summary>
    public const string RET_PAY_ARG_ERROR = "-4";
    public const string RET_QUIT_SUC = "33";
    public const string RET_QUIT_FAIL = "34";
    public const string RET_PAY_REPEAT = "35";
    public const string RET_PREPAY_SUC = "47";
    public const string RET_PREPAY_FAIL = "48";
    public const string RET_QUERY_ORDER_SUC = "49";
    public const string RET_QUERY_ORDER_FAIL = "50";
    public const string RET_SEND_ORDER_SUC = "51";
    public const string RET_SEND_ORDER_FAIL = "52";
    /// <summary>
    /// The order of the advert codes does not sort good from bad: 10030 to 10035 report progress,
    /// while 10036 and 10037 are the failures.
    /// </summary>
    public const string RET_AD_LOAD_SUC = "10030";
    public const string RET_AD_SHOW_SUC = "10031";
    public const string RET_AD_CLICK = "10032";
    public const string RET_AD_PLAY_FINISH = "10033";
    public const string RET_AD_PLAY_FINISH_AWARD = "10034";
    public const string RET_AD_CLOSE = "10035";
    public const string RET_AD_SHOW_FAIL = "10036";
    public const string RET_AD_LOAD_FAIL = "10037";
    /// <summary>
    /// RET_BIND_SUC and RET_BIND_FAIL repeat these two values. A handler must know which request is
    /// pending, and one switch cannot hold both names as cases.
    /// </summary>
    public const string RET_REG_SUC = "10010";
    public const string RET_REG_FAIL = "10011";
    public const string RET_GET_VARIFY_SUC = "10020";
    public const string RET_GET_VARIFY_FAIL = "10021";
    public const string RET_CHANGE_KEY_SUC = "10040";
    public const string RET_CHANGE_KEY_FAIL = "10041";

    // Binding answers with the codes of signing up.
    public const string RET_BIND_SUC = "10010";
    public const string RET_BIND_FAIL = "10011";

    public const string COMMON_EVT_VERIFYCODE = "CommonEventKey_VerifyCode";
    public const string COMMON_EVT_SWITCHLOGIN = "CommonEventKey_SwitchLogin";
    public const string COMMON_EVT_PREPAY = "CommonEventKey_PrePay";
    public const string COMMON_EVT_QUERY_ORDER = "CommonEventKey_QueryOrder";
    public const string COMMON_EVT_QUERY_ORDERLIST = "CommonEventKey_QueryOrderList";

    /// <summary>The plug-in writes "fi" here as the one ligature character U+FB01, and the key is compared as sent.</summary>
    public const string COMMON_EVT_CONFIRM_ORDER = "CommonEventKey_Con\uFB01rmOrder";

    public const string CHANNEL_OFFICIAL = "2";
    public const string CHANNEL_OPPO = "11";
    public const string CHANNEL_VIVO = "12";
    public const string CHANNEL_HUAWEI = "13";
    public const string CHANNEL_JIUYOU = "14";
    public const string CHANNEL_XIAOMI = "16";
    public const string CHANNEL_360 = "17";
    public const string CHANNEL_BAIDU = "18";
    public const string CHANNEL_MEIZU = "19";
    public const string CHANNEL_LENOVO = "20";
    public const string CHANNEL_KUPAI = "21";
    public const string CHANNEL_JINLI = "22";
    /// <summary>
    /// SDKManager.IsAppStorePlat compares with its own private "23", so a change here must be made
    /// there too.
    /// </summary>
    public const string CHANNEL_APPSTORE = "23";
    public const string CHANNEL_4399 = "26";
    public const string CHANNEL_NUBIA = "29";
    public const string CHANNEL_BILIBILI = "30";

    public const string PAY_METHOD_NORMAL = "0";
    public const string PAY_METHOD_ALIPAY = "1";
    public const string PAY_METHOD_WECHAT = "2";

    public const string REGIST_TYPE_GUEST = "0";
    public const string REGIST_TYPE_ACCOUNT = "1";
}

/// <summary>
/// Numbered apart from the REGIST_TYPE texts: Account is 0 here, while REGIST_TYPE_ACCOUNT is "1",
/// so neither can stand in for the other.
/// </summary>
public enum RZSDKAccountType
{
    Account = 0,
    Mail = 1,
    PhoneNum = 2,
}

/// <summary>What a successful login answer carries.</summary>
public sealed record RZLoginRetExtraParam(string UserId, string ChannelId, string Token);
