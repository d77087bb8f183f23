namespace Hollowgate.Game;

// Sides, experience orbs and the monsters' HP of the current room.
public static partial class GameLogic
{
    /// <summary>0 for none, 1 the hero's side, 2 the monsters'.</summary>
    public static int GetTeam(EntityBase? entity)
    {
        if (entity == null)
            return 0;

        // TODO: EntityCallBase: a pet or body part takes its owner's side (GetParent); only the hero has them so far.
        return entity.IsSelf || entity.m_Type is EntityType.Hero or EntityType.Baby or EntityType.PartBody ? 1 : 2;
    }

    public static bool IsSameTeam(EntityBase? me, EntityBase? other) => GetTeam(me) == GetTeam(other);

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
