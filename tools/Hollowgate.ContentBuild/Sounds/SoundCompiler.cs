/*
 * Turns a recipe file into one or more clips. Render decides what the file holds and yields clips
 * one by one, which Compile adds to the job as they come. A faulty recipe therefore stops the work
 * only after the sounds above it have been added.
 */
using Hollowgate.Engine.Audio;

namespace Hollowgate.ContentBuild.Sounds;

/// <summary>Synthesises content/sounds. A file holds one effect, a folder's worth of effects, or a tune.</summary>
public sealed class SoundCompiler : ContentCompiler
{
    public override string Folder => "sounds";

    public override string[] Extensions => [".yaml"];

    public override void Compile(CompileJob job)
    {
        DataNode source = job.ReadYaml();
        foreach (var (path, clip) in Render(job.ContentPath, source))
        {
            job.Add<SoundClip>(path, clip.Write);
        }
    }

    internal static IEnumerable<(string Path, SoundClip Clip)> Render(string path, DataNode source)
    {
        if (source["sounds"] is not { } family)
        {
            yield return (path, source["patterns"] is null ? Effect.Render(source) : Tune.Render(source));
            yield break;
        }

        source.AllowOnly("sounds");
        var earlier = DataNode.Map(family.Place);
        foreach (var (name, node) in family.Entries)
        {
            DataNode recipe = node;
            if (node["like"] is { } like)
            {
                // Only sounds already passed can be found here, so recipes cannot refer to each
                // other in a circle.
                recipe = earlier[like.Text]?.Without() ?? throw like.Error($"There is no sound {like} above this one.");
                foreach (var (key, value) in node.Without("like").Entries)
                {
                    // A key replaces the inherited one whole: new layers are not merged with the
                    // old.
                    recipe[key] = value;
                }
            }

            // The merged recipe is kept, so a sound may build on one that itself uses "like".
            earlier[name] = recipe;
            yield return ($"{path}/{name}", Effect.Render(recipe));
        }
    }
}
