namespace Hollowgate.Game;

/// <summary>Whether a battle is on, from its start until its result has been left. The battle says so; the rest asks.</summary>
public static class BattlePhase
{
    static BattlePhase() => RunState.WhenReset(() => InGame = false);

    public static bool InGame { get; set; }
}
