namespace Hollowgate.ContentBuild.Sounds;

/// <summary>How a layer swells, dies down to a level while it is held, and fades once it is let go. Seconds.</summary>
internal readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    // Any shorter, an edge is heard as a click.
    private const float ShortestEdge = 0.002f;

    // A decay has run its course when a hundredth is left.
    private static readonly float DecayRate = MathF.Log(100f);

    public static Envelope Read(DataNode layer) => new(
        Math.Max(layer.Seconds("attack", 0.004f), ShortestEdge),
        layer.Seconds("decay", 0),
        layer.Within("sustain", layer["decay"] is null ? 1 : 0, 0, 1),
        Math.Max(layer.Seconds("release", 0.03f), ShortestEdge));

    public float At(float time, float held)
    {
        float level = time < Attack ? time / Attack
            : Decay > 0 ? float.Lerp(Sustain, 1f, MathF.Exp(-DecayRate * (time - Attack) / Decay))
            : Sustain;
        float left = Math.Clamp(1f - (time - held) / Release, 0f, 1f);
        return level * left * left;
    }
}
