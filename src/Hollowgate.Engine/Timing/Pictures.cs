using Hollowgate.Engine.Device;

namespace Hollowgate.Engine;

/// <summary>
/// The pictures that the host shows, timed by the wall clock. Logic steps sixty times a second whatever the display does,
/// so a count of steps says nothing of how smoothly the game is seen; this does.
/// </summary>
public static class Pictures
{
    private static int stepsSincePicture;
    private static double lastShown = double.NaN;

    /// <summary>How many have been shown.</summary>
    public static int Count { get; private set; }

    /// <summary>The real seconds between the last picture and the one before it; one step before the second picture.</summary>
    public static float Delta { get; private set; } = Clock.Step;

    /// <summary>Raised after each picture has been shown, with <see cref="Count"/> and <see cref="Delta"/> set for it.</summary>
    public static event Action? Shown;

    /// <summary>
    /// Whether the steps just taken call for a picture, as <see cref="App.TargetFrameRate"/> allows: every step at 60 or
    /// at none set, every second one at 30.
    /// </summary>
    public static bool DueAfter(int steps)
    {
        stepsSincePicture += steps;
        if (App.TargetFrameRate > 0 && stepsSincePicture < Clock.StepsPerSecond / App.TargetFrameRate)
        {
            return false;
        }

        stepsSincePicture = 0;
        return true;
    }

    /// <summary>For the host: a picture has just been shown, at these real seconds since the start.</summary>
    public static void Report(double now)
    {
        Delta = double.IsNaN(lastShown) ? Clock.Step : (float)Math.Max(0, now - lastShown);
        lastShown = now;
        Count++;
        foreach (var listener in Delegate.EnumerateInvocationList(Shown))
        {
            try
            {
                listener();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    internal static void Reset()
    {
        Shown = null;
        Count = stepsSincePicture = 0;
        Delta = Clock.Step;
        lastShown = double.NaN;
    }
}
