using Hollowgate.Engine;

namespace Hollowgate.Desktop;

/// <summary>Turns real time into sixty steps a second, whatever the display's rate.</summary>
internal sealed class StepPacer
{
    /// <summary>Beyond this the game slows down: after a stall nobody wants a second of battle replayed unseen.</summary>
    public const int MaxCatchUp = 5;

    private long stepsAccounted;

    /// <summary>The steps that have fallen due since the last call, given the seconds since the start.</summary>
    public int TakeSteps(double now)
    {
        long due = (long)(now * Clock.StepsPerSecond) - stepsAccounted;
        stepsAccounted += due;
        return (int)Math.Min(due, MaxCatchUp);
    }

    public double SecondsToNextStep(double now) => Math.Max(0, (stepsAccounted + 1.0) / Clock.StepsPerSecond - now);
}
