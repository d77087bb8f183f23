namespace Hollowgate.Game;

// Every HP change of an actor comes through here, and so does its death.
public partial class EntityBase
{
    private TweenSequence? mDeadSeq;

    /// <summary>No battle data, or no HP left.</summary>
    public bool GetIsDead() => m_EntityData == null || m_EntityData.CurrentHP <= 0;

    // The most health of one that fell, kept as it hands its battle record on: the battle's keep still writes it for every
    // creature of the room, killed ones too, and a boss's share of the bar with it.
    private long fellMaxHP;

    /// <summary>The actor's most health, also once it has fallen and handed its battle record on.</summary>
    public long MaxHP => ReferenceEquals(m_EntityData, EntityData.Died) ? fellMaxHP : m_EntityData.MaxHP;

    /// <summary>A change of HP from the source (which may be none); negative is damage. A dead actor ignores it.</summary>
    public void ChangeHP(EntityBase? entity, long HP)
    {
        HP = ApplyGmSwitches(HP);
        if (GetIsDead())
            return;

        ChangeHPMust(entity, HP);
        if (HP < 0)
            UpdateHittedTime();
    }

    /// <summary>The same without the dead check and without starting the hit interval; buff damage takes this road.</summary>
    public void ChangeHPMust(EntityBase? entity, long HP)
    {
        HP = ApplyGmSwitches(HP);
        OnBeforeChangeHP(this, m_EntityData?.GetHPPercent() ?? 1f);
        var applied = m_EntityData?.ChangeHP(entity, HP) ?? 0;
        if (m_Type == EntityType.Boss)
            GameLogic.Hold.BattleData.BossChangeHP(applied);

        var dead = GetIsDead();
        if (dead)
            DeadCallBack();

        OnChangeHP(entity, applied);
        if (entity.Exists())
            entity.OnHitAction?.Invoke(this, HittedDirection);

        if (!dead)
            return;

        if (m_Data is { DeadSoundID: not 0 } row)
            GameLogic.Hold.Sound.PlayEntityDead(row.DeadSoundID, position);

        SetCollider(false);
        if (entity.Exists())
            entity.m_EntityData?.ExcuteKillAdd();
    }

    // The developer tool can make the hero, or everybody else, take no change at all.
    private long ApplyGmSwitches(long HP)
    {
        if (GMToolProxy.GetProxy()?.GetTransfer() is not { } gm)
            return HP;

        var self = IsSelf;
        return (self && gm.mHeroDamageReduct) || (!self && gm.mMonsterDamageReduct) ? 0 : HP;
    }

    /// <summary>The death of an actor that keeps the base sequence: its logic goes at once, its model after the clip.</summary>
    protected virtual void DeadCallBack()
    {
        m_HPSlider?.DeInit();
        m_MoveCtrl?.ResetRigidBody();
        m_AniCtrl?.SendEvent("Dead");
        if (GameLogic.Release.HasMode)
            GameLogic.Release.Mode.RoomGenerate?.MonsterDead(this);
        StartRoutine(DelayDeInit());
    }

    private IEnumerator DelayDeInit()
    {
        yield return null;
        DeInitLogic();
        yield return null;
        m_AniCtrl?.DeadDown();
        var t = m_AniCtrl?.GetAnimationTime("Dead") ?? 1f;
        yield return null;
        ShowDieEff(true);
        yield return null;
        mDeadSeq = BattleTweens.Sequence().AppendInterval(t * 0.8f).AppendCallback(deInitMeshAfterDeath);
    }

    // The model's end once the death clip has played, made once for the actor's life.
    private readonly Action deInitMeshAfterDeath;

    public EntityBase() => deInitMeshAfterDeath = DeInitMeshAfterDeath;

    private void DeInitMeshAfterDeath() => DeInitMesh(false);

    public void DeadBefore() => OnDeadBefore();

    /// <summary>Slides the body back along its last knock-back; a clip event of the content starts it.</summary>
    public void StartDeadOffSet()
    {
        Dead_bPlay = true;
        Dead_CurrentCount = 0;
    }

    public bool Dead_bPlay;
    public int Dead_PlayCount = 20;
    public int Dead_CurrentCount;

    private void UpdateDead()
    {
        if (!Dead_bPlay)
            return;

        Dead_CurrentCount++;
        if (Dead_CurrentCount >= Dead_PlayCount)
            Dead_bPlay = false;

        Transform.Translate(new Vector3(HittedX, 0f, HittedY) * ((Dead_PlayCount - Dead_CurrentCount) * 0.02f));
    }
}
