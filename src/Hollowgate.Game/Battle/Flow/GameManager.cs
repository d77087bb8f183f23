namespace Hollowgate.Game;

/// <summary>Whether the player is in the menus or in a battle, and what is going on in the room.</summary>
public sealed partial class GameManager
{
    public enum GameState
    {
        eMain,
        eGaming,
    }

    public GameState gameState { get; private set; }

    public CreateRoomState RoomState { get; private set; }

    /// <summary>The joystick, which the battle driver owns.</summary>
    public SceneObject? MoveJoy => GameLogic.Release.HasMode ? GameLogic.Release.Mode.GetMoveJoy() : null;

    /// <summary>Also closes the windows of the other state.</summary>
    public void SetGameState(GameState state)
    {
        gameState = state;
        if (state == GameState.eGaming)
            App_Panel.GameBegin();
        else
            App_Panel.GameOver();
    }

    public void SetRoomState(CreateRoomState state) => RoomState = state;

    public void SetRunning() => RoomState = CreateRoomState.Runing;

    public void StartGame()
    {
        GameBattle_Module.GetProxy()?.SendBattleRebornStateReq();
        CameraManager.Instance?.PlayerEffectFilter();
    }

    public void EndGame()
    {
        CameraManager.Instance?.CameraPositionZero();
        RemoveJoy();
        CameraManager.Instance?.StopEffectFilter();
    }

    public void ShowJoy(bool show) => MoveJoy.OrNull()?.SetActive(show);

    public void RemoveJoy()
    {
        if (MoveJoy.Exists())
            Scene.Destroy(MoveJoy);
    }

    /// <summary>Connects the hero's controls to the joystick, or lets go of them. Nothing without a hero.</summary>
    public void JoyEnable(bool enable)
    {
        if (!GameLogic.Self.Exists())
            return;

        var hero = GameLogic.Self;
        if (enable)
        {
            hero.m_MoveCtrl?.RegisterJoyEvent();
            hero.m_AttackCtrl?.RegisterJoyEvent();
        }
        else
        {
            hero.m_MoveCtrl?.RemoveJoyEvent();
            hero.m_AttackCtrl?.RemoveJoyEvent();
            hero.m_MoveCtrl?.OnMoveEnd();
            hero.m_AttackCtrl?.OnMoveEnd();
        }

        ShowJoy(enable);
    }

    public void Init() { }

    public void Release() { }
}
