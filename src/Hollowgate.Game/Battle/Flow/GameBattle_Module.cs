namespace Hollowgate.Game;

public sealed partial class GameBattle_Module
{
    /// <summary>A window that pauses the battle is open, so a reconnection must not resume it.</summary>
    public static bool UIPause { get; set; }
}
