namespace Hollowgate.Game;

// The Frostlamp Halls' bosses.

/// <summary>
/// The mole king: each pass it calls up snowballs, swings its great claw, strikes at the hero, or digs through the
/// tiles to come up elsewhere, drawn by weight and never more than four times in a row.
/// </summary>
public class AI103401 : AIBaseFloor
{
    private const int ClawWeapon = 10340102;
    private const int Strike = 10340103;

    private readonly WeightRandomCount mWeightRandom = new(4, 4);
    private readonly int callid = 103102;

    protected override void OnInitOnce()
    {
        LoadGround(GroundBreak);
        InitCallData(callid, 5, 3, 2, 2, 3);
        mWeightRandom.AddWeights(3, 1, 4, 1);
        base.OnInitOnce();
    }

    /// <summary>The wide hole of the halls' great diggers.</summary>
    public const string GroundBreak = "Resource/Models/103401_GroundBreak";

    // Each kind of pass is built the first time it is drawn and started anew after, with what its build reads read anew.
    private ActionSequence? call;
    private ActionSequence? claw;
    private ActionSequence? attack;
    private AIMove103401? dig;
    private ActionRotateToEntity? turn;
    private ActionWaitRandom? afterDig;

    // The "Skill" state's clip as the claw found it, put back as the claw comes down.
    private string clawKept = "Skill";

    protected override void OnInit()
    {
        bReRandom = true;
        switch (mWeightRandom.GetRandom())
        {
            case 0:
                if (call == null)
                {
                    call = GetActionSequenceCallable(callid);
                    call.AddAction(GetActionCall(callid));
                    call.AddAction(GetActionWait("", 500));
                }
                else
                {
                    RenewCall((ActionSequence)call.list[0]);
                }

                AddAction(Anew(call));
                break;
            case 1:
                AddAction(Claw());
                break;
            case 2:
                AddAction(Anew(attack ??= Attack()));
                break;
            default:
                // A dig made before the creature holds this script finds no floor sprite and does nothing, as one
                // made then always did: only one made since is kept.
                AddAction(Anew(m_MonsterEntity?.GetAI() == this ? dig ??= Dig() : Dig()));
                if (GameLogic.Self.Exists())
                {
                    turn ??= GetActionRotateToEntity(GameLogic.Self);
                    turn.target = GameLogic.Self;
                    AddAction(Anew(turn));
                }

                AddAction(Anew(afterDig ??= GetActionWaitRandom("", 500, 800)));
                break;
        }
    }

    private AIMove103401 Dig() => new(m_Entity, 4, () => m_Entity.PlayEffect(3100029), () => m_Entity.PlayEffect(3100030));

    private ActionSequence Attack()
    {
        var attack = GetActionSequence();
        attack.AddAction(GetActionWaitRandom("", 200, 500));
        var strike = GetActionSequence();
        strike.AddAction(GetActionAttack("", Strike));
        strike.AddAction(GetActionWait("", 1500));
        var aimed = GetActionChooseRandom(GetHaveHatred);
        aimed.AddAction(20, strike);
        attack.AddAction(aimed);
        attack.AddAction(GetActionWaitRandom("", 600, 900));
        return attack;
    }

    // The claw: the "Skill" state plays the heavier strike now, and the weapon swings as the clip comes down.
    private ActionSequence Claw()
    {
        var animator = m_Entity.m_AniCtrl;
        clawKept = animator?.GetString("Skill") ?? "Skill";
        animator?.SetString("Skill", "Attack2");
        animator?.SendEvent("Skill");
        if (claw != null)
            return Anew(claw);

        claw = GetActionSequence();
        claw.AddAction(GetActionWaitDelegate(1500, () =>
        {
            m_Entity.m_AniCtrl?.SetString("Skill", clawKept);
            m_Entity.ChangeWeapon(ClawWeapon);
            m_Entity.m_Weapon?.Attack([]);
        }));
        claw.AddAction(GetActionWaitRandom("", 1000, 2500));
        return claw;
    }
}

/// <summary>The frost chief: it sprints at the hero in a spray of ice and stands a while, else ambles about.</summary>
public class AI103402() : ChargeOrAmble(charge: (1800, 2500), pause: (300, 600), amble: (800, 1000), dash: entity => new AIMove103402(entity));

/// <summary>The slime mother: she rolls after the hero without end, and splits into four snow slimes when she falls.</summary>
public class AI103403() : Chaser(splitsInto: 103202, pieces: 4);

/// <summary>
/// The lamp warden: each pass it digs to come up elsewhere, throws a spiral of 32 lamp sparks from its lamp, or fires
/// its bolt, never more than three times in a row. The spiral runs on the script's own tweens, which stop with it.
/// </summary>
public class AI103404 : AIBaseFloor
{
    private const int Spark = 1079;
    private const int Sparks = 32;
    private const float SparkEvery = 0.1f;
    private const float Turn = 65f;

    private readonly WeightRandomCount mWeightRandom = new(3, 3);
    private readonly SequencePool mSeqPool = new(BattleTweens.Id);
    private int index;
    private float startangle;

    protected override void OnInitOnce()
    {
        LoadGround(AI103401.GroundBreak);
        mWeightRandom.AddWeights(10, 10, 10);
        base.OnInitOnce();
    }

    protected override void OnInit()
    {
        bReRandom = true;
        switch (mWeightRandom.GetRandom())
        {
            case 2:
                AddAction(new AIMove103104(m_Entity, 4, () => m_Entity.PlayEffect(AI103104.BreakOut), () => m_Entity.PlayEffect(AI103104.DigDown)));
                AddTurnToHero();
                AddAction(GetActionWaitRandom("", 500, 800));
                break;
            case 1:
                Spiral();
                AddAction(GetActionWaitRandom("", 3200, 3500));
                AddAction(GetActionSequence());
                break;
            default:
                var attack = GetActionSequence();
                attack.AddAction(GetActionAttack("", 1010));
                attack.AddAction(GetActionWaitRandom("", 3000, 3500));
                AddAction(attack);
                break;
        }
    }

    /// <summary>Shots fired by the spiral so far, over the warden's life.</summary>
    public int SparksFired => index;

    /// <summary>The first angle of the spiral that runs now.</summary>
    public float StartAngle => startangle;

    private void Spiral()
    {
        mSeqPool.Clear();
        startangle = GameLogic.Random(0, 8) * Turn;
        mSeqPool.Get().AppendInterval(GameLogic.Random(0.1f, 0.2f)).AppendCallback(() =>
            mSeqPool.Get().AppendCallback(FireSpark).AppendInterval(SparkEvery).Looped(Sparks));
    }

    private void FireSpark()
    {
        var angle = startangle + (index * Turn);
        var from = m_Entity.m_Body?.LeftBullet?.Transform.Position ?? m_Entity.position;
        var at = from + (0.5f * new Vector3(KfMath.Sin(angle), 0, KfMath.Cos(angle)));
        GameLogic.Release.Bullet.CreateBullet(m_Entity, Spark, at, angle);
        index++;
    }

    protected override void OnAIDeInit() => mSeqPool.Clear();
}
