/*
 * Checks which atlas or bundle a sprite lookup goes to, when idle atlases are let go and how the
 * asset cache keeps to its limit. The routing tests ask SpriteManager for a sprite and compare the
 * answer with the one taken straight from ResourceManager, or with the errors a missing atlas
 * logs. The idle test moves the host's clock past chosen sweeps. The cache test works on its own
 * AssetCache but switches the static ObjectCache.Cacheable, which it must set back.
 */
using Hollowgate.Game.KfFrame;

namespace Hollowgate.Game.Tests;

public sealed class SpriteRoutingTests : GameTest
{
    /// <summary>
    /// The lookups need the asset service, so it is added before a test body runs.
    /// </summary>
    public SpriteRoutingTests() => AddService<AssetService>();

    [Fact]
    public void Each_family_of_sprites_is_asked_of_its_own_atlas()
    {
        (Func<Sprite?> lookUp, string atlas, string sprite)[] cases =
        [
            (() => SpriteManager.GetCharUI(7), "cardui", "7"),
            (() => SpriteManager.GetRelique(8), "cardui", "8"),
            (() => SpriteManager.GetRelique("r"), "relique", "r"),
            (() => SpriteManager.GetSprite(ItemAtlasType.Shop, "s"), "shopui", "s"),
        ];

        // The two GetRelique overloads differ: the number 8 is asked of cardui, the string "r" of
        // relique. A failed lookup returns null and logs three errors, which name the atlas and
        // sprite it tried.
        foreach (var (lookUp, atlas, sprite) in cases)
        {
            Assert.Null(lookUp());
            ExpectError($"GetAtlas[Atlas/{atlas}] is not found!");
            ExpectError($"GetAtlas[Atlas/{atlas}] try sprite:{sprite} is not found!");
            ExpectError($"GetAtlas[Atlas/{atlas}] sprite:{sprite} is not found!");
        }

        // The room style's atlas exists, so its sprites are found there.
        Assert.Same(ResourceManager.GetAtlas("Atlas/mapatlas_0101")!.GetSprite("solid_0101"), SpriteManager.GetMap("solid_0101"));
        Assert.Same(ResourceManager.GetAtlas("Atlas/skillicon")!.GetSprite("1000001"), SpriteManager.GetReliqueIcon("1000001"));
        Assert.Same(ResourceManager.GetAtlas("Atlas/offlineAward")!.GetSprite("icon_offline_box"), SpriteManager.GetOfflineAwardUI("icon_offline_box"));

        // A kind without an atlas gives nothing, and says nothing.
        Assert.Null(SpriteManager.GetSprite(ItemAtlasType.None, "n"));
        Assert.Equal("", SpriteManager.GetAtlasNameByType(ItemAtlasType.None));
    }

    [Fact]
    public void An_atlas_idle_for_five_minutes_is_let_go_one_sweep_at_a_time()
    {
        ResourceManager.Init();
        Assert.NotNull(ResourceManager.GetAtlas("Atlas/uicommon"));
        Assert.NotNull(ResourceManager.GetAtlas("Atlas/effects"));

        // Sweeps come every 33 s: the one at 297 s finds both idle for less than 300 s, the one at 330 s drops one.
        Host.Run(329f);
        Assert.True(ResourceManager.HoldsAtlas("Atlas/uicommon") && ResourceManager.HoldsAtlas("Atlas/effects"));
        Host.Run(2f);
        Assert.False(ResourceManager.HoldsAtlas("Atlas/uicommon"));
        Assert.True(ResourceManager.HoldsAtlas("Atlas/effects"));
        // The clock now stands at 364 s, past the sweep at 363 s. Both atlases were overdue at 330
        // s, yet one survived until now: a sweep drops a single atlas.
        Host.Run(33f);
        Assert.False(ResourceManager.HoldsAtlas("Atlas/effects"));
    }

    [Fact]
    public void Single_sprites_are_loaded_by_path_from_the_bundle_of_their_folder()
    {
        var warnings = new List<string>();
        // The handler is added before the lookup, or the warning it logs would be missed.
        Log.Received += entry => warnings.Add(entry.Message);

        Assert.Null(SpriteManager.GetBossIcon(99));
        Assert.Contains("[ResourceManager.Load] asset null name = icon_boss_99, type = Sprite => ", warnings);
        // The icon is missing but its bundle is known, so the lookup got as far as the bundle and
        // failed on the asset.
        Assert.NotNull(ABManager.Instance.GetBundleInfo("images_atlas_battleui"));

        Assert.Null(SpriteManager.GetLihui("anyone|2"));
        Assert.Null(ABManager.Instance.GetBundleInfo("images_atlas_lihui"));
        Assert.Null(SpriteManager.GetSkillIconBg((SkillIconType)9));
        ExpectError("GetSkillIconBg");
    }

    [Fact]
    public void The_asset_cache_keeps_to_its_memory_limit_and_empties_while_caching_is_off()
    {
        var cache = new AssetCache { MemCapacity = 600 };
        var records = new[] { "effects", "effects#cloud", "effects#flash" }
            .Select(name => new LoadedAsset("atlas_effects", name, cacheable: true)).ToArray();
        foreach (var record in records)
            cache.AddAssetToCache(record);

        Assert.Equal((0, false), (records[0].RefCount, records[0].isAlive));
        // The record added first has no reference left, while 144 of the 600 is still counted: the
        // limit is kept by giving up a record, not by emptying the cache.
        Assert.Equal(144, cache.getTotalAssetMem());

        ObjectCache.Cacheable = false;
        try
        {
            // Adding while caching is off clears what was held before as well: the total falls to
            // 0 and the three earlier records have no reference.
            cache.AddAssetToCache(new LoadedAsset("atlas_effects", "effects#glow", cacheable: true));
            Assert.Equal(0, cache.getTotalAssetMem());
            Assert.All(records, record => Assert.Equal(0, record.RefCount));
        }
        finally
        {
            // The flag is static, so it is restored even when an assertion fails; otherwise later
            // tests would run with caching off.
            ObjectCache.Cacheable = true;
        }
    }
}
