namespace Hollowgate.Game;

// The courtyard's beasts: bats, beetles, mushrooms and golems.

/// <summary>Charges the hero when it is away, else ambles about; an elite may charge with a spray of bullets.</summary>
public class AI101101 : AIBase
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
        chase.AddAction(new MonsterAction_100106(m_Entity, 1800, 2500));
        var amble = GetActionSequence();
        amble.AddAction(GetActionWaitRandom("", 300, 600));
        amble.AddAction(new MonsterAction_100102(m_Entity, 800, 1000));
        var pass = GetActionSequence();
        pass.AddAction(GetActionChoose(GetCanMoveToHatred, chase, amble));
        AddAction(pass);
    }
}

/// <summary>Chases for 3.5 to 4 s, then shoots.</summary>
public class AI101102 : AIBase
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
public class AI101103 : AIBase
{
    protected override void OnInit()
    {
        var weapon = m_Entity.m_Data.WeaponID;
        if (m_Entity.IsElite)
        {
            AddAction(GetActionWaitRandom("", 200, 400));
            AddAction(GetActionAttack("", weapon));
            AddAction(GetActionWaitRandom("", 100, 300));
            return;
        }

        AddAction(GetActionWaitRandom("", 300, 600));
        AddAction(GetActionWaitRandom("", 300, 600));
        AddAction(GetActionAttack("", weapon));
        AddAction(GetActionWaitRandom("", 100, 500));
    }
}

/// <summary>Strolls or shoots, half and half; an elite spins at the hero instead of strolling.</summary>
public class AI101104 : AIBase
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
            stroll.AddAction(new MonsterAction_100102(m_Entity, 1200, 1800));
            stroll.AddAction(GetActionWait("", 400));
            choice.AddAction(20, stroll);
        }

        var shoot = GetActionSequence(GetHaveHatred);
        shoot.AddAction(GetActionAttack("", m_Entity.m_Data.WeaponID));
        shoot.AddAction(GetActionWaitRandom("", 400, 600));
        choice.AddAction(20, shoot);
        AddAction(choice);
    }
}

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
public class AI101106 : AIBase
{
    private const int Half = 101109;

    protected override void OnInit() => AddAction(new AIMove1011(m_Entity, 0, 0));

    protected override void OnDeadBefore() => Divide(Half, 2);
}

/// <summary>Hops about; an elite also shoots in about half of its passes.</summary>
public class AI101107 : AIBase
{
    private const int EliteAttack = 1090;

    protected override void OnInit()
    {
        var choice = GetActionChooseRandom(GetIsAlive);
        var hop = GetActionSequence();
        hop.AddAction(GetActionWaitRandom("", 500, 1000));
        hop.AddAction(new AIMove1013(m_Entity, "Skill"));
        hop.AddAction(GetActionWaitRandom("", 300, 600));
        choice.AddAction(5, hop);
        if (m_Entity.IsElite)
            choice.AddAction(5, GetActionAttackWait(EliteAttack, 1000, 1500));

        AddAction(choice);
    }
}

/// <summary>Fires its own attack, then chases for a while; an elite leaps aside instead.</summary>
public class AI101108 : AIBase
{
    protected override void OnInit()
    {
        var choice = GetActionChooseRandom(GetIsAlive);
        var pass = GetActionSequence();
        pass.AddAction(GetActionAttackSpecial("", m_Entity.m_Data.WeaponID));
        pass.AddAction(GetActionWaitRandom("", 1000, 1500));
        pass.AddAction(GetActionRemoveAttack());
        var move = GetActionSequence();
        move.AddAction(m_Entity.IsElite ? new AIMove1024(m_Entity, 4) : new AIMove1018(m_Entity, 500, 1500));
        move.AddAction(GetActionWaitRandom("", 200, 400));
        pass.AddAction(move);
        choice.AddAction(10, pass);
        AddAction(choice);
    }
}

/// <summary>A half of a split monster: it only chases, and does not split again.</summary>
public class AI101109 : AIBase
{
    protected override void OnInit() => AddAction(new AIMove1011(m_Entity, 0, 0));
}

/// <summary>Runs up to within 3.3 of the hero and shoots; an elite is 35 % faster, comes to 4.5 and shoots sooner.</summary>
public class AI101110 : AIBase
{
    private const long EliteSpeed = 3500;

    protected override void OnInitOnce()
    {
        if (m_Entity.IsElite)
            m_Entity.m_EntityData.ExcuteAttributes("MoveSpeed%", EliteSpeed);
    }

    protected override void OnInit()
    {
        var weapon = m_Entity.m_Data.WeaponID;
        if (m_Entity.IsElite)
        {
            AddAction(new AIMove1022(m_Entity, 4.5f));
            AddAction(GetActionAttackWait(weapon, 300));
            return;
        }

        AddAction(new AIMove1022(m_Entity, 3.3f));
        AddAction(GetActionAttackWait(weapon, 1000));
    }
}

public class AI101111 : AI101110;
