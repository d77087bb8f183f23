/*
 * Checks scene loading, bundle requests, and the two components that load assets for their owner,
 * AssetContainer and ExternalTemplate. The constructor registers the asset service, and loads
 * through it take several frames, so the tests start one and step the host until it ends, with a
 * limit in game time. Callbacks write to the shared calls list. Reference counts show who still
 * holds a record: a container gives its own references back when destroyed, while the shared cache
 * keeps one.
 */
using Hollowgate.Game.KfFrame;

namespace Hollowgate.Game.Tests;

public sealed class SceneAndContainerTests : GameTest
{
    private const string Materials = "materials";
    private const string Models = "resource_models";

    private readonly List<string> calls = [];
    private readonly AssetService service;

    public SceneAndContainerTests() => service = AddService<AssetService>();

    [Fact]
    public void The_scene_loader_tells_its_listeners_once_a_scene_is_in_place()
    {
        var loader = AddService<SceneLoader>();
        // The loader has to outlive the change of scene that it reports.
        loader.SceneObject.Persistent = true;
        Assert.Same(loader, Services.GetService<ISceneLoad>());
        loader.SceneLoadEndHandler += (sender, _) => calls.Add(sender == loader ? "loaded" : "stranger");

        // The load is started on the service and not on the loader, which still notices it and
        // tells its listeners.
        service.loadLevel(Models, "bat");
        Assert.True(loader.Loading);
        Assert.True(Host.RunUntil(() => !loader.Loading, 1f));
        Assert.Equal(["loaded"], calls);
        Assert.NotNull(Scene.Find("/bat"));

        loader.LoadScene("nowhere");
        Assert.True(Host.RunUntil(() => !loader.Loading, 1f));
        ExpectError("The scene nowhere could not be loaded.");
        // A failed load ends the waiting and logs an error, but the listeners are not told, so the
        // list has not grown.
        Assert.Equal(["loaded"], calls);
    }

    [Fact]
    public void A_bundle_request_reports_the_path_and_holds_the_open_bundle()
    {
        var request = service.LoadAssetBundle(Materials, path => calls.Add(path));
        Assert.True(Host.RunUntil(() => request.Done, 1f));
        Assert.Equal([Materials], calls);
        Assert.True(request.AB.Exists());

        request.Dispose();
        // Disposing puts the request back in its pool, which hands the same object out again with
        // Done reset. It must not be used after that by its former holder.
        Assert.Same(request, AssetBundleLoadRequest._AssetBundleLoadRequestPool.Get());
        Assert.False(request.Done);
    }

    [Fact]
    public void A_request_for_a_whole_bundle_fills_its_record_with_every_object()
    {
        var record = new LoadedBundleAsset(Materials);
        var request = AssetBundleLoadAllRequest._AssetBundleLoadRequestPool.Get();
        request.SetUp(Materials, "", record);
        request.CB += path => calls.Add(path);
        // The test does the service's work here: it starts the operation, waits for it, and then
        // announces success itself, which fills the record and calls the callback.
        request.mLoadOperation = request.RequestLoad();
        Assert.True(Host.RunUntil(() => request.mLoadOperation!.IsDone(), 1f));

        request.OnLoadSuccessful();
        Assert.Equal([Materials], calls);
        // The names are sorted because the order of objects inside the bundle does not matter
        // here.
        Assert.Equal(["Additive", "DebugGrey", "OverdrawRender", "OverdrawUI", "Silhouette", "SparkSheet"], record.AssetArr!.Select(asset => asset.Name).Order());
        Assert.NotNull(record.GetAsset<Material>("Additive"));
    }

    [Fact]
    public void A_container_loads_by_name_and_gives_its_records_back_when_destroyed()
    {
        var container = Container("materials|Additive", "materials|Silhouette", "materials");
        var record = container.LoadAssetByAssetName("Silhouette", (asset, path) => calls.Add($"{asset?.Name} {path}"), typeof(Material));
        // Indexes start at 0, so 1 is Silhouette again. Both loads share one record, and each adds
        // a reference.
        Assert.NotNull(container.LoadAssetByIndex(1, null, typeof(Material)));
        Assert.True(Host.RunUntil(() => calls.Count > 0, 1f));
        Assert.Equal(["Silhouette materials"], calls);

        // One reference for the container's two loads each, and one for the shared cache.
        Assert.Equal(3, record!.RefCount);
        Scene.DestroyNow(container.SceneObject);
        // 3 less the container's two leaves the one of the cache.
        Assert.Equal(1, record.RefCount);
    }

    [Fact]
    public void A_container_refuses_other_types_and_unknown_names()
    {
        // The second entry lacks the bar between bundle and asset, so it names nothing that could
        // be loaded.
        var container = Container("materials|Additive", "no bar");
        Assert.Null(container.LoadAssetByAssetName("Additive", null, typeof(SoundClip)));
        Assert.Null(container.LoadAssetByAssetName("Unknown", null, typeof(Material)));
        // Index 1 exists but has no usable path, and index 2 lies past the end. Both give null.
        Assert.Null(container.LoadAssetByIndex(1, null, typeof(Material)));
        Assert.Null(container.LoadAssetByIndex(2, null, typeof(Material)));
        // All four were refused before a load was started.
        Assert.False(service.Loading);
    }

    [Fact]
    public void A_container_destroyed_before_its_load_ends_calls_nobody()
    {
        var container = Container("materials|Additive");
        var record = container.LoadAssetByAssetName("Additive", (_, _) => calls.Add("called"), typeof(Material));
        // No frame has been stepped yet, so the load is still under way. It runs to its end, but
        // its callback is dropped and only the cache's reference remains.
        Scene.DestroyNow(container.SceneObject);
        Assert.True(Host.RunUntil(() => !service.Loading, 1f));
        Assert.Empty(calls);
        Assert.Equal(1, record!.RefCount);
    }

    [Fact]
    public void A_container_finds_direct_references_by_name_and_index_and_type()
    {
        var (first, second) = (new Material(), new Material());
        var container = Container();
        // The first object has the wrong type and is skipped, so the lookup goes on to the
        // material behind it.
        container.allTypesAsset.Add(new TypedAssetList { assetName = "icons", objectList = [new SceneObject("not this"), first] });
        container.allTypesAsset.Add(new TypedAssetList { assetName = "icons", objectList = [second] });

        Assert.Same(first, container.GetObjectByAssetName("icons", typeof(Material)));
        // The index counts the lists and not the objects, so 1 means the second list, even though
        // both have the same name.
        Assert.Same(second, container.GetObjectByIndex(1, typeof(Material)));
        Assert.Null(container.GetObjectByIndex(2, typeof(Material)));
        Assert.Null(container.GetObjectByAssetName("icons", typeof(Shader)));
    }

    /// <summary>
    /// The holder already has two children at 0 and 1. Levels 0 and 1 insert the copy there, while
    /// -1 and 5 are out of range and put it last, at 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(-1, 2)]
    [InlineData(5, 2)]
    public void An_external_template_is_copied_under_its_holder_at_once(int hierarchyLevel, int expectedIndex)
    {
        var piece = Template.NewRoot("piece");
        // A position other than zero, so that the check at the end shows it was reset on the copy.
        piece.Transform.LocalPosition = new Vector3(4, 0, 0);
        var holder = Template.NewRoot("holder");
        new SceneObject("a", holder.Transform);
        new SceneObject("b", holder.Transform);
        var external = holder.AddComponent<ExternalTemplate>();
        (external.template, external.instanceName, external.hierarchyLevel) = (piece, "copy", hierarchyLevel);

        // The template itself copies nothing; instantiating the holder makes the nested copy
        // before the call returns.
        var made = Scene.Instantiate(holder).GetComponent<ExternalTemplate>()!;
        var copy = made.instance!;
        Assert.Equal(("copy", expectedIndex), (copy.Name, copy.Transform.SiblingIndex));
        Assert.Same(made.Transform, copy.Transform.Parent);
        Assert.Equal(Vector3.Zero, copy.Transform.LocalPosition);
    }

    [Fact]
    public void An_external_template_loads_its_bundle_path_and_gives_a_bad_one_up()
    {
        var holder = new SceneObject("holder");
        // Placed away from the origin, so that World mode, which leaves the copy at world zero,
        // can be told from a placement relative to the holder.
        holder.Transform.Position = new Vector3(1, 2, 3);
        var external = holder.AddComponent<ExternalTemplate>();
        (external.AssetPathName, external.attachMode) = ("resource_models|bat", AttachMode.World);
        external.CheckInstance();
        Assert.True(Host.RunUntil(() => holder.Transform.ChildCount == 1, 1f));
        Assert.Equal(Vector3.Zero, holder.Transform.GetChild(0).Position);

        var broken = new SceneObject("broken").AddComponent<ExternalTemplate>();
        // A slash instead of the bar makes this path unusable from the start, whereas the path of
        // the missing one is well formed but names no asset.
        broken.AssetPathName = "resource_models/bat";
        Assert.Null(broken.instance);

        // A path that is not a bundle and a name, or that names nothing, gives up with its reason and stays empty.
        var warned = new List<string>();
        Log.Received += entry => warned.Add(entry.Message);
        broken.CheckInstance();
        var missing = new SceneObject("missing").AddComponent<ExternalTemplate>();
        missing.AssetPathName = "resource_models|nowhere";
        missing.CheckInstance();
        Host.Run(1f);
        Assert.Contains(warned, line => line.Contains("weak external prefab load fail! broken", StringComparison.Ordinal));
        Assert.Equal((0, 0), (broken.Transform.ChildCount, missing.Transform.ChildCount));
        Assert.Null(broken.instance);
        Assert.Null(missing.instance);
        ExpectError("weak external prefab load fail! missing");
    }

    [Fact]
    public void An_external_template_asked_for_its_copy_while_it_loads_makes_one_copy()
    {
        var holder = new SceneObject("holder");
        var external = holder.AddComponent<ExternalTemplate>();
        external.AssetPathName = "resource_models|bat";
        external.CheckInstance();
        Assert.Null(external.instance);
        // The second call comes while the first load is still running and must not start another.
        external.CheckInstance();

        Assert.True(Host.RunUntil(() => holder.Transform.ChildCount > 0, 1f));
        // Half a second more gives a second copy time to appear, if one had been started.
        Host.Run(0.5f);
        Assert.Equal(1, holder.Transform.ChildCount);
        Assert.Same(holder.Transform.GetChild(0).SceneObject, external.instance);
    }

    [Fact]
    [Trait("Clock", "Real")]
    public void An_external_template_with_a_load_priority_waits_for_a_frame_with_time_to_spare() => WholeGame.Play(game =>
    {
        var holder = Template.NewRoot("holder");
        var external = holder.AddComponent<ExternalTemplate>();
        (external.template, external.loadPriority) = (Template.NewRoot("piece"), 2);

        var made = Scene.Instantiate(holder);
        // Without a priority the copy would be there already; with one it has to wait for a later
        // frame.
        Assert.Equal(0, made.Transform.ChildCount);
        game.RunUntil(() => made.Transform.ChildCount == 1, 1f);
    });

    [Fact]
    public void A_variant_is_taken_only_when_the_manifest_knows_its_bundle()
    {
        var (bundle, asset) = ("atlas_", "icon");
        Assert.False(ResourceVariante.CheckAssetVariante(ref bundle, ref asset));
        ResourceVariante.SetVarianteName("hd");
        // No bundle is called atlas_hd, so the answer is false and both names stay as they were,
        // which the final result relies on.
        Assert.False(ResourceVariante.CheckAssetVariante(ref bundle, ref asset));
        ResourceVariante.SetVarianteName("uicommon");
        // The manifest knows atlas_uicommon, so the variant name is added to the end of both the
        // bundle and the asset.
        Assert.True(ResourceVariante.CheckAssetVariante(ref bundle, ref asset));
        Assert.Equal(("atlas_uicommon", "iconuicommon"), (bundle, asset));
    }

    /// <summary>
    /// Each path has the form bundle|asset. Filling the list starts no load; that happens only when
    /// a test asks for one.
    /// </summary>
    private static AssetContainer Container(params string[] paths)
    {
        var container = Add<AssetContainer>();
        container.assetBundleList.AddRange(paths.Select(path => new AssetItem { assetPathName = path }));
        return container;
    }
}
