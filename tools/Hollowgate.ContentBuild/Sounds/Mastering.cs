using Hollowgate.Engine.Audio;

namespace Hollowgate.ContentBuild.Sounds;

/// <summary>Brings every sound to the same loudness, so that no recipe has to be balanced against the others by hand.</summary>
internal static class Mastering
{
    // Decibels below full scale: an effect's loudest moment, and a tune's average.
    public const float EffectLevel = -17, TuneLevel = -24;
    public const float Ceiling = 0.89f;

    private const float Moment = 0.1f;
    private const float Inaudible = 0.0005f;

    /// <summary>Also cuts the tail where it can no longer be heard.</summary>
    public static SoundClip Effect(float[] samples, DataNode recipe)
    {
        float gain = Gain([samples], SoundData.Samples(Moment), EffectLevel, recipe);
        int end = Array.FindLastIndex(samples, sample => Math.Abs(sample * gain) > Inaudible) + 1;
        return ToClip([samples[..Math.Max(end, 1)]], gain);
    }

    public static SoundClip Tune(float[][] channels, DataNode recipe) =>
        ToClip(channels, Gain(channels, channels[0].Length, TuneLevel, recipe));

    /// <summary>The root mean square of the loudest stretch of so many samples, less the deep bass.</summary>
    public static float Loudness(float[] samples, int window)
    {
        var ear = new Filter(Pass.High);
        ear.Tune(100);
        var energies = new float[samples.Length];
        double sum = 0, most = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float heard = ear.Next(samples[i]);
            energies[i] = heard * heard;
            sum += energies[i] - (i >= window ? energies[i - window] : 0);
            most = Math.Max(most, sum);
        }

        return (float)Math.Sqrt(most / window);
    }

    private static float Gain(float[][] channels, int window, float level, DataNode recipe)
    {
        float loudness = channels.Max(channel => Loudness(channel, window));
        if (!float.IsFinite(loudness) || loudness < 1e-6f)
        {
            throw recipe.Error("This makes no sound.");
        }

        float peak = channels.Max(channel => Math.Max(channel.Max(), -channel.Min()));
        return Math.Min(SoundData.Decibels(level + recipe.Within("loudness", 0, -30, 6)) / loudness, Ceiling / peak);
    }

    private static SoundClip ToClip(float[][] channels, float gain)
    {
        var samples = new short[channels.Length * channels[0].Length];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = (short)MathF.Round(channels[i % channels.Length][i / channels.Length] * gain * short.MaxValue);
        }

        return new SoundClip(samples, channels.Length);
    }
}
