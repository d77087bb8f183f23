using System.Runtime.InteropServices;
using Hollowgate.Engine.Content;
using Microsoft.Win32.SafeHandles;

namespace Hollowgate.Engine.Audio;

/// <summary>
/// 16-bit samples at <see cref="SoundOutput.SampleRate"/>, left and right in turn when stereo. A long clip from a bundle,
/// a tune, stays in its file and is read a little at a time as it plays.
/// </summary>
public sealed class SoundClip : Asset, IBinaryAsset<SoundClip>
{
    /// <summary>Bundled clips of at least this many bytes, some six seconds in stereo, are read as they play.</summary>
    internal const int StreamedFrom = 1 << 20;

    private readonly short[]? samples;
    private readonly SafeFileHandle? file;
    private readonly long start;
    private readonly int sampleCount;

    public SoundClip(short[] samples, int channels)
    {
        Check(samples.Length, channels);
        this.samples = samples;
        sampleCount = samples.Length;
        Channels = channels;
    }

    private SoundClip(SafeFileHandle file, long start, int sampleCount, int channels)
    {
        Check(sampleCount, channels);
        (this.file, this.start, this.sampleCount) = (file, start, sampleCount);
        Channels = channels;
    }

    public int Channels { get; }

    /// <summary>All the samples; those of a clip that stays in its file are read for each call.</summary>
    public ReadOnlySpan<short> Samples
    {
        get
        {
            if (samples is not null)
            {
                return samples;
            }

            var all = new short[sampleCount];
            return all.AsSpan(0, ReadFrames(0, all) * Channels);
        }
    }

    /// <summary>Samples in each channel.</summary>
    public int Frames => sampleCount / Channels;

    /// <summary>Seconds.</summary>
    public float Length => (float)Frames / SoundOutput.SampleRate;

    /// <summary>Whether the samples stay in the file, to be read with <see cref="ReadFrames"/>.</summary>
    internal bool Streamed => samples is null;

    public static SoundClip Read(AssetReader reader) => new(reader.ReadArray<short>(), reader.ReadByte());

    public void Write(BinaryWriter writer)
    {
        writer.WriteArray(Samples);
        writer.Write((byte)Channels);
    }

    /// <summary>
    /// A clip whose bundled form, as <see cref="Write"/> leaves it, lies in the file at <paramref name="at"/>: only its
    /// length and channels are read now.
    /// </summary>
    /// <exception cref="InvalidDataException">The bytes there are not a clip.</exception>
    internal static SoundClip Stream(SafeFileHandle file, long at, long length)
    {
        Span<byte> count = stackalloc byte[sizeof(int)], channels = stackalloc byte[1];
        if (RandomAccess.Read(file, count, at) < count.Length || RandomAccess.Read(file, channels, at + length - 1) < 1)
        {
            throw new InvalidDataException("The clip ends early.");
        }

        int samples = MemoryMarshal.Read<int>(count);
        if (samples < 0 || sizeof(int) + (long)samples * sizeof(short) + 1 != length)
        {
            throw new InvalidDataException($"{samples} samples do not fill {length} bytes.");
        }

        return new SoundClip(file, at + sizeof(int), samples, channels[0]);
    }

    /// <summary>
    /// Copies whole frames from <paramref name="first"/> on, as many as fit and the clip has; returns how many. A clip
    /// whose file can no longer be read gives none. Any thread.
    /// </summary>
    internal int ReadFrames(int first, Span<short> into)
    {
        int frames = Math.Clamp(Math.Min(into.Length / Channels, Frames - first), 0, Frames);
        var wanted = into[..(frames * Channels)];
        if (samples is not null)
        {
            samples.AsSpan(first * Channels, wanted.Length).CopyTo(wanted);
            return frames;
        }

        var bytes = MemoryMarshal.AsBytes(wanted);
        int read = 0;
        try
        {
            for (int got = -1; read < bytes.Length && got != 0; read += got)
            {
                got = RandomAccess.Read(file!, bytes[read..], start + (long)first * Channels * sizeof(short) + read);
            }
        }
        catch (Exception error) when (error is IOException or ObjectDisposedException or UnauthorizedAccessException)
        {
            return 0;
        }

        return read / (Channels * sizeof(short));
    }

    /// <summary>Left and right of one frame of a clip in memory, each from -1 to 1.</summary>
    internal Vector2 FrameAt(int frame) => FrameOf(samples, frame, Channels);

    /// <summary>Left and right of one frame of <paramref name="block"/>, each from -1 to 1.</summary>
    internal static Vector2 FrameOf(ReadOnlySpan<short> block, int frame, int channels) =>
        new Vector2(block[frame * channels], block[frame * channels + channels - 1]) * (1f / 32768f);

    private static void Check(int sampleCount, int channels)
    {
        if (channels is not (1 or 2) || sampleCount == 0 || sampleCount % channels != 0)
        {
            throw new ArgumentException($"{sampleCount} samples in {channels} channels are not a sound.");
        }
    }
}
