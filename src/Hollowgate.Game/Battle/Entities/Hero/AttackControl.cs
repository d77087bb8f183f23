namespace Hollowgate.Game;

/// <summary>
/// An actor's facing and its attack stick: it turns the model toward the wanted facing at the actor's turning speed, and
/// turns attack-stick readings into the weapon's press and release. Stepped by the actor every frame.
/// </summary>
public partial class AttackControl
{
    // Built once and never consulted.
    private static readonly Dictionary<Key, MoveControl.EMoveDirection> m_KeyDic = new()
    {
        [Key.Up] = MoveControl.EMoveDirection.Up,
        [Key.Down] = MoveControl.EMoveDirection.Down,
        [Key.Left] = MoveControl.EMoveDirection.Left,
        [Key.Right] = MoveControl.EMoveDirection.Right,
    };

    private static readonly Dictionary<MoveControl.EMoveDirection, Vector2> m_DirDic = new()
    {
        [MoveControl.EMoveDirection.Up] = new(0, 1),
        [MoveControl.EMoveDirection.Down] = new(0, -1),
        [MoveControl.EMoveDirection.Left] = new(-1, 0),
        [MoveControl.EMoveDirection.Right] = new(1, 0),
    };

    protected EntityBase m_EntityHero = null!;
    protected EntityHero? m_EntitySelf;
    protected JoyData m_JoyData = new();
    private float pAliveTime;
    protected SceneObject? child;

    /// <summary>The wanted facing, in degrees.</summary>
    protected float RotateAngle = 270f;

    protected Vector3 Direction = new(0, 0, -1);

    /// <summary>The model's facing now.</summary>
    protected float updateangley;

    private bool bRegister;
    protected AttackCtrl_Bomberman? mBomberman;
    private bool bCanRotateP = true;

    /// <summary>When set, it alone says whether the facing has been reached.</summary>
    public Func<bool>? OnRotateOverEvent;

    public float AliveTime => pAliveTime;

    public bool CanRotate => bCanRotateP;

    public void SetCanRotate(bool value) => bCanRotateP = value;

    public JoyData JoyRecord => m_JoyData;

    /// <summary>Brings the control of an actor gone back to the state it was made in, for another actor.</summary>
    public AttackControl Renew()
    {
        (m_EntityHero, m_EntitySelf, child, mBomberman, OnRotateOverEvent) = (null!, null, null, null, null);
        m_JoyData = new();
        (pAliveTime, RotateAngle, Direction, updateangley) = (0f, 270f, new Vector3(0, 0, -1), 0f);
        (bRegister, bCanRotateP) = (false, true);
        return this;
    }

    public void Init(EntityBase entity)
    {
        m_EntityHero = entity;
        m_EntitySelf = entity as EntityHero;
        m_JoyData.name = "AttackJoy";
        child = entity.Child;
    }

    public void Start()
    {
        RegisterJoyEvent();
        if (GameLogic.Hold.BattleData.Challenge_BombermanEnable())
        {
            mBomberman = new AttackCtrl_Bomberman();
            mBomberman.Init(m_EntityHero);
        }

        OnStart();
    }

    public void RegisterJoyEvent()
    {
        if (m_EntityHero.IsSelf)
            JoyHooks.Register(ref bRegister, OnMoveStart, OnMoving, OnMoveEnd);
    }

    // Only the hero's controls take the stick: a monster's, as it dies, makes no handlers to give back.
    public void RemoveJoyEvent()
    {
        if (bRegister)
            JoyHooks.Remove(ref bRegister, OnMoveStart, OnMoving, OnMoveEnd);
    }

    public void DeInit()
    {
        RemoveJoyEvent();
        OnDestroys();
    }

    protected virtual void OnStart() { }

    protected virtual void OnDestroys()
    {
        mBomberman?.DeInit();
        mBomberman = null;
    }

    public virtual void Reset() { }

    public virtual void MoveEndCallBack() { }

    /// <summary>The press of the attack stick.</summary>
    public void OnMoveStart(JoyData data)
    {
        if (data.name != "AttackJoy")
            return;

        m_EntityHero.m_AniCtrl?.SendEvent("AttackPrev");
        if (m_EntityHero.m_Weapon is { } weapon)
        {
            weapon.SetTarget(m_EntityHero.m_HatredTarget);
            weapon.AttackJoyTouchDown();
        }

        RotateHero(data.angle);
        m_EntityHero.m_MoveCtrl?.SetMoving(false);
    }

    public void OnMoving(JoyData data) { }

    /// <summary>The release of the attack stick.</summary>
    public void OnMoveEnd(JoyData data)
    {
        if (data.name == "AttackJoy")
            m_EntityHero.m_Weapon?.AttackJoyTouchUp();
    }

    public void OnMoveEnd() => OnMoveEnd(m_JoyData);

    public void RotateHero(float angle)
    {
        Direction = Vector3.Normalize(new Vector3(KfMath.Sin(angle), 0f, KfMath.Cos(angle)));
        RotateAngle = angle % 360f;
    }

    public void RotateHero(EntityBase entity)
    {
        var d = entity.position - m_EntityHero.position;
        RotateHero(Utils.getAngle(d.X, d.Z));
    }

    /// <summary>Faces the angle at once.</summary>
    public void SetRotate(float angle)
    {
        Direction = new Vector3(KfMath.Sin(angle), 0f, KfMath.Cos(angle));
        updateangley = RotateAngle = angle;
        if (child.Exists())
            child.Transform.LocalEulerAngles = new Vector3(0f, angle, 0f);
    }

    public float GetCurrentAngle() => updateangley;

    public float GetHeroRotate() => RotateAngle;

    public bool RotateOver()
    {
        if (OnRotateOverEvent != null)
            return OnRotateOverEvent();

        if (MathF.Abs(updateangley - RotateAngle) >= 1f)
            return false;

        updateangley = Utils.getAngle(Direction.X, Direction.Z);
        if (child.Exists())
            child.Transform.LocalEulerAngles = new Vector3(0f, updateangley, 0f);

        return true;
    }

    /// <summary>Wants to face the target, unless the actor is walking.</summary>
    public void RotateUpdate(EntityBase? target)
    {
        if (m_EntityHero.m_MoveCtrl?.GetMoving() == true || !target.Exists() || target.GetIsDead())
            return;

        var d = new Vector2(target.position.X - m_EntityHero.position.X, target.position.Z - m_EntityHero.position.Z);
        var m = d.Length();
        if (m == 0f)
            m = 1f;

        m_JoyData.direction = new Vector3(d.X / m, 0f, d.Y / m);
        m_JoyData.angle = Utils.getAngle(m_JoyData.direction.X, m_JoyData.direction.Z);
        RotateHero(m_JoyData.angle);
    }

    /// <summary>An attack animation is playing.</summary>
    public bool GetAttacking() =>
        m_EntityHero.mAniCtrlBase is { } states && (states.IsCurrentState("AttackPrev") || states.IsCurrentState("AttackEnd"));

    /// <summary>Turns current toward the angle of (x, y) by step, the shorter way, never past it.</summary>
    public float GetHeroRotate(float current, float x, float y, float step)
    {
        var target = (Utils.getAngle(x, y) + 360f) % 360f;
        if (MathF.Abs(current - target) < 0.1f || MathF.Abs(current - (target + 360f)) < 0.1f
            || MathF.Abs(current - (target - 360f)) < 0.1f)
            return target;

        var down = (current > target && current - target < 180f) || target - current >= 180f;
        float next;
        if (down)
        {
            next = current - step;
            var passes = current > target ? next < target : next < target - 360f;
            if (passes)
                next = current > target ? target : target - 360f;

            if (next < 0f)
                next += 360f;
        }
        else
        {
            next = current + step;
            var passes = current < target ? next > target : next > target + 360f;
            if (passes)
                next = current < target ? target : target + 360f;

            if (next >= 360f)
                next -= 360f;
        }

        return MathF.Truncate(next * 100f) / 100f;
    }

    /// <summary>The turning step, every frame the battle runs.</summary>
    public virtual void UpdateProgress() => TurnStep();

    protected void TurnStep()
    {
        if (!bCanRotateP || !m_EntityHero.Exists() || m_EntityHero.GetIsDead()
            || m_EntityHero.m_EntityData?.attribute is not { } sheet || m_EntityHero.m_EntityData.IsDizzy())
            return;

        pAliveTime = Updater.AliveTime;
        updateangley = KfMath.MoveTowardsAngle(updateangley, RotateAngle, Updater.delta * sheet.RotateSpeed.Value);
        if (child.Exists())
        {
            child.Transform.LocalEulerAngles = new Vector3(0f, updateangley, 0f);
            m_EntityHero.SetEulerAngles(child.Transform.EulerAngles);
            if (m_EntitySelf?.Coin_Absorb is { } absorb)
                absorb.LocalRotation = child.Transform.LocalRotation;
        }

        mBomberman?.Update();
    }
}
