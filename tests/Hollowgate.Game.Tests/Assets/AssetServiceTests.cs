/*
 * Drives the asset service through its load queues, its unload of unused assets and its scene
 * loads. The constructor starts the service; a test then issues requests and steps the host, since
 * queued work advances only with the host's frames. Callbacks made by Note write to the shared
 * calls list, whose content and order show what was served and when.
 */
using Hollowgate.Game.KfFrame;

namespace Hollowgate.Game.Tests;

public sealed class AssetServiceTests : GameTest
{
    private const string Materials = "materials";
    private const string Models = "resource_models";

    private readonly List<string> calls = [];
    private readonly AssetService service;

    public AssetServiceTests() => service = AddService<AssetService>();

    /// <summary>
    /// The checks follow the constructor with no step of the host between, so start-up has to be
    /// complete once AddService returns.
    /// </summary>
    [Fact]
    public void Start_up_finds_the_shipped_bundles_and_registers_the_service_last()
    {
        Assert.Same(service, Services.GetService<IAssetService>());
        Assert.EndsWith("/AssetBundles/Linux/", ABManager.BaseDownloadingURL);
        Assert.StartsWith("file://", ABManager.BaseDownloadingURL);
        Assert.Equal(100_000, TKAssetDatabase.Instance.ResourceVersion);
        Assert.NotNull(ABManager.AssetBundleManifestObject);
        Assert.NotNull(AssetBundleManager.AssetBundleManifestObject);
        Assert.True(service.SceneObject.Persistent);
    }

    [Fact]
    public void Two_loads_of_one_asset_share_a_record_and_each_callback_runs_once_in_order()
    {
        var first = service.LoadAsset<Material>(Materials, "Additive", Note("first"), cacheable: true);
        var second = service.LoadAsset<Material>(Materials, "Additive", Note("second"), cacheable: true);
        // The second request arrives while the first is still pending and joins its record instead
        // of starting another load.
        Assert.Same(first, second);
        Assert.True(service.Loading);

        Assert.True(Host.RunUntil(() => !service.Loading, 1f));
        // The extra frames give a callback that wrongly ran twice the time to show up in the list.
        Host.Step(3);
        Assert.Equal(["first Additive", "second Additive"], calls);
        Assert.True(first!.IsLoaded);
        // The name differs from the loaded one only in case: the record is still found, but an
        // error is logged.
        Assert.Same(first, service.GetLoadedAsset(Materials, "additive"));
        ExpectError("[Not match case at GetLoaedAsset]");
    }

    [Fact]
    public void The_helper_gives_a_loaded_asset_and_nothing_once_it_is_destroyed()
    {
        var record = ResourceUtil.LoadAssetToReleaseListSync<Material>(Materials, "Additive", null)!;
        var additive = ResourceUtil.GetAsset<Material>(Materials, "Additive");
        Assert.Same(record.Asset, additive);

        // Destroying the object behind the record's back makes the helper report the asset as not
        // loaded, rather than hand out a dead object.
        Scene.DestroyNow(additive);
        Assert.Null(ResourceUtil.GetAsset<Material>(Materials, "Additive"));
        ExpectError("materials|Additive, is not loaded.");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_callback_on_an_asset_already_there_runs_in_the_late_pass_of_the_same_frame(bool loadedSynchronously)
    {
        if (loadedSynchronously)
            Assert.True(service.LoadAssetSync<Material>(Materials, "Additive", cacheable: false)!.IsLoaded);
        else
            LoadAndWait<Material>(Materials, "Additive");

        calls.Clear();
        var frame = Clock.Frame;
        // The record comes back already loaded, but the callback does not run inside the call; it
        // takes the next step of the host. Callers can therefore finish their own set-up first.
        var record = service.LoadAsset<Material>(Materials, "Additive", Note("again"), cacheable: false);
        Assert.Empty(calls);
        Assert.True(record!.IsLoaded);

        Host.Step();
        Assert.Equal(["again Additive"], calls);
        Assert.Equal(frame + 1, Clock.Frame);
    }

    [Fact]
    public void Background_loads_wait_for_the_normal_queue_and_one_asked_for_again_is_promoted()
    {
        service.LoadConcurrency = false;
        service.LoadAssetBackground<Material>(Materials, "Silhouette", Note("background"));
        service.LoadAssetBackground<Material>(Materials, "Additive", Note("promoted"));
        // Asking for Additive the normal way moves its waiting background request into the normal
        // queue, which is shut. Ten frames therefore serve Silhouette alone, and the service still
        // counts as loading.
        service.LoadAsset<Material>(Materials, "Additive", Note("normal"), cacheable: false);
        Host.Step(10);

        // With the normal queue shut, only what stayed in the background list was served.
        Assert.Equal(["background Silhouette"], calls);
        Assert.True(service.Loading);

        service.LoadConcurrency = true;
        Assert.True(Host.RunUntil(() => !service.Loading, 1f));
        // The promoted request keeps its callback, which runs before that of the request that
        // promoted it.
        Assert.Equal(["background Silhouette", "promoted Additive", "normal Additive"], calls);
    }

    [Fact]
    public void A_missing_asset_or_an_empty_name_gives_the_callback_nothing()
    {
        // A name that the bundle lacks still yields a record, but one that never becomes loaded;
        // the callback gets null.
        var record = service.LoadAsset<Material>(Materials, "Nowhere", Note("missing"), cacheable: false);
        Assert.True(Host.RunUntil(() => !service.Loading, 1f));
        Assert.False(record!.IsLoaded);
        Assert.False(service.LoadAssetSync<Material>(Materials, "Nowhere", cacheable: false)!.IsLoaded);

        // An empty name yields no record at all. The host is not stepped afterwards, so the
        // callback has to run within this call.
        Assert.Null(service.LoadAsset<Material>(Materials, "", Note("empty"), cacheable: false));
        ExpectError("load asset bundle path materials error");
        Assert.Equal(["missing null", "empty null"], calls);
    }

    [Fact]
    public void A_callback_of_another_type_gets_the_loaded_object_converted()
    {
        Transform? part = null;
        service.LoadAsset<SceneObject>(Models, "bat", Note("model"), cacheable: false);
        // The same model is asked for as a second type. That logs an error, yet the callback
        // receives the Transform of the loaded scene object.
        service.LoadAsset<Transform>(Models, "bat", (loaded, _) => part = loaded, cacheable: false);
        ExpectError("load asset type error.... path:resource_models name:bat");

        Assert.True(Host.RunUntil(() => part != null, 1f));
        Assert.Equal(["model bat"], calls);
        Assert.Equal("bat", part!.SceneObject.Name);
    }

    [Fact]
    public void Loads_wait_while_unused_assets_are_freed()
    {
        service.RequestUnloadEngineUnusedAsset();
        Assert.True(service.AssetUnloading);
        service.LoadAsset<Material>(Materials, "Additive", Note("after"), cacheable: false);
        Assert.True(Host.RunUntil(() => !service.AssetUnloading, 1f));
        // The request made during the unload is still unserved when the unload ends, and is
        // answered only in the frames that follow.
        Assert.Empty(calls);

        Assert.True(Host.RunUntil(() => calls.Count > 0, 1f));
    }

    [Fact]
    public void A_scene_load_during_an_unload_ends_the_unload_and_takes_its_place()
    {
        service.RequestUnloadEngineUnusedAsset();
        service.loadLevel("scene/nowhere", "nowhere");
        // Only one scene load runs at a time: this second one is refused with an error and does
        // not replace the first.
        service.loadLevel("scene/other", "other");
        ExpectError("current in level loading");
        // An unload requested during a scene load must not leave the service in its unloading
        // state, which the check after the wait confirms.
        service.RequestUnloadEngineUnusedAsset();

        Assert.True(Host.RunUntil(() => !service.Loading, 1f));
        ExpectError("The scene nowhere could not be loaded.");
        Assert.False(service.AssetUnloading);

        // An ordinary load has to work again afterwards, which shows that the failed scene load
        // left nothing blocking the queue.
        service.LoadAsset<Material>(Materials, "Additive", Note("after"), cacheable: false);
        Assert.True(Host.RunUntil(() => calls.Count > 0, 1f));
    }

    /// <summary>
    /// Returns once the whole service is idle, not just this load, and fails the test if that takes
    /// too long. No callback is passed, so calls stays untouched.
    /// </summary>
    private void LoadAndWait<T>(string bundle, string name) where T : EngineObject
    {
        service.LoadAsset<T>(bundle, name, null, cacheable: false);
        Assert.True(Host.RunUntil(() => !service.Loading, 1f));
    }

    /// <summary>
    /// A null result is written as the word null, so a callback that got nothing can be told from
    /// one that never ran.
    /// </summary>
    private AssetLoadCallback<EngineObject> Note(string what) =>
        (loaded, _) => calls.Add($"{what} {loaded?.Name ?? "null"}");
}
