namespace Hollowgate.Game;

/// <summary>
/// What an AI's attack step installs on its actor: it works the actor's attack stick as a player would, and the actor's
/// weapon plays the attack. "EntityAttack" + a weapon id adds behaviour for that weapon.
/// </summary>
public abstract partial class EntityAttackBase
{
    private const string UpdateName = "EntityAttackBase";

    public int AttackID;
    protected bool bEnd = true;
    protected EntityBase m_Entity = null!;
    protected JoyData m_AttackData = new();
    protected JoyData m_MoveData = new();
    private bool bInit;
    protected Action? OnUnInstall;
    protected bool bRotate = true;
    private bool bAddActionEnd;

    // The delegates that join and leave the frame list and the weapon's event, made once with the attack.
    private readonly Action<float> updateProcess;
    private readonly Action attackActionEnd;

    protected EntityAttackBase()
    {
        updateProcess = UpdateProcess;
        attackActionEnd = OnAttackActionEnd;
    }

    public JoyData AttackData => m_AttackData;

    public void Init(EntityBase entity, int attackId)
    {
        m_Entity = entity;
        AttackID = attackId;
        m_AttackData.name = "AttackJoy";
        m_MoveData.name = "MoveJoy";
        if (!bInit)
        {
            bInit = true;
            Updater.AddUpdate(UpdateName, updateProcess);
        }

        OnInit();
        if (entity.Exists() && !bAddActionEnd)
        {
            entity.m_Weapon?.Event_EntityAttack_AttackEnd += attackActionEnd;
            bAddActionEnd = true;
        }
    }

    protected abstract void OnInit();

    public virtual void DeInit() { }

    public virtual void SetData(object[] args) { }

    public abstract void Install();

    /// <summary>An attack uninstalled, back as it was made, for its step to install again.</summary>
    protected void RenewBase()
    {
        (AttackID, bEnd, m_Entity, m_AttackData, m_MoveData) = (0, true, null!, new(), new());
        (bInit, OnUnInstall, bRotate, bAddActionEnd) = (false, null, true, false);
    }

    protected virtual void UpdateProcess(float delta) { }

    public void UnInstall()
    {
        UnregistAttackEnd();
        if (bInit)
        {
            bInit = false;
            Updater.RemoveUpdate(UpdateName, updateProcess);
        }

        OnUnInstall?.Invoke();
    }

    public void UnregistAttackEnd()
    {
        if (!bAddActionEnd)
            return;

        if (m_Entity.Exists() && m_Entity.m_Weapon is { } weapon)
            weapon.Event_EntityAttack_AttackEnd -= attackActionEnd;

        bAddActionEnd = false;
    }

    public void OnAttackActionEnd() => UnregistAttackEnd();

    public void AttackNotGo() => UnregistAttackEnd();

    /// <summary>Aims the attack stick at the hatred target, on the ground.</summary>
    public void UpdateAttackAngle()
    {
        if (!m_Entity.Exists() || m_Entity.m_HatredTarget is not { } target)
            return;

        var d = target.position - m_Entity.position;
        d.Y = 0f;
        m_AttackData.direction = d == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(d);
        m_AttackData.angle = Utils.getAngle(m_AttackData.direction.X, m_AttackData.direction.Z);
    }

    public bool GetIsEnd() => bEnd;

    public void SetIsEnd(bool value) => bEnd = value;

    public void SetRotate(bool value) => bRotate = value;

    /// <summary>Presses the stick toward the target, or along the current facing when the attack does not aim.</summary>
    protected void AttackStart()
    {
        if (bRotate)
        {
            UpdateAttackAngle();
        }
        else
        {
            m_AttackData.angle = m_Entity.eulerAngles.Y;
            m_AttackData.direction = new Vector3(KfMath.Sin(m_AttackData.angle), 0f, KfMath.Cos(m_AttackData.angle));
        }

        m_Entity.m_AttackCtrl?.OnMoveStart(m_AttackData);
        m_Entity.m_Weapon?.SetTarget(m_Entity.m_HatredTarget);
    }
}

/// <summary>One tap of the attack stick at the hatred target; finished at once, the weapon plays the rest.</summary>
public partial class EntityAttack : EntityAttackBase
{
    private readonly ActionBasic action = new();
    private readonly Action unInstalls;
    private bool bInstall;

    public EntityAttack() => unInstalls = UnInstalls;

    /// <summary>Uninstalled, back as it was made: its attack step installs it again.</summary>
    public void Renew()
    {
        RenewBase();
        action.Renew();
        bInstall = false;
    }

    protected virtual void OnHatredTarget() { }

    protected override void OnInit()
    {
        OnHatredTarget();
        if (!m_Entity.Exists() || m_Entity.m_HatredTarget == null)
        {
            UnInstall();
            UnregistAttackEnd();
            return;
        }

        m_Entity.ChangeWeapon(AttackID);
        action.Init(false);
        AttackStart();
        bInstall = true;
        OnUnInstall = unInstalls;
        UnInstall();
    }

    public override void Install() { }

    private void UnInstalls()
    {
        action.DeInit();
        if (!bInstall)
            return;

        bInstall = false;
        m_Entity.m_AttackCtrl?.OnMoveEnd(m_AttackData);
    }

    public void AttackEnd() => UnInstall();
}

public class EntityAttack1023 : EntityAttack;

public class EntityAttack1040 : EntityAttack;

public class EntityAttack5038 : EntityAttack1040;
