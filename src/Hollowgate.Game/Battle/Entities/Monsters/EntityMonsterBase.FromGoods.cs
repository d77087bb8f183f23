namespace Hollowgate.Game;

// What a monster drops: the rule of the battle's mode, and its death recorded for the server's drops.
public partial class EntityMonsterBase
{
    private DropBase? mDrop;

    /// <summary>The rule of the battle's mode, set up with the monster's row and maximum HP.</summary>
    private void InitDrop()
    {
        mDrop = GameLogic.Hold.BattleData.GetMode() switch
        {
            GameModeType.eGold1 => new DropGold(),
            GameModeType.eChallenge101 or GameModeType.eChallenge102 or GameModeType.eChallenge103 or GameModeType.eChallenge104
                => new DropChallenge101(),
            _ => new DropDefault(),
        };
        mDrop.Init(m_SoldierData, m_EntityData?.MaxHP ?? 0);
    }

    /// <summary>The gold that an HP change releases in the gold mode, dropped at once.</summary>
    private void DropHitGold(long change)
    {
        if (mDrop?.GetHittedList(change) is { Count: > 0 } released)
            CreateDeadGoods(released);
    }

    /// <summary>Outside the guide, the death gets the room's next index and the server is asked for its drops.</summary>
    private void RecordDeath()
    {
        if (RunningGame.NeedsGuide || !GameLogic.Release.HasMode)
            return;

        var die = new DieMonster { diePosition = position, dropRadius = m_SoldierData?.DropRadius ?? 0 };
        GameLogic.Release.Mode.RecordDieMonster(die);
        GameBattle_Module.GetProxy()?.SendMonsterDieReq(die.index, RunningGame.Chapter, RunningGame.Room ?? 0);
    }
}
