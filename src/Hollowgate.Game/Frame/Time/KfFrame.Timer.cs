using System.Globalization;

namespace Hollowgate.Game.KfFrame;

/// <summary>
/// A countdown that ignores pauses and the time scale. It fires at most once in a frame, and removes itself when it stops.
/// </summary>
public sealed class Timer : Component
{
    private bool bTimerIsActive;
    private bool bTimerIsRunning;
    private bool bRepeat;
    private bool isRealTime;
    private float fTimeInterval;
    private float fDeltaTime;
    private float fLastTime;

    public event EventHandler<TKEventArgs>? EventRaise;

    /// <param name="isRealTime">Reads the real clock, on which paused time counts too, instead of adding up frames.</param>
    /// <returns>Null, after an error, only when the target is gone.</returns>
    public static Timer StartTimer(
        SceneObject? target, EventHandler<TKEventArgs>? handler, float fInterval, bool repeat = false, bool isRealTime = false)
    {
        if (!target.Exists())
        {
            Diagnostic.Error("timer target cannot be null!!!!!!!!!!!!!!!!!");
            return null!;
        }

        var timer = target.AddComponent<Timer>();
        (timer.fTimeInterval, timer.bRepeat, timer.isRealTime, timer.fLastTime) = (fInterval, repeat, isRealTime, Clock.RealTime);
        timer.EventRaise += handler;
        timer.StartTimer();
        return timer;
    }

    public void StartTimer() => bTimerIsActive = bTimerIsRunning = true;

    public void PauseTimer() => bTimerIsRunning = false;

    public void StopTimer() => bTimerIsActive = false;

    public void ResetTimer() => fDeltaTime = 0f;

    /// <summary>Adds the handler unless it is there already.</summary>
    public void AddEvent(EventHandler<TKEventArgs> handler)
    {
        EventRaise -= handler;
        EventRaise += handler;
    }

    public void RemoveEvent(EventHandler<TKEventArgs> handler) => EventRaise -= handler;

    /// <summary>The length of the countdown, not what is left of it.</summary>
    public float GetCurrentTime() => fTimeInterval;

    public string GetCurrentTimeString() => fTimeInterval.ToString("00.00", CultureInfo.InvariantCulture);

    public bool IsTimerActive() => bTimerIsActive;

    public bool IsTimerRunning() => bTimerIsRunning;

    public void DispatchMessage(object? obj = null) => EventRaise?.Invoke(this, new TKEventArgs());

    protected override void OnFrame()
    {
        if (bTimerIsActive && bTimerIsRunning && CountDown())
        {
            fLastTime = Clock.RealTime;
            DispatchMessage();
            fDeltaTime = 0f;
            bTimerIsActive &= bRepeat;
        }

        if (!bTimerIsActive)
            Scene.Destroy(this);
    }

    private bool CountDown() =>
        isRealTime ? Clock.RealTime - fLastTime > fTimeInterval : (fDeltaTime += Clock.UnscaledDelta) >= fTimeInterval;
}
