namespace Hollowgate.Game;

/// <summary>The room generator of a game mode.</summary>
public partial class CreateRoomBase
{
    public enum RoomType
    {
        eInvalid,
        eNormal,
        eEvent,
        eBoss,
    }
}
