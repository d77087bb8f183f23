namespace Hollowgate.Game;

// The battle phase and the entry into a main-chapter battle.
public static partial class GameLogic
{
    private const int StartSound = 1000003;

    private static EGameState gameState;
    private static Action? loadingAction;
    private static int bulletId;

    public enum EGameState
    {
        Main,
        Gaming,
        Pause,
        Over,
    }

    public static void SetGameState(EGameState state)
    {
        gameState = state;
        if (state == EGameState.Gaming)
            Release.Game.StartGame();
        else if (state == EGameState.Over)
            Release.Game.EndGame();
    }

    public static EGameState GetGameState() => gameState;

    /// <summary>
    /// Enters a main-chapter battle. Without <paramref name="bSendMsg"/>, or when a battle is to be taken up, the caller
    /// has asked the server already.
    /// </summary>
    public static void PlayBattle_Main(bool bSendMsg)
    {
        Hold.Sound.PlayUI(StartSound);
        Hold.BattleData.SetMode(GameModeType.eLevel, GameBattleType.eWorld);
        if (LocalSave.Instance.BattleIn_GetIn() || !bSendMsg)
        {
            OnRecServerStart(null);
            return;
        }

        GameBattle_Module.GetProxy()?.SendBattleStartReq(Hold.BattleData.Level_CurrentStage, Hold.BattleData.GetLayer(),
            OnRecServerStart);
    }

    /// <summary>The loading window covers the screen, opens the battle window and starts the game.</summary>
    public static void OnRecServerStart(TStartBattleRsp? rsp) => App_Panel.ShowLoading(loadingAction ??= () =>
    {
        App_Panel.InteractableUI(true);
        App_Panel.ShowWindow(PanelType.WindowID_Battle);
        SetGameState(EGameState.Gaming);
    }, null, null, BattleLoading_Module.LoadingType.eFirstBattle);

    /// <summary>0, 1, 2 and on for the whole run.</summary>
    public static int GetBulletID() => bulletId++;
}
