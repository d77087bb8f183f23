namespace Hollowgate.Game;

/// <summary>
/// The actors alive in one battle, in the order they registered, and the questions about who is near whom. Queries
/// scan in that order, so among equals the earliest registered wins.
/// </summary>
public sealed partial class EntityManager
{
    /// <summary>Below this height an actor does not count as on the field.</summary>
    public const float Ground_Bottom_Y = -1f;

    private EntityBase? _Self;

    /// <summary>The hero's side.</summary>
    public readonly List<EntityBase> m_HeroList = [];

    /// <summary>The other side: monsters, bosses and soldiers.</summary>
    public readonly List<EntityBase> m_EntityList = [];

    private readonly Dictionary<SceneObject, EntityBase?> mObj2EntityList = [];

    /// <summary>The hero's pets.</summary>
    public readonly List<EntityPetBase> m_BabyList = [];

    /// <summary>The bosses' body parts.</summary>
    public readonly List<EntityBodyPartBase> m_PartBodyList = [];

    private readonly Dictionary<string, DivideData> mDivideList = [];

    public EntityBase? Self => _Self;

    /// <summary>The hero registers itself as its set-up begins.</summary>
    public void SetSelf(EntityBase hero)
    {
        _Self = hero;
        AddHero(hero);
    }

    public void AddHero(EntityBase entity) => m_HeroList.Add(entity);

    public void Add(EntityBase entity)
    {
        if (!m_EntityList.Contains(entity))
            m_EntityList.Add(entity);
    }

    /// <summary>An actor whose logic stopped leaves the lists that queries scan.</summary>
    public void RemoveLogic(EntityBase entity) => m_EntityList.Remove(entity);

    public void Remove(EntityBase entity)
    {
        if (m_EntityList.Contains(entity))
            entity.DeInit();
        else if (entity == _Self)
            entity.DeInit();
    }

    public void SetBaby(EntityPetBase baby) => m_BabyList.Add(baby);

    public void RemoveBaby(EntityPetBase baby)
    {
        baby.DeInit();
        m_BabyList.Remove(baby);
    }

    public void SetPartBody(EntityBodyPartBase part) => m_PartBodyList.Add(part);

    public void RemovePartBody(EntityBodyPartBase part, bool gotonextroom)
    {
        part.bGotoRoomRemove = gotonextroom;
        part.DeInit();
        m_PartBodyList.Remove(part);
    }

    /// <summary>Clears the monsters, last first, as the hero goes through a door.</summary>
    public void MonstersClear()
    {
        for (var i = m_EntityList.Count - 1; i >= 0; i--)
        {
            if (i < m_EntityList.Count)
                m_EntityList[i].DeInit();
        }

        m_EntityList.Clear();
    }

    /// <summary>The end of the battle: everyone goes, the hero last.</summary>
    public void DeInit()
    {
        MonstersClear();
        if (_Self.Exists())
        {
            var hero = _Self.SceneObject;
            _Self.DeInit();
            Scene.Destroy(hero);
        }

        m_HeroList.Clear();
        mCanHitList.Clear();
        mRangeList.Clear();
        Sector_list.Clear();
        mObj2EntityList.Clear();
        round_list.Clear();
        rounds_list.Clear();
        DeInitBabies();
        DeInitPartBodies();
    }

    public void DeInitBabies() => DeInitAll(m_BabyList);

    public void DeInitPartBodies() => DeInitAll(m_PartBodyList);

    private static void DeInitAll<T>(List<T> list) where T : EntityBase
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (i < list.Count && list[i].Exists())
                list[i].DeInit();
        }

        list.Clear();
    }

    /// <summary>The monsters of one split, counted until the last piece dies.</summary>
    public sealed class DivideData
    {
        public string DivideID = "";
        public int charid;
        public EntityType entitytype;
        public int count;
        public List<int> goodlist = [];
    }

    public struct DivideTransfer
    {
        public string divedeid;
        public int charid;
        public EntityType entitytype;
    }

    public void AddDivide(string id, DivideTransfer transfer)
    {
        if (mDivideList.TryGetValue(id, out var data))
            data.count++;
        else
            mDivideList[id] = new DivideData { DivideID = id, count = 1, charid = transfer.charid, entitytype = transfer.entitytype };
    }

    public void RemoveDivide(string id)
    {
        if (mDivideList.TryGetValue(id, out var data))
            data.count--;
    }

    /// <summary>True once every piece of the split is dead, with the split's drops; the record goes with that answer.</summary>
    public bool GetDivideDead(string id, out List<int> goodlist, out EntityType type)
    {
        (goodlist, type) = ([], EntityType.Invalid);
        if (!mDivideList.TryGetValue(id, out var data))
            return true;

        if (data.count != 0)
            return false;

        mDivideList.Remove(id);
        (goodlist, type) = (data.goodlist, data.entitytype);
        return true;
    }
}
