namespace Hollowgate.Game;

/// <summary>
/// The game keeps much of its state in statics, which a real run never clears. A class whose statics would leak from one
/// test into the next says here, in its static constructor, how to forget them.
/// </summary>
public static class RunState
{
    private static readonly Lock Gate = new();
    private static Action? resets;

    public static void WhenReset(Action forget)
    {
        lock (Gate)
            resets += forget;
    }

    public static void Reset() => resets?.Invoke();
}
