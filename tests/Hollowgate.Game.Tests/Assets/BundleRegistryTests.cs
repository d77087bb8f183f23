/*
 * Checks the reference counts and the error record of the static AssetBundleManager. Loads only
 * queue work, so each test steps the host until the bundle or operation is ready before it looks
 * at the result.
 */
namespace Hollowgate.Game.Tests;

public sealed class BundleRegistryTests : GameTest
{
    public BundleRegistryTests() => AddService<AssetService>();

    [Fact]
    public void Loads_asked_for_before_the_bundle_is_open_share_one_open_and_each_hold_a_reference()
    {
        AssetBundleManager.LoadAssetBundle("materials", false);
        AssetBundleManager.LoadAssetBundle("materials", false);
        Assert.True(Host.RunUntil(() => AssetBundleManager.GetLoadedAssetBundle("materials", out _) != null, 1f));

        // Two loads make two references: the first unload leaves one, and the second removes the
        // entry and destroys the bundle.
        AssetBundleManager.UnloadAssetBundleSelfOnly("materials");
        var open = AssetBundleManager.GetLoadedAssetBundle("materials", out _);
        Assert.Equal(1, open!.m_ReferencedCount);
        AssetBundleManager.UnloadAssetBundleSelfOnly("materials");
        Assert.Null(AssetBundleManager.GetLoadedAssetBundle("materials", out _));
        Assert.False(open.m_AssetBundle.Exists());
    }

    [Fact]
    public void A_file_that_is_no_bundle_is_tried_three_times_and_then_recorded_as_an_error()
    {
        using var folder = new TempFolder();
        File.WriteAllText(Path.Combine(folder.Path, "junk"), "not a bundle at all");
        // Set after the constructor has started the service, so that it replaces the shipped
        // address. The bundle's name is looked up under it, hence the closing slash.
        AssetBundleManager.BaseDownloadingURL = folder.Path + "/";

        var operation = AssetBundleManager.LoadAssetAsync("junk", "anything", typeof(Material))!;
        // The operation also counts as done when it fails, so the wait ends without an asset.
        Assert.True(Host.RunUntil(operation.IsDone, 1f));
        // One expected error for each of the three attempts.
        for (var i = 0; i < 3; i++)
            ExpectError("cannot be opened");

        Assert.Null(AssetBundleManager.GetLoadedAssetBundle("junk", out var error));
        Assert.Contains("is not a bundle", error);
        Assert.Null(operation.GetAsset<Material>());
    }
}
