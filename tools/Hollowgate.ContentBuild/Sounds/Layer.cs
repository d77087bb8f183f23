/*
 * Reads the layers of a recipe and renders them into one mono buffer. RenderAll sizes the buffer
 * to the latest end, then lets each layer add its repeats to their own slices of it. Render sends
 * each sample through oscillator, filters, gain and envelope, and updates pitch, modulation and
 * cutoffs once a block. A layer keeps only settings; the running state is made afresh in each
 * Render, so one layer can serve many notes.
 */
namespace Hollowgate.ContentBuild.Sounds;

/// <summary>One oscillator with its envelope and filter. Effects and instruments are both a few of these at once.</summary>
internal sealed class Layer
{
    // Sweeps are followed this many samples at a time.
    private const int Block = 16;

    private readonly Wave wave;
    private readonly Sweep? pitch;
    private readonly Sweep bend, modulation;
    private readonly Envelope envelope;
    private readonly float start, gain, modulatorRatio, vibratoRate, vibratoDepth, resonance, every;
    private readonly float? length;
    private readonly float[] repeats;
    private readonly (Pass Pass, Sweep Cutoff)[] filters;

    public Layer(DataNode node, bool needsPitch)
    {
        node.AllowOnly("wave", "pitch", "bend", "at", "length", "gain", "attack", "decay", "sustain", "release",
            "vibrato", "fm", "lowpass", "bandpass", "highpass", "resonance", "repeat", "every");
        wave = node.Get("wave", Wave.Sine);
        // Noise needs no pitch, and an instrument's layer without one takes the note being played.
        DataNode? pitchNode = needsPitch && wave != Wave.Noise ? node.Need("pitch") : node["pitch"];
        pitch = pitchNode is null ? null : Sweep.Pitches(pitchNode);
        bend = Sweep.Numbers(node["bend"], 0);
        start = node.Seconds("at", 0);
        gain = node.Within("gain", 1, 0, 10);
        envelope = Envelope.Read(node);
        length = node["length"] is null ? null : node.Within("length", 0, 0.001f, SoundData.MaxSeconds);

        DataNode? vibrato = node["vibrato"]?.AllowOnly("rate", "depth");
        vibratoRate = vibrato.Within("rate", 5, 0, 200);
        vibratoDepth = vibrato.Within("depth", 0, 0, 24);
        DataNode? fm = node["fm"]?.AllowOnly("ratio", "amount");
        modulatorRatio = fm.Within("ratio", 1, 0, 32);
        modulation = Sweep.Numbers(fm?["amount"], 0);

        resonance = node.Within("resonance", Filter.Flat, 0.3f, 20);
        // Filters run in the order of the enum, low, band, high, however the recipe lists them.
        // The keys are built from its names, so renaming a member changes the recipe format.
        filters = [.. Enum.GetValues<Pass>().Where(pass => node[$"{pass}pass"] is not null)
            .Select(pass => (pass, Sweep.Pitches(node.Need($"{pass}pass"))))];
        // Each value is a shift in semitones. Without the key, the layer sounds once, unshifted.
        repeats = node["repeat"] is { } repeat ? [.. repeat.Items.Select(item => item.As<float>())] : [0];
        every = node.Seconds("every", 0.08f);
    }

    public static Layer[] ReadAll(DataNode owner, bool needsPitch) =>
        [.. owner.Need("layers").Items.Select(node => new Layer(node, needsPitch))];

    public static float[] RenderAll(Layer[] layers, Playing playing)
    {
        var mix = new float[layers.Select(layer => layer.End(playing)).DefaultIfEmpty().Max()];
        // A fixed seed makes the noise the same in every build. Seeds are drawn in order, so a
        // layer or repeat added in front changes the noise of those after it.
        var seeds = new Random(playing.Seed);
        foreach (Layer layer in layers)
        {
            for (int i = 0; i < layer.repeats.Length; i++)
            {
                // End adds up the same two rounded numbers for the last repeat, so a slice cannot
                // reach past the buffer.
                Span<float> place = mix.AsSpan(layer.StartOf(i, playing), layer.Duration(playing));
                layer.Render(place, playing, layer.repeats[i], seeds.Next());
            }
        }

        return mix;
    }

    /// <summary>
    /// The layer's own length wins, then the note's, then one that fits the envelope: attack 0.01
    /// and decay 0.3 give 0.31 seconds. Stretch is left to the callers.
    /// </summary>
    private float Held(Playing playing) =>
        length ?? playing.Length ?? (envelope.Decay > 0 ? envelope.Attack + envelope.Decay : envelope.Attack + 0.1f);

    private int StartOf(int repeat, Playing playing) => SoundData.Samples((start + repeat * every) * playing.Stretch);

    private int Duration(Playing playing) => SoundData.Samples((Held(playing) + envelope.Release) * playing.Stretch);

    private int End(Playing playing) => StartOf(repeats.Length - 1, playing) + Duration(playing);

    private void Render(Span<float> output, Playing playing, float semitones, int seed)
    {
        var carrier = new Oscillator(wave, seed);
        var modulator = new Oscillator(Wave.Sine, seed);
        Filter[] chain = [.. filters.Select(filter => new Filter(filter.Pass, resonance))];
        // Time is counted in unstretched seconds. At a stretch of 2 there are twice the samples,
        // each advancing half as far, so envelope, sweeps and vibrato slow down while the pitch
        // stays.
        float held = Held(playing), secondsPerSample = 1f / (SoundData.Rate * playing.Stretch);
        float transpose = playing.Transpose + semitones, step = 0, depth = 0;
        for (int i = 0; i < output.Length; i++)
        {
            float time = i * secondsPerSample;
            if (i % Block == 0)
            {
                float progress = time / held;
                // During the release, progress exceeds 1 and the sweeps hold their last point.
                float note = (pitch?.At(progress) ?? playing.Note) + transpose + bend.At(progress)
                    + vibratoDepth * MathF.Sin(MathF.Tau * vibratoRate * time);
                step = Math.Min(Sweep.Hertz(note) / SoundData.Rate, 0.45f);
                // The amount is in radians and the oscillator's shift in cycles, so 1 becomes
                // about 0.16.
                depth = modulation.At(progress) / MathF.Tau;
                for (int f = 0; f < chain.Length; f++)
                {
                    chain[f].Tune(Sweep.Hertz(filters[f].Cutoff.At(progress) + transpose));
                }
            }

            float sample = carrier.Next(step, depth * modulator.Next(step * modulatorRatio));
            // By reference, because Next changes the filter's state and a copy would lose it.
            foreach (ref Filter filter in chain.AsSpan())
            {
                sample = filter.Next(sample);
            }

            output[i] += sample * gain * envelope.At(time, held);
        }
    }
}
