/*
 * Filters a signal one sample at a time, with two state values carried between calls to Next. Call
 * Tune first: until then the low and band passes give only silence.
 */
namespace Hollowgate.ContentBuild.Sounds;

internal enum Pass
{
    Low,
    Band,
    High,
}

/// <summary>A two-pole state-variable filter, which stays stable however fast it is retuned.</summary>
internal struct Filter(Pass pass, float resonance = Filter.Flat)
{
    public const float Flat = 0.707f;

    private readonly float damping = 1f / resonance;
    private float tuning, bandState, lowState;

    /// <summary>
    /// The tangent runs off to infinity at half the sample rate, so the cutoff stops at 0.45 of it.
    /// </summary>
    public void Tune(float hertz) => tuning = MathF.Tan(MathF.PI * Math.Min(hertz / SoundData.Rate, 0.45f));

    public float Next(float input)
    {
        float band = (bandState + tuning * (input - lowState)) / (1f + tuning * (tuning + damping));
        float low = lowState + tuning * band;
        bandState = 2f * band - bandState;
        lowState = 2f * low - lowState;
        return pass switch
        {
            Pass.Low => low,
            Pass.Band => damping * band,
            _ => input - damping * band - low,
        };
    }
}
