namespace Hollowgate.Game;

// The lookups that bullets make: whose collider they touched, and who stands in the splash of a hit.
public sealed partial class EntityManager
{
    /// <summary>The side that is not the hero's.</summary>
    public readonly List<EntityBase> m_EntityList = [];

    private readonly Dictionary<SceneObject, EntityBase?> mObj2EntityList = [];
    private readonly List<EntityBase> Sector_list = [];

    public List<EntityBase> GetEntities() => m_EntityList;

    /// <summary>The actor whose object carries the collider; looked up once per object.</summary>
    public EntityBase? GetEntityByChild(SceneObject o)
    {
        if (!mObj2EntityList.TryGetValue(o, out var entity))
            mObj2EntityList[o] = entity = o.GetComponent<EntityBase>();

        return entity;
    }

    /// <summary>The actor's own side when <paramref name="sameteam"/>, else the other side.</summary>
    public List<EntityBase> GetTargetList(EntityBase entity, bool sameteam) =>
        sameteam == GameLogic.IsSameTeam(entity, Self) ? m_HeroList : m_EntityList;

    /// <summary>
    /// The live actors within <paramref name="range"/> whose direction from <paramref name="self"/> lies within
    /// <paramref name="offsetangle"/> of <paramref name="middleangle"/>. The list is reused by the next call.
    /// </summary>
    public List<EntityBase> GetSectorEntities(EntityBase self, float range, float middleangle, float offsetangle, bool sameteam)
    {
        Sector_list.Clear();
        foreach (var other in GetTargetList(self, sameteam))
        {
            if (!other.Exists() || other == self || !other.SceneObject.ActiveInHierarchy || other.GetIsDead()
                || Vector3.Distance(other.position, self.position) >= range)
                continue;

            var a = Utils.getAngle(other.position.X - self.position.X, other.position.Z - self.position.Z) - middleangle;
            if (offsetangle >= MathF.Abs(a) || offsetangle >= MathF.Abs(a + 360f) || offsetangle >= MathF.Abs(a - 360f))
                Sector_list.Add(other);
        }

        return Sector_list;
    }
}
