namespace Hollowgate.Game;

// The Cinder Forge's creatures: hounds, ember shamans, forge turrets and magma toads.

/// <summary>An ember hound: away from the hero it bounds at it in a trail of embers and stands a while, else it ambles.</summary>
public class AI105101() : ChargeOrAmble(charge: (1800, 2500), pause: (300, 600), amble: (800, 1000), dash: entity => new AIMove10510501(entity));

/// <summary>An ember shaman: it calls down three strikes of cinders every 4.2 s.</summary>
public class AI105102() : ThunderCaller(count: 3, bullet: 10510201);

/// <summary>A forge turret: it fires its bolt in quick turns.</summary>
public class AI105103() : QuickShooter(10510301);

/// <summary>A slag mortar: every 3 s it lobs a shell of slag.</summary>
public class AI105104 : AIBase
{
    protected override void OnInit()
    {
        var pass = GetActionSequence();
        pass.AddAction(GetActionWait("", 3000));
        pass.AddAction(GetActionAttack("", 10510401));
        AddAction(pass);
    }
}

/// <summary>A magma toad: it crawls after the hero, or waits for it to come near and sits a while.</summary>
public class AI105105 : AIBase
{
    protected override void OnInit()
    {
        var choice = GetActionChooseRandom();
        choice.AddAction(15, new AIMove1011(m_Entity, 1500, 2500));
        var sit = GetActionSequence();
        sit.AddAction(new MonsterAction_100101(m_Entity, 10));
        sit.AddAction(GetActionWaitRandom("", 1200, 2600));
        choice.AddAction(15, sit);
        AddAction(choice);
    }
}
