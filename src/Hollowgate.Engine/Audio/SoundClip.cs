using Hollowgate.Engine.Content;

namespace Hollowgate.Engine.Audio;

/// <summary>16-bit samples at <see cref="SoundOutput.SampleRate"/>, left and right in turn when stereo.</summary>
public sealed class SoundClip : Asset, IBinaryAsset<SoundClip>
{
    private readonly short[] samples;

    public SoundClip(short[] samples, int channels)
    {
        if (channels is not (1 or 2) || samples.Length == 0 || samples.Length % channels != 0)
        {
            throw new ArgumentException($"{samples.Length} samples in {channels} channels are not a sound.");
        }

        this.samples = samples;
        Channels = channels;
    }

    public int Channels { get; }

    public ReadOnlySpan<short> Samples => samples;

    /// <summary>Samples in each channel.</summary>
    public int Frames => samples.Length / Channels;

    /// <summary>Seconds.</summary>
    public float Length => (float)Frames / SoundOutput.SampleRate;

    public static SoundClip Read(AssetReader reader) => new(reader.ReadArray<short>(), reader.ReadByte());

    public void Write(BinaryWriter writer)
    {
        writer.WriteArray(Samples);
        writer.Write((byte)Channels);
    }

    /// <summary>Left and right of one frame, each from -1 to 1.</summary>
    internal Vector2 FrameAt(int frame) =>
        new Vector2(samples[frame * Channels], samples[frame * Channels + Channels - 1]) * (1f / 32768f);
}
