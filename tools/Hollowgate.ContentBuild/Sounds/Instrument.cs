namespace Hollowgate.ContentBuild.Sounds;

/// <summary>A voice of a tune, with its place between the speakers.</summary>
internal sealed class Instrument
{
    private readonly Layer[] layers;
    private readonly float[] sideGains;

    // A tune plays the same few notes over and over.
    private readonly Dictionary<Playing, float[]> rendered = [];

    public Instrument(DataNode node)
    {
        layers = Layer.ReadAll(node.AllowOnly("layers", "gain", "pan"), needsPitch: false);
        float gain = node.Within("gain", 1, 0, 10);
        float angle = (node.Within("pan", 0, -1, 1) + 1) * MathF.PI / 4;
        sideGains = [gain * MathF.Cos(angle), gain * MathF.Sin(angle)];
    }

    /// <summary>Adds a note to a loop. What rings on past the end is heard at the start.</summary>
    public void Play(float[][] loop, int at, Playing note, float strength)
    {
        if (!rendered.TryGetValue(note, out float[]? samples))
        {
            rendered[note] = samples = Layer.RenderAll(layers, note);
        }

        for (int side = 0; side < loop.Length; side++)
        {
            Tune.AddAround(samples, loop[side], at, sideGains[side] * strength);
        }
    }
}
