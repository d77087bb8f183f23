/*
 * Checks how built assets are split into bundles, found again by path, name or type, and released.
 * The constructor writes two templates and a family of materials and builds them, so a test starts
 * with one bundle, 'effect_boss', and with 'prefab/Start' among the built-in resources. Most tests
 * open bundle files through FileOf, while the unloading test goes through ContentLibrary.
 */
using System.Runtime.CompilerServices;
using Hollowgate.Engine.Rendering;

namespace Hollowgate.ContentBuild.Tests;

public sealed class BundleTests : ContentTest
{
    public BundleTests()
    {
        Write("templates/Effect/Boss/Glow.yaml", "");
        Write("templates/prefab/Start.yaml", "");
        // The empty 'Glow' entry keeps the shared queue of 7, and 'Dim' overrides it with 8.
        // 'Glow' is also a template's name in the same folder, so only the type tells the two
        // apart.
        Write("data/Effect/Boss/all.yaml", "{ type: Material, queue: 7, family: { Glow: , Dim: { queue: 8 } } }");
        Build();
    }

    [Theory]
    [InlineData("UIPanel/GameEquip/equip_cell", "uipanel_gameequip")]
    [InlineData("UIPanel/role/BuyHeroUIPanel", "uipanel_role_buyherouipanel")]
    [InlineData("UIPanel/role/BuyHerouipanel", "uipanel_role")]
    [InlineData("Atlas/uicommon", "atlas_uicommon"), InlineData("Atlas/uicommon#coin", "atlas_uicommon")]
    [InlineData("Images/atlas/Lihui/x", "images_atlas_lihui"), InlineData("Effects/x", "effects")]
    [InlineData("Bundles/prefab/ui/tooltips/Tip", "prefab/ui/tooltips")]
    [InlineData("effect", null), InlineData("Sound/ui/click", null)]
    public void A_path_leads_to_the_bundle_that_the_game_will_ask_for(string path, string? bundle)
    {
        var address = AssetAddress.Of(path);
        Assert.Equal(bundle, address.IsBuiltIn ? null : address.File);
    }

    [Fact]
    public void A_bundle_answers_by_name_and_type_and_what_was_taken_outlives_it()
    {
        Bundle bundle = Bundle.Open(FileOf("effect_boss"), 2)!;
        SceneObject template = bundle.Load<SceneObject>("glow")!;

        Assert.Equal(("Glow", true), (template.Name, template.IsTemplate));
        Assert.Equal([("Dim", 8), ("Glow", 7)], bundle.LoadAll(typeof(Material)).Cast<Material>().Select(m => (m.Name, m.Queue)));
        Assert.Null(bundle.Load<TextAsset>("Glow"));
        Assert.Null(BuiltInResources.Load("Effect/Boss/Glow"));
        Assert.NotNull(BuiltInResources.Load("PREFAB/start"));

        bundle.Unload();
        Assert.Null(bundle.Load("Glow"));
        Assert.True(template.Exists());
        // Opening the file again must hand back the object still in use, not a second copy.
        Assert.Same(template, Bundle.Open(FileOf("effect_boss"), 2)!.Load<SceneObject>("Glow"));
    }

    [Fact]
    public void A_missing_file_is_quiet_and_a_cut_one_is_logged()
    {
        Assert.Null(Bundle.Open(FileOf("nothing"), 2));

        // Drops only the last byte, so the start of the file is intact and the damage must still
        // be noticed.
        File.WriteAllBytes(FileOf("cut"), File.ReadAllBytes(FileOf("effect_boss"))[..^1]);
        Assert.Null(Bundle.Open(FileOf("cut"), 2));
        ExpectError("cannot be opened");
    }

    [Fact]
    public void The_manifest_opens_in_the_background_and_agrees_with_the_database()
    {
        LoadRequest<Bundle> request = Bundle.OpenInBackground("file://" + FileOf(ContentLayout.Platform));
        Assert.False(request.IsDone);
        // The request finishes during a main loop step, so its result may be read only after this.
        Step();

        Assert.Equal(["effect_boss"], request.Result!.Load<BundleManifest>("assetbundlemanifest")!.BundleNames);
        // The three entries are the two materials and the template, sorted by name, and the hash
        // must equal that of the opened bundle.
        Assert.Matches(
            $@"^\w+=\d+\n.*\neffect_boss\|\d+\|{Bundle.Open(FileOf("effect_boss"), 2)!.Hash}\nDim,\d+\|Glow,\d+\|Glow,\d+\n$",
            File.ReadAllText(FileOf("AssetDatabase.manifest")));
    }

    [Fact]
    public void Unloading_frees_only_what_nothing_refers_to()
    {
        SceneObject kept = Load<SceneObject>("Effect/Boss/Glow");
        WeakReference dropped = LoadAndDrop("prefab/Start");
        GC.Collect();
        // Nothing in the test holds the object, so it is the library that keeps it alive until
        // UnloadUnused.
        Assert.True(dropped.IsAlive);

        ContentLibrary.UnloadUnused();
        GC.Collect();
        Assert.False(dropped.IsAlive);
        // Using 'kept' here also keeps it referenced through both collections, which the test
        // relies on.
        Assert.Same(kept, Load<SceneObject>("Effect/Boss/Glow"));
        Load<SceneObject>("prefab/Start");
    }

    /// <summary>
    /// Must not be inlined, or a leftover reference in the caller's frame could keep the object
    /// alive and fail the test.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference LoadAndDrop(string path) => new(ContentLibrary.Load(path));

    private string FileOf(string bundle) => Path.Combine(Output, ContentLayout.BundleFolder, bundle);
}
