namespace Hollowgate.Game;

// The courtyard's second brood: kin of the first bats, beetles and mushrooms, each a little sharper.

public class AI101201() : ChargeOrAmble(charge: (1000, 1600), pause: (100, 300), amble: (600, 800));

public class AI101202() : ChaseThenShoot(chase: (3500, 4000), aim: (500, 800), afterShot: 300);

public class AI101203() : StandAndShoot(before: [(600, 1000), (300, 700)], after: (400, 600), eliteBefore: (600, 1000), eliteAfter: (200, 400));

/// <summary>Strolls now and then and shoots twice as often; an elite spins at the hero instead of strolling.</summary>
public class AI101204() : StrollOrShoot(stroll: (600, -1), strollWeight: 10, afterShot: (300, 500), onlyAtTarget: false);

/// <summary>
/// Flies to a point near by, or fires three times and then flies twice; an elite fires three times and vanishes, to
/// reappear anywhere.
/// </summary>
public class AI101205 : AIBase
{
    private const int FlightRange = 3;

    protected override void OnInit()
    {
        var weapon = m_Entity.m_Data.WeaponID;
        var volley = GetActionSequence();
        for (var i = 0; i < 3; i++)
            volley.AddAction(GetActionAttackWait(weapon, 200));

        volley.AddAction(GetActionWaitRandom("", 1000, 1400));
        if (m_Entity.IsElite)
        {
            volley.AddAction(new AIMove1033(m_Entity, 0f, 0, 0));
            AddAction(volley);
            return;
        }

        volley.AddAction(Flight());
        volley.AddAction(Flight());
        var choice = GetActionChooseRandom(GetIsAlive);
        choice.AddAction(10, Flight());
        choice.AddAction(10, volley);
        AddAction(choice);
    }

    private ActionSequence Flight()
    {
        var flight = GetActionSequence();
        flight.AddAction(new AIMove1052(m_Entity, FlightRange));
        flight.AddAction(GetActionWait("", 400));
        return flight;
    }
}

public class AI101206() : Chaser(splitsInto: 101109);

/// <summary>Hops about; an elite also fires a fan in about half of its passes.</summary>
public class AI101207() : Hopper(eliteAttack: 1089, rest: (1500, 2000));

/// <summary>Takes aim along a warning line and fires, then chases for a while.</summary>
public class AI101208() : AttackThenWalk(attack: (1700, 3300), walk: (700, 1700), eliteLeaps: false);
