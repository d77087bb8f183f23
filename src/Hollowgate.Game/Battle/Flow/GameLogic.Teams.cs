namespace Hollowgate.Game;

// Sides, experience orbs and the monsters' HP of the current room.
public static partial class GameLogic
{
    /// <summary>0 for none, 1 the hero's side, 2 the monsters'. A pet or body part takes its owner's side.</summary>
    public static int GetTeam(EntityBase? entity) => entity == null ? 0 : entity.m_Type switch
    {
        EntityType.Hero => 1,
        EntityType.Baby or EntityType.PartBody =>
            entity is EntityCallBase { m_Parent: { m_Type: EntityType.Hero } } ? 1 : 2,
        _ => 2,
    };

    public static bool IsSameTeam(EntityBase? me, EntityBase? other) => GetTeam(me) == GetTeam(other);

    /// <summary>Experience orbs: a big one for each whole 10, a small one for each unit left.</summary>
    public static List<BattleDropObject> GetExpList(int exp)
    {
        var list = new List<BattleDropObject>();
        for (var i = 0; i < exp / 10; i++)
            list.Add(new BattleDropObject(FoodType.eExp, FoodOneType.eExp02, 0));
        for (var i = 0; i < exp % 10 && exp > 0; i++)
            list.Add(new BattleDropObject(FoodType.eExp, FoodOneType.eExp01, 0));
        return list;
    }

    /// <summary>An object of the long-lived pool.</summary>
    public static SceneObject? HoldGet(string key) => Hold.Pool.Get(key);

    /// <summary>The int draw on the low 32 bits of each bound.</summary>
    public static long Random(long min, long max) => Random((int)min, (int)max);

    /// <summary>The HP of a character with the current room's monster attributes applied.</summary>
    public static long GetMaxHP(int entityid)
    {
        var sheet = new EntityAttrBase(entityid);
        foreach (var text in Hold.BattleData.mModeData.GetMonsterTmxAttributes())
            sheet.Excute(text);

        return sheet.HPValue.Value;
    }
}
