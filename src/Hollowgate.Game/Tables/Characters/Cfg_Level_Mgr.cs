namespace Hollowgate.Game;

public sealed class Cfg_Level_Mgr() : BundleTable<Cfg_Level, TCharacter_Level, int>("Character_Level")
{
    private int maxLevel;

    public void Init() => maxLevel = _BeanList.Count;

    public int GetMaxLevel() => maxLevel;

    /// <summary>The experience needed to leave a level; 1 for a level outside the table.</summary>
    public int GetExp(int level) => GetBeanById(level)?.Exp ?? 1;

    /// <summary>How many levels the player would gain from this much more experience.</summary>
    public int GetLevelUpCount(int addexp)
    {
        var level = RunningGame.PlayerLevel;
        var count = 0;
        for (var left = (long)addexp + RunningGame.PlayerExp; left >= GetExp(level + count); count++)
            left -= GetExp(level + count);

        return count;
    }
}
