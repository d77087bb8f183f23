namespace Hollowgate.Game;

/// <summary>
/// The mark that the drag skill leaves on an entity or on the ground. After its delay it calls back its skill, which
/// pulls the enemies round the mark toward it; then it goes back to the effect pool by itself.
/// </summary>
public sealed partial class DragMarkMono : Component
{
    public const int FXID_DRAG = 5000002;

    /// <summary>The drag effect is sized for a pull range of 5.</summary>
    private const float EffectRangeUnit = 5f;

    /// <summary>Seconds from the start of the drag effect to its return to the pool.</summary>
    private const float EffectLife = 5f;

    private Cfg_Fx? mDragFxBean;
    private float mDelayTrigTime;
    private bool mStart;
    private Action<DragMarkMono>? mTrigCb;
    private EntityBase? mEnt;
    private float mDragFactor = 1f;
    private int mRange;
    private SceneObject? mDragEff;

    protected override void OnCreate() => mDragFxBean = Cfg_Local_MgrManager.Instance.Fx_fx.GetBeanById(FXID_DRAG);

    /// <summary>Seconds; the countdown starts.</summary>
    public void SetDelayTrigTime(float value) => (mDelayTrigTime, mStart) = (value, true);

    public void SetDragFactor(float factor) => mDragFactor = factor;

    public void SetTrigCb(Action<DragMarkMono>? cb) => mTrigCb = cb;

    public void SetEntity(EntityBase? ent) => mEnt = ent;

    public EntityBase? GetEntity() => mEnt;

    public void SetRange(int range) => mRange = range;

    public bool IsCounting => mStart;

    protected override void OnFrame()
    {
        if (!mStart)
            return;

        mDelayTrigTime -= Updater.delta;
        if (mDelayTrigTime > 0f)
            return;

        mStart = false;
        mTrigCb?.Invoke(this);
        if (mEnt.Exists() && mEnt.DragMark == this)
            mEnt.DragMark = null;

        mEnt = null;
        GameLogic.EffectCache(SceneObject);
    }

    // A pooled mark carries no old callback and waits for a new delay.
    protected override void OnDisable()
    {
        mTrigCb = null;
        mStart = false;
    }

    /// <summary>The marked entity is going: the mark stays where it is on the map and goes on counting.</summary>
    public void LeaveEntity(EntityBase ent)
    {
        _ = ent;
        Transform.SetParent(CommonGameObj.m_PoolMapParent, keepWorld: true);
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
            return;

        mDragEff = eff;
        var at = Transform.Position;
        eff.Transform.Position = new Vector3(at.X, 0f, at.Z);
        eff.Transform.LocalScale = Vector3.One * (mRange / EffectRangeUnit);
        foreach (var particle in eff.GetComponentsInChildren<ParticleSystem>(true))
            particle.Play(false);

        BattleTweens.Sequence()
            .AppendInterval(hurtDelay)
            .AppendCallback(hurtCb)
            .AppendInterval(EffectLife - hurtDelay)
            .AppendCallback(() =>
            {
                GameLogic.EffectCache(eff);
                if (mDragEff == eff)
                    mDragEff = null;
            });
    }
}
