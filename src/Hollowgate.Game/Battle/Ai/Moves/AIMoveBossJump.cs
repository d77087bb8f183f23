namespace Hollowgate.Game;

/// <summary>
/// A boss's leap onto the hero: a wind-up, a high arc of <see cref="AIMoveJump.alltime"/>, and on landing its weapon
/// <see cref="attackid"/> fires once and a shock wave hurts whoever stands in it for half a second.
/// </summary>
public abstract class AIMoveBossJump : AIMoveJump
{
    private const string HitPath = "Effect/Boss/BossJumpHit5005";
    private static readonly float[] HitArgs = [1f];
    protected readonly int attackid;
    private readonly float windupShare;
    private readonly float clipLength;
    private EntityBase? target;
    private float starttime;
    private float speedratio;
    private bool bPlaySkill;
    private bool started;

    /// <param name="windupShare">The wind-up as a share of the flight.</param>
    /// <param name="clipLength">The length the jump's clips are made for; they are sped to fit the flight.</param>
    protected AIMoveBossJump(EntityBase entity, float g, int attackid, float windupShare, float clipLength)
        : base(entity)
    {
        this.g = g;
        this.attackid = attackid;
        alltime = 1.3f;
        this.windupShare = windupShare;
        this.clipLength = clipLength;
    }

    /// <summary>Whether the boss keeps turning to its landing point while it winds up.</summary>
    protected virtual bool TurnInWindup => false;

    protected override void OnInitBase()
    {
        starttime = 0f;
        delaytime = alltime * windupShare;
        speedratio = alltime / clipLength;
        bPlaySkill = false;
        startpos = m_Entity.position;
        target = GameLogic.Self;
        var landing = target.Exists() ? target.position : startpos;
        (endx, endz) = (landing.X, landing.Z);
        started = true;
        m_Entity.mAniCtrlBase?.UpdateAnimationSpeed("Skill", speedratio - 1f);
        m_Entity.m_AniCtrl?.SendEvent("Skill");
    }

    protected override void OnUpdate()
    {
        starttime += Updater.delta;
        if (starttime < delaytime)
        {
            if (TurnInWindup)
                FaceLanding();

            return;
        }

        if (!bPlaySkill)
        {
            bPlaySkill = true;
            m_Entity.mAniCtrlBase?.UpdateAnimationSpeed("Call", speedratio - 1f);
            m_Entity.m_AniCtrl?.SendEvent("Call", true);
        }

        if (OnFly(starttime))
            return;

        Land();
        End();
    }

    // Also after a stun or a force end: the boss strikes where it has come down.
    protected override void OnEnd()
    {
        if (!started)
            return;

        started = false;
        if (bPlaySkill)
            m_Entity.mAniCtrlBase?.UpdateAnimationSpeed("Call", 1f - speedratio);

        m_Entity.mAniCtrlBase?.UpdateAnimationSpeed("Skill", 1f - speedratio);
        if (!CanStrike)
            return;

        Land();
        m_Entity.ChangeWeapon(attackid);
        m_Entity.m_Weapon?.Attack([]);
        if (GameLogic.EffectGet(HitPath) is not { } hit)
            return;

        hit.Transform.Position = m_Entity.position;
        hit.GetComponent<BossJumpHit5005>()?.Init(m_Entity, HitArgs);
    }
}

/// <summary>A high leap that lands with weapon 10540102.</summary>
public class AIMove10540101(EntityBase entity) : AIMoveBossJump(entity, 20f, 10540102, 0.23f, 1.3f);

/// <summary>A high leap that lands with weapon 10140502.</summary>
public class AIMove1019(EntityBase entity) : AIMoveBossJump(entity, 20f, 10140502, 0.23f, 1.3f);

/// <summary>A lower leap whose clips are made for a longer jump; it turns to its landing point while it winds up.</summary>
public class AIMove5048(EntityBase entity) : AIMoveBossJump(entity, 8f, 5128, 0.2f, 2.4f)
{
    protected override bool TurnInWindup => true;
}
