namespace Hollowgate.ContentBuild.Sounds;

internal enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,
    Noise,
}

internal struct Oscillator(Wave wave, int seed)
{
    private readonly Random noise = new(seed);
    private float phase;

    /// <param name="step">Cycles per sample.</param>
    /// <param name="shift">Cycles by which a modulator pushes this sample.</param>
    public float Next(float step, float shift = 0)
    {
        float at = Wrap(phase + shift);
        phase = Wrap(phase + step);
        return wave switch
        {
            Wave.Sine => MathF.Sin(MathF.Tau * at),
            Wave.Triangle => 1f - 4f * Math.Abs(Wrap(at + 0.25f) - 0.5f),
            Wave.Square => (at < 0.5f ? 1f : -1f) + Rounding(at, step) - Rounding(Wrap(at + 0.5f), step),
            Wave.Saw => 2f * at - 1f - Rounding(at, step),
            _ => 2f * noise.NextSingle() - 1f,
        };
    }

    private static float Wrap(float cycles) => cycles - MathF.Floor(cycles);

    // Rounds a wave's jump over two samples; a sheer one would fold back into the audible range as a whine.
    private static float Rounding(float at, float step) =>
        at < step ? -Square(1f - at / step) : at > 1f - step ? Square(1f + (at - 1f) / step) : 0f;

    private static float Square(float value) => value * value;
}
