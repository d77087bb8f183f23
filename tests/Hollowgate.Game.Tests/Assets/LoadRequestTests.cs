/*
 * Drives an asset load request by hand, with no bundle involved. A test sets the request up with a
 * record and callbacks, then calls the success or failure method itself. Note makes labelled
 * callbacks that write to the shared calls list, so its content shows who was called, in what
 * order and with what.
 */
using Hollowgate.Game.KfFrame;

namespace Hollowgate.Game.Tests;

public sealed class LoadRequestTests : GameTest
{
    private readonly List<string> calls = [];

    [Fact]
    public void Callbacks_run_once_in_order_past_a_destroyed_owner_and_a_throwing_neighbour()
    {
        var material = new Material { Name = "m" };
        var record = new LoadedAsset("b", "m");
        var request = new TSAssetLoadRequestTyped<Material>();
        var listener = new SceneObject().AddComponent<Listener>();
        listener.calls = calls;
        request.SetUp("b", "m", Note("first"), record);
        request.CB += listener.Hear;
        request.CB += (_, _) => throw new InvalidOperationException("boom");
        request.CB += Note("last");
        // Destroyed after subscribing and before delivery, so the request itself has to pass Hear
        // over.
        Scene.DestroyNow(listener.SceneObject);

        // The operation must be in place before success is announced, because the asset is taken
        // from it.
        request.mLoadOperation = new AssetBundleLoadAssetOperationSimulation(material);
        request.OnLoadSuccessful();
        ExpectError("asset load callback exception:boom");
        Assert.Equal(["first m", "last m"], calls);
        Assert.Same(material, record.Asset);
        Assert.True(request.Done);

        // One added after the load waits for the next delivery, and is not called twice.
        request.CB += Note("later");
        request.DoDoneAction();
        // Delivery uses the callbacks up, so this second call finds none left.
        request.DoDoneAction();
        Assert.Equal(["first m", "last m", "later m"], calls);

        // Disposing the record also resets its request.
        record.Dispose();
        Assert.False(request.Done);
        Assert.Null(record.Asset);
    }

    [Fact]
    public void A_failed_load_tells_its_callbacks_there_is_nothing()
    {
        // The record starts with an asset, so IsLoaded being false afterwards shows that the
        // failure cleared it.
        var record = new LoadedAsset("b", "m") { Asset = new Material() };
        var request = new TSAssetLoadRequestTyped<Material>();
        request.SetUp("b", "m", Note("failed"), record);

        request.OnLoadFailed();
        Assert.Equal(["failed null"], calls);
        Assert.False(record.IsLoaded);
        Assert.Throws<NotSupportedException>(() => new AssetLoadRequest().AddCallback<Material>(Note("never")));
    }

    private AssetLoadCallback<Material> Note(string what) => (loaded, _) => calls.Add($"{what} {loaded?.Name ?? "null"}");

    private sealed class Listener : Component
    {
        public List<string> calls = [];

        public void Hear(Material? loaded, string path) => calls.Add("destroyed owner");
    }
}
