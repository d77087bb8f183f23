namespace Hollowgate.Game;

// Sporewood's bosses. Each draws one of its skills anew every pass, none more often in a row than its limit.

/// <summary>
/// The root warden: it wanders, runs up and strikes, raises roots that strike a moment later, or takes up its call and
/// calls on the wood. The delayed strikes run on the script's own tweens, so a warden that has fallen strikes no more.
/// </summary>
public class AI104401 : AIBase
{
    private const int Strike = 10440101;
    private const int Roots = 10440102;
    private const int CallWeapon = 10440103;

    private readonly WeightRandomCount mWeightRandom = new(4, 4);
    private readonly SequencePool mSeqPool = new(BattleTweens.Id);

    protected override void OnInitOnce()
    {
        mWeightRandom.AddWeights(10, 15, 8, 12);
    }

    protected override void OnInit()
    {
        bReRandom = true;
        switch (mWeightRandom.GetRandom())
        {
            case 0:
                AddAction(new AIMove1011(m_Entity, 600, 800));
                break;
            case 1:
                AddAction(new AIMove1022(m_Entity, 10));
                AddAction(GetActionAttackWait(Strike, 1000));
                break;
            case 2:
                var roots = GetActionSequence();
                roots.AddAction(GetActionDelegate(() =>
                {
                    m_Entity.m_AniCtrl?.SendEvent("Skill");
                    mSeqPool.Get().AppendInterval(0.6f).AppendCallback(() =>
                    {
                        m_Entity.ChangeWeapon(Roots);
                        m_Entity.m_Weapon?.Attack([]);
                    });
                }));
                roots.AddAction(GetActionWaitRandom("", 3000, 3500));
                AddAction(roots);
                break;
            default:
                AddAction(DelayedCall(this, mSeqPool, CallWeapon));
                break;
        }
    }

    /// <summary>
    /// Takes up <paramref name="weapon"/> now and, 1.5 s later on a tween of <paramref name="pool"/>, plays its call and
    /// fires it; then waits 3 to 3.5 s.
    /// </summary>
    internal static ActionSequence DelayedCall(AIBase ai, SequencePool pool, int weapon)
    {
        var entity = ai.m_Entity;
        var seq = ai.GetActionSequence();
        seq.AddAction(ai.GetActionDelegate(() =>
        {
            entity.ChangeWeapon(weapon);
            pool.Get().AppendInterval(1.5f).AppendCallback(() =>
            {
                entity.m_AniCtrl?.SendEvent("Call");
                entity.m_Weapon?.Attack([]);
            });
        }));
        seq.AddAction(ai.GetActionWaitRandom("", 3000, 3500));
        return seq;
    }

    protected override void OnAIDeInit() => mSeqPool.Clear();
}

/// <summary>The bog mother: she wanders, lobs her spores and waits, or spits and waits a little, never thrice alike.</summary>
public class AI104402 : AIBase
{
    private readonly WeightRandomCount mWeightRandom = new(3, 3);

    protected override void OnInitOnce()
    {
        mWeightRandom.AddWeights(10, 10, 20);
    }

    protected override void OnInit()
    {
        bReRandom = true;
        switch (mWeightRandom.GetRandom())
        {
            case 0:
                AddAction(new AIMove1011(m_Entity, 1200, 1500));
                break;
            case 1:
                var lob = GetActionSequence();
                lob.AddAction(GetActionAttackWait(10440201, 2000, 2500));
                AddAction(lob);
                break;
            default:
                var spit = GetActionSequence();
                spit.AddAction(GetActionAttack("", 10440202));
                spit.AddAction(GetActionWaitRandom("", 500, 1000));
                AddAction(spit);
                break;
        }
    }
}

/// <summary>
/// The wood's mother: she runs off, takes up her thorns and blesses herself, throws four rings of twenty spores from
/// her left hand, or calls up two boarlings while fewer than three live.
/// </summary>
public class AI104403 : AIBase
{
    private const int Thorns = 10440301;
    private const int RingSpore = 10440302;
    private const int Blessing = 5003;

    private readonly WeightRandomCount mWeightRandom = new(4, 4);
    private readonly int red_count = 20;
    private readonly int callid = 104105;

    protected override void OnInitOnce()
    {
        mWeightRandom.AddWeights(10, 5, 15, 10);
        InitCallData(callid, 3, int.MaxValue, 2, 2, 3);
    }

    protected override void OnInit()
    {
        bReRandom = true;
        switch (mWeightRandom.GetRandom())
        {
            case 0:
                AddAction(AI104102.RunOff(this));
                break;
            case 1:
                var skill = GetActionSequence();
                skill.AddAction(GetActionWaitRandom("", 1500, 2200));
                skill.AddAction(GetActionWaitDelegate(3000, () =>
                {
                    m_Entity.m_AniCtrl?.SendEvent("Skill");
                    m_Entity.ChangeWeapon(Thorns);
                    m_Entity.m_Weapon?.Attack([]);
                    GameLogic.SendBuff(m_Entity, Blessing, []);
                }));
                skill.AddAction(GetActionWaitRandom("", 1500, 2500));
                AddAction(skill);
                break;
            case 2:
                var rings = GetActionSequence();
                rings.AddAction(GetActionDelegate(() => m_Entity.m_AniCtrl?.SendEvent("Skill")));
                for (var i = 0; i < 4; i++)
                {
                    rings.AddAction(GetActionDelegate(Ring));
                    rings.AddAction(GetActionWait("", i < 3 ? 600 : 500));
                }

                AddAction(rings);
                break;
            default:
                var call = GetActionSequenceCallable(callid);
                call.AddAction(GetActionCall(callid));
                call.AddAction(GetActionWait("", 1500));
                AddAction(call);
                break;
        }
    }

    /// <summary>Spores thrown in rings so far, over the mother's life.</summary>
    public int RingsThrown { get; private set; }

    private void Ring()
    {
        var start = GameLogic.Random(0f, 360f);
        var from = m_Entity.m_Body?.LeftBullet?.Transform.Position ?? m_Entity.position;
        for (var i = 0; i < red_count; i++)
            GameLogic.Release.Bullet.CreateBullet(m_Entity, RingSpore, from, start + (i * 360f / red_count));

        RingsThrown++;
    }
}

/// <summary>The toadstool king: when he has a target he fires one of his two spore clouds, half and half.</summary>
public class AI104404 : AIBase
{
    // Built once, started anew with every pass.
    private ActionSequence? pass;

    protected override void OnInit()
    {
        bReRandom = true;
        AddAction(Anew(pass ??= Pass()));
    }

    private ActionSequence Pass()
    {
        var pass = GetActionSequence();
        pass.AddAction(GetActionWaitRandom("", 200, 500));
        var cloud = GetActionChooseRandom(GetHaveHatred);
        foreach (var attack in (int[])[10440401, 10440402])
        {
            var seq = GetActionSequence();
            seq.AddAction(GetActionAttack("", attack));
            seq.AddAction(GetActionWait("", 1500));
            cloud.AddAction(20, seq);
        }

        pass.AddAction(cloud);
        return pass;
    }
}

/// <summary>The thorn stag: two charges of its own, or its antlers aimed at the hero, never thrice alike.</summary>
public class AI104405 : AIBase
{
    private const int Antlers = 10440503;

    private readonly WeightRandomCount mWeightRandom = new(3, 3);

    protected override void OnInitOnce()
    {
        mWeightRandom.AddWeights(10, 10, 10);
    }

    protected override void OnInit()
    {
        bReRandom = true;
        var seq = GetActionSequence();
        switch (mWeightRandom.GetRandom())
        {
            case 0:
                seq.AddAction(GetActionAttackWait(10440501, 2000, 3000));
                break;
            case 1:
                seq.AddAction(GetActionAttackWait(10440502, 3000, 4000));
                break;
            default:
                m_Entity.ChangeWeapon(Antlers);
                m_Entity.m_Weapon?.SetTarget(GameLogic.Self);
                m_Entity.m_Weapon?.Attack([]);
                seq.AddAction(GetActionDelegate(() => m_Entity.m_AniCtrl?.SendEvent("Idle")));
                seq.AddAction(GetActionWaitRandom("", 1000, 1500));
                seq.AddAction(GetActionWaitRandom("", 3000, 3500));
                break;
        }

        AddAction(seq);
    }
}
