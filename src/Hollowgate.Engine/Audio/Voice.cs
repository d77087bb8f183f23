namespace Hollowgate.Engine.Audio;

/// <summary>
/// One clip on its way to the speakers. The sound thread never looks at the source: the main thread copies its settings
/// in with <see cref="Follow"/>. Apart from the three flags, everything is used under the lock of <see cref="SoundOutput"/>.
/// A one-shot that has ended is used again for the next one (<see cref="Restart"/>): nothing but the output holds it.
/// </summary>
internal sealed class Voice(SoundSource source, SoundClip clip, float? oneShotGain)
{
    private SoundSource source = source;
    private SoundClip clip = clip;

    // Gain moves over about 6 ms, since a jump would be heard as a click.
    private const float GainStep = 1f / 256f;

    // A clip that stays in its file is read in windows of this many frames, about a tenth of a second.
    private const int WindowFrames = 4096;

    private volatile bool paused, stopping, ended;
    private double position;
    private float gain, wantedGain, pitch;
    private bool loop;
    private short[]? window;
    private int windowStart, windowFrames;

    public SoundSource Source => source;

    public SoundClip Clip => clip;

    public bool Paused { get => paused; set => paused = value; }

    public bool Stopping { get => stopping; set => stopping = value; }

    public bool Ended => ended;

    public float Time
    {
        get => (float)(position / SoundOutput.SampleRate);
        set => position = Math.Clamp((double)value * SoundOutput.SampleRate, 0, clip.Frames - 1);
    }

    private float? OneShotGain { get; set; } = oneShotGain;

    public bool IsOneShot => OneShotGain is not null;

    /// <summary>Makes an ended voice a new one-shot, from the start of its clip.</summary>
    public void Restart(SoundSource newSource, SoundClip newClip, float oneShotGain)
    {
        (source, clip, OneShotGain) = (newSource, newClip, oneShotGain);
        (paused, stopping, ended) = (false, false, false);
        (position, loop) = (0, false);
        (windowStart, windowFrames) = (0, 0);
        if (window is not null && window.Length != WindowFrames * newClip.Channels)
            window = null;
    }

    public void Begin()
    {
        pitch = PitchOf(source);
        Follow();
        gain = wantedGain;
    }

    public void Follow()
    {
        wantedGain = source.Mute ? 0f : OneShotGain ?? source.Gain;
        if (OneShotGain is null)
        {
            pitch = PitchOf(source);
            loop = source.Loop;
        }
    }

    /// <summary>
    /// Takes in a one-shot that would sound exactly in step with this one. Ten hits in one frame would otherwise be ten
    /// times as loud; this way they add up as ten separate sounds do.
    /// </summary>
    public bool TryAbsorb(Voice other)
    {
        if (OneShotGain is not { } mine || other.OneShotGain is not { } theirs || position > 0 || stopping
            || other.Clip != clip || other.Source != source || other.pitch != pitch)
        {
            return false;
        }

        OneShotGain = float.Hypot(mine, theirs);
        Begin();
        return true;
    }

    public void AddTo(Span<Vector2> frames)
    {
        var halting = paused || stopping;
        var target = halting ? 0f : wantedGain;
        var length = clip.Frames;
        for (var i = 0; i < frames.Length && !ended && !(halting && gain == 0f); i++)
        {
            gain += Math.Clamp(target - gain, -GainStep, GainStep);
            var index = (int)position;
            var next = index + 1 < length ? index + 1 : loop ? 0 : index;
            frames[i] += Vector2.Lerp(FrameAt(index), FrameAt(next), (float)(position - index)) * gain;
            Advance(1, length);
        }

        ended |= stopping && gain == 0f;
    }

    /// <summary>Lets time pass unheard.</summary>
    public void Skip(int frames)
    {
        ended |= stopping;
        if (!paused)
        {
            Advance(frames, clip.Frames);
        }
    }

    private Vector2 FrameAt(int frame)
    {
        if (!clip.Streamed)
        {
            return clip.FrameAt(frame);
        }

        if ((uint)(frame - windowStart) >= (uint)windowFrames)
        {
            window ??= new short[WindowFrames * clip.Channels];
            windowStart = frame;
            windowFrames = clip.ReadFrames(frame, window);
            if (windowFrames == 0)
            {
                return Vector2.Zero;
            }
        }

        return SoundClip.FrameOf(window, frame - windowStart, clip.Channels);
    }

    private static float PitchOf(SoundSource source) => source.Pitch > 0.01f ? Math.Min(source.Pitch, 16f) : 0.01f;

    private void Advance(int frames, int length)
    {
        position += (double)pitch * frames;
        if (position >= length)
        {
            position %= length;
            ended |= !loop;
        }
    }
}
