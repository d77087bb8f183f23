namespace Hollowgate.Game;

/// <summary>
/// An object that a skill puts into the room and that hurts the enemies who touch it: a circling blade, a patch where a
/// monster died. A registry keyed by the object keeps the live ones, and releases at each room change those that asked.
/// </summary>
public class CreateSkill_AttrGoodBase : Component, ITriggerListener
{
    // The owner's attack without a weapon.
    private const float UnarmedAttack = 20f;
    private const float BlinkTime = 0.2f;

    private static readonly Dictionary<SceneObject, EffectClass> mList = [];
    private static readonly List<SceneObject> mRemoveList = [];

    public EntityBase m_Entity = null!;
    public float[]? args;
    private List<ParticleSystem> particles = [];
    private List<MeshRenderer> meshes = [];
    private TweenSequence? seq;

    public sealed class EffectClass(SceneObject o, CreateSkill_AttrGoodBase[] list, bool bGotoRoomDeInit)
    {
        public readonly SceneObject o = o;
        public readonly CreateSkill_AttrGoodBase[] list = list;
        public readonly bool bGotoRoomDeInit = bGotoRoomDeInit;
    }

    /// <summary>Registers an object and binds its components; null when it was null or is registered already.</summary>
    public static CreateSkill_AttrGoodBase[]? Add(EntityBase entity, SceneObject? o, bool bGotoRoomDeInit, float[] args)
    {
        if (o == null || mList.ContainsKey(o))
            return null;

        var list = o.GetComponentsInChildren<CreateSkill_AttrGoodBase>(includeInactive: true).ToArray();
        foreach (var good in list)
            good.Init(entity, args);

        mList[o] = new EffectClass(o, list, bGotoRoomDeInit);
        return list;
    }

    /// <summary>Unbinds a registered object; the object itself is left to the caller.</summary>
    public static bool Remove(SceneObject? o)
    {
        if (o == null || !mList.Remove(o, out var entry))
            return false;

        foreach (var good in entry.list)
            good.DeInit();

        return true;
    }

    public static void InitData() => mList.Clear();

    public static void DeInitData()
    {
        foreach (var o in mList.Keys)
            GameLogic.EffectCache(o);

        mList.Clear();
    }

    public static void OnGotoNextRoom(CreateRoomBase.Room room)
    {
        mRemoveList.Clear();
        foreach (var entry in mList.Values)
        {
            if (entry.bGotoRoomDeInit)
            {
                mRemoveList.Add(entry.o);
                continue;
            }

            foreach (var good in entry.list)
                good.OntoNextRoom(room);
        }

        foreach (var o in mRemoveList)
        {
            Remove(o);
            GameLogic.EffectCache(o);
        }

        mRemoveList.Clear();
    }

    public void Init(EntityBase entity, float[] args)
    {
        m_Entity = entity;
        this.args = args;
        particles = GetComponentsInChildren<ParticleSystem>(includeInactive: true);
        meshes = GetComponentsInChildren<MeshRenderer>(includeInactive: true);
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

    /// <summary>A kept object blinks out for a moment at a room change and comes back without its old particles.</summary>
    public void OntoNextRoom(CreateRoomBase.Room room)
    {
        KillSequence();
        var o = SceneObject;
        o.SetActive(false);
        seq = Tweens.Sequence().AppendInterval(BlinkTime).AppendCallback(() =>
        {
            seq = null;
            if (o.Exists())
                o.SetActive(true);
        });
        foreach (var ps in particles)
            ps.Clear();
    }

    void ITriggerListener.OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Layer != LayerManager.Player || !GameLogic.Release.Exists())
            return;

        if (GameLogic.Release.Entity.GetEntityByChild(other.SceneObject) is { } entity && !GameLogic.IsSameTeam(entity, m_Entity))
            TriggerEnter(entity);
    }

    public void Attack(EntityBase entity, float hitratio)
    {
        if (!m_Entity.Exists() || m_Entity.m_EntityData is not { } data)
            return;

        var weapon = m_Entity.m_Weapon?.m_Data;
        var attack = data.GetAttack(weapon != null ? weapon.Attack : (int)UnarmedAttack);
        GameLogic.SendHit_Skill(entity, (long)(-(float)attack * hitratio));
    }

    public void AttackByArg(EntityBase entity) => Attack(entity, args is { Length: > 0 } a ? a[0] : 1f);

    protected virtual void OnInit() { }

    protected virtual void OnDeInit() { }

    protected virtual void TriggerEnter(EntityBase entity) => Attack(entity, 1f);
}
