namespace Hollowgate.Game;

public sealed partial class EntityManager
{
    /// <summary>The monsters of the room.</summary>
    public readonly List<EntityBase> m_EntityList = [];

    /// <summary>The room's door opens when none is left.</summary>
    public int GetActiveEntityCount()
    {
        var count = 0;
        foreach (var entity in m_EntityList)
        {
            // TODO: EntityBase: and not dead.
            if (entity.Exists() && entity.SceneObject.ActiveInHierarchy)
                count++;
        }

        return count;
    }

    /// <summary>When the hero goes through a door.</summary>
    public void MonstersClear()
    {
        // TODO: EntityBase: DeInit each entry from the last to the first.
        m_EntityList.Clear();
    }
}
