namespace Hollowgate.Game;

// The courtyard's bosses.

/// <summary>The beetle king: one of its four volleys at the hero, then a short chase, pass after pass.</summary>
public class AI101401 : AIBase
{
    protected override void OnInit()
    {
        AddAction(GetActionWaitRandom("", 200, 500));
        var choice = GetActionChooseRandom(GetHaveHatred);
        choice.AddAction(20, Volley(5001, 2000));
        choice.AddAction(20, Volley(5002, 2000));
        choice.AddAction(20, Volley(5003, 2500));
        choice.AddAction(20, Volley(5004, 2500));
        AddAction(choice);
    }

    private ActionSequence Volley(int attackId, int wait)
    {
        var volley = GetActionSequence();
        volley.AddAction(GetActionAttack("", attackId));
        volley.AddAction(GetActionWait("", wait));
        volley.AddAction(new AIMove1018(m_Entity, 1000, 0));
        return volley;
    }
}

/// <summary>The puffcap queen: stands and fires one of its three volleys at the hero.</summary>
public class AI101402 : AIBase
{
    protected override void OnInit()
    {
        AddAction(GetActionWaitRandom("", 200, 500));
        var choice = GetActionChooseRandom(GetHaveHatred);
        foreach (var attackId in new[] { 5005, 5006, 5007 })
        {
            var volley = GetActionSequence();
            volley.AddAction(GetActionAttack("", attackId));
            volley.AddAction(GetActionWait("", 1500));
            choice.AddAction(20, volley);
        }

        AddAction(choice);
    }
}

/// <summary>The spore mother: spins about, shoots, or raises a sprout beside her while fewer than two of hers live.</summary>
public class AI101403 : AIBase
{
    private readonly int callid = 101301;

    protected override void OnInitOnce() => InitCallData(callid, 2, int.MaxValue, 1, 1, 1);

    protected override void OnInit()
    {
        var again = GetActionSequence(GetIsAlive);
        again.AddAction(new AIMove1008(m_Entity, 1f, 1000));
        again.AddAction(GetActionWait("", 300));
        var move = GetActionSequence(GetIsAlive);
        move.AddAction(new AIMove1008(m_Entity, 1f, 1000));
        move.AddAction(GetActionWait("", 300));
        move.AddAction(GetActionChoose(RandomMove3, again, null));

        var shoot = GetActionSequence(GetIsAlive);
        shoot.AddAction(GetActionAttack("", 5009));
        shoot.AddAction(GetActionWait("", 1000));

        var call = GetActionSequence();
        call.ConditionBase1 = GetCanCall;
        call.ConditionBase1Data = callid;
        call.AddAction(GetActionCall(callid));
        call.AddAction(GetActionWait("", 2000));

        var choice = GetActionChooseRandom(GetIsAlive);
        choice.AddAction(7, move);
        choice.AddAction(10, shoot);
        choice.AddAction(8, call);
        AddAction(choice);
    }

    private bool RandomMove3() => GameLogic.Random(0, 100) < 50;
}

/// <summary>Chases the hero without end, and breaks into two pieces when it falls.</summary>
public class AI101404() : Chaser(splitsInto: 101302);

/// <summary>
/// The thunder bat king: leaps at the hero, once while it is strong and three times in a row once it is below 40 % of its
/// HP, or sprays its bolts.
/// </summary>
public class AI101405 : AIBase
{
    private const int Spray = 10140501;

    protected override void OnInit()
    {
        var strong = GetActionSequence(GetHPMore40);
        strong.AddAction(Leap());
        var weak = GetActionSequence();
        for (var i = 0; i < 3; i++)
            weak.AddAction(Leap());

        var leaps = GetActionChooseIf();
        leaps.AddAction(strong);
        leaps.AddAction(weak);

        var choice = GetActionChooseRandom(GetIsAlive);
        choice.AddAction(5, leaps);
        choice.AddAction(5, GetActionAttackWait(Spray, 3000, 4000));
        AddAction(choice);
    }

    private ActionSequence Leap()
    {
        var leap = GetActionSequence();
        leap.AddAction(new AIMove1019(m_Entity));
        leap.AddAction(GetActionWaitRandom("", 1000, 2000));
        return leap;
    }

    private bool GetHPMore40() => m_Entity.m_EntityData.GetHPPercent() >= 0.4f;
}

/// <summary>The amber colossus: one to three aimed shots, each of a kind drawn anew every pass, then a walk.</summary>
public class AI101406 : AIBase
{
    protected override void OnInit()
    {
        bReRandom = true;
        var pass = GetActionSequence();
        var n = GameLogic.Random(1, 4);
        for (var i = 0; i < n; i++)
        {
            var shot = GetActionSequence();
            shot.AddAction(GetActionAttackSpecial("", GameLogic.Random(5012, 5015)));
            shot.AddAction(GetActionWaitRandom("", 100, 100));
            pass.AddAction(shot);
        }

        pass.AddAction(new AIMove1023(m_Entity, 3));
        AddAction(pass);
    }
}

/// <summary>
/// The ember beetle: each pass draws an attack, a leap or a sprint, the leap and the sprint each resting 8 s after it
/// was drawn for itself.
/// </summary>
public class AI101407() : LeapOrSprint(idle: 15, recover: 1000, windUp: 0, rest: (500, 1000))
{
    protected override int Strike => GameLogic.Random(0, 100) > 49 ? 10140702 : 10140701;
}
