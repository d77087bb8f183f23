namespace Hollowgate.Game;

// The courtyard's second brood: kin of the first bats, beetles and mushrooms, each a little sharper.

/// <summary>Charges the hero when it is away, else ambles about; an elite may charge with a spray of bullets.</summary>
public class AI101201 : AIBase
{
    protected override void OnInit()
    {
        ActionBase move;
        if (m_Entity.IsElite)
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
        chase.AddAction(new MonsterAction_100106(m_Entity, 1000, 1600));
        var amble = GetActionSequence();
        amble.AddAction(GetActionWaitRandom("", 100, 300));
        amble.AddAction(new MonsterAction_100102(m_Entity, 600, 800));
        var pass = GetActionSequence();
        pass.AddAction(GetActionChoose(GetCanMoveToHatred, chase, amble));
        AddAction(pass);
    }
}

/// <summary>Chases for 3.5 to 4 s, then shoots.</summary>
public class AI101202 : AIBase
{
    protected override void OnInit()
    {
        var pass = GetActionSequence(GetIsAlive);
        pass.AddAction(new AIMove1011(m_Entity, 3500, 4000));
        pass.AddAction(GetActionWaitRandom("", 500, 800));
        pass.AddAction(GetActionAttackWait(m_Entity.m_Data.WeaponID, 300));
        AddAction(pass);
    }
}

/// <summary>Stands and shoots; an elite shoots more often.</summary>
public class AI101203 : AIBase
{
    protected override void OnInit()
    {
        var weapon = m_Entity.m_Data.WeaponID;
        if (m_Entity.IsElite)
        {
            AddAction(GetActionWaitRandom("", 600, 1000));
            AddAction(GetActionAttack("", weapon));
            AddAction(GetActionWaitRandom("", 200, 400));
            return;
        }

        AddAction(GetActionWaitRandom("", 600, 1000));
        AddAction(GetActionWaitRandom("", 300, 700));
        AddAction(GetActionAttack("", weapon));
        AddAction(GetActionWaitRandom("", 400, 600));
    }
}

/// <summary>Strolls now and then and shoots twice as often; an elite spins at the hero instead of strolling.</summary>
public class AI101204 : AIBase
{
    protected override void OnInit()
    {
        var choice = GetActionChooseRandom(GetIsAlive);
        if (m_Entity.IsElite)
        {
            choice.AddAction(10, new AIMove1008(m_Entity, 1f, 400));
        }
        else
        {
            var stroll = GetActionSequence();
            stroll.AddAction(new MonsterAction_100102(m_Entity, 600, -1));
            stroll.AddAction(GetActionWait("", 400));
            choice.AddAction(10, stroll);
        }

        var shoot = GetActionSequence();
        shoot.AddAction(GetActionAttack("", m_Entity.m_Data.WeaponID));
        shoot.AddAction(GetActionWaitRandom("", 300, 500));
        choice.AddAction(20, shoot);
        AddAction(choice);
    }
}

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

/// <summary>Chases without end, and splits in two when it dies.</summary>
public class AI101206 : AIBase
{
    private const int Half = 101109;

    protected override void OnInit() => AddAction(new AIMove1011(m_Entity, 0, 0));

    protected override void OnDeadBefore() => Divide(Half, 2);
}

/// <summary>Hops about; an elite also fires a fan in about half of its passes.</summary>
public class AI101207 : AIBase
{
    private const int EliteAttack = 1089;

    protected override void OnInit()
    {
        var choice = GetActionChooseRandom(GetIsAlive);
        var hop = GetActionSequence();
        hop.AddAction(GetActionWaitRandom("", 500, 1000));
        hop.AddAction(new AIMove1013(m_Entity, "Skill"));
        hop.AddAction(GetActionWaitRandom("", 1500, 2000));
        choice.AddAction(5, hop);
        if (m_Entity.IsElite)
            choice.AddAction(5, GetActionAttackWait(EliteAttack, 1000, 1500));

        AddAction(choice);
    }
}

/// <summary>Takes aim along a warning line and fires, then chases for a while.</summary>
public class AI101208 : AIBase
{
    protected override void OnInit()
    {
        var choice = GetActionChooseRandom(GetIsAlive);
        var pass = GetActionSequence();
        pass.AddAction(GetActionAttackSpecial("", m_Entity.m_Data.WeaponID));
        pass.AddAction(GetActionWaitRandom("", 1700, 3300));
        pass.AddAction(GetActionRemoveAttack());
        var move = GetActionSequence();
        move.AddAction(new AIMove1018(m_Entity, 700, 1700));
        move.AddAction(GetActionWaitRandom("", 200, 400));
        pass.AddAction(move);
        choice.AddAction(10, pass);
        AddAction(choice);
    }
}
