/*
 * Checks a recipe's keys, mixes its layers, adds echo and reverb, then masters. Mastering comes
 * last because the returns change both the loudness it measures and the tail it cuts.
 */
using Hollowgate.Engine.Audio;

namespace Hollowgate.ContentBuild.Sounds;

/// <summary>A short mono sound, made from a recipe of layers.</summary>
internal static class Effect
{
    public static SoundClip Render(DataNode recipe)
    {
        recipe.AllowOnly("layers", "echo", "reverb", "loudness", "transpose", "stretch", "seed");
        var playing = new Playing(
            Transpose: recipe.Within("transpose", 0, -48, 48),
            Stretch: recipe.Within("stretch", 1, 0.1f, 10),
            Seed: recipe.Get("seed", 0));
        // No note is played here to stand in for a missing pitch.
        float[] dry = Layer.RenderAll(Layer.ReadAll(recipe, needsPitch: true), playing);
        return Mastering.Effect(new Space(recipe).Apply(dry), recipe);
    }
}
