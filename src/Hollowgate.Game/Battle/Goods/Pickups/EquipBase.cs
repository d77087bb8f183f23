/*
 * Takes an equipment pickup from its drop to its collection. SetEndPosition hands the hop to
 * GoodsDrop, which keeps the collider off until the pickup has landed and the absorb delay is
 * over. The matching absorb zone then leads to BeAbsorb, which stores the hero and the start time
 * that Absorbing measures from on each update. On arrival the hero is given GetGoods as the
 * callback and the object goes to the cache. The lifecycle methods are sealed, so subclasses work
 * through the virtual hooks.
 */
using System.Globalization;

namespace Hollowgate.Game;

/// <summary>
/// The base of a map pickup of equipment: it hops to where it lands, waits for the hero's absorb zone, then rises and
/// homes in on the hero. A concrete class ends its name with the seven digits of its goods id.
/// </summary>
public class EquipBase : ObjectPause, ITriggerListener
{
    private const float RiseFor = 0.17f;
    /// <summary>
    /// Counted from the start of the absorb, not from the end of the rise: the pickup hovers for
    /// 0.13 seconds.
    /// </summary>
    private const float WaitUntil = 0.3f;
    private const float RiseSpeed = 10f;
    /// <summary>
    /// Gives distance per update, not per second: 0.4 seconds after the wait a step is 1 unit, and
    /// from 1 second on LongestStep caps it.
    /// </summary>
    private const float StepGrowth = 2.5f;
    private const float LongestStep = 2.5f;
    private const float ReachedAt = 1f;

    /// <summary>Set on the template: only the hero's immediate zone draws it in.</summary>
    public bool bAbsorbImme;

    protected string ClassName = "";
    protected int ClassID;
    protected BoxCollider? m_Box;
    protected Cfg_Equip? m_Equip;
    protected GoodsDrop m_GoodsDrop = null!;
    protected Vector3 EndPosition;
    protected StateMachinePlayer? Ani_Rotate;
    private bool bStartAbsorb;
    private float mAbsorbTime;
    private EntityHero? AbsorbEntity;

    public Cfg_Goods_food? m_Data { get; private set; }

    public bool GetAbsorbImme() => bAbsorbImme;

    public bool GetAbsorbing() => bStartAbsorb;

    public Vector3 GetEndPosition() => EndPosition;

    public virtual void SetEndPosition(Vector3 start, Vector3 end)
    {
        EndPosition = end;
        m_GoodsDrop.DropInitLast(start, end);
    }

    public virtual void SetEquip(Cfg_Equip? equip) => m_Equip = equip;

    public void GetGoods(EntityBase entity)
    {
        m_Data?.GetGoods(entity);
        OnGetGoods();
    }

    public void BeAbsorb(EntityHero? hero)
    {
        // A repeated call during an absorb must not restart its clock, or the pickup would rise
        // again.
        if (bStartAbsorb || !hero.Exists() || hero.GetIsDead())
            return;

        (bStartAbsorb, AbsorbEntity, mAbsorbTime) = (true, hero, Updater.AliveTime);
    }

    void ITriggerListener.OnTriggerEnter(Collider other)
    {
        var layer = other.SceneObject.Layer;
        if ((layer == LayerManager.PlayerAbsorb && !bAbsorbImme) || (layer == LayerManager.PlayerAbsorbImme && bAbsorbImme))
        {
            // Runs before BeAbsorb has checked anything, so an override can't take it that the
            // absorb will start.
            OnAbsorb();
            BeAbsorb(GameLogic.Self as EntityHero);
        }

        ChildTriggerEnter(other.SceneObject);
    }

    void ITriggerListener.OnTriggerExit(Collider other) => ChildTriggetExit(other.SceneObject);

    protected sealed override void OnCreate()
    {
        var name = GetType().Name;
        // A class named "Equip1234567" gives "1234567", hence ClassID 1234567; without a number
        // ClassID stays 0.
        ClassName = name.Length >= 7 ? name[^7..] : name;

        // A class without its id in its name has no row: it gives nothing when taken.
        if (int.TryParse(ClassName, NumberStyles.None, CultureInfo.InvariantCulture, out var id))
            ClassID = id;
        else
            Diagnostic.Error("EquipBase {0} does not end with a goods id", name);

        m_Data = Cfg_Local_MgrManager.Instance.Goods_food.GetBeanById(ClassID);
        m_Box = GetComponent<BoxCollider>();
        Ani_Rotate = Transform.OptionalChild("child/rotate")?.SceneObject.GetComponent<StateMachinePlayer>();
        // Comes last so that overrides find the row, the collider and the animation already looked
        // up.
        AwakeInit();
    }

    protected sealed override void OnFirstFrame() => StartInit();

    protected sealed override void OnEnable()
    {
        Ani_Rotate?.Enabled = true;
        Init();
    }

    protected sealed override void OnDisable() => Ani_Rotate?.Enabled = false;

    protected sealed override void OnDestroy() => OnDeInit();

    /// <summary>
    /// An override must call the base, or m_GoodsDrop stays null and SetEndPosition throws.
    /// </summary>
    protected virtual void AwakeInit()
    {
        m_GoodsDrop = SceneObject.GetOrAddComponent<GoodsDrop>();
        m_GoodsDrop.SetDropEnd(DropEnd);
    }

    protected virtual void StartInit()
    {
    }

    protected virtual void Init()
    {
    }

    protected virtual void OnDeInit()
    {
    }

    /// <summary>
    /// Called once the hop is past 80% of its time, so the pickup is still short of its landing
    /// point.
    /// </summary>
    protected virtual void OnDropEnd()
    {
    }

    protected virtual void OnGetGoods()
    {
    }

    protected virtual void OnAbsorb()
    {
    }

    protected virtual void ChildTriggerEnter(SceneObject other)
    {
    }

    protected virtual void ChildTriggetExit(SceneObject other)
    {
    }

    protected override void UpdateProcess() => Absorbing();

    private void DropEnd() => OnDropEnd();

    private void Absorbing()
    {
        if (!bStartAbsorb)
            return;

        // With the hero gone or dead the pickup stays where it is, and a later BeAbsorb can start
        // afresh.
        if (!AbsorbEntity.Exists() || AbsorbEntity.GetIsDead())
        {
            bStartAbsorb = false;
            return;
        }

        var t = Updater.AliveTime - mAbsorbTime;
        if (t < RiseFor)
        {
            // Climbs about 1.7 units in all: 10 per second for 0.17 seconds.
            Transform.Position += new Vector3(0f, Updater.delta * RiseSpeed, 0f);
            return;
        }

        if (t <= WaitUntil)
            return;

        var gap = AbsorbEntity.position - Transform.Position;
        var step = Vector3.Normalize(gap) * (t - WaitUntil) * StepGrowth;
        if (step.Length() > LongestStep)
            step = Vector3.Normalize(step) * LongestStep;

        // A full step from just outside reach would jump over the hero and back for ever: it lands instead.
        if (step.Length() >= gap.Length())
            step = gap;

        Transform.Position += step;
        if (Vector3.Distance(AbsorbEntity.position, Transform.Position) > ReachedAt)
            return;

        Transform.Position = AbsorbEntity.position;
        AbsorbEntity.AbsorbEquips(m_Data?.GetSound ?? 0, GetGoods);
        AbsorbEnd();
    }

    private void AbsorbEnd()
    {
        // Cleared before the object is cached, or its next use would go on homing and BeAbsorb
        // would refuse it.
        bStartAbsorb = false;
        GameLogic.EffectCache(SceneObject);
    }
}
