namespace Hollowgate.Engine.Audio;

/// <summary>Plays one clip, which can loop, and any number of one-shots over it. The time scale does not apply.</summary>
public sealed class SoundSource : Component
{
    private Voice? voice;
    private float startTime;

    /// <summary>Changing the clip stops the old one.</summary>
    [Stored]
    public SoundClip? Clip
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                StopClip();
            }
        }
    }

    /// <summary>0 to 1. The clip follows it; a one-shot keeps the volume that it started with.</summary>
    [Stored]
    public float Volume { get; set => field = Math.Clamp(value, 0f, 1f); } = 1f;

    /// <summary>Playing speed: 2 is an octave up.</summary>
    [Stored]
    public float Pitch { get; set; } = 1f;

    [Stored]
    public bool Loop { get; set; }

    /// <summary>Silences the clip and the one-shots, which run on unheard.</summary>
    [Stored]
    public bool Mute { get; set; }

    [Stored]
    public bool PlayOnEnable { get; set; }

    [Stored]
    public SoundMixer? Mixer { get; set; }

    /// <summary>The group of <see cref="Mixer"/> to play through; any other name leaves the volume as it is.</summary>
    [Stored]
    public string Group { get; set; } = "";

    /// <summary>Whether the clip is running; one-shots do not count.</summary>
    public bool IsPlaying => voice is { Ended: false, Paused: false };

    /// <summary>Seconds into the clip. Set while stopped, it is where the next <see cref="Play"/> starts.</summary>
    public float Time
    {
        get => voice is { Ended: false } ? SoundOutput.TimeOf(voice) : startTime;
        set
        {
            if (voice is { Ended: false })
            {
                SoundOutput.Seek(voice, value);
            }
            else
            {
                startTime = value;
            }
        }
    }

    internal float Gain => Volume * (Mixer?.FindGroup(Group)?.Volume ?? 1f);

    /// <summary>Starts the clip afresh. Like one-shots, it needs the source to be enabled and its object active.</summary>
    public void Play()
    {
        var from = startTime;
        StopClip();
        if (Clip is not null && IsLive)
        {
            voice = new Voice(this, Clip, oneShotGain: null) { Time = from };
            SoundOutput.Start(voice);
        }
    }

    /// <summary>Plays a clip over whatever is sounding. At volume 0 nothing plays, however the volume changes later.</summary>
    public void PlayOneShot(SoundClip? clip, float volumeScale = 1f)
    {
        var gain = Gain * volumeScale;
        if (clip is not null && gain > 0f && IsLive)
        {
            SoundOutput.StartOneShot(this, clip, gain);
        }
    }

    public void Pause() => voice?.Paused = true;

    public void Resume() => voice?.Paused = false;

    /// <summary>Stops the clip and the one-shots.</summary>
    public void Stop()
    {
        StopClip();
        SoundOutput.StopAllOf(this);
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    private void StopClip()
    {
        voice?.Stopping = true;
        voice = null;
        startTime = 0f;
    }
}
