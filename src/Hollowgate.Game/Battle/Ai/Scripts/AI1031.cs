namespace Hollowgate.Game;

// The Frostlamp Halls' creatures: ice imps, snow slimes, lamp wisps and frost moles.

/// <summary>
/// Charges the hero when it is away, throws an icicle and stands a while, else ambles about; an elite may charge in a
/// spray of bullets instead.
/// </summary>
public class AI103101() : ChargeOrAmble(charge: (1800, 2500), pause: (300, 600), amble: (800, 1000), shot: 101102, afterShot: 300);

/// <summary>A snowball: it rolls after the hero without end.</summary>
public class AI103102() : Chaser;

/// <summary>Waits, shoots and flits off; an elite waits less before it shoots.</summary>
public class AI103103 : AIBase
{
    protected override void OnInit()
    {
        if (m_Entity.IsElite)
        {
            AddAction(GetActionWaitRandom("", 200, 400));
        }
        else
        {
            AddAction(GetActionWaitRandom("", 300, 600));
            AddAction(GetActionWaitRandom("", 300, 600));
        }

        AddAction(GetActionAttack("", m_Entity.m_Data.WeaponID));
        AddAction(m_Entity.IsElite ? GetActionWaitRandom("", 100, 300) : GetActionWaitRandom("", 100, 500));
        AddAction(new MonsterAction_100104(m_Entity, "Run"));
        AddAction(GetActionWaitRandom("", 500, 800));
    }
}

/// <summary>
/// A frost mole: it waits, shoots when it has a target, waits again and digs through the tiles to come up near the
/// hero, throwing up ice as it breaks out and frost as it digs down, its waits drawn anew every pass.
/// </summary>
public class AI103104 : AIBaseFloor
{
    public const int BreakOut = 3100027;
    public const int DigDown = 3100028;

    protected override void OnInitOnce()
    {
        LoadGround("Resource/Models/103104_GroundBreak");
        base.OnInitOnce();
    }

    // The pass and the dig are built once and started again as new ones at every pass: building them draws nothing, and
    // what the pass reads (the weapon) stays for the creature's life.
    private ActionSequence? pass;
    private AIMove103104? dig;

    protected override void OnInit()
    {
        bReRandom = true;
        AddAction(Anew(pass ??= Pass()));

        // A dig made before the creature holds this script finds no floor sprite and does nothing, as one made then always
        // did: only one made since is kept.
        AddAction(Anew(m_MonsterEntity?.GetAI() == this ? dig ??= Dig() : Dig()));
    }

    private ActionSequence Pass()
    {
        var pass = GetActionSequence();
        pass.AddAction(GetActionWaitRandom("", 1300, 1800));
        var attack = GetActionSequence(GetHaveHatred);
        attack.AddAction(GetActionAttack("", m_Entity.m_Data.WeaponID));
        attack.AddAction(GetActionWaitRandom("", 400, 600));
        pass.AddAction(attack);
        pass.AddAction(GetActionWaitRandom("", 800, 1600));
        return pass;
    }

    private AIMove103104 Dig() => new(m_Entity, 4, () => m_Entity.PlayEffect(BreakOut), () => m_Entity.PlayEffect(DigDown));
}

/// <summary>The great snow slime: it bounces about for a while and attacks, and splits into two snowballs when it falls.</summary>
public class AI103105 : AIBase
{
    protected override void OnInit()
    {
        AddAction(new MonsterAction_100106(m_Entity, 3000, 4000));
        AddAction(GetActionAttackWait(m_Entity.m_Data.WeaponID, 1000));
    }

    protected override void OnDeadBefore()
    {
        Divide(103102, 2);
        base.OnDeadBefore();
    }
}

/// <summary>A snow slime: it rolls after the hero without end, and splits into two snowballs when it falls.</summary>
public class AI103202() : Chaser(splitsInto: 103102);
