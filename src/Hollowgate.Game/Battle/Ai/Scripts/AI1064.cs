namespace Hollowgate.Game;

// The Starless Vault's bosses.

/// <summary>
/// The night herald, a flier: it strolls or shoots and swoops, pauses a beat, calls the dark down with a delayed
/// strike, or wanders; never more than four times in a row alike. The delayed strike runs on the script's own tweens,
/// so a herald that has fallen strikes no more.
/// </summary>
public class AI106401 : AIBase
{
    private const int CallWeapon = 10640103;

    private readonly WeightRandomCount mWeightRandom = new(4, 4);
    private readonly SequencePool mSeqPool = new(BattleTweens.Id);

    protected override void OnInit()
    {
        bReRandom = true;
        switch (mWeightRandom.GetRandom())
        {
            case 0:
                var choice = GetActionChooseRandom(GetIsAlive);
                var stroll = GetActionSequence();
                stroll.AddAction(new MonsterAction_100102(m_Entity, 600, -1));
                stroll.AddAction(GetActionWait("", 400));
                choice.AddAction(10, stroll);
                var swoop = GetActionSequence();
                swoop.AddAction(GetActionAttackWait(10640101, 500));
                swoop.AddAction(new AIMove1052(m_Entity, 2));
                swoop.AddAction(GetActionWait("", 300));
                choice.AddAction(10, swoop);
                AddAction(choice);
                break;
            case 1:
                // Nothing: the next draw comes in the next frame.
                break;
            case 2:
                AddAction(AI104401.DelayedCall(this, mSeqPool, CallWeapon));
                break;
            default:
                AddAction(new AIMove1011(m_Entity, 600, 800));
                break;
        }
    }

    protected override void OnAIDeInit() => mSeqPool.Clear();
}

/// <summary>
/// The vault keeper: it strikes and steps back, leaps onto the hero or sprints at it, each of the two on an 8 s
/// cooldown, and sometimes stands a frame to draw again.
/// </summary>
public class AI106402() : LeapOrSprint(idle: 20, recover: 1500, windUp: 3000, rest: (300, 600))
{
    protected override int Strike => 5007;
}

/// <summary>The void warden: it fires its weapon, waits, and walks about; an elite walks sooner and shorter.</summary>
public class AI106403 : AttackThenWander;

/// <summary>The void champion: away from the hero it charges, swings and stands a while, else it ambles about.</summary>
public class AI106404() : ChargeOrAmble(charge: (1800, 2500), pause: (300, 600), amble: (800, 1000), shot: 101102, afterShot: 300);
