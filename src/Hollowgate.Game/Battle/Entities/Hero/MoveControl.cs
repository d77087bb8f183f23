namespace Hollowgate.Game;

/// <summary>
/// Turns stick readings into walking: starts and ends a move, keeps the velocity from the move speed and the stick, and
/// moves the actor every physics step, also while a hit pushes it or a skill drags it.
/// </summary>
public partial class MoveControl
{
    public enum EMoveDirection
    {
        Down = 0,
        Up = 1,
        Left = 2,
        Right = 3,
    }

    protected EntityBase m_Entity = null!;
    protected bool bMoveing;
    protected bool bTouchMove;
    protected JoyData m_JoyData = new();
    private bool bRegister;

    /// <summary>Units per second; zero when standing.</summary>
    public Vector3 MoveDirection;

    protected float Moving_angle;
    protected Vector3 Moving_dir;
    protected Vector3 Update_Speed;

    // The handler that the sheet calls, made once with the control.
    private Action? speedUpdate;

    public bool TouchMove => bTouchMove;

    /// <summary>Brings the control of an actor gone back to the state it was made in, for another actor.</summary>
    public MoveControl Renew()
    {
        m_Entity = null!;
        (bMoveing, bTouchMove, bRegister) = (false, false, false);
        m_JoyData = new();
        (MoveDirection, Moving_angle, Moving_dir, Update_Speed) = (default, 0f, default, default);
        return this;
    }

    public void Init(EntityBase entity)
    {
        m_Entity = entity;
        entity.m_EntityData.attribute.OnMoveSpeedUpdate += speedUpdate ??= OnMoveSpeedUpdate;
        OnInit();
    }

    protected virtual void OnInit() { }

    public void Start() => RegisterJoyEvent();

    public void RegisterJoyEvent()
    {
        if (m_Entity.Type == EntityType.Hero)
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
        if (m_Entity.m_EntityData?.attribute is { } sheet)
            sheet.OnMoveSpeedUpdate -= speedUpdate;
    }

    private bool Ignores(in JoyData data) => data.name != "MoveJoy" || m_Entity.GetIsDead();

    public void OnMoveStart(JoyData data)
    {
        if (!Ignores(data))
            MoveStart(data.action);
    }

    public void OnMoving(JoyData data)
    {
        if (Ignores(data))
            return;

        if (!bMoveing)
        {
            if (!AttackAnimating())
                OnMoveStart(data);

            if (!bMoveing)
                return;
        }

        if (AttackAnimating())
            MoveEnd();

        if (bMoveing)
            Moving(data);
    }

    public void OnMoveEnd(JoyData data)
    {
        if (Ignores(data))
            return;

        bTouchMove = false;
        m_Entity.OnMoveEvent?.Invoke(false);
        MoveEnd();
        if (m_Entity.IsSelf)
            GameLogic.Hold.Sound.StopWalk();

        m_Entity.m_AniCtrl?.SetBool("TouchMoveJoy", false);
        ResetRigidBody();
        MoveEndVirtual();
    }

    /// <summary>Ends the move with the latest reading.</summary>
    public void OnMoveEnd() => OnMoveEnd(m_JoyData);

    public void AIMoveStart(JoyData data)
    {
        if (!bMoveing)
            OnMoveStart(data);
    }

    public void AIMoving(JoyData data)
    {
        if (bMoveing)
            OnMoving(data);
    }

    public void AIMoveEnd(JoyData data)
    {
        if (bMoveing)
            OnMoveEnd(data);
    }

    private bool AttackAnimating() => m_Entity.m_AttackCtrl?.GetAttacking() == true;

    public void MoveStart(string action)
    {
        bMoveing = true;
        bTouchMove = true;
        m_Entity.OnMoveEvent?.Invoke(true);
        m_Entity.m_AniCtrl?.SendEvent(action);
        if (m_Entity.IsSelf)
        {
            GameLogic.Release.Game.SetRunning();
            GameLogic.Hold.Sound.PlayWalk();
        }

        m_Entity.m_AniCtrl?.SetBool("TouchMoveJoy", true);
        MoveStartVirtual();
    }

    public void Moving(JoyData data)
    {
        m_JoyData = data;
        m_Entity.m_AttackCtrl?.RotateHero(data.angle);
        OnMoveSpeedUpdate();
        MovingVirtual(data);
    }

    public void MoveEnd()
    {
        if (!bMoveing)
            return;

        bMoveing = false;
        m_Entity.m_AniCtrl?.SendEvent("Idle");
        m_Entity.m_AttackCtrl?.MoveEndCallBack();
        ResetRigidBody();
    }

    /// <summary>While the stick is held: stops a running move, or starts a stopped one.</summary>
    public void SetMoving(bool moving)
    {
        if (!bTouchMove)
            return;

        if (bMoveing && !moving)
            MoveEnd();
        else if (!bMoveing && moving)
            MoveStart("Run");
    }

    public void SetMovingInternal(bool value) => bMoveing = value;

    public bool GetMoving() => bMoveing;

    public void ResetRigidBody() => MoveDirection = Vector3.Zero;

    protected virtual void MoveStartVirtual() { }

    protected virtual void MoveEndVirtual() { }

    protected virtual void MovingVirtual(JoyData data) { }

    /// <summary>The velocity from the move speed and the latest reading.</summary>
    public virtual void OnMoveSpeedUpdate()
    {
        if (!bTouchMove || m_Entity.State != EntityState.Normal)
            return;

        var speed = m_Entity.m_EntityData.GetSpeed();
        if (m_Entity.IsSelf || m_JoyData._moveDirection != Vector3.Zero)
        {
            MoveDirection = m_JoyData.moveDirection * speed;
            return;
        }

        Moving_angle = m_Entity.m_AttackCtrl?.GetCurrentAngle() ?? 0f;
        Moving_dir = new Vector3(KfMath.Sin(Moving_angle), 0f, KfMath.Cos(Moving_angle));
        MoveDirection = Moving_dir * speed * m_JoyData.moveDirection.Length();
    }

    /// <summary>Each physics step.</summary>
    public void UpdateProgress()
    {
        if (!m_Entity.Exists() || m_Entity.GetIsDead())
            return;

        if (m_Entity.State == EntityState.Hitted)
        {
            var hit = m_Entity.GetHittedDirection();
            MoveDirection = (hit == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(hit)) * m_Entity.HittedV;
        }

        if (m_Entity.BeingDrag)
            MoveDirection = m_Entity.GetDraggingDir() * m_Entity.HittedV;

        if (!GameLogic.Release.Exists() || GameLogic.Release.Game == null || MoveDirection == Vector3.Zero)
            return;

        Update_Speed = MoveDirection * Clock.Delta;
        if (m_Entity.State == EntityState.Hitted && Update_Speed.Length() > 1f)
            Update_Speed = Vector3.Normalize(Update_Speed);

        m_Entity.SelfMoveBy(Update_Speed);
        m_Entity.m_Body?.SetOrder();
    }
}

/// <summary>A movement control whose velocity follows the reading whatever the actor is doing.</summary>
public sealed class MoveControlHeroAI : MoveControl
{
    public override void OnMoveSpeedUpdate() => MoveDirection = m_JoyData.moveDirection * m_Entity.m_EntityData.GetSpeed();
}
