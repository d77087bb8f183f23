namespace Hollowgate.Game;

/// <summary>
/// A jump whose height follows a curve of the curve table over the flight's progress from 0 to 1. The positions are
/// set directly; every end, also a stun in mid-air, puts the entity back on the ground.
/// </summary>
public abstract class AIMoveCurveJump(EntityBase entity, int curveId) : AIMoveBase(entity)
{
    protected readonly Curve curve = Cfg_Local_MgrManager.Instance.Curve_curve.GetCurve(curveId);
    protected EntityBase? target;
    protected Vector3 startpos;
    protected Vector3 endpos;

    /// <summary>Places the entity at <paramref name="p"/> of the way, <paramref name="height"/> times the curve up.</summary>
    protected void Fly(float p, float height) =>
        m_Entity.SetPosition(startpos + ((endpos - startpos) * p) + new Vector3(0f, curve.Evaluate(p) * height, 0f));

    protected void Land()
    {
        if (m_Entity.Exists())
            m_Entity.SetPosition(m_Entity.position with { Y = 0f });
    }

    /// <summary>The hero's position, or the entity's own when there is no hero.</summary>
    protected Vector3 HeroOrOwnPosition() => target.Exists() ? target.position : m_Entity.position;

    /// <summary>Bullets in a ring, <paramref name="count"/> evenly from <paramref name="first"/> degrees.</summary>
    protected void Ring(int bulletId, int count, float first, float height)
    {
        var at = m_Entity.position + new Vector3(0f, height, 0f);
        for (var i = 0; i < count; i++)
            GameLogic.Release.Bullet.CreateBullet(m_Entity, bulletId, at, first + (i * 360f / count));
    }
}

/// <summary>
/// Jumps at 7 units a second onto the hero, when it is within <c>playerrange</c> and a draw under <c>ratio</c> allows,
/// else onto a free cell on the ring <c>range</c> cells out; an elite throws six bullets on landing.
/// </summary>
public class AIMove1035(EntityBase entity, int range, float playerrange, float ratio) : AIMoveCurveJump(entity, 100023)
{
    private const float height = 5f;
    private const float Speed = 7f;
    private const int JumpSound = 5100007;
    private const int BulletId = 5061;
    private readonly int range = range;
    private readonly float playerrange = playerrange;
    private readonly float ratio = ratio;
    private float alltime;
    private float currenttime;

    protected override void OnInitBase()
    {
        currenttime = 0f;
        target = GameLogic.Self;
        if (target.Exists() && Vector3.Distance(m_Entity.position, target.position) < playerrange
            && GameLogic.Random(0f, 1f) < ratio)
        {
            endpos = target.position;
        }
        else
        {
            GameLogic.Release.MapCreatorCtrl.RandomItemSide(m_Entity, range, out var x, out var z);
            endpos = new Vector3(x, 0f, z);
        }

        UpdateDirection(endpos);
        startpos = m_Entity.position;
        alltime = Vector3.Distance(endpos, startpos) / Speed;
        GameLogic.Hold.Sound.PlayMonsterSkill(JumpSound, m_Entity.position);
    }

    protected override void OnUpdate()
    {
        currenttime = MathF.Min(currenttime + Updater.delta, alltime);

        // A jump in place has no flight time: it counts as landed at once.
        var p = alltime > 0f ? currenttime / alltime : 1f;
        Fly(p, height);
        if (currenttime < alltime)
            return;

        CreateBullet();
        End();
    }

    private void CreateBullet()
    {
        if (m_Entity.IsElite)
            Ring(BulletId, 6, GameLogic.Random(0, 360), 0.5f);
    }

    protected override void OnEnd()
    {
        Land();
        if (!m_Entity.Exists())
            return;

        m_Entity.m_AniCtrl?.SetString("Skill", "Jump3011");
        m_Entity.m_AniCtrl?.SendEvent("Skill");
    }
}

/// <summary>
/// Jumps in 0.65 s onto a free cell on the ring <c>range</c> cells around the hero and throws eight bullets on landing;
/// the end of its skill clip ends it, in the air if the clip is the shorter.
/// </summary>
public class AIMove1040 : AIMoveCurveJump
{
    private const float jumptime = 0.65f;
    private const float height = 6f;
    private const int BulletId = 5043;
    private readonly int range;
    private readonly Action onSkillEnd;
    private float starttime;
    private float percent;
    private bool bJumpEnd;
    private bool listening;

    public AIMove1040(EntityBase entity, int range)
        : base(entity, 100010)
    {
        this.range = range;
        onSkillEnd = End;
    }

    protected override void OnInitBase()
    {
        bJumpEnd = false;
        target = GameLogic.Self;
        if (target.Exists())
        {
            GameLogic.Release.MapCreatorCtrl.RandomItemSide(target, range, out var x, out var z);
            endpos = new Vector3(x, 0f, z);
        }
        else
        {
            endpos = m_Entity.position with { Y = 0f };
        }

        starttime = Updater.AliveTime;
        startpos = m_Entity.position;
        m_Entity.m_AniCtrl?.SendEvent("Skill");
        RotateHero(Utils.getAngle(endpos - startpos));
        m_Entity.OnSkillActionEnd += onSkillEnd;
        listening = true;
    }

    protected override void OnUpdate()
    {
        if (bJumpEnd)
            return;

        percent = Math.Clamp((Updater.AliveTime - starttime) / jumptime, 0f, 1f);
        Fly(percent, height);
        if (percent < 1f)
            return;

        bJumpEnd = true;
        Ring(BulletId, 8, 0f, 1f);
    }

    protected override void OnEnd()
    {
        if (listening)
        {
            listening = false;
            m_Entity.OnSkillActionEnd -= onSkillEnd;
        }

        Land();
    }
}

/// <summary>
/// The boss slam: a jump onto the spot where the hero stood, passing through others, whose landing leaves an area that
/// hurts; the skill clip plays slower meanwhile. It lands 0.8125 s after the start and ends after 1.375 s.
/// </summary>
public class AIMove1049(EntityBase entity) : AIMoveCurveJump(entity, 100020)
{
    private const string HitPath = "Effect/Boss/BossJumpHit5028";
    private const float height = 5f;
    private const float skillspeed = 0.2f;
    private static readonly float[] HitArgs = [1f];
    private float startTime;
    private float delaytime;
    private float jumptime;
    private float endtime;
    private bool bjumpend;
    private bool started;
    private SceneObject? obj;

    protected override void OnInitBase()
    {
        target = GameLogic.Self;
        startpos = m_Entity.position;
        endpos = HeroOrOwnPosition();
        startTime = Updater.AliveTime;
        bjumpend = false;
        var f = 1f - skillspeed;
        (delaytime, jumptime, endtime) = (0.1f / f, 0.55f / f, 1.1f / f);
        AIMoveStart();
    }

    private new void AIMoveStart()
    {
        var d = endpos - m_Entity.position;
        m_Entity.m_AttackCtrl?.SetRotate(Utils.getAngle(d.X, d.Z));
        m_Entity.mAniCtrlBase?.UpdateAnimationSpeed("Skill", -skillspeed);
        m_Entity.m_AniCtrl?.SendEvent("Skill");
        m_Entity.SetTrigger(true);
        started = true;
    }

    protected override void OnUpdate()
    {
        var e = Updater.AliveTime - startTime;
        if (bjumpend)
        {
            if (e > endtime)
                End();

            return;
        }

        if (e > delaytime)
            AIMoving();
    }

    // The flight: this jump moves itself, not through the move control.
    private new void AIMoving()
    {
        var p = Math.Clamp((Updater.AliveTime - startTime - delaytime) / jumptime, 0f, 1f);
        Fly(p, height);
        if (p < 1f)
            return;

        obj = GameLogic.EffectGet(HitPath);
        obj?.Transform.Position = m_Entity.position;
        CreateSkill_AttrGoodBase.Add(m_Entity, obj, true, HitArgs);
        bjumpend = true;
    }

    protected override void OnEnd()
    {
        if (obj != null)
        {
            CreateSkill_AttrGoodBase.Remove(obj);
            obj = null;
        }

        if (started)
        {
            started = false;
            m_Entity.SetTrigger(false);
            m_Entity.mAniCtrlBase?.UpdateAnimationSpeed("Skill", skillspeed);
        }

        Land();
    }
}
