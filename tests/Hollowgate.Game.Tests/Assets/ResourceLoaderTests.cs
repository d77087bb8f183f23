/*
 * Checks the way from a resource path to an asset: how a path is split into bundle and asset name,
 * when the bundle road is taken, and what comes back when something is missing. Further tests
 * cover what lies along that way: atlases and their sprites, the bundle's own counting of
 * dependants and handed-out copies, and the shared interface pieces. Failures are expected to come
 * back as null with a logged message, so many tests pair a null with ExpectError.
 */
using Hollowgate.Game.KfFrame;

namespace Hollowgate.Game.Tests;

public sealed class ResourceLoaderTests : GameTest
{
    /// <summary>
    /// The bundle is usually the folders in lower case joined by underscores, and the asset is the
    /// last part with its case kept. Under Atlas and UIPanel/role the last part belongs to the
    /// bundle name as well. A path without a slash names neither.
    /// </summary>
    [Theory]
    [InlineData("UIPanel/GameEquip/equip_cell", "uipanel_gameequip", "equip_cell")]
    [InlineData("UIPanel/role/BuyHeroUIPanel", "uipanel_role_buyherouipanel", "BuyHeroUIPanel")]
    [InlineData("Atlas/uicommon", "atlas_uicommon", "uicommon")]
    [InlineData("Atlas/mapatlas_0101", "atlas_mapatlas_0101", "mapatlas_0101")]
    [InlineData("Images/atlas/BattleUI/icon_boss_1", "images_atlas_battleui", "icon_boss_1")]
    [InlineData("Resource/Models/102110_GroundBreak", "resource_models", "102110_GroundBreak")]
    [InlineData("Effect/Boss/HandEff_102401", "effect_boss", "HandEff_102401")]
    [InlineData("effect", "", "")]
    public void A_path_names_its_bundle_and_its_asset(string path, string bundle, string asset)
    {
        Assert.Equal(bundle, ResourceManager.GetAbName(path, out var name).ToString());
        Assert.Equal(asset, name);
    }

    [Theory]
    [InlineData("uipanel/x", true)]
    [InlineData("UIPanel/x", true)]
    [InlineData("Effects/x", true)]
    [InlineData("AnimatorController/x", true)]
    [InlineData("Sound/x", false)]
    public void The_bundle_road_is_chosen_by_the_start_of_the_text(string path, bool bundled) =>
        Assert.Equal(bundled, ResourceManager.ShouldLoadByAb(path));

    [Fact]
    public void A_bundled_asset_comes_from_its_bundle_and_a_missing_one_is_null_without_a_fallback()
    {
        var warnings = new List<string>();
        // Subscribed before the first load, so that the warning of the failed one further down is
        // caught.
        Log.Received += entry => warnings.Add(entry.Message);
        Assert.Equal("Additive", ResourceManager.Load<Material>("Materials/Additive")!.Name);
        Assert.NotNull(ABManager.Instance.GetBundleInfo("materials")?.bundle);

        Assert.Null(ResourceManager.Load<Material>("Materials/Nowhere"));
        Assert.Contains("[ResourceManager.Load] asset null name = Nowhere, type = Material => ", warnings);
        // This path has no slash and so yields an empty bundle name: nothing is loaded and no
        // bundle is opened.
        Assert.Null(ResourceManager.Load<Material>("effect"));
        Assert.Null(ABManager.Instance.GetBundleInfo("effect"));
    }

    [Fact]
    public void Sprites_of_one_atlas_share_its_entry_whatever_the_case_of_its_name()
    {
        Assert.Equal("Currency_Diamond", SpriteManager.GetUICommonCurrency(WalletEnum.Diamond)!.Name);
        // Reborn has no entry in the table of icons, so the coin stands in for it and an error is
        // logged.
        Assert.Equal("icon_coin", SpriteManager.GetUICommonCurrency(WalletEnum.Reborn)!.Name);
        ExpectError("GetUICommonCurrency[Reborn] is not in ConstString.PropPath");
        Assert.NotNull(ResourceManager.GetSprite("UICommon", "btn_amber"));
        // The atlas was asked for as UICommon but is held under the lower-case name, and
        // HoldsAtlas compares the path exactly.
        Assert.True(ResourceManager.HoldsAtlas("Atlas/uicommon"));
        Assert.False(ResourceManager.HoldsAtlas("Atlas/UICommon"));
        Assert.Null(ResourceManager.GetSprite("uicommon", "no_such_sprite"));
    }

    /// <summary>
    /// The second value is the number of errors expected: a name like icon gets a third message
    /// that element1201 does not.
    /// </summary>
    [Theory]
    [InlineData("element1201", 2)]
    [InlineData("icon", 3)]
    public void A_missing_atlas_is_reported_for_each_sprite_asked_of_it(string sprite, int errors)
    {
        Assert.Null(ResourceManager.GetSprite("nowhere", sprite));
        ExpectError("GetAtlas[Atlas/nowhere] is not found!");
        ExpectError($"GetAtlas[Atlas/nowhere] try sprite:{sprite} is not found!");
        if (errors == 3)
            ExpectError($"GetAtlas[Atlas/nowhere] sprite:{sprite} is not found!");
    }

    [Fact]
    public void A_repeated_sprite_name_is_reported_and_the_sprites_after_it_are_still_found()
    {
        // Names are compared without case, so "a" collides with "A". The first one keeps the name,
        // and "C" behind the collision must still be found.
        var atlas = new KfSpriteAtlas { sprites = [Sprite("A"), Sprite("B"), Sprite("a"), Sprite("C")] };
        Assert.Same(atlas.sprites[0], atlas.GetSprite("a"));
        Assert.Same(atlas.sprites[3], atlas.GetSprite("c"));
        Assert.Null(atlas.GetSprite("D"));
        ExpectError("KfSpriteAtlas sprite add error");
    }

    [Fact]
    public void A_bundle_counts_the_bundles_that_need_it_and_caches_its_last_three_templates()
    {
        var (a, b, c) = (new AssetBundleInfo { bundleName = "a" }, new AssetBundleInfo { bundleName = "b" },
            new AssetBundleInfo { bundleName = "c" });
        a.AddDependency(c);
        b.AddDependency(c);
        // A repeated dependency is not counted again, so c has two dependants after three calls.
        a.AddDependency(c);
        Assert.Equal(2, c.refCount);
        Assert.Equal(["a", "b"], c.depChildren);
        // Disposing a bundle gives back the reference it held on the bundle it needs.
        a.Dispose();
        Assert.Equal(1, c.refCount);
        Assert.Equal(["b"], c.depChildren);

        string[] names = ["t1", "t2", "t3", "t4"];
        foreach (var name in names)
            b.InstantiateAsset(Template.NewRoot(name));

        // Four templates went in and three places exist, so t1, the oldest, is gone.
        Assert.Equal([null, "t2", "t3", "t4"], names.Select(name => b.GetAssetLoaded(name)?.AssetName));
    }

    [Fact]
    public void A_bundle_is_unused_only_when_idle_past_its_life_time_and_nothing_it_handed_out_lives()
    {
        var info = new AssetBundleInfo { bundleName = "x" };
        var handedOut = Template.NewRoot("t");
        info.InstantiateAsset(handedOut);
        Host.Run(4f);
        Scene.DestroyNow(handedOut);
        // Nothing handed out lives any more, but 4 seconds of idling are too few.
        Assert.False(info.isUnused);

        var kept = Template.NewRoot("kept");
        info.InstantiateAsset(kept);
        Host.Run(5.1f);
        // Now the 5.1 seconds are enough, but the living copy still holds the bundle; once it is
        // destroyed the bundle is unused at once.
        Assert.False(info.isUnused);
        Scene.DestroyNow(kept);
        Assert.True(info.isUnused);
    }

    [Fact]
    public void A_shared_piece_is_copied_under_its_parent_or_left_at_the_root()
    {
        var parent = new SceneObject("parent");
        // The parent stands away from the origin, so a local position of zero shows that the copy
        // sits on its parent and not at the world's origin.
        parent.Transform.Position = new Vector3(5, 0, 0);
        var placed = CreatorResourceUI.Instance.gameobject("Resource/Models/bat", parent.Transform)!;
        Assert.Equal((parent.Transform, Vector3.Zero), (placed.Transform.Parent, placed.Transform.LocalPosition));
        Assert.Null(CreatorResourceUI.Instance.gameobject("Resource/Models/bat", null)!.Transform.Parent);
        Assert.Null(CreatorResourceUI.Instance.gameobject("UIPanel/GameEquip/no_such_piece", null));
    }

    [Fact]
    public void A_shared_piece_without_the_asked_component_is_reported_and_leaves_no_copy_behind()
    {
        var parent = new SceneObject("parent");

        Assert.Null(CreatorResourceUI.Instance.Get<GameUILineOne_Control>("Resource/Models/bat", parent.Transform));

        ExpectError("The piece Resource/Models/bat has no GameUILineOne_Control.");
        // The component is missing only on the finished copy, so the copy has to be removed again.
        Assert.True(parent.Transform.Children.IsEmpty);
    }

    [Fact]
    [Trait("Clock", "Real")]
    public void The_first_scene_hands_out_the_effect_shaders_by_their_declared_names() => WholeGame.Play(_ =>
    {
        foreach (var name in (string[])["Custom/Rim001", "Custom/DeadShader", "Custom/ScreenGray"])
            Assert.Equal(name, KfShaderUtil.Instance!.GetShader(name)?.Name);

        // Shader names are matched with their case, unlike sprite names.
        Assert.Null(KfShaderUtil.Instance!.GetShader("custom/rim001"));
    });

    private static Sprite Sprite(string name) => new(new Texture(1, 1)) { Name = name };
}
