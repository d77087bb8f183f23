namespace Hollowgate.Game.Tests;

/// <summary>
/// Loads all built content against the real classes, which follows every reference in it. A further pass is one more
/// test in a part of this class, written with <see cref="Each{T}"/>.
/// </summary>
public sealed partial class ContentCheck : EngineTest
{
    [Fact]
    public void Every_asset_loads() => Each<EngineObject>((_, _) => []);

    [Fact]
    public void Every_template_can_be_copied_whole() => Each<SceneObject>((_, template) =>
    {
        // Under another template the copy stays inert, so no hook asks for a running game.
        SceneObject copy = Scene.Instantiate(template, Template.NewRoot("Shelf").Transform);
        return CountComponents(copy) == CountComponents(template) ? [] : ["Its copy has other components."];

        static int CountComponents(SceneObject root) => root.GetComponentsInChildren<Component>(includeInactive: true).Count;
    });

    [Fact]
    public void Every_atlas_finds_its_sprites_by_name() => Each<KfSpriteAtlas>((_, atlas) => atlas.sprites
        .Where(sprite => atlas.GetSprite(sprite.Name.ToUpperInvariant()) != sprite)
        .Select(sprite => $"'{sprite.Name}' is not found."));

    /// <summary>Asks for the faults of every asset of a class, given its content path, and fails with all of them.</summary>
    private static void Each<T>(Func<string, T, IEnumerable<string>> faultsOf)
        where T : EngineObject
    {
        BundleEntry[] entries = [.. ContentLibrary.Entries()];
        Assert.True(entries.Length > 0, $"There is no content in {ContentLibrary.Root}.");

        var faults = new List<string>();
        foreach (BundleEntry entry in entries)
        {
            var source = new SourcePlace(entry.Source);
            try
            {
                Type type = ClassCatalogue.Require(entry.ClassName, typeof(EngineObject), source);
                if (type.IsAssignableTo(typeof(T)))
                {
                    var asset = (T)ContentLibrary.Require(entry.Path, type, source);
                    faults.AddRange(faultsOf(entry.Path, asset).Select(fault => $"{source}: {entry.Path}: {fault}"));
                }
            }
            catch (ContentException fault)
            {
                faults.AddRange(fault.Message.Split('\n'));
            }
        }

        // A fault in a shared base would otherwise be told once for each template made from it.
        Assert.True(faults.Count == 0, string.Join('\n', faults.Distinct()));
    }
}
