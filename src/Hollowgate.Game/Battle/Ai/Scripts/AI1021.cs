namespace Hollowgate.Game;

// The Saltglass Dunes' creatures: scorpions, lizards, glass cacti and the worms under the sand.

/// <summary>Attacks, waits and wanders, its list drawn anew every pass; an elite wanders closer and sooner.</summary>
public class AI102101 : AttackThenWander;

/// <summary>Runs up to within 6 of the hero and attacks.</summary>
public class AI102102() : RunUpAndShoot(near: 6f, afterShot: 1000);

/// <summary>Wanders and attacks.</summary>
public class AI102103 : AIBase
{
    protected override void OnInit()
    {
        AddAction(new AIMove1018(m_Entity, 500, 1500));
        AddAction(GetActionAttackWait(m_Entity.m_Data.WeaponID, 500));
    }
}

/// <summary>Dashes four times and rests; an elite learns skill 1100014.</summary>
public class AI102104() : Dasher(rest: 1000, strikes: false);

/// <summary>
/// Raises its rod, and a moment later calls down a thunder of eight strikes, every 4.2 s; each new thunder first stops
/// what is left of the last one, so that its warning markers never pile up in the room.
/// </summary>
public class AI102105() : ThunderCaller(count: 8, eliteBullet: 1095);

/// <summary>
/// Attacks and wanders about, pass after pass; an elite is twice as fast, and half of its attacks are a slower, heavier
/// one.
/// </summary>
public class AI102106 : AIBase
{
    private const int EliteAttack = 1091;
    private const long EliteSpeed = 10000;

    protected override void OnInitOnce()
    {
        if (!m_Entity.IsElite)
            return;

        m_Entity.m_EntityData.ExcuteAttributes("MoveSpeed%", EliteSpeed);
        ChangeSpeed(0.5f, "Run");
    }

    /// <summary>The attack of every pass (and of half an elite's).</summary>
    protected virtual int PassAttack => m_Entity.m_Data.WeaponID;

    protected override void OnInit()
    {
        var weapon = PassAttack;
        var pass = GetActionSequence();
        var move = GetActionSequence();
        if (m_Entity.IsElite)
        {
            var heavy = GetActionSequence();
            heavy.AddAction(GetActionDelegate(() => SlowAttack(-1f)));
            heavy.AddAction(GetActionAttack("", EliteAttack));
            heavy.AddAction(GetActionDelegate(() => SlowAttack(1f)));
            var either = GetActionChooseRandom();
            either.AddAction(10, heavy);
            either.AddAction(10, GetActionAttack("", weapon));
            pass.AddAction(either);
            pass.AddAction(GetActionWaitRandom("", 200, 400));
            move.AddAction(new AIMove1018(m_Entity, 250, 750));
        }
        else
        {
            pass.AddAction(GetActionAttack("", weapon));
            pass.AddAction(GetActionWaitRandom("", 1000, 1500));
            move.AddAction(new AIMove1018(m_Entity, 1000, 1500));
        }

        move.AddAction(GetActionWaitRandom("", 3000, 4000));
        pass.AddAction(move);
        var choice = GetActionChooseRandom(GetIsAlive);
        choice.AddAction(10, pass);
        AddAction(choice);
    }

    // -1 slows the attack clips for the heavy attack, 1 gives back what that took.
    private void SlowAttack(float sign)
    {
        ChangeSpeed(0.5f * sign, "AttackPrev");
        ChangeSpeed(0.2f * sign, "AttackEnd");
    }
}

/// <summary>Runs up to within 3.3 of the hero and drops its bomb; an elite is 70 % faster, comes to 4.2 and drops sooner.</summary>
public class AI102107() : RunUpAndShoot(near: 3.3f, afterShot: 1000, eliteSpeed: 7000, eliteNear: 4.2f, eliteAfterShot: 400);

/// <summary>Strolls or attacks and strolls, one in three and two in three; an elite attacks with its volley 1092.</summary>
public class AI102108 : AIBase
{
    private const int EliteAttack = 1092;

    protected override void OnInit()
    {
        var choice = GetActionChooseRandom(GetIsAlive);
        var stroll = GetActionSequence();
        stroll.AddAction(new MonsterAction_100102(m_Entity, 600, -1));
        stroll.AddAction(GetActionWait("", 400));
        choice.AddAction(10, stroll);

        var attack = GetActionSequence();
        if (m_Entity.IsElite)
        {
            attack.AddAction(GetActionAttack("", EliteAttack));
            attack.AddAction(GetActionWaitRandom("", 200, 400));
            attack.AddAction(new MonsterAction_100102(m_Entity, 400, 800));
            attack.AddAction(GetActionWait("", 200));
        }
        else
        {
            attack.AddAction(GetActionAttack("", m_Entity.m_Data.WeaponID));
            attack.AddAction(GetActionWaitRandom("", 200, 600));
            attack.AddAction(new MonsterAction_100102(m_Entity, 400, 800));
            attack.AddAction(GetActionWait("", 400));
        }

        choice.AddAction(20, attack);
        AddAction(choice);
    }
}

/// <summary>Attacks, waits, and wanders a little, pass after pass.</summary>
public class AI102109() : AttackAndWander(wait: (1000, 1500), walk: (500, 1500), rest: (200, 400));

/// <summary>
/// A dune worm: it comes up, strikes with slowed clips, and dives to come up again elsewhere near the hero, its waits
/// drawn anew every pass.
/// </summary>
public class AI102110 : AIBaseFloor
{
    public const string Ground = "Resource/Models/102110_GroundBreak";

    protected override void OnInitOnce()
    {
        LoadGround(Ground);
        base.OnInitOnce();
    }

    // The pass and the dive are built once and started again as new ones at every pass: building them draws nothing, and
    // what the pass reads (the weapon) stays for the creature's life.
    private ActionSequence? pass;
    private AIMove1026? dive;

    protected override void OnInit()
    {
        bReRandom = true;
        AddAction(Anew(pass ??= Pass()));

        // A dive made before the creature holds this script finds no floor sprite and does nothing, as one made then always
        // did: only one made since is kept.
        AddAction(Anew(m_MonsterEntity?.GetAI() == this ? dive ??= Dive() : Dive()));
    }

    private AIMove1026 Dive() => new(m_Entity, 4, null, null);

    private ActionSequence Pass()
    {
        var pass = GetActionSequence();
        pass.AddAction(GetActionWaitRandom("", 1300, 1800));
        pass.AddAction(GetActionSpeed(-0.5f, "AttackPrev"));
        pass.AddAction(GetActionSpeed(-0.5f, "AttackEnd"));
        var attack = GetActionSequence();
        attack.AddAction(GetActionAttack("", m_Entity.m_Data.WeaponID));
        attack.AddAction(GetActionWaitRandom("", 1000, 1000));
        pass.AddAction(attack);
        pass.AddAction(GetActionSpeed(0.5f, "AttackPrev"));
        pass.AddAction(GetActionSpeed(0.5f, "AttackEnd"));
        pass.AddAction(GetActionWaitRandom("", 1300, 1800));
        return pass;
    }
}

/// <summary>Attacks and wanders; an elite follows its attack at once with a second, 1098.</summary>
public class AI102201 : AIBase
{
    private const int EliteAttack = 1098;

    protected override void OnInit()
    {
        var weapon = m_Entity.m_Data.WeaponID;
        var attack = GetActionSequence();
        attack.AddAction(GetActionAttack("", weapon));
        attack.AddAction(GetActionWaitRandom("", m_Entity.IsElite ? 0 : 1000, m_Entity.IsElite ? 0 : 1000));
        AddAction(attack);
        if (m_Entity.IsElite)
        {
            var second = GetActionSequence();
            second.AddAction(GetActionAttack("", EliteAttack));
            second.AddAction(GetActionWaitRandom("", 0, 0));
            AddAction(second);
        }

        AddAction(GetActionWaitRandom("", 1000, 1500));
        var move = GetActionSequence();
        move.AddAction(new AIMove1018(m_Entity, 500, 1500));
        move.AddAction(GetActionWaitRandom("", 200, 400));
        AddAction(move);
    }
}

public class AI102202 : AI102102;

public class AI102203 : AI102103;

/// <summary>Dashes four times, then makes its own attack without turning first; an elite learns skill 1100014.</summary>
public class AI102204() : Dasher(rest: 500, strikes: true);

/// <summary>A sandling that the titan calls up: it stands in the sand and attacks, its waits drawn anew every pass.</summary>
public class AI102301 : AIBaseFloor
{
    protected override void OnInitOnce()
    {
        LoadGround(AI102110.Ground);
        base.OnInitOnce();
    }

    // Built once, started anew with every pass: a titan keeps some of them about at a time.
    private ActionSequence? pass;

    protected override void OnInit()
    {
        bReRandom = true;
        AddAction(Anew(pass ??= Pass()));
    }

    private ActionSequence Pass()
    {
        var pass = GetActionSequence();
        pass.AddAction(GetActionWaitRandom("", 1300, 1800));
        var attack = GetActionSequence();
        attack.AddAction(GetActionAttack("", m_Entity.m_Data.WeaponID));
        attack.AddAction(GetActionWaitRandom("", 1000, 1000));
        pass.AddAction(attack);
        pass.AddAction(GetActionWaitRandom("", 1300, 1800));
        return pass;
    }
}
