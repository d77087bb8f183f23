namespace Hollowgate.Game;

/// <summary>The hurt of a boss landing effect: a body hit at 20 times the hit ratio, however the boss is armed.</summary>
public abstract partial class BossJumpHitBase : CreateSkill_AttrGoodBase
{
    private const int BaseAttack = 20;
    private const int HitSound = 4100001;

    /// <summary>Seconds since the effect was placed.</summary>
    public float mAliveTime;

    protected SphereCollider? sc;

    protected override void OnEnable()
    {
        // A pooled landing is placed afresh each time, so its hit window starts again.
        mAliveTime = 0f;
        sc = SceneObject.GetComponent<SphereCollider>();
    }

    protected override void OnFrame() => mAliveTime += Updater.delta;

    protected override void TriggerEnter(EntityBase entity)
    {
        if (!m_Entity.Exists() || m_Entity.m_EntityData == null)
            return;

        var ratio = args is { Length: > 0 } ? args[0] : 1f;
        var a = m_Entity.m_EntityData.GetAttack(BaseAttack);
        GameLogic.SendHit_Body(entity, m_Entity, -(long)(int)(ratio * (float)a), HitSound);
    }
}

/// <summary>The hand slam: its collider stays as the template has it.</summary>
public sealed partial class BossJumpHit102401 : BossJumpHitBase;

/// <summary>The jump landing: it hurts only in its first half second.</summary>
public sealed partial class BossJumpHit5005 : BossJumpHitBase
{
    private const float HitWindow = 0.5f;

    protected override void OnEnable()
    {
        base.OnEnable();
        sc?.Enabled = true;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (mAliveTime > HitWindow && sc is { Enabled: true })
            sc.Enabled = false;
    }
}
