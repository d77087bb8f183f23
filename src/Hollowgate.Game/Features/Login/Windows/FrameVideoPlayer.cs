namespace Hollowgate.Game;

/// <summary>
/// A short clip made of still frames, shown one after another into <see cref="texture"/> at a steady rate and on real
/// time, so that a paused game does not freeze it. The loop point is the moment the last frame has had its time.
/// </summary>
public sealed class FrameVideoPlayer : Component
{
    public List<Texture> frames = [];
    public float framesPerSecond = 8f;
    public bool isLooping = true;
    public bool playOnAwake = true;

    private float mElapsed;

    /// <summary>Heard each time the clip comes to its end.</summary>
    public event Action<FrameVideoPlayer>? loopPointReached;

    public bool isPlaying { get; private set; }

    public int frame { get; private set; }

    /// <summary>The frame on show; null while there are no frames.</summary>
    public Texture? texture => frames.Count == 0 ? null : frames[frame];

    public void Play() => isPlaying = frames.Count > 0 && framesPerSecond > 0;

    public void Pause() => isPlaying = false;

    public void Stop() => (isPlaying, frame, mElapsed) = (false, 0, 0f);

    /// <summary>Moves the clip on; a long step passes over frames rather than slowing the clip.</summary>
    public void Advance(float seconds)
    {
        if (!isPlaying)
            return;

        mElapsed += seconds;
        float frameTime = 1f / framesPerSecond;
        while (isPlaying && mElapsed >= frameTime)
        {
            mElapsed -= frameTime;
            if (frame + 1 < frames.Count)
            {
                frame++;
                continue;
            }

            loopPointReached?.Invoke(this);
            if (isLooping)
                frame = 0;
            else
                isPlaying = false;
        }
    }

    protected override void OnFirstFrame()
    {
        if (playOnAwake)
            Play();
    }

    protected override void OnFrame() => Advance(Clock.UnscaledDelta);
}
