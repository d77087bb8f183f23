namespace Hollowgate.Game;

// Who is near whom. Results in shared lists are overwritten by the next call of the same query.
public sealed partial class EntityManager
{
    /// <summary>How far a bullet looks for its next target when it jumps on.</summary>
    public const float ArrowEjectDistance = 7.5f;

    private const float FarAway = 2147483648f;

    private readonly List<EntityBase> findcanattacklist = [];
    private readonly List<EntityBase> mCanHitList = [];
    private readonly List<EntityBase> mRangeList = [];
    private readonly List<EntityBase> rounds_list = [];
    private readonly List<EntityBase> round_list = [];
    private readonly List<EntityBase> Sector_list = [];

    /// <summary>The actor's own side for true, the other side for false, whichever side it is on.</summary>
    public List<EntityBase> GetTargetList(EntityBase entity, bool sameteam) =>
        sameteam == GameLogic.IsSameTeam(entity, _Self) ? m_HeroList : m_EntityList;

    private static bool Alive(EntityBase e) => e.Exists() && e.SceneObject.ActiveInHierarchy && !e.GetIsDead();

    /// <summary>The nearest monster on screen, other than one, that the hero can shoot: a homing bullet's next target.</summary>
    public EntityBase? FindTargetExclude(EntityBase? exclude)
    {
        if (!_Self.Exists())
            return null;

        EntityBase? best = null;
        var min = FarAway;
        foreach (var e in m_EntityList)
        {
            if (!Alive(e) || e == exclude || !e.GetIsInCamera() || GameLogic.IsSameTeam(e, _Self) || !e.GetColliderEnable())
                continue;

            var dis = Vector3.Distance(e.position, _Self.position);
            if (dis < min && GameLogic.GetCanHit(_Self, e))
                (best, min) = (e, dis);
        }

        return best;
    }

    /// <summary>The hero's auto-aim: the nearest shootable monster on screen, else the nearest on screen at all.</summary>
    public EntityBase? FindTargetInCamera()
    {
        if (!_Self.Exists())
            return null;

        EntityBase? best = null, nearest = null;
        float min = FarAway, minAll = FarAway;
        foreach (var e in m_EntityList)
        {
            if (!Alive(e) || !e.GetIsInCamera() || GameLogic.IsSameTeam(e, _Self) || !e.GetColliderEnable()
                || !e.GetMeshShow() || e.position.Y < Ground_Bottom_Y)
                continue;

            var dis = Vector3.Distance(e.position, _Self.position);
            if (dis < minAll)
                (nearest, minAll) = (e, dis);

            if (dis < min && GameLogic.GetCanHit(_Self, e))
                (best, min) = (e, dis);
        }

        return best ?? nearest;
    }

    public EntityBase? GetNearEntity(EntityBase entity, float range, bool sameteam)
    {
        EntityBase? best = null;
        var min = FarAway;
        foreach (var e in GetTargetList(entity, sameteam))
        {
            if (e == entity || !Alive(e))
                continue;

            var dis = Vector3.Distance(e.position, entity.position);
            if (dis < range && dis < min)
                (best, min) = (e, dis);
        }

        return best;
    }

    /// <summary>The nearest enemy standing on the field; for the hero only those on screen.</summary>
    public EntityBase? GetNearTarget(EntityBase entity)
    {
        EntityBase? best = null;
        var min = FarAway;
        var self = entity == _Self;
        foreach (var e in GetTargetList(entity, false))
        {
            if (e == entity || !Alive(e) || (self && !e.GetIsInCamera()) || e.position.Y < 0f || !e.GetMeshShow())
                continue;

            var dis = Vector3.Distance(e.position, entity.position);
            if (dis < min)
                (best, min) = (e, dis);
        }

        return best;
    }

    /// <summary>The nearest to a bullet of its shooter's side or the other; the shooter itself counts.</summary>
    public EntityBase? GetNearEntity(BulletBase bullet, bool sameteam)
    {
        if (bullet.m_Entity is not { } shooter)
            return null;

        EntityBase? best = null;
        var min = FarAway;
        foreach (var e in GetTargetList(shooter, sameteam))
        {
            if (!Alive(e))
                continue;

            var dis = Vector3.Distance(e.position, bullet.Transform.Position);
            if (dis < min)
                (best, min) = (e, dis);
        }

        return best;
    }

    public EntityBase? FindCanAttackRandom(EntityBase entity)
    {
        findcanattacklist.Clear();
        foreach (var e in GetTargetList(entity, false))
        {
            if (Alive(e) && e.GetIsInCamera() && e.GetColliderEnable() && e.GetMeshShow())
                findcanattacklist.Add(e);
        }

        return findcanattacklist.Count == 0 ? null : findcanattacklist[GameLogic.Random(0, findcanattacklist.Count)];
    }

    /// <summary>Another monster near the one just hit, preferring those in the line of fire.</summary>
    public EntityBase? FindArrowEject(EntityBase entity)
    {
        mCanHitList.Clear();
        mRangeList.Clear();
        foreach (var e in m_EntityList)
        {
            if (e == entity || !Alive(e) || !e.GetIsInCamera()
                || Vector3.Distance(e.position, entity.position) >= ArrowEjectDistance)
                continue;

            if (GameLogic.GetCanHit(entity, e))
                mCanHitList.Add(e);

            mRangeList.Add(e);
        }

        var from = mCanHitList.Count > 0 ? mCanHitList : mRangeList;
        return from.Count == 0 ? null : from[GameLogic.Random(0, from.Count)];
    }

    /// <summary>Starts at a random place and goes round; the draw is made even when there is nobody.</summary>
    public EntityBase? GetRandomEntity(EntityBase entity, float range, bool sameteam)
    {
        var list = GetTargetList(entity, sameteam);
        var n = list.Count;
        var k = GameLogic.Random(0, n);
        for (var i = 0; i < n; i++)
        {
            var e = list[(i + k) % n];
            if (e != entity && Alive(e) && Vector3.Distance(e.position, entity.position) <= range)
                return e;
        }

        return null;
    }

    public List<EntityBase> GetRoundEntities(EntityBase entity, float range, bool haveself) =>
        GetRoundEntities(entity, range, haveself, []);

    /// <summary>The living actors within the range of the actor, added to the list given, which is returned.</summary>
    public List<EntityBase> GetRoundEntities(EntityBase entity, float range, bool haveself, List<EntityBase> found)
    {
        foreach (var e in m_EntityList)
        {
            if (Alive(e) && (haveself || e != entity) && Vector3.Distance(e.position, entity.position) < range)
                found.Add(e);
        }

        return found;
    }

    public List<EntityBase> GetRoundEntitiesByPos(Vector3 pos, float range)
    {
        var found = new List<EntityBase>();
        foreach (var e in m_EntityList)
        {
            if (Alive(e) && Vector3.Distance(e.position, pos) < range)
                found.Add(e);
        }

        return found;
    }

    public List<EntityBase> GetRoundSelfEntities(EntityBase entity, float range, bool sameteam)
    {
        round_list.Clear();
        foreach (var e in m_EntityList)
        {
            if (e != entity && Alive(e) && GameLogic.IsSameTeam(e, entity) == sameteam
                && Vector3.Distance(e.position, entity.position) < range)
                round_list.Add(e);
        }

        return round_list;
    }

    /// <summary>Within range and within offsetangle of the middle angle, measured clockwise from +z.</summary>
    public List<EntityBase> GetSectorEntities(EntityBase entity, float range, float middleangle, float offsetangle, bool sameteam)
    {
        Sector_list.Clear();
        foreach (var e in GetTargetList(entity, sameteam))
        {
            if (e == entity || !Alive(e) || Vector3.Distance(e.position, entity.position) >= range)
                continue;

            var d = e.position - entity.position;
            var a = Utils.getAngle(d.X, d.Z) - middleangle;
            if (offsetangle >= MathF.Abs(a) || offsetangle >= MathF.Abs(a + 360f) || offsetangle >= MathF.Abs(a - 360f))
                Sector_list.Add(e);
        }

        return Sector_list;
    }

    public int GetEntityCount() => m_EntityList.Count;

    /// <summary>The room's door opens when this comes to 0.</summary>
    public int GetActiveEntityCount()
    {
        var count = 0;
        foreach (var e in m_EntityList)
        {
            if (Alive(e))
                count++;
        }

        return count;
    }

    public List<EntityBase> GetEntities() => m_EntityList;

    public EntityMonsterBase? GetMons()
    {
        foreach (var e in m_EntityList)
        {
            if (e is EntityMonsterBase monster && monster.Exists() && monster.SceneObject.ActiveInHierarchy)
                return monster;
        }

        return null;
    }

    public EntityBase? GetEntityBase(SceneObject o)
    {
        foreach (var e in m_EntityList)
        {
            if (e.Exists() && e.SceneObject == o)
                return e;
        }

        return null;
    }

    public EntityBase? GetEntityByChild(SceneObject o)
    {
        if (!mObj2EntityList.TryGetValue(o, out var entity))
            mObj2EntityList[o] = entity = o.GetComponent<EntityBase>();

        return entity;
    }

    /// <summary>What <see cref="GetEntityByChild"/> would answer now, without noting the answer.</summary>
    public EntityBase? PeekEntityByChild(SceneObject o) =>
        mObj2EntityList.TryGetValue(o, out var entity) ? entity : o.GetComponent<EntityBase>();

    public bool IsSelfObject(SceneObject o) => _Self.Exists() && _Self.SceneObject == o;
}
