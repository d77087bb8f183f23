namespace Hollowgate.Game;

/// <summary>A drag mark on an actor or on the floor: after its delay it calls its skill back and plays the pull.</summary>
public sealed class DragMarkMono : Component
{
    public const int FXID_DRAG = 5000002;

    // The drag effect's picture is drawn for a range of 5.
    private const float EffectRange = 5f;
    private const float EffectLife = 5f;

    public Cfg_Fx? mDragFxBean;
    public float mDelayTrigTime;
    public bool mStart;
    public Action<DragMarkMono>? mTrigCb;
    public EntityBase? mEnt;
    public float mDragFactor = 1f;
    public int mRange;
    public SceneObject? mDragEff;

    protected override void OnCreate() => mDragFxBean = Cfg_Local_MgrManager.Instance.Fx_fx.GetBeanById(FXID_DRAG);

    public void SetDelayTrigTime(float value) => (mDelayTrigTime, mStart) = (value, true);

    public void SetDragFactor(float factor) => mDragFactor = factor;

    public void SetTrigCb(Action<DragMarkMono>? callback) => mTrigCb = callback;

    public void SetEntity(EntityBase? ent) => mEnt = ent;

    public EntityBase? GetEntity() => mEnt;

    public void SetRange(int range) => mRange = range;

    protected override void OnFrame()
    {
        if (!mStart)
            return;

        mDelayTrigTime -= Updater.delta;
        if (mDelayTrigTime > 0f)
            return;

        mStart = false;
        mTrigCb?.Invoke(this);
        if (mEnt != null)
            mEnt.DragMark = null;

        mEnt = null;
        GameLogic.EffectCache(SceneObject);
    }

    protected override void OnDisable() => (mTrigCb, mStart) = (null, false);

    /// <summary>The actor is going: the mark stays on the map where it was.</summary>
    public void LeaveEntity(EntityBase ent)
    {
        Transform.SetParent(CommonGameObj.m_PoolMapParent);
        mEnt = null;
    }

    public void DragEntities(List<EntityBase> list)
    {
        foreach (var entity in list)
        {
            var destination = mEnt.Exists() && !mEnt.GetIsDead() ? mEnt.Transform.LocalPosition : Transform.LocalPosition;
            entity.StartBeDrag(destination, mDragFactor);
        }
    }

    public void PlayDragEff(float hurtDelay, Action? hurtCb)
    {
        if (mDragFxBean == null || GameLogic.EffectGet(mDragFxBean.Path) is not { } eff)
        {
            Tweens.Sequence().AppendInterval(hurtDelay).AppendCallback(() => hurtCb?.Invoke());
            return;
        }

        mDragEff = eff;
        var at = Transform.Position;
        eff.Transform.Position = new Vector3(at.X, 0f, at.Z);
        eff.Transform.LocalScale = Vector3.One * (mRange / EffectRange);
        foreach (var ps in eff.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
            ps.Play();

        Tweens.Sequence().AppendInterval(hurtDelay).AppendCallback(() => hurtCb?.Invoke())
            .AppendInterval(EffectLife - hurtDelay).AppendCallback(() => GameLogic.EffectCache(eff));
    }
}
