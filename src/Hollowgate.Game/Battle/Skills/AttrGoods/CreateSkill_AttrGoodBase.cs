namespace Hollowgate.Game;

/// <summary>
/// A part of an object placed in the room that hurts the enemies of its owner who touch it. The registry keeps the objects
/// that skills and boss landings place, and releases or blinks them at each room change.
/// </summary>
public partial class CreateSkill_AttrGoodBase : Component, ITriggerListener
{
    /// <summary>One registered object and the parts of this kind on it and its children.</summary>
    public sealed class EffectClass(SceneObject o, CreateSkill_AttrGoodBase[] list, bool bGotoRoomDeInit)
    {
        public readonly SceneObject o = o;
        public readonly CreateSkill_AttrGoodBase[] list = list;
        public readonly bool bGotoRoomDeInit = bGotoRoomDeInit;
    }

    // Only the main thread touches the registry.
    private static readonly Dictionary<SceneObject, EffectClass> mList = new(ReferenceEqualityComparer.Instance);
    private static readonly List<SceneObject> mRemoveList = [];

    /// <summary>A kept object is gone this long at a room change, so that it seems to follow the hero through the door.</summary>
    private const float BlinkTime = 0.2f;

    /// <summary>The hit size of an owner without a weapon.</summary>
    private const int BareAttack = 20;

    public EntityBase? m_Entity;
    public float[]? args;
    // Filled again at each binding, as a boss's strike or landing takes its effect from the pool.
    protected readonly List<ParticleSystem> particles = [];
    protected readonly List<MeshRenderer> meshes = [];
    protected TweenSequence? seq;

    /// <summary>
    /// Registers <paramref name="o"/> and binds every part of this kind on it to the owner; null for a null or already
    /// registered object, whose parts keep their first owner.
    /// </summary>
    public static CreateSkill_AttrGoodBase[]? Add(EntityBase? entity, SceneObject? o, bool bGotoRoomDeInit, float[]? args)
    {
        if (o == null || mList.ContainsKey(o))
            return null;

        var list = o.GetComponentsInChildren<CreateSkill_AttrGoodBase>(true).ToArray();
        foreach (var good in list)
            good.Init(entity, args);

        mList[o] = new EffectClass(o, list, bGotoRoomDeInit);
        return list;
    }

    /// <summary>Unbinds the parts of a registered object; the object itself is left to the caller.</summary>
    public static bool Remove(SceneObject? o)
    {
        if (o == null || !mList.TryGetValue(o, out var data))
            return false;

        foreach (var good in data.list)
            good.DeInit();

        mList.Remove(o);
        return true;
    }

    public static bool IsRegistered(SceneObject? o) => o != null && mList.ContainsKey(o);

    public static int Count => mList.Count;

    public static void InitData() => mList.Clear();

    /// <summary>At the end of a battle every object still placed goes back to the effect pool.</summary>
    public static void DeInitData()
    {
        foreach (var data in mList.Values)
        {
            foreach (var good in data.list)
                good.KillSequence();

            GameLogic.EffectCache(data.o);
        }

        mList.Clear();
    }

    public static void OnGotoNextRoom(CreateRoomBase.Room room)
    {
        mRemoveList.Clear();
        foreach (var data in mList.Values)
        {
            if (data.bGotoRoomDeInit)
            {
                mRemoveList.Add(data.o);
                continue;
            }

            foreach (var good in data.list)
                good.OntoNextRoom(room);
        }

        foreach (var o in mRemoveList)
        {
            Remove(o);
            GameLogic.EffectCache(o);
        }

        mRemoveList.Clear();
    }

    public void Init(EntityBase? entity, float[]? args)
    {
        m_Entity = entity;
        this.args = args;
        particles.Clear();
        SceneObject.GetComponentsInChildren(true, particles);
        meshes.Clear();
        SceneObject.GetComponentsInChildren(true, meshes);
        foreach (var mesh in meshes)
            mesh.SortingLayer = SortingLayer.Hit;

        OnInit();
    }

    public void DeInit()
    {
        KillSequence();
        OnDeInit();
    }

    public void KillSequence()
    {
        seq?.Kill();
        seq = null;
    }

    /// <summary>Gone for a moment and back without the particles of the last room.</summary>
    public void OntoNextRoom(CreateRoomBase.Room room)
    {
        _ = room;
        KillSequence();
        SceneObject.SetActive(false);
        seq = BattleTweens.Sequence().AppendInterval(BlinkTime).AppendCallback(() =>
        {
            seq = null;
            SceneObject.SetActive(true);
        });
        foreach (var particle in particles)
            particle.Clear(false);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Layer != LayerManager.Player || !GameLogic.Release.Exists())
            return;

        var entity = GameLogic.Release.Entity.GetEntityByChild(other.SceneObject);
        if (entity != null && !GameLogic.IsSameTeam(m_Entity, entity))
            TriggerEnter(entity);
    }

    /// <summary>One skill hit sized by the owner's weapon row.</summary>
    public void Attack(EntityBase entity, float hitratio)
    {
        if (!m_Entity.Exists() || m_Entity.m_EntityData == null)
            return;

        var attack = m_Entity.m_Weapon?.m_Data is { } weapon ? weapon.Attack : BareAttack;
        var a = m_Entity.m_EntityData.GetAttack(attack);
        GameLogic.SendHit_Skill(entity, (long)(-(float)a * hitratio));
    }

    public void AttackByArg(EntityBase entity) => Attack(entity, args is { Length: > 0 } ? args[0] : 1f);

    protected virtual void OnInit() { }

    protected virtual void OnDeInit() { }

    protected virtual void TriggerEnter(EntityBase entity) => Attack(entity, 1f);
}
