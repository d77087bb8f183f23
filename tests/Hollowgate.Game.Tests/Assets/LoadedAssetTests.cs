/*
 * Checks how records of loaded assets are counted, cached, evicted and swept. The cache orders its
 * records by the time of their last visit, so the tests put the now field behind the game's clock
 * and advance it by hand. Most of the work is done on records directly; only the last test goes
 * through the asset service.
 */
using Hollowgate.Game.KfFrame;

namespace Hollowgate.Game.Tests;

public sealed class LoadedAssetTests : GameTest
{
    private double now = 100;

    /// <summary>
    /// The lambda reads the field at each call, so now++ moves the clock at once.
    /// </summary>
    public LoadedAssetTests() => Clock.RealTimeSource = () => now;

    [Fact]
    public void An_owner_gives_back_each_reference_it_recorded_and_the_last_disposes_once()
    {
        var owner = new SceneObject().AddComponent<KfBehaviour>();
        var record = new LoadedAsset("b", "x") { Asset = new Material() };
        var disposals = 0;
        record.LoadRequest = new CountingRequest(() => disposals++);
        record.Retain();
        // Each Retain is paired with one entry in the owner's list, so the same record stands
        // there twice and destroying the owner takes its count from 2 to 0.
        owner.addToReleaseList(record);
        record.Retain();
        owner.addToReleaseList(record);

        Scene.DestroyNow(owner.SceneObject);
        Assert.Equal((0, 1, false, false), (record.RefCount, disposals, record.isAlive, record.IsLoaded));
        // A release at count 0 must not dispose a second time.
        record.Release();
        Assert.Equal(1, disposals);
        Assert.NotNull(record.assetWeakRef?.Target);
    }

    [Fact]
    public void The_41st_record_evicts_the_one_visited_longest_ago()
    {
        var cache = new AssetCache();
        var records = Enumerable.Range(0, 41).Select(i => new LoadedAsset("b", $"r{i}", cacheable: true)).ToArray();
        foreach (var record in records[..40])
        {
            // Record i is visited at time 100 + i, so the forty visits run from 100 to 139.
            cache.AddAssetToCache(record);
            now++;
        }

        // Visiting records[0] again at 140 makes records[1], last seen at 101, the oldest. It adds
        // no second reference.
        cache.AddAssetToCache(records[0]);
        // A record that is not cacheable takes no place; if it did, records[2] would be evicted
        // too.
        cache.AddAssetToCache(new LoadedAsset("b", "plain", cacheable: false));
        cache.AddAssetToCache(records[40]);
        Assert.Equal(1, records[0].RefCount);
        Assert.Equal((0, false), (records[1].RefCount, records[1].isAlive));
        Assert.All(records[2..], record => Assert.Equal(1, record.RefCount));
    }

    [Fact]
    public void An_evicted_asset_that_lives_on_elsewhere_comes_back_without_a_load()
    {
        var cache = new AssetCache { Capacity = 1 };
        var asset = new Material();
        var evicted = new LoadedAsset("b", "x", cacheable: true) { Asset = asset };
        cache.AddAssetToCache(evicted);
        now++;
        cache.AddAssetToCache(new LoadedAsset("b", "y", cacheable: true));
        Assert.False(evicted.IsLoaded);

        var again = new LoadedAsset("b", "x", cacheable: true);
        // The test still holds the material, so the cache can find it again under the same bundle
        // and asset name.
        cache.AddAssetToCache(again);
        Assert.Same(asset, again.Asset);
    }

    [Fact]
    public void The_unused_sweep_disposes_only_live_records_that_nobody_holds()
    {
        var container = new LoadedAssetContainer("b");
        var (free, held, gone) = (container.NewLoaedAsset("b", "free", false), container.NewLoaedAsset("b", "held", false),
            container.NewLoaedAsset("b", "gone", false));
        held.Retain();
        gone.Dispose();
        gone.Reset();
        // With its count at -1 this record is passed over and stays alive, while the free one at 0
        // is disposed.
        gone.RefCount = -1;

        container.UnloadUnusedAsset();
        Assert.Equal((false, true, true), (free.isAlive, held.isAlive, gone.isAlive));
    }

    [Fact]
    public void A_delayed_release_is_due_once_its_time_has_passed()
    {
        var delayed = new DelayUnloadAb("b", 2);
        Assert.False(delayed.Update(1.5f));
        // 2 - 1.5 - 0.5 leaves exactly 0, which already counts as due.
        Assert.True(delayed.Update(0.5f));
    }

    [Fact]
    public void A_load_before_the_registry_exists_fails_at_once_instead_of_waiting_for_ever()
    {
        var service = new SceneObject().AddComponent<AssetService>();
        var answers = new List<EngineObject?>();
        var record = service.LoadAsset<Material>("materials", "Additive", (asset, _) => answers.Add(asset), cacheable: false);
        Host.Step();
        Assert.Equal([null], answers);
        Assert.False(service.Loading);
        Assert.False(record!.IsLoaded);
    }

    private sealed class CountingRequest(Action onDispose) : AssetLoadRequest
    {
        public override void Dispose() => onDispose();
    }
}
