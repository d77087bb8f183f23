using static Hollowgate.Game.AdsRequestHelper;

namespace Hollowgate.Game.Tests;

public sealed class AdsMediationTests : GameTest
{
    /// <summary>
    /// Each entry is a network letter with an optional weight. Letters alone give a fixed order,
    /// and weights give a random choice. A weight of 0 or one that is not a number drops the
    /// network, and an empty entry or the unknown letter C is passed over.
    /// </summary>
    [Theory]
    [InlineData("A,B", CombinedDriver.Strategy.PRIORITIZED, "AB")]
    [InlineData("A3,B1", CombinedDriver.Strategy.RANDOM, "AB")]
    [InlineData("A0,B", CombinedDriver.Strategy.PRIORITIZED, "B")]
    [InlineData("Ax,B2", CombinedDriver.Strategy.RANDOM, "B")]
    [InlineData(",A,C", CombinedDriver.Strategy.PRIORITIZED, "A")]
    public void The_configuration_names_the_networks_in_use_and_their_weights(string config, CombinedDriver.Strategy strategy, string inUse)
    {
        var (a, b) = (new Stub(), new Stub());
        var combined = new CombinedDriver(new Dictionary<char, BaseDriver> { ['A'] = a, ['B'] = b });
        combined.updateConfig(config);

        Assert.Equal(strategy, combined.strategy);
        // Only one stub is loaded at a time, so isLoaded on the whole tells whether that one
        // network is in use.
        a.loaded = true;
        Assert.Equal(inUse.Contains('A'), combined.isLoaded());
        (a.loaded, b.loaded) = (false, true);
        Assert.Equal(inUse.Contains('B'), combined.isLoaded());
    }

    [Fact]
    public void The_first_loaded_network_in_order_shows_and_none_when_nothing_is_loaded()
    {
        var (a, b) = (new Stub(), new Stub { loaded = true });
        var combined = new CombinedDriver(new Dictionary<char, BaseDriver> { ['A'] = a, ['B'] = b });
        combined.updateConfig("A,B");

        // A comes first but has nothing loaded, so B shows. Once A is loaded it goes before B,
        // although B is still loaded too.
        Assert.True(combined.Show());
        a.loaded = true;
        Assert.True(combined.Show());
        (a.loaded, b.loaded) = (false, false);
        Assert.False(combined.Show());
        Assert.Equal((1, 1), (a.shows, b.shows));
    }

    [Fact]
    public void Without_a_helper_the_placeholder_has_nothing_and_keeps_its_callbacks_until_bound()
    {
        var placeholder = getRewardedAdapter();
        var listener = new Listener();

        // Adding, removing and adding again must leave one registration. If the removal were lost,
        // the listener could hear the load below twice.
        placeholder.AddCallback(listener);
        placeholder.RemoveCallback(listener);
        placeholder.AddCallback(listener);

        Assert.Same(placeholder, getRewardedAdapter());
        Assert.False(placeholder.isLoaded() || placeholder.Show());
        var router = new CallbackRouter();
        // SetAdapter hands the kept callbacks to the real adapter, which passes them to the
        // router. That is how an event raised on the router reaches a listener that was only ever
        // added to the placeholder.
        var real = new Bound(router);
        ((DummyAdapter)placeholder).SetAdapter(real);
        router.onLoad(null, "A");
        Assert.Equal(1, listener.heard);
    }

    [Fact]
    public void A_showing_is_told_only_to_the_callback_that_asked_if_it_is_registered()
    {
        var router = new CallbackRouter();
        var (asked, other) = (new Listener(), new Listener());
        router.AddCallback(asked);
        router.AddCallback(other);

        // The reward goes to asked alone, while the load goes to both. The next exclusive callback
        // was never added to the router, so its reward reaches nobody, which leaves 2 for asked
        // and 1 for other.
        router.SetExclusiveCallback(asked);
        router.onReward(null, "A");
        router.onLoad(null, "A");
        router.SetExclusiveCallback(new Listener());
        router.onReward(null, "A");

        Assert.Equal((2, 1), (asked.heard, other.heard));
    }

    private sealed class Stub : BaseDriver
    {
        public bool loaded;
        public int shows;

        public override bool isLoaded() => loaded;

        public override bool isBusy() => false;

        public override bool isPlaying() => false;

        public override bool Show()
        {
            // Show succeeds whether or not loaded is set, so the count shows which stub
            // CombinedDriver picked and not what the stub would allow.
            shows++;
            return true;
        }

        public override void doRequest() { }
    }

    /// <summary>
    /// Does nothing but pass callbacks on to the router, so a test can raise events there as if an
    /// ad network had.
    /// </summary>
    private sealed class Bound(CallbackRouter router) : AdsAdapter
    {
        public bool isLoaded() => false;

        public bool isBusy() => false;

        public bool isPlaying() => false;

        public bool Show() => false;

        public bool Show(AdsCallback? enabledCallback) => false;

        public void UpdateConfig(string? config) { }

        public void AddCallback(AdsCallback callback) => router.AddCallback(callback);

        public void RemoveCallback(AdsCallback callback) => router.RemoveCallback(callback);
    }

    /// <summary>
    /// Puts all events into one number, so a test can tell how many arrived but must know from its
    /// own calls which ones.
    /// </summary>
    private sealed class Listener : AdsCallback
    {
        public int heard;

        public void onRequest(AdsDriver? sender, string networkName) => heard++;

        public void onLoad(AdsDriver? sender, string networkName) => heard++;

        public void onFail(AdsDriver? sender, string msg) => heard++;

        public void onOpen(AdsDriver? sender, string networkName) => heard++;

        public void onClose(AdsDriver? sender, string networkName) => heard++;

        public void onClick(AdsDriver? sender, string networkName) => heard++;

        public void onReward(AdsDriver? sender, string networkName) => heard++;
    }
}
