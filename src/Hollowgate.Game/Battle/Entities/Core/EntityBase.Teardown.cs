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
