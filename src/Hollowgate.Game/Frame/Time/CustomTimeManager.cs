namespace Hollowgate.Game;

/// <summary>Sets the time scale, at once or by a fade in real time. The battle's pause does not go through it.</summary>
public sealed class CustomTimeManager : ServiceBehaviour
{
    private const float _minScale = 0f;
    private const float _maxScale = 3f;
    private const float PausedScale = 0.001f;
    private const float RecoverSeconds = 0.3f;

    private float _scale = 1f;
    private float _lastTime;
    private Routine? fade;
    private Routine? _recoverCoro;

    /// <summary>A fade towards a pause is under way.</summary>
    public bool WillPause { get; private set; }

    public bool IsFading { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Real seconds between the last two frames.</summary>
    public float DeltaTime { get; private set; }

    public float Scale
    {
        get => _scale;
        set
        {
            // Below the least it is the least, else the smaller of it and the most: a NaN takes the most, never the clock.
            Clock.Scale = _scale = value < _minScale ? _minScale : value < _maxScale ? value : _maxScale;
            IsPaused = _scale <= PausedScale;
            if (IsPaused)
                (WillPause, _scale) = (false, 0f);
        }
    }

    public override IEnumerator BindService()
    {
        Services.AddService(this);
        yield break;
    }

    public void Pause(float time = 0f)
    {
        WillPause = true;
        FadeTo(0f, time);
    }

    public void Play(float time = 0f, float scale = 1f)
    {
        FadeTo(scale, time);
        _recoverCoro?.Stop();
    }

    public void TogglePause(float time = 0f, float playScale = 1f)
    {
        if (WillPause || IsPaused)
        {
            WillPause = false;
            Play(time, playScale);
        }
        else
        {
            Pause(time);
        }
    }

    public void FadeTo(float scale, float time)
    {
        StopStepper();

        // The rate is the asked one, so 1 to 5 in 1 s passes 3 after half a second; the fade ends there, since a
        // target that the scale cannot take would never be reached.
        var target = Math.Clamp(scale, _minScale, _maxScale);
        if (time < 0f || Maths.Approximately(time, 0f))
            Scale = target;
        else
            fade = StartRoutine(FadeStepper(target, (scale - _scale) / time));
    }

    /// <summary>Goes to the scale, holds it, and fades back to normal speed.</summary>
    public void AutoPlay(float time, float scale, float scaleDuration)
    {
        Play(time, scale);
        _recoverCoro = StartRoutine(Recover(time + scaleDuration));
    }

    /// <summary>Stops a fade where it is.</summary>
    public void StopStepper()
    {
        fade?.Stop();
        IsFading = false;
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Scale = Clock.Scale;
        StartRoutine(UpdateDeltaTime());
    }

    private IEnumerator FadeStepper(float target, float scalePerSecond)
    {
        IsFading = true;

        // Counted apart from Scale, which would round the first small steps out of a pause back to 0.
        var reached = _scale;
        do
        {
            Scale = reached += scalePerSecond * DeltaTime;
            yield return null;
        }
        while (scalePerSecond > 0f ? reached < target : _scale > target);

        Scale = target;
        IsFading = WillPause = false;
    }

    private IEnumerator Recover(float delay)
    {
        for (; delay >= 0f; delay -= Clock.UnscaledDelta)
            yield return null;

        FadeTo(1f, RecoverSeconds);
    }

    private IEnumerator UpdateDeltaTime()
    {
        while (true)
        {
            var now = Clock.RealTime;
            (DeltaTime, _lastTime) = (now - _lastTime, now);
            yield return null;
        }
    }
}
