namespace Hollowgate.Game;

/// <summary>Whether a battle is on, from its start until its result has been left. The battle says so; the rest asks.</summary>
public static class BattlePhase
{
    static BattlePhase() => RunState.WhenReset(() => InGame = false);

    private static Func<bool> roomPlayed = () => false;

    public static bool InGame { get; set; }

    /// <summary>Whether a room is being played; the battle's managers say how to tell when they are made.</summary>
    public static bool RoomPlayed => roomPlayed();

    public static void TellRoomPlayed(Func<bool> played) => roomPlayed = played;
}
