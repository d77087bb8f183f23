namespace Hollowgate.Game;

// The general bullet pool and the sides of the battle.
public static partial class GameLogic
{
    /// <summary>An object of the bullet from the general pool; none outside a battle.</summary>
    public static SceneObject? BulletGet(int bulletID) => Release.Exists() ? Release.Bullet.Get(bulletID) : null;

    public static void BulletCache(int bulletID, SceneObject o)
    {
        if (Release.Exists())
            Release.Bullet.Cache(bulletID, o);
    }

    /// <summary>None is side 0, the hero and what it owns side 1, everything else side 2.</summary>
    public static int GetTeam(EntityBase? entity)
    {
        if (!entity.Exists())
            return 0;

        // TODO: EntityCallBase: a pet or body part is on its owner's side (1 when the owner is the hero, else 2).
        return entity.m_Type == EntityType.Hero ? 1 : 2;
    }

    public static bool IsSameTeam(EntityBase? me, EntityBase? other) => GetTeam(me) == GetTeam(other);
}
