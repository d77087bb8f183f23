namespace Hollowgate.Game;

// An actor goes in two halves: its logic (receivers, skills, weapon, registry entry), then its model and object.
public partial class EntityBase
{
    /// <summary>Both halves at once, for an actor removed without dying.</summary>
    public void DeInit()
    {
        DeInitLogic();
        DeInitMesh(false);
        OnDeInit();
    }

    public void DeInitLogic()
    {
        Event_DeInit?.Invoke();
        DragMark.OrNull()?.LeaveEntity(this);
        DragMark = null;
        EndBeDrag();
        if (GameLogic.Release.Exists() && GameLogic.Release.HasEntity)
            GameLogic.Release.Entity.RemoveLogic(this);

        m_AttackCtrl?.DeInit();
        m_MoveCtrl?.DeInit();
        m_HitEdit?.DeInit();
        mAction.DeInit();
        m_Body?.DeInit();
        m_HPSlider?.DeInit();
        m_Weapon?.UnInstall();
        m_Weapon = null;
        m_EntityData?.DeInit();
        m_MoveCtrl?.ResetRigidBody();
        mRotateAttribute?.DeInit();
        mRotateShield?.DeInit();
        mRotateSword?.DeInit();
        // The follower rings stop too: their turning lives in the updater, which outlives the battle.
        foreach (var ring in mRotateFollowList.Values)
            ring.DeInit();

        SetCollider(false);
        RemoveColliders();
        RemoveControllers();
        UnInstallAllSkills();
        RemoveDivideUpdate();
        OnDeInitLogic();
    }

    public void DeInitMesh(bool showeffect)
    {
        ShowDieEff(showeffect);
        m_AniCtrl?.DeInit(withActor: true);
        mDeadSeq?.Kill();
        mDeadSeq = null;
        m_Body?.CacheEffect();
        if (child.Exists() && m_Data != null)
        {
            GameLogic.EntityCache(child, m_Data.Cache);
            child = null;
        }

        Scene.Destroy(SceneObject);
    }

    // The actor's shots that have not ended. A shot reads its shooter's sheet as it hits (its attack, its critical
    // strike, its aim), even once the shooter is gone, so the sheet, the collider record and the other parts of its logic
    // are handed on only once the actor's object is gone, at the end of its frame, and the last of them has ended.
    private int shotsOut;
    private bool sheetWaits;

    protected override void OnDestroy()
    {
        // A model handed to the pool serves a later actor once this object is gone: what still holds this actor no longer
        // reaches it.
        if (child == null)
            m_Body = null;

        sheetWaits = true;
        SpendSheetOnceRead();
    }

    /// <summary>A shot of this actor starts.</summary>
    public void ShotStarts() => shotsOut++;

    /// <summary>A shot of this actor has ended: the last one of a gone actor lets its sheet go.</summary>
    public void ShotEnds()
    {
        shotsOut--;
        SpendSheetOnceRead();
    }

    private void SpendSheetOnceRead()
    {
        if (!sheetWaits || shotsOut > 0)
            return;

        sheetWaits = false;
        m_EntityData?.SpendSheet(SceneObject);
        SpendColliders();
        SpendLogic();
    }

    // A monster's receivers, its move and attack controls and what its kind adds go to the battle's pool; the gone actor
    // holds none of them. Whether it is dead is still asked after its object is gone, by the boss-capture judge at each
    // keep of the battle (its boss), by a beam until its next search (its target) and by a monster still touching it (its
    // contact), and nothing else of its battle record: one that died hands its record on and holds a shared dead one; one
    // gone alive keeps its own, which answers that it is not.
    private void SpendLogic()
    {
        if (IsSelf || !GameLogic.Release.Exists())
            return;

        var pool = GameLogic.Release.EntityPool;
        if (m_EntityData is { } record && record != EntityData.Died && record.CurrentHP <= 0)
        {
            fellMaxHP = record.MaxHP;
            pool.Spend(record, SceneObject);
            m_EntityData = EntityData.Died;
        }

        if (letGoHits is { } hits)
            pool.Spend(hits, SceneObject);
        if (letGoBuffs is { } buffs)
            pool.Spend(buffs, SceneObject);
        (letGoHits, letGoBuffs) = (null, null);
        if (m_MoveCtrl is { } move && move.GetType() == typeof(MoveControl))
        {
            pool.Spend(move, SceneObject);
            m_MoveCtrl = null;
        }

        if (m_AttackCtrl is { } attack && attack.GetType() == typeof(AttackControl))
        {
            pool.Spend(attack, SceneObject);
            m_AttackCtrl = null;
        }

        OnSpend(pool);
    }

    /// <summary>The parts of its own that an actor's kind hands on to the battle's pool as the actor goes.</summary>
    protected virtual void OnSpend(EntityPoolMgr pool)
    {
    }

    /// <summary>A part of the kind that an actor gone handed on, not yet brought back to its first state; or null.</summary>
    protected static T? TakeSpent<T>()
        where T : class => GameLogic.Release.Exists() ? GameLogic.Release.EntityPool.TakeSpent<T>() : null;

    // A monster's collider record goes to the battle's pool; the gone actor reads as one without colliders.
    private void SpendColliders()
    {
        if (mHitCtrl is not { } record || IsSelf || !GameLogic.Release.Exists())
            return;

        GameLogic.Release.EntityPool.Spend(record, SceneObject);
        mHitCtrl = null;
    }

    private static EntityData? SpentRecord()
    {
        var record = GameLogic.Release.Exists() ? GameLogic.Release.EntityPool.TakeSpent<EntityData>() : null;
        record?.Renew();
        return record;
    }

    private static EntityAttackedData? SpentColliders()
    {
        var record = GameLogic.Release.Exists() ? GameLogic.Release.EntityPool.TakeSpent<EntityAttackedData>() : null;
        record?.Renew();
        return record;
    }

    /// <summary>The death effect, on the ground under the model's centre.</summary>
    public void ShowDieEff(bool showeffect)
    {
        if (!showeffect || m_Body == null || m_Data == null)
            return;

        if (Cfg_Local_MgrManager.Instance.Fx_fx.GetBeanById(m_Data.DeadEffectID) is not { } fx)
            return;

        if (GameLogic.MapEffectGet(fx.Path) is { } effect)
        {
            var at = m_Body.DeadNode.Position;
            effect.Transform.Position = new Vector3(at.X, 0f, at.Z);
        }
    }
}
