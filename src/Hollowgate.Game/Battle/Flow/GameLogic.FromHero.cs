/*
 * Sorts entities into sides 0, 1 and 2 by their type.
 */
namespace Hollowgate.Game;

// Sides, and the line of fire.
public static partial class GameLogic
{
    /// <summary>
    /// Only the direct parent is read: a Baby whose parent is a Hero's Baby gets 2.
    /// </summary>
    public static int GetTeam(EntityBase? entity) => entity == null ? 0 : entity.m_Type switch
    {
        EntityType.Hero => 1,
        EntityType.Baby or EntityType.PartBody =>
            entity is EntityCallBase { m_Parent: { m_Type: EntityType.Hero } } ? 1 : 2,
        _ => 2,
    };
}
