namespace Hollowgate.Game;

public enum CreateRoomState
{
    Invalid,
    Wait,
    Runing,

    /// <summary>The hero is walking through a door.</summary>
    Throughing,
    Boss,
    Over,
}
