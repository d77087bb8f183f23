namespace Hollowgate.Game;

// Borrowed: the experience orbs that a dead monster leaves.
public static partial class GameLogic
{
    /// <summary>One big orb for each whole 10, then a small one for each unit left; none for 0 or less.</summary>
    public static List<BattleDropObject> GetExpList(int exp)
    {
        var list = new List<BattleDropObject>();
        for (var i = 0; i < exp / 10; i++)
            list.Add(new BattleDropObject(FoodType.eExp, FoodOneType.eExp02, 0));

        for (var i = 0; i < exp % 10; i++)
            list.Add(new BattleDropObject(FoodType.eExp, FoodOneType.eExp01, 0));

        return list;
    }
}
