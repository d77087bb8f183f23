namespace Hollowgate.Game;

// The steps that the hero, monsters, pets and body parts make their own. The base does what every actor needs.
public partial class EntityBase
{
    public virtual string ModelPath => "Resource/Player/player";

    /// <summary>The last step of the set-up.</summary>
    protected virtual void StartInit() { }

    /// <summary>The row and the type are known; the battle data do not exist yet.</summary>
    protected virtual void OnInitBefore() { }

    /// <summary>Subclasses make their movement and attack controls here.</summary>
    protected virtual void OnInit() { }

    protected virtual void OnDeInit() { }

    protected virtual void OnDeInitLogic() { }

    public virtual void RemoveMove() { }

    protected virtual void OnDeadBefore()
    {
        RemoveController<BuffCtrl>();
        RemoveMove();
    }

    protected virtual void OnCreateModel() { }

    protected virtual void InitCharacter() => m_EntityData.Init(this, ClassID);

    public virtual void PlayAttack()
    {
        m_AniCtrl?.SendEvent("AttackEnd");
        m_Weapon?.Attack([]);
    }

    public virtual void UpdateProcess(float delta)
    {
        if (m_EntityData == null)
            return;

        if (!m_EntityData.IsDizzy() && !GameLogic.Paused)
            AliveTime += Updater.delta;

        var battle = GameLogic.Hold.BattleData;
        if (!IsSelf && GameLogic.Self.Exists() && battle.Challenge_MonsterHide())
            ShowChallengeEntity(Vector3.Distance(position, GameLogic.Self.position) <= battle.Challenge_MonsterHideRange());

        UpdateDead();
    }

    public virtual void UpdateFixed() { }

    protected virtual void OnSetFlying(bool fly) { }

    public virtual void OnTriggerEnterExtra(Collider collider) { }

    public virtual void OnTriggerExitExtra(Collider collider) { }

    public virtual void CollisionEnterExtra(Collision collision) { }

    public virtual void CollisionExitExtra(Collision collision) { }

    protected virtual void OnBeforeChangeHP(EntityBase entity, float hpPer) { }

    protected virtual void OnChangeHP(EntityBase? entity, long HP) { }

    /// <summary>What the actor drops when it dies; monsters keep their own list.</summary>
    public virtual List<BattleDropObject> OnGetGoodList() => [];

    protected virtual bool GetCanPositionBy() => true;

    protected virtual void OnSetPositionBy(Vector3 pos) { }

    public virtual long GetBossHP() =>
        throw new InvalidOperationException($"Entity {m_Data?.CharID} not achieve [GetBossHP]");

    public virtual bool GetCatchCondition() =>
        throw new InvalidOperationException($"BOSS {m_Data?.CharID} not achieve [CatchCondition]");

    /// <summary>The battle data call this after every HP change.</summary>
    public virtual void CurrentHPUpdate() { }

    /// <summary>A bullet of the actor hit the hero.</summary>
    public virtual void AddHatredTarget(EntityBase entity) { }
}
