namespace Hollowgate.Game;

/// <summary>The one pause that a lost connection holds on a battle. Pauses taken by windows are not its to release.</summary>
public static class ConnectionPause
{
    private static bool held;

    static ConnectionPause() => RunState.WhenReset(() => held = false);

    public static void Take()
    {
        if (GameLogic.Paused || GameLogic.Release.Game.gameState != GameManager.GameState.eGaming)
            return;

        held = true;
        GameLogic.SetPause(true);
    }

    public static void Release()
    {
        if (held && GameLogic.Paused)
            GameLogic.SetPause(false);
        held = false;
    }
}
