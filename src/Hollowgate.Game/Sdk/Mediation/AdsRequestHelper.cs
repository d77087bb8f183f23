namespace Hollowgate.Game;

/// <summary>
/// Keeps adverts requested from the ad networks and offers them through two adapters. No scene holds one, so callers get
/// placeholders that have nothing loaded; the videos that players watch go through <see cref="KfAdManager"/>.
/// </summary>
public sealed partial class AdsRequestHelper : Component
{
    private const char PrimaryKey = 'A';

    private static AdsRequestHelper? inst;
    private static DummyAdapter? interstitialAdapterDummy;
    private static DummyAdapter? rewardedAdapterDummy;

    private readonly MsgQueue queue = new();
    private readonly List<RequestLoop> loops = [];
    private AdsAdapter? interstitialAdapter;
    private AdsAdapter? rewardedAdapter;

    static AdsRequestHelper() => RunState.WhenReset(() => (inst, interstitialAdapterDummy, rewardedAdapterDummy) = (null, null, null));

    public AdsConfiguration config { get; set; } = new();

    /// <summary>Does nothing: no ad network is built in.</summary>
    public static void Init()
    {
    }

    /// <inheritdoc cref="Init()"/>
    public static void Init(AdsConfiguration config, Action<string> onComplete)
    {
    }

    /// <summary>The drivers' trace, which is switched off.</summary>
    public static void DebugLog(string text)
    {
    }

    public static bool isInitialized() => inst.Exists();

    public static AdsAdapter getRewardedAdapter() => Adapter(
        ref rewardedAdapterDummy,
        static helper => helper.rewardedAdapter ??= Assemble(new NetworkRewardedDriver(helper.config.primaryRewarded)));

    public static AdsAdapter getInterstitialAdapter() => Adapter(
        ref interstitialAdapterDummy,
        static helper => helper.interstitialAdapter ??= Assemble(new NetworkInterstitialDriver(helper.config.primaryInterstitial)));

    protected override void OnCreate() => inst = this;

    protected override void OnFrame()
    {
        try
        {
            queue.Update();
            foreach (var loop in loops)
                loop.checkRequest();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    private static AdsAdapter Adapter(ref DummyAdapter? placeholder, Func<AdsRequestHelper, AdsAdapter> real)
    {
        try
        {
            if (inst.Exists())
            {
                var adapter = real(inst);
                placeholder?.SetAdapter(adapter);
                return adapter;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }

        return placeholder ??= new();
    }

    private static WrappedAdapter Assemble(BaseDriver network)
    {
        var driverList = new Dictionary<char, BaseDriver> { [PrimaryKey] = new WrappedDriver(network) };
        var combined = new CombinedDriver(driverList);
        combined.updateConfig(string.Join(',', driverList.Keys));
        return new(combined);
    }

    /// <summary>The identifiers that the two ad networks gave this game. Only the first network has drivers.</summary>
    public sealed record AdsConfiguration(
        string primaryApp = "",
        string primaryInterstitial = "",
        string primaryRewarded = "",
        string secondaryApp = "",
        string secondaryInterstitial = "",
        string secondaryRewarded = "");
}
