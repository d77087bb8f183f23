namespace Hollowgate.Game;

// Borrowed: the attack that an AI's attack step installs, and the plain one-tap attack.

/// <summary>Works its actor's attack stick as a player would; the actor's weapon plays the attack.</summary>
public abstract partial class EntityAttackBase
{
    public int AttackID;
    protected bool bEnd = true;
    protected EntityBase m_Entity = null!;
    protected JoyData m_AttackData = new();
    protected JoyData m_MoveData = new();
    private bool bInit;
    protected Action? OnUnInstall;
    protected bool bRotate = true;

    public void Init(EntityBase entity, int attackId)
    {
        (m_Entity, AttackID) = (entity, attackId);
        m_AttackData.name = "AttackJoy";
        m_MoveData.name = "MoveJoy";
        if (!bInit)
        {
            bInit = true;
            Updater.AddUpdate("EntityAttackBase", UpdateProcess);
        }

        OnInit();
        // TODO: WpObj_Base: subscribe OnAttackActionEnd to the weapon's Event_EntityAttack_AttackEnd.
    }

    protected abstract void OnInit();

    protected virtual void UpdateProcess(float delta)
    {
    }

    public void UnInstall()
    {
        if (bInit)
        {
            bInit = false;
            Updater.RemoveUpdate("EntityAttackBase", UpdateProcess);
        }

        OnUnInstall?.Invoke();
    }

    public bool GetIsEnd() => bEnd;

    public void SetRotate(bool value) => bRotate = value;

    protected void AttackStart()
    {
        if (bRotate && m_Entity.m_HatredTarget is { } target)
        {
            var d = target.position - m_Entity.position;
            d.Y = 0f;
            m_AttackData.direction = d == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(d);
            m_AttackData.angle = Utils.getAngle(m_AttackData.direction.X, m_AttackData.direction.Z);
        }
        else if (!bRotate)
        {
            m_AttackData.angle = m_Entity.eulerAngles.Y;
            m_AttackData.direction = Utils.GetDirection(m_AttackData.angle);
        }

        m_Entity.m_AttackCtrl?.OnMoveStart(m_AttackData);
        // TODO: WpObj_Base: SetTarget(m_HatredTarget) on the actor's weapon.
    }
}

/// <summary>One tap of the attack stick; it is over at once and the weapon plays the rest.</summary>
public partial class EntityAttack : EntityAttackBase
{
    private bool bInstall;

    protected override void OnInit()
    {
        if (!m_Entity.Exists() || m_Entity.m_HatredTarget == null)
        {
            UnInstall();
            return;
        }

        // TODO: EntityBase: ChangeWeapon(AttackID).
        AttackStart();
        bInstall = true;
        OnUnInstall = UnInstalls;
        UnInstall();
    }

    private void UnInstalls()
    {
        if (!bInstall)
            return;

        bInstall = false;
        m_Entity.m_AttackCtrl?.OnMoveEnd(m_AttackData);
    }
}
