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
}
