using System.Globalization;

namespace Hollowgate.Game;

/// <summary>
/// An actor's weapon: it turns each attack into a pattern of pooled bullets. The plain one fires the standard volley
/// (WpObj_Base.Volley.cs); "WpObj_" + weapon id classes change it through the virtual hooks.
/// </summary>
public partial class WpObj_Base
{
    public const int FXID_BULLET_GLOW = 5000007;
    public const int FXID_COMBO_SHOOT = 5000006;

    private const string AttackPrev = "AttackPrev";
    private const string AttackEnd = "AttackEnd";

    private static readonly Variants<WpObj_Base> Classes = new("WpObj_");

    public Action? OnAttackStartStartAction;
    public Action? OnAttackStartEndAction;
    public Action? OnAttackEndStartAction;
    public Action? OnAttackEndEndAction;
    public Action? OnAttackInterruptAction;

    /// <summary>Handed by subclasses to their bullets; runs when such a bullet is released.</summary>
    public Action? OnBulletCache;

    /// <summary>Raised once both the attack-end clip and the weapon's own end action are over.</summary>
    public Action? Event_EntityAttack_AttackEnd;

    protected bool _attack_ani_end;
    protected bool _attackend_actionend = true;
    public bool bInit;
    public Cfg_Weapon m_Data = null!;
    public EntityBase m_Entity = null!;
    public int BulletID;
    protected string prevAttackPrev = "";
    protected string prevAttackEnd = "";

    /// <summary>The radius in room cells around the target within which lobbed bullets land.</summary>
    public int ParabolaSize = 1;

    /// <summary>The repeat volleys and other delayed steps, on game time.</summary>
    protected ActionBasic action = new();

    protected readonly SequencePool mSeqPool = new(BattleTweens.Id);
    public bool bClear;
    public bool bDizzyRemove = true;
    public EntityBase? Target;
    public bool mShowCreateBulletEff = true;

    // What the last queued step of a charged volley puts back, should a stun drop it first.
    private Action? pendingClose;

    public bool bAttackEndActionEnd
    {
        get => _attackend_actionend;
        set
        {
            var was = _attackend_actionend;
            _attackend_actionend = value;
            if (value && !was && _attack_ani_end)
                Event_EntityAttack_AttackEnd?.Invoke();
        }
    }

    public bool IsBelongToHero => m_Entity.Exists() && m_Entity is EntityHero;

    /// <summary>The behaviour "WpObj_" + id when the game has such a class, else the plain one.</summary>
    public static WpObj_Base Create(int weaponId) => Classes.Make(weaponId, static () => new WpObj_Base());

    /// <summary>The hand that holds the weapon's model: the centre for the starting bow, else the row's hand.</summary>
    public static Transform? GetWeaponNode(ModelMask? body, Cfg_Weapon row)
    {
        if (body == null)
            return null;

        var node = row.WeaponID == 1010101 ? body.CenterWeapon : row.WeaponNode == 1 ? body.RightWeapon : body.LeftWeapon;
        return node.Exists() ? node.Transform : null;
    }

    public void Init(EntityBase entity, int weaponId)
    {
        BulletID = weaponId;
        m_Entity = entity;
        if (Cfg_Local_MgrManager.Instance.Weapon_weapon.GetBeanById(weaponId) is not { } row)
        {
            Diagnostic.Error("[WeaponBase] Init weapon {0} has no Weapon_weapon row", weaponId);
            return;
        }

        m_Data = row;
        OnInit();
        Install();
    }

    /// <summary>
    /// Whether an actor keeps a behaviour of this kind when it takes up another weapon, to take it up again: a kind whose
    /// own fields are set as it is made or installed and not changed by its attacks, or put back by its
    /// <see cref="OnRenew"/>, and whose delayed steps and sequences are the weapon's own, which its uninstall stops.
    /// </summary>
    public virtual bool Keepable => GetType() == typeof(WpObj_Base);

    // Made once: a boss installs and uninstalls its weapons at every attack.
    private Action<bool>? dizzyCall;
    private Action? attackEndCall;

    /// <summary>A behaviour put down by its actor back as it was made, to be initialised again.</summary>
    public WpObj_Base Renew()
    {
        (OnAttackStartStartAction, OnAttackStartEndAction, OnAttackEndStartAction) = (null, null, null);
        (OnAttackEndEndAction, OnAttackInterruptAction, OnBulletCache, Event_EntityAttack_AttackEnd) = (null, null, null, null);
        (_attack_ani_end, _attackend_actionend, bInit) = (false, true, false);
        (m_Data, m_Entity, BulletID, prevAttackPrev, prevAttackEnd, ParabolaSize) = (null!, null!, 0, "", "", 1);
        action.Renew();
        mSeqPool.Clear();
        (bClear, bDizzyRemove, Target, mShowCreateBulletEff, pendingClose) = (false, true, null, true, null);
        OnRenew();
        return this;
    }

    /// <summary>
    /// A kind's own fields back as it was made, for a kind that keeps itself (<see cref="Keepable"/>): each field that its
    /// install or its attacks change. It runs after the behaviour's own fields are renewed and its sequences killed.
    /// </summary>
    protected virtual void OnRenew() { }

    public void Install()
    {
        if (bInit)
            return;

        bInit = true;
        m_Entity.OnDizzy += dizzyCall ??= OnDizzy;
        m_Entity.WeaponHandUpdate();
        if (m_Entity.m_AniCtrl is { } clips)
        {
            prevAttackPrev = clips.GetString(AttackPrev);
            prevAttackEnd = clips.GetString(AttackEnd);
            clips.SetString(AttackPrev, m_Data.AttackPrevString);
            clips.SetString(AttackEnd, m_Data.AttackEndString);
        }

        OnAttackEndEndAction += attackEndCall ??= OnAttackEnd;
        m_Entity.mAniCtrlBase?.InitWeaponSpeed(m_Data.AttackSpeed);
        mShowCreateBulletEff = true;

        // Not yet started, or stopped as the weapon was put down: as a new one.
        action.Renew();
        action.Init(false);
        OnInstall();
    }

    /// <summary>Queued repeat volleys are dropped; an uninstalled weapon still fires the first volley of an attack.</summary>
    public void UnInstall()
    {
        mSeqPool.Clear();
        if (!bInit)
            return;

        mShowCreateBulletEff = true;
        bInit = false;
        if (m_Entity.Exists())
        {
            m_Entity.OnDizzy -= dizzyCall;
            m_Entity.m_AniCtrl?.SetString(AttackPrev, prevAttackPrev);
            m_Entity.m_AniCtrl?.SetString(AttackEnd, prevAttackEnd);
            m_Entity.mAniCtrlBase?.InitWeaponSpeed(1f / m_Data.AttackSpeed);
        }

        DropQueued();
        action.DeInit();
        OnUnInstall();
    }

    public void Attack(object[] args) => OnAttack(args);

    public void SetTarget(EntityBase? entity) => Target = entity;

    public void SetDizzyCantRemove() => bDizzyRemove = false;

    /// <summary>
    /// A stun drops the shots still queued, and the weapon stays installed, so that the actor keeps its repeat volleys,
    /// clips and modifiers once the stun ends.
    /// </summary>
    public void OnDizzy(bool dizzy)
    {
        if (bDizzyRemove && dizzy)
        {
            DropQueued();
            action.ActionClear();
        }
    }

    /// <summary>The hand's model draws over the stones while the actor flies over them.</summary>
    public void SetFlying(bool fly)
    {
        if (m_Entity.m_WeaponHand?.GetComponentInChildren<MeshRenderer>() is { } mesh)
            mesh.Material.Queue = fly ? LayerManager.RenderQueue_Fly : LayerManager.RenderQueue_Default;
    }

    public virtual void SetOrder(int order) { }

    public void OnAttackEnd()
    {
        _attack_ani_end = true;
        if (_attackend_actionend)
            Event_EntityAttack_AttackEnd?.Invoke();
    }

    public void Event2EntityAttack()
    {
        if (_attack_ani_end)
            Event_EntityAttack_AttackEnd?.Invoke();
    }

    protected virtual void OnInit() { }

    protected virtual void OnInstall() { }

    protected virtual void OnUnInstall() { }

    public virtual void AttackJoyTouchDown() { }

    public virtual void AttackJoyTouchUp() { }

    protected virtual void OnBulletCreate(BulletBase bullet) { }

    // Steps of the weapon's own queue, made once and queued again once they have left it: a boss spreads an attack over
    // steps at every attack.
    private readonly List<ActionBasic.ActionDelegate> keptCalls = [];
    private readonly List<ActionBasic.ActionWait> keptWaits = [];

    /// <summary>As the queue's own step that calls <paramref name="call"/>, on a step of this call kept from before.</summary>
    protected void QueueCall(Action call)
    {
        foreach (var kept in keptCalls)
        {
            if (kept.action == call && !action.Holds(kept))
            {
                kept.Reset();
                action.AddAction(kept);
                return;
            }
        }

        var step = new ActionBasic.ActionDelegate { action = call };
        keptCalls.Add(step);
        action.AddAction(step);
    }

    /// <summary>As the queue's own wait of so many seconds, on a wait kept from before.</summary>
    protected void QueueWait(float seconds)
    {
        foreach (var kept in keptWaits)
        {
            if (!action.Holds(kept))
            {
                kept.waitTime = seconds;
                kept.Reset();
                action.AddAction(kept);
                return;
            }
        }

        var wait = new ActionBasic.ActionWait { waitTime = seconds };
        keptWaits.Add(wait);
        action.AddAction(wait);
    }

    private void DropQueued()
    {
        var close = pendingClose;
        pendingClose = null;
        close?.Invoke();
    }
}
