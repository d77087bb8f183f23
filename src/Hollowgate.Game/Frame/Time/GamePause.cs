namespace Hollowgate.Game;

/// <summary>
/// Whether the game's time stands still. Pauses are counted, so that time runs again only when each has been given back;
/// a release with none held is ignored, so that it cannot cancel the next window's pause. The battle holds and releases
/// them; what runs on the frame only asks.
/// </summary>
public static class GamePause
{
    private static int count;

    static GamePause() => RunState.WhenReset(() => count = 0);

    public static bool Paused => count > 0;

    public static void Hold(bool pause) => count = Math.Max(0, count + (pause ? 1 : -1));
}
