namespace Hollowgate.Game;

// The pieces that the courtyard's guardian breaks into, which chase and all but the smallest break again, and the
// spore mother's sprouts.

/// <summary>The guardian's first pieces: they chase, and each breaks into two smaller ones.</summary>
public class AI101302 : AIBase
{
    private const int Smaller = 101303;

    protected override void OnInit() => AddAction(new AIMove1011(m_Entity, 0, 0));

    protected override void OnDeadBefore() => Divide(Smaller, 2);
}

/// <summary>The middle pieces: they chase, and each breaks into two of the smallest.</summary>
public class AI101303 : AIBase
{
    private const int Smallest = 101304;

    protected override void OnInit() => AddAction(new AIMove1011(m_Entity, 0, 0));

    protected override void OnDeadBefore() => Divide(Smallest, 2);
}

/// <summary>The smallest pieces: they only chase.</summary>
public class AI101304 : AIBase
{
    protected override void OnInit() => AddAction(new AIMove1011(m_Entity, 0, 0));
}

/// <summary>The spore mother's sprout: strolls now and then and shoots at the hero; an elite spins at it instead of strolling.</summary>
public class AI101301 : AIBase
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

        var shoot = GetActionSequence(GetHaveHatred);
        shoot.AddAction(GetActionAttack("", m_Entity.m_Data.WeaponID));
        shoot.AddAction(GetActionWaitRandom("", 400, 600));
        choice.AddAction(20, shoot);
        AddAction(choice);
    }
}
