namespace Hollowgate.Game;

public sealed partial class ReleaseModeManager
{
    /// <summary>The deaths of the room that wait for their drops, and the scatters under way.</summary>
    public DeadGoodMgr DeadGood { get; } = new();

    /// <summary>Gives a death the room's next index, under which the server's drops for it will come.</summary>
    public void RecordDieMonster(EntityMonsterBase.DieMonster d) => DeadGood.RecordDieMonster(d);
}
