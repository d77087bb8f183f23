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
    // strike, its aim), even once the shooter is gone, so the sheet and the collider record are handed on only once the
    // actor's object is gone, at the end of its frame, and the last of them has ended.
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
    }

    // A monster's collider record goes to the battle's pool; the gone actor reads as one without colliders.
    private void SpendColliders()
    {
        if (mHitCtrl is not { } record || IsSelf || !GameLogic.Release.Exists())
            return;

        GameLogic.Release.EntityPool.Spend(record, SceneObject);
        mHitCtrl = null;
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
