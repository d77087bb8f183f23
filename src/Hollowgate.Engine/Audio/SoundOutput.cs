using System.Runtime.InteropServices;

namespace Hollowgate.Engine.Audio;

/// <summary>Mixes everything that is playing into one stereo stream, which a sound device pulls from its own thread.</summary>
public static class SoundOutput
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    private const float Ceiling = 0.95f;

    // After a peak the volume comes back over about 150 ms.
    private const float Recovery = 1f / (0.15f * SampleRate);

    private static readonly Lock gate = new();
    private static readonly List<Voice> voices = [];

    // One-shots that have ended, for the next ones; only the main thread touches it.
    private static readonly Stack<Voice> spareOneShots = [];
    private static float limiter = 1f;

    /// <summary>Raised on the main thread for every clip and one-shot that starts.</summary>
    public static event Action<SoundSource, SoundClip>? Started;

    /// <summary>Whether something calls <see cref="Mix"/>. While nothing does, sounds run out in step with the frames.</summary>
    public static bool HasDevice { get; set; }

    /// <summary>Fills the buffer with the next samples, left and right in turn, all within -1 to 1. Any thread.</summary>
    public static void Mix(Span<float> samples)
    {
        samples.Clear();
        var frames = MemoryMarshal.Cast<float, Vector2>(samples);
        lock (gate)
        {
            foreach (var voice in voices)
            {
                voice.AddTo(frames);
            }

            foreach (ref var frame in frames)
            {
                var peak = Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y));
                limiter = Math.Min(limiter + (1f - limiter) * Recovery, Ceiling / peak);
                frame *= limiter;
            }
        }
    }

    internal static void Start(Voice voice)
    {
        bool absorbed;
        lock (gate)
        {
            voice.Begin();
            absorbed = IsAbsorbed(voice);
            if (!absorbed)
            {
                voices.Add(voice);
            }
        }

        Started?.Invoke(voice.Source, voice.Clip);
        if (absorbed && voice.IsOneShot)
        {
            spareOneShots.Push(voice);
        }
    }

    internal static void StartOneShot(SoundSource source, SoundClip clip, float gain)
    {
        if (spareOneShots.TryPop(out var voice))
        {
            voice.Restart(source, clip, gain);
        }
        else
        {
            voice = new Voice(source, clip, gain);
        }

        Start(voice);
    }

    internal static float TimeOf(Voice voice)
    {
        lock (gate)
        {
            return voice.Time;
        }
    }

    internal static void Seek(Voice voice, float seconds)
    {
        lock (gate)
        {
            voice.Time = seconds;
        }
    }

    internal static void StopAllOf(SoundSource source)
    {
        // Only the main thread changes the list, so it may read it without the lock.
        foreach (var voice in voices)
        {
            voice.Stopping |= voice.Source == source;
        }
    }

    internal static void EndFrame()
    {
        lock (gate)
        {
            foreach (var voice in voices)
            {
                voice.Follow();
                if (!HasDevice)
                {
                    voice.Skip(SampleRate / 60);
                }
            }

            var kept = 0;
            for (var i = 0; i < voices.Count; i++)
            {
                var voice = voices[i];
                if (!voice.Ended)
                {
                    voices[kept++] = voice;
                }
                else if (voice.IsOneShot)
                {
                    spareOneShots.Push(voice);
                }
            }

            voices.RemoveRange(kept, voices.Count - kept);
        }
    }

    internal static void Reset()
    {
        lock (gate)
        {
            voices.Clear();
            spareOneShots.Clear();
            limiter = 1f;
        }

        HasDevice = false;
        Started = null;
    }

    private static bool IsAbsorbed(Voice voice)
    {
        foreach (var other in voices)
        {
            if (other.TryAbsorb(voice))
            {
                return true;
            }
        }

        return false;
    }
}
