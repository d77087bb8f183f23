/*
 * Feeds small manifest texts to a TKAssetDatabase and checks what it then answers. Load takes the
 * shipped text directly, while LoadExternal works from the files that a test has put in the
 * external folder and at AssetConfigPath beforehand. The last argument of the lookups separates
 * the two sides: false asks for shipped entries, true for downloaded ones.
 */
using Hollowgate.Game.KfFrame;

namespace Hollowgate.Game.Tests;

public sealed class AssetManifestTests : GameTest
{
    private const string Hash = "478db5d380be6833a18c7fa15e9657a1";

    private readonly TKAssetDatabase manifest = new();

    [Fact]
    public void The_shipped_manifest_gives_the_version_each_bundle_and_the_sizes_of_its_assets()
    {
        // The version follows the equals sign and the second line is passed over; then each bundle
        // takes two lines, its own and one of name,size pairs. Of the pairs, b,7,1 is dropped for
        // its third field, while c,x stays with size 0.
        manifest.Load($"ResourceVersion= 1010203 \nskipped\nheroes|77|{Hash}|extra\nHero_01,5|hero_01,6|a,12|b,7,1|c,x\nempty|8|{Hash}\n\n");

        Assert.Equal((1010203, 10), (manifest.ResourceVersion, TKAssetDatabase.ToBaseVersion(manifest.ResourceVersion)));
        Assert.Equal(77u, manifest.GetAssetBundleCRC("heroes", false));
        Assert.Equal(["Hero_01 5", "hero_01 6", "a 12", "c 0"],
            manifest.GetAssetbundleDesc("heroes", false)!.Assets.Select(asset => $"{asset.AssetName} {asset.MemorySize}"));
        Assert.Empty(manifest.GetAssetbundleDesc("empty", false)!.Assets);
        // The text has no line for the platform bundle, yet an entry with CRC 0 exists.
        Assert.Equal(0u, manifest.GetAssetbundleDesc(ContentLayout.Platform, false)!.CRC);
        Assert.Null(manifest.GetAssetbundleDesc("heroes", true));

        // An exact name wins; otherwise case is ignored.
        Assert.Equal(6, manifest.GetAssetDesc("heroes", "hero_01", false)!.MemorySize);
        Assert.Equal(12, manifest.GetAssetDesc("heroes", "A", false)!.MemorySize);
        Assert.Null(manifest.GetAssetDesc("heroes", "", false));
    }

    [Fact]
    public void A_bad_bundle_line_ends_the_entries_but_keeps_those_before_it()
    {
        // The third entry is well formed and is lost only because it follows the bad one.
        manifest.Load($"=5\n\nfirst|1|{Hash}\na,1\nsecond|no-crc|{Hash}\nb,2\nthird|3|{Hash}\nc,3\n");

        ExpectError("second|no-crc");
        Assert.NotNull(manifest.GetAssetbundleDesc("first", false));
        Assert.Null(manifest.GetAssetbundleDesc("second", false));
        Assert.Null(manifest.GetAssetbundleDesc("third", false));
        Assert.NotNull(manifest.GetAssetbundleDesc(ContentLayout.Platform, false));
    }

    /// <summary>
    /// Against the shipped 1010203, an equal version is taken, 1000000 is refused as older, and
    /// 1100000 is refused although newer, because its base version differs.
    /// </summary>
    [Theory]
    [InlineData(1010500, true)]
    [InlineData(1010203, true)]
    [InlineData(1000000, false)]
    [InlineData(1100000, false)]
    public void An_update_is_taken_only_when_it_is_as_new_and_of_the_same_base_version(int version, bool taken)
    {
        manifest.Load($"v=1010203\n\nshared|1|{Hash}\na,1\n");
        var downloaded = Path.Combine(ABManager.EXTERNAL_FOLDER, "shared");
        Directory.CreateDirectory(ABManager.EXTERNAL_FOLDER);
        File.WriteAllText(downloaded, "");
        // The CRC is 2 here and 1 in the shipped text, so the result shows which side answered. A
        // refused update gives 0, and both its manifest and the downloaded file are gone.
        File.WriteAllText(GameEnvironment.AssetConfigPath, $"v={version}\n\nshared|2|{Hash}\na,1\n");

        manifest.LoadExternal();

        Assert.Equal(taken ? version : 1010203, manifest.ResourceVersion);
        Assert.Equal(taken ? 2u : 0u, manifest.GetAssetBundleCRC("shared", true));
        Assert.Equal(taken, File.Exists(downloaded));
        Assert.Equal(taken, File.Exists(GameEnvironment.AssetConfigPath));
    }

    [Fact]
    public void Without_an_update_manifest_the_downloaded_bundles_are_removed()
    {
        // Only a bundle file is written, with no manifest beside it, and the whole folder goes.
        Directory.CreateDirectory(ABManager.EXTERNAL_FOLDER);
        File.WriteAllText(Path.Combine(ABManager.EXTERNAL_FOLDER, "stale"), "");

        manifest.LoadExternal();

        Assert.False(Directory.Exists(ABManager.EXTERNAL_FOLDER));
        Assert.Null(manifest.GetAssetbundleDesc("stale", true));
    }
}
