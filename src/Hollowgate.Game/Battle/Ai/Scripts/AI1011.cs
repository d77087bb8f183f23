namespace Hollowgate.Game;

// The courtyard's beasts: bats, beetles, mushrooms and golems.

/// <summary>Charges the hero when it is away, else ambles about; an elite may charge with a spray of bullets.</summary>
public class AI101101() : ChargeOrAmble(charge: (1800, 2500), pause: (300, 600), amble: (800, 1000));

/// <summary>Chases for 3.5 to 4 s, then shoots.</summary>
public class AI101102() : ChaseThenShoot(chase: (3500, 4000), aim: (500, 800), afterShot: 300);

/// <summary>Stands and shoots; an elite shoots more often.</summary>
public class AI101103() : StandAndShoot(before: [(300, 600), (300, 600)], after: (100, 500), eliteBefore: (200, 400), eliteAfter: (100, 300));

/// <summary>Strolls or shoots, half and half; an elite spins at the hero instead of strolling.</summary>
public class AI101104() : StrollOrShoot(stroll: (1200, 1800), strollWeight: 20, afterShot: (400, 600), onlyAtTarget: true);

/// <summary>Dashes about and shoots; an elite shoots and then vanishes, to reappear anywhere, pass after pass.</summary>
public class AI101105 : AIBase
{
    protected override void OnInit()
    {
        var weapon = m_Entity.m_Data.WeaponID;
        if (m_Entity.IsElite)
        {
            AddAction(GetActionAttackWait(weapon, 1000));
            AddAction(new AIMove1033(m_Entity, 0f, 0, 0));
            return;
        }

        var choice = GetActionChooseRandom(GetIsAlive);
        var dash = GetActionSequence();
        dash.AddAction(new MonsterAction_100104(m_Entity, "Run"));
        dash.AddAction(GetActionMove());
        dash.AddAction(GetActionWaitRandom("", 600, 1400));
        choice.AddAction(10, dash);
        var shoot = GetActionSequence();
        shoot.AddAction(GetActionAttackWait(weapon, 1000));
        shoot.AddAction(new MonsterAction_100104(m_Entity, "Run"));
        shoot.AddAction(GetActionWait("", 400));
        choice.AddAction(10, shoot);
        AddAction(choice);
    }
}

/// <summary>Chases without end, and splits in two when it dies.</summary>
public class AI101106() : Chaser(splitsInto: 101109);

/// <summary>Hops about; an elite also shoots in about half of its passes.</summary>
public class AI101107() : Hopper(eliteAttack: 1090, rest: (300, 600));

/// <summary>Fires its own attack, then chases for a while; an elite leaps aside instead.</summary>
public class AI101108() : AttackThenWalk(attack: (1000, 1500), walk: (500, 1500), eliteLeaps: true);

/// <summary>A half of a split monster: it only chases, and does not split again.</summary>
public class AI101109() : Chaser;

/// <summary>Runs up to within 3.3 of the hero and shoots; an elite is 35 % faster, comes to 4.5 and shoots sooner.</summary>
public class AI101110() : RunUpAndShoot(near: 3.3f, afterShot: 1000, eliteSpeed: 3500, eliteNear: 4.5f, eliteAfterShot: 300);

public class AI101111 : AI101110;
