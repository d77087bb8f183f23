namespace Hollowgate.Game;

// The Cinder Forge's bosses.

/// <summary>
/// The anvil lord: it runs up and swings, or leaps onto the hero, once while it is strong and three times once it is
/// below 40 % of its health; never more than twice in a row alike.
/// </summary>
public class AI105401 : AIBase
{
    private const int Swing = 10540101;

    private readonly WeightRandomCount mWeightRandom = new(2, 2);

    // Each kind of pass is built the first time it is drawn and started anew after.
    private ActionSequence? approach;
    private ActionChooseRandom? leaping;

    protected override void OnInit()
    {
        bReRandom = true;
        if (mWeightRandom.GetRandom() == 1)
        {
            AddAction(Anew(approach ??= Approach()));
            return;
        }

        AddAction(Anew(leaping ??= Leaping()));
    }

    private ActionSequence Approach()
    {
        var approach = GetActionSequence(GetIsAlive);
        approach.AddAction(new AIMove1022(m_Entity, 5));
        approach.AddAction(GetActionWaitRandom("", 500, 800));
        approach.AddAction(GetActionAttackWait(Swing, 300));
        return approach;
    }

    private ActionChooseRandom Leaping()
    {
        var leaps = GetActionChooseIf();
        leaps.AddAction(Leaps(1, GetHPMore40));
        leaps.AddAction(Leaps(3));
        var choice = GetActionChooseRandom(GetIsAlive);
        choice.AddAction(5, leaps);
        return choice;
    }

    private ActionSequence Leaps(int n, Func<bool>? condition = null)
    {
        var seq = GetActionSequence(condition);
        for (var i = 0; i < n; i++)
        {
            var leap = GetActionSequence();
            leap.AddAction(new AIMove10540101(m_Entity));
            leap.AddAction(GetActionWaitRandom("", 1000, 2000));
            seq.AddAction(leap);
        }

        return seq;
    }

    private bool GetHPMore40() => m_Entity.m_EntityData.GetHPPercent() >= 0.4f;
}

/// <summary>The slag golem: it lumbers after the hero without end, and breaks into two stone golems when it falls.</summary>
public class AI105402 : AIBase
{
    protected override void OnInit() => AddAction(new AIMove1011(m_Entity, 0, 0));

    protected override void OnDeadBefore() => Divide(101302, 2);
}

/// <summary>The bellows brute: it blows its own blast, ends it, and walks about; an elite leaps aside instead.</summary>
public class AI105403() : AttackThenWalk(attack: (1000, 1500), walk: (500, 1500), eliteLeaps: true, special: 1007);

/// <summary>The great crucible: it stands and, when it has a target, bursts molten spatter at it.</summary>
public class AI105404 : AI104103;

/// <summary>The forge master: it swings its hammer and walks about; an elite is twice as fast and swings a heavier blow half the time.</summary>
public class AI105405 : AI102106
{
    protected override int PassAttack => 102106;
}
