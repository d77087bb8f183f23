namespace Hollowgate.Game;

// Sides, and the line of fire.
public static partial class GameLogic
{
    public static int GetTeam(EntityBase? entity) => entity == null ? 0 : entity.m_Type switch
    {
        EntityType.Hero => 1,
        EntityType.Baby or EntityType.PartBody =>
            entity is EntityCallBase { m_Parent: { m_Type: EntityType.Hero } } ? 1 : 2,
        _ => 2,
    };

    public static bool IsSameTeam(EntityBase? me, EntityBase? other) => GetTeam(me) == GetTeam(other);

    /// <summary>No outer wall and nothing that stops bullets lies between the two on the ground.</summary>
    public static bool GetCanHit(EntityBase me, EntityBase? other)
    {
        if (me.Child == null || !other.Exists() || !other.GetMeshShow() || other.position.Y < -1f)
            return false;

        var origin = me.position with { Y = 0f };
        var dir = other.position - origin;
        dir.Y = 0f;
        var walls = LayerMask.Of("MapOutWall", "Bullet2Map");
        return dir == Vector3.Zero || !Cast.Ray(origin, dir, dir.Length(), walls).Any();
    }
}
