namespace Hollowgate.Game;

public static partial class GameLogic
{
    private static int pauseCount;

    static GameLogic() => RunState.WhenReset(() =>
    {
        (pauseCount, InGame, mBeforeWidth) = (0, false, -1);
        (gameState, loadingAction, bulletId) = (EGameState.Main, null, 0);
    });

    public static bool Paused => pauseCount > 0;

    /// <summary>From the start of a battle until its result has been left.</summary>
    public static bool InGame { get; set; }

    /// <summary>The battle camera and the light are on only in a battle.</summary>
    public static void SetInGame(bool gaming)
    {
        InGame = gaming;
        CommonGameObj.m_Camera.SceneObject.SetActive(gaming);
        CommonGameObj.m_Light.SetActive(gaming);
    }

    /// <summary>
    /// Pauses are counted: time runs again when each has been given back. A release with none held is ignored, so that
    /// it cannot cancel the next window's pause.
    /// </summary>
    public static void SetPause(bool pause)
    {
        if (pause)
            FloatTipsManager.Instance.Destroy();

        pauseCount = Math.Max(0, pauseCount + (pause ? 1 : -1));
        Clock.Scale = Paused ? 0f : 1f;
        if (Build.IsDev() && GMToolProxy.GetProxy()?.GetTransfer()?.mSpeedUp is { } speedUp && speedUp != 1f)
            Clock.Scale = speedUp;
    }
}
