using System.Globalization;

namespace Hollowgate.Game;

/// <summary>
/// A pickup on the floor: it hops to where it lands, waits for one of the hero's absorb zones, then rises, hovers and
/// flies into the hero, who collects it. Classes other than this one and the equipment and item pickups end their name
/// with the pickup id ("Food2003").
/// </summary>
public partial class FoodBase : ObjectPause, ITriggerListener
{
    private const float maxspeed = 1f;
    private const float maxdis = 0.7f;
    private const int RiseCurve = 100021;
    private const float RiseHeight = 1.7f;

    private static Curve? riseCurve;

    /// <summary>The pickup id; set on the template for the plain class.</summary>
    public int FoodID;

    /// <summary>Only the hero's immediate zone may absorb it.</summary>
    public bool bAbsorbImme;

    protected string ClassName = "";
    protected int ClassID;
    protected object? data;
    protected BoxCollider? m_Box;
    protected Cfg_Equip? m_Equip;
    protected GoodsDrop m_GoodsDrop = null!;
    protected Vector3 EndPosition;
    protected StateMachinePlayer? Ani_Rotate;
    private Transform? trail;
    private bool bTrailShow = true;
    protected float flyTime = 0.12f;
    protected float flyDelayTime = 0.4f;
    protected float flySpeed = 2f;
    protected bool bFlyRotate = true;
    private Vector3 mflyspeed;
    private Vector3 mflydir;
    private bool bStartAbsorb;
    private float mAbsorbStartTime;
    private float mAbsoryUpdateTime;
    private EntityHero? AbsorbEntity;
    private float flypercent;
    private float tempdis;
    private float foodAngle;
    private float startscalez;

    /// <summary>The row of the table "Goods_food" for this pickup; none for equipment and items.</summary>
    public Cfg_Goods_food? m_Data { get; protected set; }

    public object? GetData() => data;

    public bool GetAbsorbImme() => bAbsorbImme;

    public bool GetAbsorbing() => bStartAbsorb;

    public Vector3 GetEndPosition() => EndPosition;

    /// <summary>How the battle record keeps this pickup until it is taken; none when it does not.</summary>
    public string? Untaken { get; set; }

    /// <summary>Each time the pool hands the object out, with what it carries.</summary>
    public void Init(object? payload)
    {
        data = payload;
        Untaken = null;
        OnInit();
    }

    public virtual void SetEndPosition(Vector3 start, Vector3 end)
    {
        EndPosition = end;
        m_GoodsDrop.DropInitLast(start, end);
    }

    public virtual void SetEquip(Cfg_Equip? equip) => m_Equip = equip;

    public void GetGoods(EntityBase entity) => OnGetGoods(entity);

    public void BeAbsorb(EntityHero? hero)
    {
        if (bStartAbsorb || !hero.Exists())
            return;

        AbsorbEntity = hero;
        bStartAbsorb = true;
        startscalez = 0f;
        SetTrailScaleZ(startscalez);
        mAbsorbStartTime = mAbsoryUpdateTime = Updater.AliveTime;
        OnAbsorbStart();
    }

    public void TrailShow(bool show)
    {
        if (trail == null || show == bTrailShow)
            return;

        bTrailShow = show;
        trail.SceneObject.SetActive(show);
    }

    public void SetTrailScaleZ(float z) => trail?.LocalScale = new Vector3(1f, 1f, Math.Clamp(z, 0f, 1f));

    public void RotateEnable(bool on) => Ani_Rotate?.Enabled = on;

    void ITriggerListener.OnTriggerEnter(Collider other)
    {
        var layer = other.SceneObject.Layer;
        if ((layer == LayerManager.PlayerAbsorb && !bAbsorbImme) || (layer == LayerManager.PlayerAbsorbImme && bAbsorbImme))
        {
            OnAbsorb();
            BeAbsorb(GameLogic.Self as EntityHero);
        }

        ChildTriggerEnter(other.SceneObject);
    }

    void ITriggerListener.OnTriggerExit(Collider other) => ChildTriggetExit(other.SceneObject);

    protected sealed override void OnCreate()
    {
        m_GoodsDrop = CreateDrop();
        m_GoodsDrop.SetDropEnd(OnDropEnd);
        trail = Transform.OptionalChild("child/trail");
        TrailShow(false);
        OnAwakeInit();
    }

    /// <summary>The hop that carries it; equipment hops its own way.</summary>
    protected virtual GoodsDrop CreateDrop() => SceneObject.GetOrAddComponent<GoodsDrop>();

    protected sealed override void OnFirstFrame() => StartInit();

    protected sealed override void OnEnable()
    {
        RotateEnable(true);
        OnEnables();
    }

    protected sealed override void OnDisable() => RotateEnable(false);

    protected sealed override void OnDestroy() => OnDeInit();

    protected virtual void OnAwakeInit()
    {
        if (GetType() != typeof(FoodBase))
        {
            var name = GetType().Name;
            ClassName = name[^4..];
            FoodID = int.Parse(ClassName, CultureInfo.InvariantCulture);
        }

        ClassID = FoodID;
        m_Data = Cfg_Local_MgrManager.Instance.Goods_food.GetBeanById(ClassID);
        m_Box = GetComponent<BoxCollider>();
        foreach (var renderer in GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            renderer.SortingLayer = SortingLayer.Hit;
            renderer.SortingOrder = ClassID;
        }

        if (Transform.OptionalChild("child/rotate") is { } rotate)
        {
            Ani_Rotate = rotate.SceneObject.GetComponent<StateMachinePlayer>();
            if (Ani_Rotate != null && rotate.OptionalChild("mesh/mesh") is { } mesh)
                mesh.Parent!.LocalRotation = Rotations.Euler(new Vector3(0f, GameLogic.Random(0f, 360f), 0f));
        }
    }

    protected virtual void StartInit()
    {
    }

    protected virtual void OnInit()
    {
    }

    protected virtual void OnEnables()
    {
    }

    protected virtual void OnDeInit()
    {
    }

    protected virtual void OnDropEnd()
    {
    }

    /// <summary>What collecting gives: by default the attributes of the row.</summary>
    protected virtual void OnGetGoods(EntityBase entity) => m_Data?.GetGoods(entity);

    protected virtual void OnGetGoodsEnd()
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

    protected virtual void OnAbsorbStart()
    {
    }

    /// <summary>How the hero takes it on arrival.</summary>
    protected virtual void OnArrive(EntityHero hero) => hero.AbsorbFoods(FoodID, m_Data?.GetSound ?? 0, GetGoods);

    protected override void UpdateProcess()
    {
        if (!bStartAbsorb || !AbsorbEntity.Exists() || AbsorbEntity.GetIsDead())
            return;

        mAbsoryUpdateTime += Updater.delta;
        var t = mAbsoryUpdateTime - mAbsorbStartTime;
        if (t < flyTime)
        {
            flypercent = t / flyTime;
            riseCurve ??= Cfg_Local_MgrManager.Instance.Curve_curve.GetCurve(RiseCurve);
            var p = Transform.Position;
            Transform.Position = new Vector3(p.X, riseCurve.Evaluate(flypercent) * RiseHeight, p.Z);
            return;
        }

        if (t <= flyDelayTime)
            return;

        TrailShow(true);
        var hero = AbsorbEntity.position;
        foodAngle = Utils.getAngle(hero - Transform.Position);
        if (bFlyRotate)
            Transform.LocalRotation = Rotations.Euler(new Vector3(0f, foodAngle, 0f));

        mflydir = AbsorbEntity.Transform.Position - Transform.Position;
        mflyspeed = Vector3.Normalize(mflydir) * (t - flyDelayTime) * 2.5f * flySpeed;
        if (mflyspeed.Length() > maxspeed)
            mflyspeed = Vector3.Normalize(mflyspeed) * maxspeed;

        startscalez += mflyspeed.Length() * 0.5f;
        SetTrailScaleZ(startscalez);
        Transform.Position += mflyspeed;
        tempdis = Vector3.Distance(hero, Transform.Position);
        if (tempdis > maxdis)
            return;

        Transform.Position = hero;
        TrailShow(false);
        // Kept as untaken until now: it is not, and what it gives is kept in its place, at once.
        var kept = Untaken;
        Untaken = null;
        if (kept != null)
            LocalSave.Instance.BattleIn_FloorGoodTaken(kept);
        OnArrive(AbsorbEntity);
        if (kept != null)
            LocalSave.Instance.BattleIn_Keep();
        OnGetGoodsEnd();
        bStartAbsorb = false;
        GameLogic.EffectCache(SceneObject);
    }
}
