namespace Hollowgate.Engine;

/// <summary>The clocks, in seconds. All but <see cref="RealTime"/> stand still within a frame.</summary>
public static class Clock
{
    public const int StepsPerSecond = 60;

    /// <summary>The length of a frame in real time, and of a physics step in game time.</summary>
    public const float Step = 1f / StepsPerSecond;

    // Lets a wait of 0.1 s end in its sixth frame, although neither number is exact in binary.
    private const double Tolerance = 1e-5;
    private const double TimePerReading = 1e-6;

    private static double scaledSteps;
    private static long physicsSteps;
    private static double manualRealTime;
    private static float frameDelta = Step;

    /// <summary>The speed of game time, from the next frame on. Frames go on at 0.</summary>
    public static float Scale
    {
        get;
        set => field = value > 0 ? MathF.Min(value, 100) : 0;
    } = 1;

    /// <summary>Counts from 1 in the first frame.</summary>
    public static int Frame { get; private set; }

    /// <summary>Game time since the start.</summary>
    public static float Time => (float)Now(unscaled: false);

    /// <summary>The game time that this frame covers; within a physics step, that step's length.</summary>
    public static float Delta { get; private set; } = Step;

    public static float UnscaledTime => (float)Now(unscaled: true);

    public static float UnscaledDelta => Step;

    /// <summary>Where real time comes from. Without a source it follows the frames, and creeps on with each reading.</summary>
    public static Func<double>? RealTimeSource { get; set; }

    /// <summary>Time since the start, which also advances within a frame.</summary>
    public static float RealTime =>
        (float)(RealTimeSource?.Invoke() ?? (manualRealTime = Math.Max(manualRealTime + TimePerReading, Now(unscaled: true))));

    /// <summary>Real time in ticks of 100 ns. Unlike <see cref="RealTime"/> it may be read on any thread.</summary>
    public static long RealTicks => (long)((RealTimeSource?.Invoke() ?? Now(unscaled: true)) * TimeSpan.TicksPerSecond);

    /// <summary>Real time only follows the frames, however fast they are stepped.</summary>
    public static bool IsSimulated => RealTimeSource is null;

    internal static double Deadline(float seconds, bool unscaled) => Now(unscaled) + seconds;

    internal static bool HasReached(double deadline, bool unscaled) => Now(unscaled) + Tolerance >= deadline;

    internal static void Advance()
    {
        Frame++;
        scaledSteps += Scale;
        Delta = frameDelta = Step * Scale;
    }

    /// <summary>True while game time is ahead of physics by a whole step.</summary>
    internal static bool BeginPhysicsStep()
    {
        bool due = physicsSteps + 1 <= scaledSteps;
        physicsSteps += due ? 1 : 0;
        Delta = due ? Step : frameDelta;
        return due;
    }

    internal static void Reset()
    {
        scaledSteps = manualRealTime = physicsSteps = Frame = 0;
        Delta = frameDelta = Step;
        Scale = 1;
        RealTimeSource = null;
    }

    private static double Now(bool unscaled) => (unscaled ? Frame : scaledSteps) / StepsPerSecond;
}
