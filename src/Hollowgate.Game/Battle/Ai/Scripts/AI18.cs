namespace Hollowgate.Game;

// The part bodies that the hero's skills raise where a foe fell: spirits that shoot, charge or roam for their owner.

/// <summary>Stands where it rose and fires its aimed shot at its target, twice a second at most.</summary>
public class AI1801() : ShootAtTarget(special: true);

/// <summary>Keeps to its owner's side, then backs off and charges its target.</summary>
public class AI1802 : AIBase
{
    protected EntityCallBase? callentity;

    protected override void OnInit()
    {
        callentity = m_Entity as EntityCallBase;
        if (callentity == null)
            return;

        AddAction(new MonsterAction_100103(callentity));
        AddAction(new MonsterAction_100105(callentity));
    }
}

/// <summary>Becomes solid a second after it rose, then chases its target and charges it, pass after pass.</summary>
public class AI1803 : AIBase
{
    protected EntityCallBase? callentity;
    protected int rerandomcount;

    protected override void OnInit()
    {
        callentity = m_Entity as EntityCallBase;
        if (rerandomcount == 0)
        {
            AddAction(GetActionWait("", 1000));
            AddAction(GetActionDelegate(() => m_Entity.SetCollider(true)));
        }

        if (callentity != null)
        {
            AddAction(new AIMove1017(callentity, 600, 1000));
            AddAction(new AIMove1012(callentity));
        }

        if (rerandomcount++ == 0)
            bReRandom = true;
    }
}

/// <summary>Stands and fires its weapon at its target, twice a second at most.</summary>
public class AI1804() : ShootAtTarget(special: false);

/// <summary>Stands and fires its weapon at its target, with a pause of 0.4 to 0.6 s between shots.</summary>
public class AI1805 : AIBase
{
    protected override void OnInit()
    {
        var shot = GetActionSequence(GetHaveHatred);
        shot.AddAction(GetActionAttack("", m_Entity.m_Data.WeaponID));
        AddAction(shot);
        AddAction(GetActionWaitRandom("", 400, 600));
    }
}

/// <summary>As <see cref="AI1805"/>, with its own weapon.</summary>
public class AI1806 : AI1805;

/// <summary>As <see cref="AI1805"/>, with its own weapon.</summary>
public class AI1807 : AI1805;
