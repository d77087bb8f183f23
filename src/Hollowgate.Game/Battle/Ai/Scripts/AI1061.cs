namespace Hollowgate.Game;

// The Starless Vault's creatures: void knights, star spinners, star callers and void toads.

/// <summary>
/// Walks about (an elite leaps aside), waits a while and does <c>act</c>, pass after pass.
/// </summary>
public abstract class WalkThen(Func<AIBase, AIBase.ActionBase> act) : AIBase
{
    protected override void OnInit()
    {
        var move = GetActionSequence();
        move.AddAction(m_Entity.IsElite ? new AIMove1024(m_Entity, 4) : new AIMove1018(m_Entity, 500, 1500));
        move.AddAction(GetActionWaitRandom("", 200, 400));
        var pass = GetActionSequence();
        pass.AddAction(move);
        pass.AddAction(GetActionWaitRandom("", 1000, 1500));
        pass.AddAction(act(this));
        AddAction(pass);
    }
}

/// <summary>A void knight: it walks about, takes aim and swings its blade.</summary>
public class AI106101() : WalkThen(ai => ai.GetActionAttack("", 10610101));

/// <summary>A star spinner: it walks about and spins at the hero; it never strikes.</summary>
public class AI106102() : WalkThen(ai => new AIMove1008(ai.m_Entity, 1f, 1000));

/// <summary>A void lancer: it throws its lance in quick turns.</summary>
public class AI106103() : QuickShooter(10610301);

/// <summary>A star caller: it calls down two falling stars every 4.2 s.</summary>
public class AI106104() : ThunderCaller(count: 2, bullet: 10610401);

/// <summary>A void toad: it crawls after the hero, or waits for it to come near and sits a while.</summary>
public class AI106105 : AI105105;
