namespace Hollowgate.Engine;

/// <summary>Something that a routine can yield, to go on in the first frame that finds it done.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}

/// <summary>
/// What a routine yields to pause; an instance can be yielded again. It may also yield an <see cref="IWaitable"/>, such
/// as another routine, or more steps to run in its place. Null, and anything else, waits for the next frame.
/// </summary>
public sealed class Wait
{
    private Wait()
    {
    }

    /// <summary>After the after-frame hooks of this frame.</summary>
    public static Wait EndOfFrame { get; } = new() { Phase = RoutinePhase.EndOfFrame };

    public static Wait PhysicsStep { get; } = new() { Phase = RoutinePhase.PhysicsStep };

    internal RoutinePhase Phase { get; private init; }

    internal float Duration { get; private init; }

    internal bool Unscaled { get; private init; }

    /// <summary>Game time, and at least until the next frame.</summary>
    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    public static Wait UnscaledSeconds(float seconds) => new() { Duration = seconds, Unscaled = true };

    public static IWaitable Until(Func<bool> condition) => new Condition(condition);

    private sealed class Condition(Func<bool> holds) : IWaitable
    {
        public bool IsDone => holds();
    }
}
