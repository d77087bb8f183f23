/*
 * Turns game events into calls of static methods on an Android tracker class. Each Track method
 * names a tracker method and hands Track a function that builds the arguments; Track checks the
 * channel, runs that function and passes the result to CallStatic. The channel is read at the
 * moment of the event, so one raised before SDKManager.OnCreate has set it is judged by the
 * earlier value and is not kept for later.
 */
namespace Hollowgate.Game;

/// <summary>Reports events of the Pelmar editions to their tracker. On every other channel it does nothing.</summary>
public static class TrackManager
{
    public const string s_sdkClass = "com.kfrn.vqe.pelmar.AttributionUtil";
    /// <summary>
    /// Registration and login send the same label; only the tracker method's name tells them apart.
    /// </summary>
    public const string s_typeGuest = "guest login";
    public const string s_typeFacebook = "facebook login";
    public const string s_typeGoogle = "google login";

    /// <summary>
    /// Read anew for each event; with nobody signed in it gives empty text, and Zone and Layer give
    /// 0.
    /// </summary>
    private static string OpenId => SignedIn.Account?.GetOpenId() ?? "";

    private static int Zone => SignedIn.Account?.GetZoneId() ?? 0;

    private static int Layer => SignedIn.Account?.GetCurLevel() ?? 0;

    private static int Chapter => RunningGame.Chapter;

    public static void TrackAppOpen() => Track("SendAppOpen", () => []);

    public static void TrackFirstTimeClickAds(string adPlacementId) =>
        Track("SendFirstTimeClickAds", () => [OpenId, adPlacementId]);

    public static void TrackRegistrationGuest() => Track("SendRegistrationGuest", () => [OpenId, s_typeGuest]);

    public static void TrackRegistrationFacebook() => Track("SendRegistrationFacebook", () => [OpenId, s_typeFacebook]);

    public static void TrackRegistrationGoogle() => Track("SendRegistrationGoogle", () => [OpenId, s_typeGoogle]);

    public static void TrackLoginGuest() => Track("SendLoginGuest", () => [OpenId, s_typeGuest]);

    public static void TrackLoginFacebook() => Track("SendLoginFacebook", () => [OpenId, s_typeFacebook]);

    public static void TrackLoginGoogle() => Track("SendLoginGoogle", () => [OpenId, s_typeGoogle]);

    public static void TrackServerId() => Track("SendServerId", () => [OpenId, Zone]);

    public static void TrackPurchase(string type, int num, int price) => Track("SendPurchase", () => [type, num, price]);

    /// <summary>
    /// Keeps no record of earlier purchases, so the caller decides which one is the first.
    /// </summary>
    public static void Track1stPurchase() => Track("SendStageOf1stPurchase", () => [OpenId, Zone, Layer, Chapter]);

    public static void TrackRevive() => Track("SendRevive", () => [Layer, Chapter]);

    public static void TrackOpenChest() => Track("SendOpenChest", () => [OpenId, Layer, Chapter]);

    /// <summary>Unless the host has put a tracker behind the bridge, the event only goes into the local log.</summary>
    public static void CallStatic(string apiName, params object?[] arguments)
    {
        // Does not check the channel; only Track does. Without a tracker, a revive at layer 0 and
        // chapter 3 is logged as "[Tracker] SendRevive(0, 3)".
        Diagnostic.Log("【sdk】调用Android静态类" + s_sdkClass + "方法" + apiName);
        if (Bridge.Has(s_sdkClass))
            Bridge.Call(s_sdkClass, apiName, arguments);
        else
            Diagnostic.Log($"[Tracker] {apiName}({string.Join(", ", arguments)})");
    }

    // The arguments are read late: the app-open event comes before there are modules to ask.
    private static void Track(string apiName, Func<object?[]> arguments)
    {
        if (SDKManager.s_channel is Channel.ePelmarFacebook or Channel.ePelmarGoogle)
            CallStatic(apiName, arguments());
    }
}
