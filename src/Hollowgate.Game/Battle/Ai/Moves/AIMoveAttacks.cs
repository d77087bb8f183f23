/*
 * Holds five attack moves that differ mainly in what drives them. AIMove1037 and AIMove1042 end on
 * the entity's OnSkillActionEnd, AIMove1038 and AIMove1041 queue their shots and the final End in
 * an ActionBattle up front, and AIMove1051 adds up frame time in OnUpdate. OnInitBase sets up the
 * state of a run, and OnEnd takes back what could outlast it: handlers, queued steps, clip names,
 * animation speed or effects. OnEnd has to work at any stage of a run, since a stun can end a move
 * early.
 */
namespace Hollowgate.Game;

/// <summary>
/// Casts fire patches: a wind-up clip, then a release clip that sets three patches burning on random free cells, each
/// along x or z; the end of the release ends the move.
/// </summary>
public class AIMove1037 : AIMoveBase
{
    private const int BulletId = 5037;
    private readonly Action onSkillEnd;
    private readonly Action onSkillAfterEnd;
    private string skillname = "Skill";

    public AIMove1037(EntityBase entity)
        : base(entity) => (onSkillEnd, onSkillAfterEnd) = (OnSkillEnd, OnSkillAfterEnd);

    protected override void OnInitBase()
    {
        // The clip now mapped to Skill is noted before it is replaced, for OnEnd to put back.
        skillname = m_Entity.m_AniCtrl?.GetString("Skill") ?? "Skill";
        m_Entity.m_AniCtrl?.SetString("Skill", "FireAttackPrev1");
        m_Entity.m_AniCtrl?.SendEvent("Skill");
        m_Entity.OnSkillActionEnd += onSkillEnd;
    }

    private void OnSkillEnd()
    {
        // The handlers are swapped before the release clip starts, so its end reaches
        // OnSkillAfterEnd; with onSkillEnd still attached, it would cast a second set of fires.
        m_Entity.OnSkillActionEnd -= onSkillEnd;
        m_Entity.OnSkillActionEnd += onSkillAfterEnd;
        m_Entity.m_AniCtrl?.SetString("Skill", "FireAttackEnd1");
        m_Entity.m_AniCtrl?.SendEvent("Skill");
        CreateFire();
    }

    private void CreateFire()
    {
        for (var i = 0; i < 3; i++)
        {
            var p = GameLogic.Release.MapCreatorCtrl.RandomPosition();
            // Gives 0 or 1, as the upper bound is left out: 0 lays the fire along z, 1 along x.
            var along = GameLogic.Random(0, 2);
            GameLogic.Release.Bullet.CreateBullet(m_Entity, BulletId, p, along == 0 ? 0f : 90f);
        }
    }

    private void OnSkillAfterEnd()
    {
        m_Entity.OnSkillActionEnd -= onSkillAfterEnd;
        End();
    }

    // Also cut short, its skill plays its own clip again afterwards.
    protected override void OnEnd()
    {
        // Either handler, or neither, may be attached here; removing one that is not attached does
        // nothing.
        m_Entity.OnSkillActionEnd -= onSkillEnd;
        m_Entity.OnSkillActionEnd -= onSkillAfterEnd;
        if (m_Entity.Exists())
            m_Entity.m_AniCtrl?.SetString("Skill", skillname);
    }
}

/// <summary>Calls eight bullets down from the sky onto random free cells, 0.3 s apart.</summary>
public class AIMove1038(EntityBase entity) : AIMoveBase(entity)
{
    private const int BulletId = 5039;
    private const int attackcount = 8;
    private const float Every = 0.3f;
    /// <summary>
    /// One queue serves all runs of the move: Init at the start, DeInit at the end to drop steps
    /// not yet run.
    /// </summary>
    private readonly ActionBattle action = new();

    protected override void OnInitBase()
    {
        action.Init(m_Entity);
        m_Entity.m_AniCtrl?.SendEvent("Skill");
        CreateFire();
    }

    private void CreateFire()
    {
        // The first shot waits too, so the eight fall due at 0.3 s, 0.6 s and so on to 2.4 s, and
        // End follows the last with no further wait.
        action.AddActionWait(Every);
        for (var i = 0; i < attackcount; i++)
        {
            if (i > 0)
                action.AddActionWait(Every);

            action.AddActionDelegate(Shot);
        }

        action.AddActionDelegate(End);
    }

    // From 40 up, it falls onto its cell.
    private void Shot() => GameLogic.Release.Bullet.CreateBullet(
        m_Entity, BulletId, GameLogic.Release.MapCreatorCtrl.RandomPosition() + new Vector3(0f, 40f, 0f), 0f);

    protected override void OnEnd() => action.DeInit();
}

/// <summary>A volley of 30 shots 0.1 s apart, each within 90 degrees of its target, turning to follow it.</summary>
public class AIMove1041(EntityBase entity) : AIMoveBase(entity)
{
    private const int BulletId = 5046;
    private const int count = 30;
    private readonly ActionBattle action = new();
    private string ContinuousName = "Continuous";
    /// <summary>
    /// True while Continuous is mapped to the recharging clip, so OnEnd puts a name back only after
    /// one has been read.
    /// </summary>
    private bool mapped;

    protected override void OnInitBase()
    {
        action.Init(m_Entity);
        ContinuousName = m_Entity.m_AniCtrl?.GetString("Continuous") ?? "Continuous";
        m_Entity.m_AniCtrl?.SetString("Continuous", "Recharging");
        mapped = true;
        m_Entity.m_AniCtrl?.SendEvent("Continuous");
        for (var i = 0; i < count; i++)
        {
            // No wait before the first: the 30 shots fall due from 0 to 2.9 s, and the move ends
            // right after the last.
            if (i > 0)
                action.AddActionWait(0.1f);

            action.AddActionDelegate(Shot);
        }

        action.AddActionDelegate(End);
    }

    private void Shot()
    {
        // Taken from the positions at the moment of the shot, not from the facing, so the aim does
        // not lag behind the turning; without a target the facing serves. With the target at 120
        // degrees, the shot leaves between 30 and 210.
        var a = m_Entity.m_HatredTarget is { } target
            ? Utils.getAngle(target.position - m_Entity.position)
            : m_Entity.eulerAngles.Y;
        GameLogic.Release.Bullet.CreateBullet(
            m_Entity, BulletId, m_Entity.position + new Vector3(0f, 2f, 0f), GameLogic.Random(a - 90f, a + 90f));
    }

    protected override void OnUpdate()
    {
        if (m_Entity.m_HatredTarget is { } target)
            m_Entity.m_AttackCtrl?.RotateHero(target);
    }

    protected override void OnEnd()
    {
        action.DeInit();
        if (!mapped || !m_Entity.Exists())
            return;

        mapped = false;
        m_Entity.m_AniCtrl?.SetString("Continuous", ContinuousName);
        m_Entity.m_AniCtrl?.SendEvent("Idle", true);
    }
}

/// <summary>
/// A claw dash: it turns to its target, and half a second later dashes 15 units in 0.5 s with the claw's hit in its
/// hand from 0.2 s on, dropping a bullet to alternate sides every 1.5 units. The end of its skill clip ends it.
/// </summary>
public class AIMove1042 : AIMoveBase
{
    private const int ClawId = 5048;
    private const int GroundId = 5046;
    private const float movetime = 0.5f;
    private const float alldis = 15f;
    private const float perdis = 1.5f;
    private const float SkillSlow = 0.35f;
    private readonly int range;
    private readonly Action onSkillEnd;
    private Vector3 startpos;
    private Vector3 endpos;
    /// <summary>
    /// Doubles as the stage of the move: 0 while still turning, a positive time once the dash is
    /// scheduled, -1 when the dash is done and only the clip's end is awaited.
    /// </summary>
    private float starttime;
    private float percent;
    private float percentby;
    private Vector3 dir;
    private float moveby;
    private float startattacktime;
    private bool bStartAttack;
    private int bulletindex;
    private bool slowed;

    public AIMove1042(EntityBase entity, int range)
        : base(entity)
    {
        this.range = range;
        onSkillEnd = End;
    }

    protected override void OnInitBase()
    {
        // A random 0 or 1 to count from, so the first ground bullet may go to either side.
        bulletindex = GameLogic.Random(0, 2);
        bStartAttack = false;
        moveby = 0f;
        starttime = 0f;
        percent = 0f;
        startpos = m_Entity.position;
        var target = m_Entity.m_HatredTarget;
        var d = target != null ? DirectionTo(target.position) : RandomDirection();
        dir = new Vector3(d.X, 0f, d.Y);
        endpos = startpos + (dir * alldis);
        m_Entity.mAniCtrlBase?.UpdateAnimationSpeed("Skill", -SkillSlow);
        slowed = true;
        m_Entity.m_AniCtrl?.SetString("Skill", "ClawAttack");
        m_Entity.m_AniCtrl?.SendEvent("Skill");
        RotateHero(Utils.getAngle(endpos - startpos));
        m_Entity.OnSkillActionEnd += onSkillEnd;
    }

    protected override void OnUpdate()
    {
        var now = Updater.AliveTime;
        if (starttime == 0f)
        {
            // Without an attack control the call gives null, which counts as having turned, so the
            // dash is not held up.
            if (m_Entity.m_AttackCtrl?.RotateOver() != false)
            {
                starttime = now + 0.5f;
                startattacktime = starttime + 0.2f;
            }

            return;
        }

        if (starttime < 0f || now < starttime)
            return;

        if (!bStartAttack && now >= startattacktime)
        {
            bStartAttack = true;
            Attack();
        }

        // Counts the ground covered at 30 units a second. A frame of 0.06 s adds 1.8 units: one
        // bullet drops and 0.3 stays for the next frame.
        moveby += Updater.delta / movetime * alldis;
        while (moveby >= perdis)
        {
            moveby -= perdis;
            AttackGround();
        }

        // The share of the dash made this frame; the last frame makes only what is left of it.
        var reached = Math.Clamp((now - starttime) / movetime, 0f, 1f);
        percentby = reached - percent;
        percent = reached;
        // Moves by this frame's share only: going from 0.4 to 0.6 of the dash is 0.2 of 15, or 3
        // units. As reached is capped at 1, the shares add up to the whole distance.
        m_Entity.SetPositionBy((endpos - startpos) * percentby);
        if (percent >= 1f)
            starttime = -1f;
    }

    // The claw's hit area travels with the hand.
    private void Attack()
    {
        if (GameLogic.Release.Bullet.CreateBullet(m_Entity, ClawId) is not { } claw)
            return;

        claw.SetBulletAttribute(BulletTransmit.Take(m_Entity, ClawId, true));
        var hand = m_Entity.m_Body?.LeftWeapon?.Transform ?? m_Entity.Transform;
        claw.Transform.SetParent(hand);
        claw.Transform.LocalPosition = Vector3.Zero;
        claw.Transform.LocalRotation = Quaternion.Identity;
        claw.Transform.LocalScale = Vector3.One;
    }

    private void AttackGround()
    {
        // Even counts go to one side and odd ones to the other; with the spread of 45 degrees
        // either way, a bullet leaves 45 to 135 degrees off the facing.
        bulletindex++;
        var side = bulletindex % 2 == 0 ? 90f : -90f;
        GameLogic.Release.Bullet.CreateBullet(m_Entity, GroundId, m_Entity.position + new Vector3(0f, 1f, 0f),
            m_Entity.eulerAngles.Y + GameLogic.Random(-45f, 45f) + side);
    }

    protected override void OnEnd()
    {
        if (slowed)
        {
            slowed = false;
            m_Entity.mAniCtrlBase?.UpdateAnimationSpeed("Skill", SkillSlow);
        }

        m_Entity.OnSkillActionEnd -= onSkillEnd;
    }
}

/// <summary>
/// A sniper's shot: it aims at the nearest foe for <c>redshowtime</c> s, showing a warning line after the first 0.2 s,
/// holds still for <c>delaytime</c> s more, fires one shot from its hand and ends 0.4 s later.
/// </summary>
public class AIMove1051(EntityBase entity, float redshowtime, float delaytime) : AIMoveBase(entity)
{
    private const int BulletId = 1074;
    private const string LinePath = "Resource/Bullet/Bullet1007_RedLine";
    private readonly float redshowtime = redshowtime;
    private readonly float delaytime = delaytime;
    private EntityBase? target;
    private float updatetime;
    private RedLine_Control? mLineCtrl;
    private SceneObject? effect;
    private bool bCreateBullet;

    protected override void OnInitBase()
    {
        bCreateBullet = false;
        target = GameLogic.FindTarget(m_Entity);
        updatetime = 0f;
        EffectCache();
        effect = GameLogic.EffectGet($"Resource/WeaponHand/WeaponHand{m_Entity.m_Data?.WeaponID ?? 0}Effect");
        effect?.Transform.SetParentNormal(m_Entity.m_Body?.LeftWeapon?.Transform ?? m_Entity.Transform);
    }

    protected override void OnUpdate()
    {
        if (!target.Exists() || !m_Entity.Exists())
            return;

        updatetime += Updater.delta;
        // With redshowtime 1 and delaytime 0.5, it turns until 1 s, with the line shown from 0.2
        // s, keeps still until 1.5 s, fires, and ends once past 1.9 s.
        if (updatetime < redshowtime)
        {
            m_Entity.m_AttackCtrl?.RotateHero(target);
            if (updatetime > 0.2f)
            {
                if (mLineCtrl == null)
                {
                    mLineCtrl = new RedLine_Control();
                    mLineCtrl.Init(m_Entity, true, 0, 0f, LinePath);
                }

                mLineCtrl.Update();
            }
        }
        else if (!bCreateBullet && updatetime > redshowtime + delaytime)
        {
            bCreateBullet = true;
            EffectCache();
            RemoveLine();
            var from = m_Entity.m_Body?.LeftBullet?.Transform.Position ?? m_Entity.position;
            // Flies along the entity's facing, not at the target's present place, so a target that
            // moves during the delay can get out of line.
            GameLogic.Release.Bullet.CreateBullet(m_Entity, BulletId, from, m_Entity.eulerAngles.Y);
        }

        if (updatetime > redshowtime + delaytime + 0.4f)
            End();
    }

    private void EffectCache()
    {
        if (effect != null)
            GameLogic.EffectCache(effect);

        // Cleared so that a second call, from OnEnd after the shot, does not hand the same effect
        // back twice.
        effect = null;
    }

    private void RemoveLine()
    {
        mLineCtrl?.DeInit();
        mLineCtrl = null;
    }

    protected override void OnEnd()
    {
        EffectCache();
        RemoveLine();
    }
}
