namespace Hollowgate.Game;

// The set-up that every actor goes through, in the order that the subclasses rely on.
public partial class EntityBase : ITriggerListener, ICollisionListener
{
    private RigidBody? _rigid;
    private bool rigidLooked;

    /// <summary>The model under the actor's object.</summary>
    public SceneObject? child;

    public AnimatorBase? m_AniCtrl;
    public AnimationCtrlBase? mAniCtrlBase;
    public MoveControl? m_MoveCtrl;
    public AttackControl? m_AttackCtrl;
    public WpObj_Base? m_Weapon;
    public ModelMask? m_Body;
    public HittedAnimate? m_HitEdit;
    public BloodSlipUI? m_HPSlider;
    public EntityAttackedData? mHitCtrl;

    /// <summary>A step sequencer of the actor's own, live from <see cref="Init"/> to <see cref="DeInitLogic"/>.</summary>
    public readonly ActionBasic mAction = new();

    public SceneObject? Child => child;

    public RigidBody? rigid
    {
        get
        {
            if (!rigidLooked)
                (_rigid, rigidLooked) = (GetComponent<RigidBody>(), true);

            return _rigid;
        }
    }

    /// <summary>Sets the actor up for a character id, once, after its template has been placed.</summary>
    public void Init(int id)
    {
        ClassID = id;
        m_Data = Cfg_Local_MgrManager.Instance.Character_Char.GetBeanById(ClassID)!;
        UpdateName();
        if (m_Data is { Speed: 0 } && rigid is { } body)
            body.Constraints = BodyConstraints.FreezeAll;

        InitMass();
        if (m_Type == EntityType.Invalid)
        {
            m_Type = (EntityType)m_Data.TypeID;
            UpdateName();
        }

        OnInitBefore();
        m_HitEdit = GetComponent<HittedAnimate>();
        m_EntityData = SpentRecord() ?? new EntityData();
        m_AniCtrl = new AnimatorBase();
        mHitCtrl = SpentColliders() ?? new EntityAttackedData();
        mHitCtrl.Init(this);
        AddController<EntityAttackedControl>();
        AddController<BuffCtrl>();
        mAction.Init(false);
        SetPosition(Transform.Position);
        InitCharacter();
        CreateModel();
        OnInit();
        OnInitAfter();
        MissBossHP();
    }

    protected void OnInitAfter()
    {
        m_MoveCtrl?.Start();
        m_AttackCtrl?.Start();
        m_HitEdit?.Init(this);
        m_HPSlider?.Init(this);
        foreach (var id in m_Data.Skills)
            AddSkillAuto(id);

        AliveTime = 0f;
        InitBossHP();
        GameLogic.Hold.BattleData.GiveTakenUpHealth(this);
        m_Body?.SetEntity(this);
        m_EntityData.InitAfter();
        StartInit();
    }

    public static string GetBodyString(string value) => "Resource/Models/" + value;

    protected void CreateModel()
    {
        SceneObject? template = null;
        if (IsSelf && LocalSave.Instance.Equip_GetCloth() is var cloth and > 0)
            ResourceManager.TryLoad(GetBodyString(cloth.ToString(System.Globalization.CultureInfo.InvariantCulture)), out template);

        template ??= ResourceManager.Load<SceneObject>(GetBodyString(m_Data.ModelID));
        if (template == null)
            throw new InvalidOperationException($"Entity {m_Data.CharID} has no model [{GetBodyString(m_Data.ModelID)}]");

        // Made on the storage of a model of its kind gone before, when the battle has one.
        child = GameLogic.Release.Exists()
            ? GameLogic.Release.EntityPool.Make(template, Transform)
            : Scene.Instantiate(template, Transform);
        child.Transform.LocalPosition = Vector3.Zero;
        child.Transform.LocalRotation = Quaternion.Identity;
        child.Transform.LocalScale = Vector3.One;
        m_Body = child.GetComponent<ModelMask>();
        CreateHP();
        m_AniCtrl?.Init(this);
        OnCreateModel();
    }

    protected void CreateHP()
    {
        // A scene without the battle's interface, as a tool's or a test's, shows no bars.
        if (!CommonGameObj.HasWindowLayers || GameLogic.EffectGet("Resource/OperationUI/" + HPSliderName) is not { } bar)
            return;

        bar.Transform.SetParentNormal(CommonGameObj.m_HP);
        // The hero's bar is drawn over every other: a creature that walks over the hero would cover its health figure.
        if (!IsSelf && GameLogic.Self?.m_HPSlider is { } hero && hero.Exists() && hero.Transform.Parent == bar.Transform.Parent)
            bar.Transform.SiblingIndex = hero.Transform.SiblingIndex;
        m_HPSlider = bar.GetComponent<BloodSlipUI>();
    }

    /// <summary>How hard the actor is to push, by its size.</summary>
    protected void InitMass()
    {
        if (m_Data == null || rigid is not { } body)
            return;

        body.Mass = m_Data.Quality switch
        {
            1 => 300f,
            2 => 500f,
            3 => 1000f,
            4 => 1e9f,
            _ => 100f,
        };
    }

    protected void InitBossHP()
    {
        if (m_Type != EntityType.Boss || bDivide || bCall)
            return;

        var hp = GetBossHP();
        var battle = GameLogic.Hold.BattleData;
        if (this is EntityBossBase { m_SoldierData.HpDropPer: > 0 and var per })
            battle.SetBossHpPer(per);

        battle.AddBossMaxHP(hp);
    }

    /// <summary>A boss shows its HP on the HUD's boss bar, not over its head, unless it splits.</summary>
    protected void MissBossHP()
    {
        if (m_Type != EntityType.Boss || m_Data.Divide != 0 || mDivideID.Length > 0 || bDivide)
            return;

        ShowHP(false);
        Diagnostic.Log("EntityBase MissBossHP:" + showhpcount);
    }

    protected override void OnFrame()
    {
        if (!GameLogic.Paused)
            UpdateProcess(Updater.delta);
    }

    protected override void OnPhysicsStep()
    {
        if (!GameLogic.Paused)
            UpdateFixed();
    }

    void ITriggerListener.OnTriggerEnter(Collider other) => OnTriggerEnterExtra(other);

    void ITriggerListener.OnTriggerExit(Collider other) => OnTriggerExitExtra(other);

    void ICollisionListener.OnCollisionEnter(Collision collision) => CollisionEnterExtra(collision);

    void ICollisionListener.OnCollisionExit(Collision collision) => CollisionExitExtra(collision);
}
