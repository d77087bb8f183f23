/*
 * Takes an actor from set-up to tear-down and gates what the engine calls on it in between. Init
 * builds the battle state, the model and the controls in a fixed order and sets bInited last; from
 * then on frame and physics steps reach UpdateProcess and UpdateFixed unless the battle is paused,
 * and triggers reach their hook. DeInit clears the flag before it stops the controls. Moves made
 * through SetPosition and SetPositionBy also refresh _position, which position returns once the
 * actor no longer exists.
 */
namespace Hollowgate.Game;

// What the hero, its controls and its pets need of every actor.
public partial class EntityBase : ITriggerListener
{
    public int ClassID;
    protected EntityState m_State;
    public MoveControl? m_MoveCtrl;
    public AttackControl? m_AttackCtrl;
    protected SceneObject? child;
    private EntityBase? m_HatredTargetP;
    private Vector3 _position;
    private Vector3 _eulerAngles;
    private Vector3 HittedDirection;
    /// <summary>
    /// Shown while above 0, so hides stack: from 1, two ShowHP(false) and one ShowHP(true) give 0,
    /// and the HP stays hidden until another true. SetCollider counts the same way.
    /// </summary>
    private int showhpcount = 1;
    private int showmeshcount = 1;
    private int collidercount = 1;
    private bool bSuperArmor;
    private bool bInited;

    /// <summary>Speed of the current push or drag.</summary>
    public float HittedV;

    public Action<bool>? OnMoveEvent;
    public Action<int>? OnLevelUp;
    public Action<int, int>? OnAttackStoreUpdate;
    public Action<float>? OnEnergyProgUpdate;
    public Action? Event_OnAttack;
    public Action<EntityBase>? OnMonsterDeadAction;
    public Action<long>? OnCrit;
    public Action<bool>? OnDizzy;
    public event Action<Vector3>? Event_PositionBy;

    public EntityState State => m_State;

    /// <summary>The model.</summary>
    public SceneObject? Child => child;

    public bool IsSelf => GameLogic.Release.Exists() && GameLogic.Self == this;

    public Vector3 position => this.Exists() ? Transform.Position : _position;

    /// <summary>
    /// A stored copy, not read from the transform: the turning step of AttackControl writes the
    /// model's world angles here.
    /// </summary>
    public Vector3 eulerAngles => _eulerAngles;

    public bool BeingDrag => false;

    public Vector3 GetDraggingDir() => Vector3.Zero;

    public Vector3 GetHittedDirection() => HittedDirection;

    /// <summary>The knock-back of a hit of that back ratio, along the given ground direction.</summary>
    public void SetAttackBackData(float ratio, float x, float z) => HittedDirection = new Vector3(ratio * x, 0f, ratio * z);

    public EntityBase? m_HatredTarget
    {
        // A target that is gone or has no HP left is forgotten on reading, except the hero, which
        // is kept even at 0 HP.
        get
        {
            if (!m_HatredTargetP.Exists())
                return m_HatredTargetP = null;

            var alive = m_HatredTargetP.m_EntityData is { CurrentHP: > 0 } && !m_HatredTargetP.IsSelf;
            return alive || m_HatredTargetP.IsSelf ? m_HatredTargetP : m_HatredTargetP = null;
        }

        set
        {
            // The hero takes any value, null included, which clears its target; other actors
            // ignore null or a dead target and keep the one they had.
            if (IsSelf || (value.Exists() && value.m_EntityData is { CurrentHP: > 0 }))
                m_HatredTargetP = value;
        }
    }

    public bool GetIsDead() => m_EntityData == null || m_EntityData.CurrentHP <= 0;

    public bool GetIsInCamera() => SceneObject.ActiveInHierarchy;

    public bool GetMeshShow() => showmeshcount > 0;

    public bool GetColliderEnable() => collidercount > 0;

    public void ShowHP(bool show) => showhpcount += show ? 1 : -1;

    public bool GetHPShow() => showhpcount > 0;

    public void SetCollider(bool enable) => collidercount += enable ? 1 : -1;

    public void SetSuperArmor(bool value) => bSuperArmor = value;

    public void SetPosition(Vector3 pos)
    {
        if (!this.Exists())
            return;

        Transform.Position = pos;
        _position = pos;
    }

    public void SetEulerAngles(Vector3 e) => _eulerAngles = e;

    public void SetPositionBy(Vector3 pos)
    {
        if (!this.Exists())
            return;

        Transform.Position += pos;
        Event_PositionBy?.Invoke(pos);
        OnSetPositionBy(pos);
        // Read back after the event and the hook, so a move made by either is included; both are
        // given the displacement, not the new position.
        _position = Transform.Position;
    }

    public void SelfMoveBy(Vector3 pos)
    {
        // Only a known stun blocks the move; an actor without battle state still moves.
        if (m_EntityData?.IsDizzy() != true)
            SetPositionBy(pos);
    }

    public void Init(int id)
    {
        ClassID = id;
        m_Data = Cfg_Local_MgrManager.Instance.Character_Char.GetBeanById(id)!;
        m_EntityData = new EntityData();
        OnInitBefore();
        InitCharacter();
        CreateModel();
        SetPosition(Transform.Position);
        // Must follow CreateModel for a subclass that sets up its attack control here:
        // AttackControl.Init copies Child, and without a model it would have nothing to turn. The
        // controls start afterwards, so one created here is started too.
        OnInit();
        m_MoveCtrl?.Start();
        m_AttackCtrl?.Start();
        AliveTime = 0f;
        StartInit();
        bInited = true;
    }

    /// <summary>The model of the character row, under the actor.</summary>
    private void CreateModel()
    {
        if (m_Data is { ModelID.Length: > 0 } && ResourceManager.Load<SceneObject>("Resource/Models/" + m_Data.ModelID) is { } model)
        {
            child = Scene.Instantiate(model);
            child.Transform.SetParent(Transform, keepWorld: false);
            child.Transform.LocalPosition = Vector3.Zero;
            child.Transform.LocalRotation = Quaternion.Identity;
            child.Transform.LocalScale = Vector3.One;
        }

        OnCreateModel();
    }

    public void DeInit()
    {
        if (!bInited)
            return;

        // Cleared first, so a DeInit call made from the hooks below returns at once.
        bInited = false;
        DeInitLogic();
        OnDeInit();
    }

    public void DeInitLogic()
    {
        m_AttackCtrl?.DeInit();
        m_MoveCtrl?.DeInit();
        m_MoveCtrl?.ResetRigidBody();
        OnDeInitLogic();
    }

    protected virtual void StartInit() { }

    protected virtual void OnInitBefore() { }

    protected virtual void OnInit() { }

    protected virtual void OnDeInit() { }

    protected virtual void OnDeInitLogic() { }

    protected virtual void OnCreateModel() { }

    protected virtual void InitCharacter() => m_EntityData.Init(this, ClassID);

    protected virtual void UpdateProcess(float delta) => AliveTime += delta;

    protected virtual void UpdateFixed() { }

    protected virtual void OnTriggerEnterExtra(Collider other) { }

    protected virtual void OnSetPositionBy(Vector3 pos) { }

    protected override void OnFrame()
    {
        if (bInited && !GameLogic.Paused)
            UpdateProcess(Updater.delta);
    }

    protected override void OnPhysicsStep()
    {
        if (bInited && !GameLogic.Paused)
            UpdateFixed();
    }

    void ITriggerListener.OnTriggerEnter(Collider other)
    {
        // Unlike the frame and physics steps, triggers get through while the battle is paused.
        if (bInited)
            OnTriggerEnterExtra(other);
    }
}

// The actor's size, always from the size its template gave it.
public partial class EntityBase
{
    private Vector3? mBaseScale;

    public void SetBodyScale(float scale)
    {
        // Taken once, so scales replace each other: from a template size of 2, 1.5 gives 3 and a
        // later 0.5 gives 1, not 1.5.
        mBaseScale ??= Transform.LocalScale;
        Transform.LocalScale = mBaseScale.Value * scale;
    }
}

/// <summary>Whether an actor is being knocked back. The numbers are stored and compared.</summary>
public enum EntityState
{
    Normal = 0,
    Hitted = 1,
    Dead = 2,
}
