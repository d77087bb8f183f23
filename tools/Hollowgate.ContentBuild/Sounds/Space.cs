namespace Hollowgate.ContentBuild.Sounds;

/// <summary>The echo and the reverberation of a sound or a tune.</summary>
internal sealed class Space
{
    private const float ReverbSeconds = 1.8f;

    // Lengths in samples with no common factor, so that the returns never line up into a tone.
    private static readonly int[] Reflections = [1213, 1327, 1451, 1583, 1709, 1861];
    private static readonly int[] Diffusers = [557, 389, 223];

    private readonly float delay, feedback, echo, reverb;

    public Space(DataNode recipe)
    {
        DataNode? node = recipe["echo"]?.AllowOnly("delay", "feedback", "mix");
        delay = node.Within("delay", 0.12f, 0.005f, 2);
        feedback = node.Within("feedback", 0.3f, 0, 0.9f);
        echo = node.Within("mix", node is null ? 0 : 0.3f, 0, 1);
        reverb = recipe.Within("reverb", 0, 0, 1);
    }

    /// <summary>The channel with its returns, longer by the time that they take to die away.</summary>
    /// <param name="side">0 or 1; the two sides ring differently, which is what makes a room wide.</param>
    public float[] Apply(float[] dry, int side = 0)
    {
        float tail = (echo > 0 ? delay * (1 + MathF.Log(0.001f) / MathF.Log(feedback)) : 0) + (reverb > 0 ? ReverbSeconds : 0);
        var wet = new float[dry.Length + SoundData.Samples(tail)];
        dry.CopyTo(wet, 0);
        if (echo > 0)
        {
            AddReturns(dry, wet, SoundData.Samples(delay), feedback, echo);
        }

        if (reverb > 0)
        {
            float[] diffused = [.. wet];
            foreach (int length in Diffusers)
            {
                Diffuse(diffused, length + 14 * side);
            }

            foreach (int length in Reflections)
            {
                float kept = MathF.Pow(0.001f, length / (ReverbSeconds * SoundData.Rate));
                AddReturns(diffused, wet, length + 46 * side, kept, reverb / Reflections.Length);
            }
        }

        return wet;
    }

    // Each return is duller than the one before, as off a stone wall.
    private static void AddReturns(float[] input, float[] output, int length, float feedback, float mix)
    {
        var line = new float[length];
        float dulled = 0;
        for (int i = 0, at = 0; i < output.Length; i++, at = at + 1 == length ? 0 : at + 1)
        {
            dulled += 0.6f * (line[at] - dulled);
            line[at] = (i < input.Length ? input[i] : 0) + dulled * feedback;
            output[i] += dulled * mix;
        }
    }

    private static void Diffuse(float[] samples, int length)
    {
        var line = new float[length];
        for (int i = 0, at = 0; i < samples.Length; i++, at = at + 1 == length ? 0 : at + 1)
        {
            float stored = samples[i] + 0.5f * line[at];
            samples[i] = line[at] - 0.5f * stored;
            line[at] = stored;
        }
    }
}
