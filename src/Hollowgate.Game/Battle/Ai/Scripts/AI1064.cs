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
    private readonly SequencePool mSeqPool = new();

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
public class AI106402 : AIBase
{
    private readonly WeightRandomCount mWeightRandom = new(3, 3);
    private readonly float CDSkill2 = 8f;
    private readonly float CDSkill3 = 8f;
    private float mCDSkill2;
    private float mCDSkill3;

    protected override void OnInitOnce()
    {
        mWeightRandom.Add(1, 10);
        mWeightRandom.Add(2, 15);
        mWeightRandom.Add(3, 20);
    }

    /// <summary>Seconds left before the leap may be drawn directly again.</summary>
    public float LeapCooldown => mCDSkill2;

    /// <summary>Seconds left before the sprint may be drawn directly again.</summary>
    public float SprintCooldown => mCDSkill3;

    protected override void OnInit()
    {
        switch (mWeightRandom.GetRandom())
        {
            case 0:
                bReRandom = true;
                AddAction(Seq1());
                break;
            case 1:
                if (mCDSkill2 <= 0f)
                {
                    bReRandom = true;
                    mCDSkill2 = CDSkill2;
                    AddAction(Seq2());
                }
                else
                {
                    AddAction(Either(mCDSkill3 <= 0f ? Seq3() : null));
                }

                break;
            case 2:
                if (mCDSkill3 <= 0f)
                {
                    bReRandom = true;
                    mCDSkill3 = CDSkill3;
                    AddAction(Seq3());
                }
                else
                {
                    AddAction(Either(mCDSkill2 <= 0f ? Seq2() : null));
                }

                break;
            default:
                bReRandom = true;
                break;
        }
    }

    protected override void OnUpdate(float delta)
    {
        base.OnUpdate(delta);
        mCDSkill2 -= delta;
        mCDSkill3 -= delta;
    }

    private ActionChooseRandom Either(ActionBase? skill)
    {
        var choice = GetActionChooseRandom(GetIsAlive);
        choice.AddAction(50, Seq1());
        if (skill != null)
            choice.AddAction(50, skill);

        return choice;
    }

    private ActionSequence Seq1()
    {
        var attack = GetActionSequence();
        attack.AddAction(GetActionAttack("", 5007));
        attack.AddAction(GetActionWait("", 1500));
        attack.AddAction(new AIMove1018(m_Entity, 1500, 0));
        var seq = GetActionSequence();
        seq.AddAction(attack);
        return seq;
    }

    private ActionSequence Seq2()
    {
        var seq = GetActionSequence();
        seq.AddAction(GetActionWait("", 3000));
        seq.AddAction(new AIMove5048(m_Entity));
        return seq;
    }

    private ActionSequence Seq3()
    {
        ActionBase move = new AIMove5049(m_Entity);
        if (m_Entity.IsElite)
        {
            var either = GetActionChooseRandom();
            either.AddAction(10, move);
            either.AddAction(10, new AIMove1057(m_Entity));
            move = either;
        }

        var sprint = GetActionSequence();
        sprint.AddAction(move);
        var rest = GetActionSequence();
        rest.AddAction(GetActionWaitRandom("", 300, 600));
        var seq = GetActionSequence();
        seq.AddAction(GetActionChoose(GetCanMoveToHatred, sprint, rest));
        return seq;
    }
}

/// <summary>The void warden: it fires its weapon, waits, and walks about; an elite walks sooner and shorter.</summary>
public class AI106403 : AIBase
{
    protected override void OnInit()
    {
        bReRandom = true;
        var attack = GetActionSequence();
        attack.AddAction(GetActionAttack("", m_Entity.m_Data.WeaponID));
        attack.AddAction(GetActionWaitRandom("", 400, 700));
        AddAction(attack);
        var walk = GetActionSequence();
        var elite = m_Entity.IsElite;
        if (elite)
            walk.AddAction(GetActionChooseRandom());
        walk.AddAction(elite ? GetActionWaitRandom("", 200, 400) : GetActionWaitRandom("", 1000, 1500));
        var move = GetActionSequence();
        move.AddAction(elite ? new AIMove1018(m_Entity, 250, 750) : new AIMove1018(m_Entity, 500, 1500));
        move.AddAction(GetActionWaitRandom("", 200, 400));
        walk.AddAction(move);
        var choice = GetActionChooseRandom(GetIsAlive);
        choice.AddAction(10, walk);
        AddAction(choice);
    }
}

/// <summary>The void champion: away from the hero it charges, swings and stands a while, else it ambles about.</summary>
public class AI106404() : ChargeOrAmble(charge: (1800, 2500), pause: (300, 600), amble: (800, 1000), shot: 101102, afterShot: 300);
