/*
 * Exercises the bundle manager through ResourceManager: which open bundles an unload pass frees or
 * keeps, and how background loads answer. The constructor starts the asset service, then collects
 * log messages in warnings, where tests look for the traces of unloads and failed loads. The
 * unload tests load their bundles, let the host run for a while and only then call UnloadUnused.
 */
using System.Reflection;
using Hollowgate.Game.KfFrame;

namespace Hollowgate.Game.Tests;

public sealed class BundleManagerTests : GameTest
{
    private readonly List<string> warnings = [];

    public BundleManagerTests()
    {
        AddService<AssetService>();
        // Takes messages of every level, despite the list's name, and only those logged after the
        // service has started.
        Log.Received += entry => warnings.Add(entry.Message);
    }

    private static ABManager Bundles => ABManager.Instance;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_unload_pass_frees_idle_bundles_but_never_those_always_kept(bool isBattleIn)
    {
        var material = ResourceManager.Load<Material>("Materials/Additive");
        var shader = Bundles.LoadSync("shader");
        var models = Bundles.LoadSync("resource_models");
        Host.Run(5.1f);

        // The handed-out material still lives, so its bundle is in use.
        ResourceManager.UnloadUnused(isBattleIn);
        Assert.Null(Bundles.GetBundleInfo("resource_models"));
        // The info object that the test still holds loses its bundle too, so a freed bundle cannot
        // be used through an old reference.
        Assert.Null(models.bundle);
        Assert.NotNull(Bundles.GetBundleInfo("materials"));
        Assert.Same(shader, Bundles.GetBundleInfo("shader"));
        Assert.NotNull(shader.bundle);
        Assert.Contains(warnings, message => message.EndsWith("Unload : resource_models", StringComparison.Ordinal));
        // Keeps the material reachable until here. Otherwise the runtime could collect it before
        // the pass, and the check on its bundle rests on its being alive.
        GC.KeepAlive(material);
    }

    /// <summary>
    /// In battle, room 7 frees nothing, while room 10, a multiple of five, frees the idle bundle
    /// but spares the battle's own. Outside battle the room does not matter and both go.
    /// </summary>
    [Theory]
    [InlineData(true, 7, false, false)]
    [InlineData(true, 10, true, false)]
    [InlineData(false, 7, true, true)]
    public void Inside_a_battle_the_pass_runs_only_every_fifth_room_and_keeps_the_battle_s_own_bundles(
        bool isBattleIn, int room, bool idleFreed, bool battleOwnFreed)
    {
        // Reaches the private set by its name, so renaming that field breaks this test at run
        // time, not at compile time.
        var battleOwn = (HashSet<string>)typeof(ABManager).GetField("mBattleInMemBundles", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(Bundles)!;
        battleOwn.Add("effect_boss");
        RunningGame.Answer(new InRoom(room));
        Bundles.LoadSync("effect_boss");
        Bundles.LoadSync("resource_models");
        Host.Run(5.1f);

        ResourceManager.UnloadUnused(isBattleIn);
        Assert.Equal(idleFreed, Bundles.GetBundleInfo("resource_models") is null);
        Assert.Equal(battleOwnFreed, Bundles.GetBundleInfo("effect_boss") is null);
    }

    [Fact]
    public void A_background_load_hands_the_asset_over_once_its_bundle_is_open()
    {
        var answers = new List<string>();
        ResourceManager.LoadAnsyc<Material>("Materials/Additive", asset => answers.Add(asset?.Name ?? "null"));
        ResourceManager.LoadAnsyc<Material>("Materials/Nowhere", asset => answers.Add(asset?.Name ?? "null"));
        // The folders become part of the bundle's name, resource_nowhere, and thing is the asset;
        // a bundle that cannot be opened still answers with null.
        ResourceManager.LoadAnsyc<Material>("Resource/Nowhere/thing", asset => answers.Add(asset?.Name ?? "null"));
        // An answer to this path would add "built in", which the expected list leaves out.
        ResourceManager.LoadAnsyc<Material>("Sound/Additive", asset => answers.Add("built in"));
        Assert.Empty(answers);

        Assert.True(Host.RunUntil(() => answers.Count == 3, 1f));
        // Sorted, because the order in which the loads answer is not part of the check.
        Assert.Equal(["Additive", "null", "null"], answers.Order());
        Assert.NotNull(Bundles.GetBundleInfo("Materials")!.bundle);
        Assert.Contains(warnings, message => message.EndsWith("Cant load AB : resource_nowhere", StringComparison.Ordinal));
        Assert.Contains("[ResourceManager.Load] asset null name = Nowhere, type = Material => ", warnings);

        // The loader is kept: asking again answers from the open bundle.
        ResourceManager.LoadAnsyc<Material>("Materials/Silhouette", asset => answers.Add(asset?.Name ?? "null"));
        Assert.True(Host.RunUntil(() => answers.Count == 4, 1f));
        Assert.Equal("Silhouette", answers[^1]);
    }
}
