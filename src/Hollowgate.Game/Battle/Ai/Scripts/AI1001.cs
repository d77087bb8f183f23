namespace Hollowgate.Game;

// The courtyard's first creatures: sprouts and saplings.

/// <summary>Stands idle.</summary>
public class AI100100 : AIBase;

/// <summary>Hops at the hero now and then, between chases.</summary>
public class AI100101 : AIBase
{
    protected override void OnInit()
    {
        var choice = GetActionChooseRandom();
        choice.AddAction(15, new AIMove1011(m_Entity, 1500, 2500));
        var hop = GetActionSequence();
        hop.AddAction(new MonsterAction_100101(m_Entity, 10));
        hop.AddAction(GetActionWaitRandom("", 1200, 2600));
        choice.AddAction(15, hop);
        AddAction(choice);
    }
}

/// <summary>Walks up to within 2 of the hero and shoots.</summary>
public class AI100102 : AIBase
{
    protected override void OnInit()
    {
        var pass = GetActionSequence(GetIsAlive);
        pass.AddAction(new AIMove1022(m_Entity, 2f));
        pass.AddAction(GetActionWaitRandom("", 500, 800));
        pass.AddAction(GetActionAttackWait(m_Entity.m_Data.WeaponID, 300));
        AddAction(pass);
    }
}

public class AI100103 : AI100102;

/// <summary>A turret that shoots every 1 to 3 s, and holds its fire for good while the newbie guide runs.</summary>
public class AI100104 : AIBase
{
    protected override bool BuildReadsTheGame => true;

    protected override void OnInit()
    {
        // Read once: a turret placed while the newbie guide runs never fires, even after the guide ends.
        if (RunningGame.NeedsGuide)
            return;

        AddAction(GetActionAttack("", m_Entity.m_Data.WeaponID));
        AddAction(GetActionWaitRandom("", 1000, 3000));
    }
}
