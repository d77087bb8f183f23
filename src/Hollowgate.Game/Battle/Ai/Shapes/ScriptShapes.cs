namespace Hollowgate.Game;

// The shapes that creature scripts share. A script that fits one is a line, "AI" + the creature's id, with its numbers;
// times are milliseconds, and a pair (min, max) is a wait drawn anew on each pass.

/// <summary>
/// Charges the hero when it is more than half a unit away, else pauses and ambles about; an elite charges or sprays at
/// random, half and half. With a <c>shot</c>, it fires that attack as the charge ends and waits <c>afterShot</c>. A
/// creature with a <c>dash</c> of its own makes that move in place of the charge, elite or not. A charge runs straight
/// at the hero, so a walker whose charge ended where it began, pressed into a corner of stones between the two, next goes
/// round them along the room's paths for as long as an amble; a flier passes over stones.
/// </summary>
public abstract class ChargeOrAmble(
    (int Min, int Max) charge, (int Min, int Max) pause, (int Min, int Max) amble, int shot = 0, int afterShot = 0,
    Func<EntityBase, AIBase.ActionBase>? dash = null) : AIBase
{
    // Less than this from where it began, a charge counts as held up.
    private const float Stalled = 0.25f;

    private Vector3 chargedFrom;
    private bool charged;

    protected override void OnInit()
    {
        ActionBase move;
        if (dash != null)
        {
            move = dash(m_Entity);
        }
        else if (m_Entity.IsElite)
        {
            var either = GetActionChooseRandom();
            either.AddAction(10, new AIMove1009(m_Entity));
            either.AddAction(10, new AIMove1057(m_Entity));
            move = either;
        }
        else
        {
            move = new AIMove1009(m_Entity);
        }

        var chase = GetActionSequence();
        chase.AddAction(move);
        if (shot != 0)
            chase.AddAction(GetActionAttackWait(shot, afterShot));

        chase.AddAction(new MonsterAction_100106(m_Entity, charge.Min, charge.Max));
        var stroll = GetActionSequence();
        stroll.AddAction(GetActionWaitRandom("", pause.Min, pause.Max));
        stroll.AddAction(new MonsterAction_100102(m_Entity, amble.Min, amble.Max));

        // Both choices are made as a pass starts, in the same frame, so a pass takes as long as it did before either.
        var chargeOrStroll = GetActionChoose(ChargeNow, chase, stroll);
        var pass = GetActionSequence();
        pass.AddAction(GetActionChoose(HeldUp, new AIMove1018(m_Entity, amble.Min, amble.Max), chargeOrStroll));
        AddAction(pass);
    }

    private bool ChargeNow()
    {
        charged = GetCanMoveToHatred();
        if (charged)
            chargedFrom = m_Entity.position;

        return charged;
    }

    // Whether the pass before was a charge that ended where it began, on foot.
    private bool HeldUp()
    {
        var held = charged && !m_Entity.GetFlying() && Vector3.Distance(chargedFrom, m_Entity.position) < Stalled;
        charged = false;
        return held;
    }
}

/// <summary>Chases for a while, takes aim, shoots and waits <c>afterShot</c>.</summary>
public abstract class ChaseThenShoot((int Min, int Max) chase, (int Min, int Max) aim, int afterShot) : AIBase
{
    protected override void OnInit()
    {
        var pass = GetActionSequence(GetIsAlive);
        pass.AddAction(new AIMove1011(m_Entity, chase.Min, chase.Max));
        pass.AddAction(GetActionWaitRandom("", aim.Min, aim.Max));
        pass.AddAction(GetActionAttackWait(m_Entity.m_Data.WeaponID, afterShot));
        AddAction(pass);
    }
}

/// <summary>Stands, waits <c>before</c> (each wait in turn), shoots and waits <c>after</c>; an elite has its own waits.</summary>
public abstract class StandAndShoot(
    (int Min, int Max)[] before, (int Min, int Max) after, (int Min, int Max) eliteBefore, (int Min, int Max) eliteAfter)
    : AIBase
{
    protected override void OnInit()
    {
        var weapon = m_Entity.m_Data.WeaponID;
        if (m_Entity.IsElite)
        {
            AddAction(GetActionWaitRandom("", eliteBefore.Min, eliteBefore.Max));
            AddAction(GetActionAttack("", weapon));
            AddAction(GetActionWaitRandom("", eliteAfter.Min, eliteAfter.Max));
            return;
        }

        foreach (var (min, max) in before)
            AddAction(GetActionWaitRandom("", min, max));

        AddAction(GetActionAttack("", weapon));
        AddAction(GetActionWaitRandom("", after.Min, after.Max));
    }
}

/// <summary>
/// Strolls (then stands 0.4 s) or shoots, by the weights given; an elite spins at the hero in place of strolling, with a
/// weight of 10. A stroll's max of -1 strolls for exactly its min. With <c>onlyAtTarget</c> a shot needs a target.
/// </summary>
public abstract class StrollOrShoot((int Min, int Max) stroll, int strollWeight, (int Min, int Max) afterShot, bool onlyAtTarget)
    : AIBase
{
    private const int ShootWeight = 20;

    protected override void OnInit()
    {
        var choice = GetActionChooseRandom(GetIsAlive);
        if (m_Entity.IsElite)
        {
            choice.AddAction(10, new AIMove1008(m_Entity, 1f, 400));
        }
        else
        {
            var walk = GetActionSequence();
            walk.AddAction(new MonsterAction_100102(m_Entity, stroll.Min, stroll.Max));
            walk.AddAction(GetActionWait("", 400));
            choice.AddAction(strollWeight, walk);
        }

        var shoot = GetActionSequence(onlyAtTarget ? GetHaveHatred : null);
        shoot.AddAction(GetActionAttack("", m_Entity.m_Data.WeaponID));
        shoot.AddAction(GetActionWaitRandom("", afterShot.Min, afterShot.Max));
        choice.AddAction(ShootWeight, shoot);
        AddAction(choice);
    }
}

/// <summary>
/// Chases without end; with a creature id in <c>splitsInto</c>, it splits into <c>pieces</c> of them when it dies.
/// </summary>
public abstract class Chaser(int splitsInto = 0, int pieces = 2) : AIBase
{
    protected override void OnInit() => AddAction(new AIMove1011(m_Entity, 0, 0));

    protected override void OnDeadBefore()
    {
        if (splitsInto != 0)
            Divide(splitsInto, pieces);
    }
}

/// <summary>
/// Runs up to within <c>near</c> of the hero and fires its weapon, then waits <c>afterShot</c>; an elite is faster by
/// <c>eliteSpeed</c> (hundredths of a percent) and has a reach and wait of its own.
/// </summary>
public abstract class RunUpAndShoot(float near, int afterShot, long eliteSpeed = 0, float eliteNear = 0f, int eliteAfterShot = 0)
    : AIBase
{
    protected override void OnInitOnce()
    {
        if (m_Entity.IsElite && eliteSpeed != 0)
            m_Entity.m_EntityData.ExcuteAttributes("MoveSpeed%", eliteSpeed);
    }

    protected override void OnInit()
    {
        var elite = m_Entity.IsElite && eliteNear > 0f;
        AddAction(new AIMove1022(m_Entity, elite ? eliteNear : near));
        AddAction(GetActionAttackWait(m_Entity.m_Data.WeaponID, elite ? eliteAfterShot : afterShot));
    }
}

/// <summary>
/// Attacks, waits <c>wait</c>, walks about for <c>walk</c> and rests <c>rest</c>, pass after pass.
/// </summary>
public abstract class AttackAndWander((int Min, int Max) wait, (int Min, int Max) walk, (int Min, int Max) rest) : AIBase
{
    protected override void OnInit()
    {
        var pass = GetActionSequence();
        pass.AddAction(GetActionAttack("", m_Entity.m_Data.WeaponID));
        pass.AddAction(GetActionWaitRandom("", wait.Min, wait.Max));
        var move = GetActionSequence();
        move.AddAction(new AIMove1018(m_Entity, walk.Min, walk.Max));
        move.AddAction(GetActionWaitRandom("", rest.Min, rest.Max));
        pass.AddAction(move);
        var choice = GetActionChooseRandom(GetIsAlive);
        choice.AddAction(10, pass);
        AddAction(choice);
    }
}

/// <summary>
/// Dashes four times and rests <c>rest</c>; with <c>strikes</c>, it then makes its own attack without turning first. An
/// elite learns skill 1100014.
/// </summary>
public abstract class Dasher(int rest, bool strikes) : AIBase
{
    private const int EliteSkill = 1100014;

    protected override void OnInitOnce()
    {
        if (m_Entity.IsElite)
            m_Entity.AddSkill(EliteSkill);
    }

    protected override void OnInit()
    {
        for (var i = 0; i < 4; i++)
            AddAction(new AIMove1034(m_Entity));

        AddAction(GetActionWait("", rest));
        if (strikes)
            AddAction(GetActionAttackSpecial("", m_Entity.m_Data.WeaponID, false));
    }
}

/// <summary>Waits 0.5 to 1 s, hops and rests; an elite also fires <c>eliteAttack</c> in about half of its passes.</summary>
public abstract class Hopper(int eliteAttack, (int Min, int Max) rest) : AIBase
{
    protected override void OnInit()
    {
        var choice = GetActionChooseRandom(GetIsAlive);
        var hop = GetActionSequence();
        hop.AddAction(GetActionWaitRandom("", 500, 1000));
        hop.AddAction(new AIMove1013(m_Entity, "Skill"));
        hop.AddAction(GetActionWaitRandom("", rest.Min, rest.Max));
        choice.AddAction(5, hop);
        if (m_Entity.IsElite)
            choice.AddAction(5, GetActionAttackWait(eliteAttack, 1000, 1500));

        AddAction(choice);
    }
}

/// <summary>
/// Fires its own attack, waits while it lasts and ends it, then walks about for a while and pauses 0.2 to 0.4 s; with
/// <c>eliteLeaps</c> an elite leaps aside in place of the walk. A <c>special</c> attack id stands for the weapon.
/// </summary>
public abstract class AttackThenWalk((int Min, int Max) attack, (int Min, int Max) walk, bool eliteLeaps, int special = 0) : AIBase
{
    protected override void OnInit()
    {
        var choice = GetActionChooseRandom(GetIsAlive);
        var pass = GetActionSequence();
        pass.AddAction(GetActionAttackSpecial("", special != 0 ? special : m_Entity.m_Data.WeaponID));
        pass.AddAction(GetActionWaitRandom("", attack.Min, attack.Max));
        pass.AddAction(GetActionRemoveAttack());
        var move = GetActionSequence();
        move.AddAction(eliteLeaps && m_Entity.IsElite ? new AIMove1024(m_Entity, 4) : new AIMove1018(m_Entity, walk.Min, walk.Max));
        move.AddAction(GetActionWaitRandom("", 200, 400));
        pass.AddAction(move);
        choice.AddAction(10, pass);
        AddAction(choice);
    }
}

/// <summary>Stands and fires its weapon (or its own attack, with <c>special</c>) at its target, twice a second at most.</summary>
public abstract class ShootAtTarget(bool special) : AIBase
{
    protected override void OnInit()
    {
        var weapon = m_Entity.m_Data.WeaponID;
        var attack = special ? GetActionAttackSpecial("", weapon) : GetActionAttack("", weapon);
        attack.ConditionBase = GetHaveHatred;
        var pass = GetActionSequence();
        pass.AddAction(attack);
        pass.AddAction(GetActionWaitRandom("", 500, 500));
        AddAction(pass);
    }
}

/// <summary>Waits 0.2 to 0.4 s, fires <c>attack</c> and waits 0.1 to 0.3 s, pass after pass.</summary>
public abstract class QuickShooter(int attack) : AIBase
{
    protected override void OnInit()
    {
        AddAction(GetActionWaitRandom("", 200, 400));
        AddAction(GetActionAttack("", attack));
        AddAction(GetActionWaitRandom("", 100, 300));
    }
}

/// <summary>
/// Calls down a thunder of <c>count</c> strikes of <c>bullet</c>, 0.15 s apart, every 4.2 s, a moment after it raises its
/// arms; the moment is drawn once, so one caller's passes always add up to 4.2 s. Each new thunder first stops what is
/// left of the last one, and the last stops with the caller, so that no warning marker stays in the room. Without a
/// bullet of its own it strikes with its weapon under the thunder's usual marker; an <c>eliteBullet</c> is an elite's,
/// under a marker half as large again.
/// </summary>
public abstract class ThunderCaller(int count, int bullet = 0, int eliteBullet = 0) : AIBase
{
    private ActionThunder.ThunderContinueReceive? receive;
    private int strike;
    private float markerScale = 1f;

    protected override void OnInitOnce()
    {
        strike = bullet != 0 ? bullet : m_Entity.m_Data.WeaponID;
        if (eliteBullet == 0 || !m_Entity.IsElite)
            return;

        strike = eliteBullet;
        markerScale = 1.5f;
    }

    protected override void OnInit()
    {
        var t = GameLogic.Random(500, 1500);
        AddAction(GetActionDelegate(() => m_Entity.m_AniCtrl?.SendEvent("Skill")));
        AddAction(GetActionWait("", t));
        AddAction(GetActionWait("", 200));
        AddAction(GetActionDelegate(Thunder));
        AddAction(GetActionWait("", 4000 - t));
    }

    private void Thunder()
    {
        receive?.Deinit();
        var data = new ActionThunder.ThunderContinueData
        {
            entity = m_Entity,
            bulletid = strike,
            count = count,
            delay = 0.15f,
            prev_scale = markerScale,
        };
        if (bullet != 0)
            data.prev_effect = $"Resource/PrevEffect/BulletPrev_{bullet}";

        receive = ActionThunder.GetThunderContinue(data);
    }

    protected override void OnAIDeInit()
    {
        receive?.Deinit();
        receive = null;
    }
}

/// <summary>
/// Fires its weapon and waits, then, drawn anew every pass, waits and takes a step; an elite skips the long wait and
/// steps closer and sooner.
/// </summary>
public abstract class AttackThenWander : AIBase
{
    // The attack and the wander are built once and started again as new ones at every pass: building them draws nothing
    // and reads only the weapon and whether the creature is an elite, which stay for its life.
    private ActionSequence? attack;
    private ActionChooseRandom? wander;

    protected override void OnInit()
    {
        bReRandom = true;
        if (attack == null || wander == null)
            (attack, wander) = (Attack(), Wander());

        AddAction(Anew(attack));
        AddAction(Anew(wander));
    }

    private ActionSequence Attack()
    {
        var attack = GetActionSequence();
        attack.AddAction(GetActionAttack("", m_Entity.m_Data.WeaponID));
        attack.AddAction(GetActionWaitRandom("", 400, 700));
        return attack;
    }

    private ActionChooseRandom Wander()
    {
        var wander = GetActionSequence();
        var step = GetActionSequence();
        if (m_Entity.IsElite)
        {
            // An empty draw ends at once.
            wander.AddAction(GetActionChooseRandom());
            wander.AddAction(GetActionWaitRandom("", 200, 400));
            step.AddAction(new AIMove1018(m_Entity, 250, 750));
        }
        else
        {
            wander.AddAction(GetActionWaitRandom("", 1000, 1500));
            step.AddAction(new AIMove1018(m_Entity, 500, 1500));
        }

        step.AddAction(GetActionWaitRandom("", 200, 400));
        wander.AddAction(step);
        var choice = GetActionChooseRandom(GetIsAlive);
        choice.AddAction(10, wander);
        return choice;
    }
}

/// <summary>
/// A heavy boss's draw, never more than three times in a row alike: it strikes and steps back, leaps onto the hero or
/// sprints at it (an elite may spray instead), or stands a frame to draw again. The leap and the sprint each cool down
/// for 8 s once drawn directly; drawn while cooling, the pass is the strike or, half and half, the other of the two if
/// it is ready. <c>idle</c> weighs the draw that stands a frame; the strike waits <c>recover</c> before its step
/// back, a leap waits <c>windUp</c> first, and a sprint that cannot reach the hero rests a while instead.
/// </summary>
public abstract class LeapOrSprint(int idle, int recover, int windUp, (int Min, int Max) rest) : AIBase
{
    private const float Cooldown = 8f;

    private readonly WeightRandomCount mWeightRandom = new(3, 3);
    private float mCDSkill2;
    private float mCDSkill3;

    /// <summary>Seconds left before the leap may be drawn directly again.</summary>
    public float LeapCooldown => mCDSkill2;

    /// <summary>Seconds left before the sprint may be drawn directly again.</summary>
    public float SprintCooldown => mCDSkill3;

    /// <summary>The strike of a pass.</summary>
    protected abstract int Strike { get; }

    protected override void OnInitOnce()
    {
        mWeightRandom.Add(1, 10);
        mWeightRandom.Add(2, 15);
        mWeightRandom.Add(3, idle);
    }

    protected override void OnUpdate(float delta)
    {
        base.OnUpdate(delta);
        mCDSkill2 -= delta;
        mCDSkill3 -= delta;
    }

    // Each kind of pass is built the first time it is drawn and started anew after; a strike is drawn anew with every
    // pass that has one, where building the pass drew it.
    private StrikePass? attack;
    private ActionSequence? leap;
    private ActionSequence? sprint;
    private StrikePass? strikeAlone;
    private StrikePass? strikeOrLeap;
    private StrikePass? strikeOrSprint;

    private sealed class StrikePass(ActionBase pass, ActionAttack strike)
    {
        public readonly ActionBase Pass = pass;
        public readonly ActionAttack Strike = strike;
    }

    protected override void OnInit()
    {
        bReRandom = true;
        switch (mWeightRandom.GetRandom())
        {
            case 0:
                AddAction(Struck(ref attack, static ai => ai.Attack()));
                break;
            case 1 when mCDSkill2 <= 0f:
                mCDSkill2 = Cooldown;
                AddAction(Anew(leap ??= Leap()));
                break;
            case 1 when mCDSkill3 <= 0f:
                AddAction(Struck(ref strikeOrSprint, static ai => ai.Either(ai.Sprint())));
                break;
            case 1:
                AddAction(Struck(ref strikeAlone, static ai => ai.Either(null)));
                break;
            case 2 when mCDSkill3 <= 0f:
                mCDSkill3 = Cooldown;
                AddAction(Anew(sprint ??= Sprint()));
                break;
            case 2 when mCDSkill2 <= 0f:
                AddAction(Struck(ref strikeOrLeap, static ai => ai.Either(ai.Leap())));
                break;
            case 2:
                AddAction(Struck(ref strikeAlone, static ai => ai.Either(null)));
                break;
        }
    }

    // A pass with a strike in it, kept, its strike drawn again.
    private ActionBase Struck(ref StrikePass? kept, Func<LeapOrSprint, StrikePass> build)
    {
        if (kept == null)
        {
            kept = build(this);
            return kept.Pass;
        }

        kept.Strike.attackId = Strike;
        return Anew(kept.Pass);
    }

    /// <summary>The strike or, when it is ready, the other skill, half and half.</summary>
    private StrikePass Either(ActionBase? skill)
    {
        var choice = GetActionChooseRandom(GetIsAlive);
        var strike = Attack();
        choice.AddAction(50, strike.Pass);
        if (skill != null)
            choice.AddAction(50, skill);

        return new StrikePass(choice, strike.Strike);
    }

    private StrikePass Attack()
    {
        var attack = GetActionSequence();
        var strike = GetActionAttack("", Strike);
        attack.AddAction(strike);
        attack.AddAction(GetActionWait("", recover));
        attack.AddAction(new AIMove1018(m_Entity, recover, 0));
        var seq = GetActionSequence();
        seq.AddAction(attack);
        return new StrikePass(seq, strike);
    }

    private ActionSequence Leap()
    {
        var seq = GetActionSequence();
        if (windUp > 0)
            seq.AddAction(GetActionWait("", windUp));

        seq.AddAction(new AIMove5048(m_Entity));
        return seq;
    }

    private ActionSequence Sprint()
    {
        ActionBase move = new AIMove5049(m_Entity);
        if (m_Entity.IsElite)
        {
            var either = GetActionChooseRandom();
            either.AddAction(10, move);
            either.AddAction(10, new AIMove1057(m_Entity));
            move = either;
        }

        var sprint = GetActionSequence();
        sprint.AddAction(move);
        var wait = GetActionSequence();
        wait.AddAction(GetActionWaitRandom("", rest.Min, rest.Max));
        var seq = GetActionSequence();
        seq.AddAction(GetActionChoose(GetCanMoveToHatred, sprint, wait));
        return seq;
    }
}
