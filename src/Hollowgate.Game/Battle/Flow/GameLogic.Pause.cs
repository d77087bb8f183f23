namespace Hollowgate.Game;

public static partial class GameLogic
{
    static GameLogic() => RunState.WhenReset(() =>
    {
        mBeforeWidth = -1;
        (gameState, loadingAction, bulletId) = (EGameState.Main, null, 0);
        // A battle assembles the bonuses for its hero, and a hero made outside one takes them as they stand.
        selfAttribute = null;
    });

    public static bool Paused => GamePause.Paused;

    /// <summary>From the start of a battle until its result has been left.</summary>
    public static bool InGame { get => BattlePhase.InGame; set => BattlePhase.InGame = value; }

    /// <summary>The battle camera and the light are on only in a battle.</summary>
    public static void SetInGame(bool gaming)
    {
        InGame = gaming;
        CommonGameObj.m_Camera.SceneObject.SetActive(gaming);
        CommonGameObj.m_Light.SetActive(gaming);
    }

    /// <summary>Holds or gives back one pause of <see cref="GamePause"/>, and stops or starts the clock to match.</summary>
    public static void SetPause(bool pause)
    {
        if (pause)
            FloatTipsManager.Instance.Destroy();

        GamePause.Hold(pause);
        Clock.Scale = Paused ? 0f : 1f;
        if (Build.IsDev() && GMToolProxy.GetProxy()?.GetTransfer()?.mSpeedUp is { } speedUp && speedUp != 1f)
            Clock.Scale = speedUp;
    }
}
