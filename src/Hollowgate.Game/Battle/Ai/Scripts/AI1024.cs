namespace Hollowgate.Game;

// The Saltglass Dunes' bosses. Each draws one of its skills anew every pass, none more often in a row than its limit.

/// <summary>
/// The salt titan: lines of thunder down seven columns of the room, sandlings called up round it, or its hand slammed
/// down in front of it followed by a thunder of eight strikes.
/// </summary>
public class AI102401 : AIBase
{
    private const string HandEffect = "Effect/Boss/HandEff_102401";
    private const int LineBullet = 10240101;
    private const int HandWeapon = 10240102;
    private const int HandSound = 3100025;
    private const float HandAfter = 1.25f;
    private const float HandReach = 8f;
    private const int LineColumns = 7;
    private const int LineStep = 80;

    private readonly WeightRandomCount mWeightRandom = new(3, 3);
    private readonly SequencePool mSeqPool = new(BattleTweens.Id);
    private readonly int callid = 102301;
    private readonly int count = 8;
    private readonly float delay = 0.05f;
    private readonly int bulletid = 1083;
    private readonly float prev_scale = 1f;
    private ActionThunder.ThunderContinueReceive? receive3;

    protected override void OnInitOnce()
    {
        InitCallData(callid, 3, int.MaxValue, 2, 6, 10);
        m_Entity.m_Body?.Body?.GetComponent<ClipPlayer>()?.Play("Eff_body_loop");
    }

    protected override void OnInit()
    {
        bReRandom = true;
        switch (mWeightRandom.GetRandom())
        {
            case 0:
                GetSkill1();
                break;
            case 1:
                AddAction(GetSkill2());
                break;
            default:
                AddAction(GetSkill3());
                break;
        }
    }

    /// <summary>The columns that get a line: seven drawn at random, or all of them in a room of seven or fewer.</summary>
    public static List<int> LineColumnsOf(int width)
    {
        var flags = Enumerable.Range(0, width).Select(i => i < LineColumns).ToList();
        flags.RandomSort();
        return [.. Enumerable.Range(0, width).Where(i => flags[i])];
    }

    private void GetSkill1()
    {
        AddAction(GetActionDelegate(() => m_Entity.m_AniCtrl?.SendEvent("Skill", true)));
        AddAction(GetActionWait("", 1000));
        var map = GameLogic.Release.MapCreatorCtrl;
        var lines = new ActionParallel { m_Entity = m_Entity };
        foreach (var column in LineColumnsOf(map.width))
        {
            var line = GetActionSequence();
            for (var row = 0; row < map.height; row++)
            {
                var at = map.GetWorldPosition(column, row);
                line.AddAction(GetActionDelegate(() => GameLogic.Release.Bullet.CreateBullet(m_Entity, LineBullet, at, 0f)));
                line.AddAction(GetActionWait("", LineStep));
            }

            lines.Add(line);
        }

        AddAction(lines);
    }

    private ActionSequence GetSkill2()
    {
        var call = GetActionSequenceCallable(callid);
        call.AddAction(GetActionWait("", 3000));
        call.AddAction(GetActionDelegate(() => m_Entity.m_AniCtrl?.SendEvent("Call", true)));
        call.AddAction(GetActionCall(callid));
        call.AddAction(GetActionWait("", 3000));
        return call;
    }

    private ActionSequence GetSkill3()
    {
        var t = GameLogic.Random(500, 1500);
        var seq = GetActionSequence();
        seq.AddAction(GetActionDelegate(Hand));
        seq.AddAction(GetActionWait("", t));
        seq.AddAction(GetActionWait("", 200));
        seq.AddAction(GetActionDelegate(Thunder));
        seq.AddAction(GetActionWait("", 4000 - t));
        seq.AddAction(GetActionWaitRandom("", 1500, 3000));
        return seq;
    }

    // The strike comes 1.25 s after the hand goes up, on a sequence of the script's pool, so that a titan that has
    // fallen or left the battle by then strikes no more; one that falls in the very frame of the strike is still here
    // until the next, and strikes no more either.
    private void Hand()
    {
        m_Entity.m_AniCtrl?.SendEvent("SkillEnd", true);
        mSeqPool.Get().AppendInterval(HandAfter).AppendCallback(Strike);
    }

    private void Strike()
    {
        if (!GetIsAlive())
            return;

        if (GameLogic.EffectGet(HandEffect) is { } hand)
        {
            hand.Transform.Position = m_Entity.position + new Vector3(0, 0, -HandReach);
            hand.GetComponent<BossJumpHit102401>()?.Init(m_Entity, [1f]);
        }

        GameLogic.Hold.Sound.PlayMonsterSkill(HandSound, m_Entity.position);
        m_Entity.ChangeWeapon(HandWeapon);
        m_Entity.m_Weapon?.Attack([]);
        CommonGameObj.CameraShake(CameraShakeTypes.FirstDrop);
    }

    private void Thunder()
    {
        receive3?.Deinit();
        receive3 = ActionThunder.GetThunderContinue(new()
        {
            entity = m_Entity,
            bulletid = bulletid,
            count = count,
            delay = delay,
            prev_scale = prev_scale,
        });
    }

    protected override void OnAIDeInit()
    {
        mSeqPool.Clear();
        receive3?.Deinit();
        receive3 = null;
    }
}

/// <summary>The frilled warlord: one spit, a rapid burst of seven to fourteen, or a stroll; never the same twice in a row.</summary>
public class AI102402 : AIBase
{
    private const int Spit = 10240201;
    private const int Burst = 10240202;
    private const float BurstSpeed = 10f;

    private readonly WeightRandomCount mWeightRandom = new(1, 3);
    public int ran;

    protected override void OnInit()
    {
        bReRandom = true;
        ran = mWeightRandom.GetRandom();
        var seq = GetActionSequence();
        switch (ran)
        {
            case 0:
                seq.AddAction(GetActionAttack("", Spit));
                seq.AddAction(GetActionWaitRandom("", 500, 1000));
                break;
            case 1:
                seq.AddAction(GetActionSpeed(BurstSpeed, "AttackPrev", "AttackEnd"));
                var n = GameLogic.Random(7, 15);
                for (var i = 0; i < n; i++)
                    seq.AddAction(GetActionAttack("", Burst));

                seq.AddAction(GetActionSpeed(-BurstSpeed, "AttackPrev", "AttackEnd"));
                seq.AddAction(GetActionWaitRandom("", 1000, 1500));
                break;
            default:
                seq.AddAction(new AIMove1018(m_Entity, 500, 1500));
                seq.AddAction(GetActionWaitRandom("", 200, 400));
                break;
        }

        AddAction(seq);
    }
}

/// <summary>
/// The glass vulture: in turn, it drops its shards or strolls; or swoops its beam at the hero and flies after it.
/// </summary>
public class AI102403 : AIBase
{
    private const int Shards = 10240302;
    private const int Beam = 10240301;

    private readonly WeightRandomCount mWeightRandom = new(1, 2);

    protected override void OnInit()
    {
        bReRandom = true;
        var rest = GetActionSequence();
        rest.AddAction(new MonsterAction_100102(m_Entity, 600, -1));
        rest.AddAction(GetActionWait("", 400));
        var choice = GetActionChooseRandom(GetIsAlive);
        choice.AddAction(10, rest);
        var skill = GetActionSequence();
        if (mWeightRandom.GetRandom() == 0)
        {
            skill.AddAction(GetActionAttack("", Shards));
            skill.AddAction(GetActionWaitRandom("", 200, 600));
            skill.AddAction(new MonsterAction_100102(m_Entity, 400, 800));
            skill.AddAction(GetActionWait("", 400));
            choice.AddAction(20, skill);
        }
        else
        {
            skill.AddAction(GetActionAttackWait(Beam, 1000));
            skill.AddAction(new AIMove1052(m_Entity, 2));
            skill.AddAction(GetActionWait("", 300));
            choice.AddAction(10, skill);
        }

        AddAction(choice);
    }
}

/// <summary>The scorpion queen: a short walk, a longer one that ends in calling a scorpion, or her own attack.</summary>
public class AI102404 : AIBase
{
    private readonly WeightRandomCount weight = new(2, 2);
    private readonly int callid = 102101;
    public int ran;

    protected override void OnInitOnce()
    {
        weight.AddWeights(10, 10, 10);
        InitCallData(callid, 2, int.MaxValue, 1, 1, 1);
    }

    protected override void OnInit()
    {
        bReRandom = true;
        ran = weight.GetRandom();
        switch (ran)
        {
            case 0:
                var walk = GetActionSequence();
                walk.AddAction(new AIMove1018(m_Entity, 500, 1000));
                walk.AddAction(GetActionWaitRandom("", 200, 400));
                AddAction(walk);
                break;
            case 1:
                var call = GetActionSequenceCallable(callid);
                call.AddAction(new AIMove1018(m_Entity, 1200, 2200));
                call.AddAction(GetActionCall(callid));
                call.AddAction(GetActionWait("", 500));
                AddAction(call);
                break;
            default:
                AddAction(GetActionWait("", 100));
                var attack = GetActionSequence();
                attack.AddAction(GetActionAttack("", m_Entity.m_Data.WeaponID));
                attack.AddAction(GetActionWaitRandom("", 200, 200));
                AddAction(attack);
                break;
        }
    }
}

/// <summary>
/// The cactus king: two needles fly off from it to opposite sides at the start and rebound about the room for good;
/// each pass it fires one of three volleys, the last three or four times over with quickened clips, or strolls, never
/// the same twice in a row.
/// </summary>
public class AI102405 : AIBase
{
    private const int Orbit = 5082;

    private readonly WeightRandomCount weight = new(1, 4);
    private float attackadd = 0.3f;

    protected override void OnInitOnce()
    {
        var a = KfMath.RandomBool() ? 45f : -45f;
        var at = m_Entity.position + new Vector3(0, 1, 0);
        GameLogic.Release.Bullet.CreateBullet(m_Entity, Orbit, at, a);
        GameLogic.Release.Bullet.CreateBullet(m_Entity, Orbit, at, a + 180f);
    }

    protected override void OnInit()
    {
        bReRandom = true;
        var d = weight.GetRandom();
        if (d == 3)
        {
            AddAction(new MonsterAction_100102(m_Entity, 500, 1000));
            return;
        }

        var seq = GetActionSequence();
        if (d == 0)
        {
            seq.AddAction(GetActionAttack("", 5079));
        }
        else
        {
            if (d == 2)
                attackadd = 2f;

            // The speed steps read attackadd when they run.
            seq.AddAction(GetActionDelegate(() => ChangeSpeed(attackadd, "AttackPrev", "AttackEnd")));
            var n = d == 2 ? GameLogic.Random(3, 5) : 1;
            for (var i = 0; i < n; i++)
                seq.AddAction(GetActionAttack("", d == 2 ? 5081 : 5080));

            seq.AddAction(GetActionDelegate(() => ChangeSpeed(-attackadd, "AttackPrev", "AttackEnd")));
        }

        seq.AddAction(GetActionWaitRandom("", 1000, 1500));
        AddAction(seq);
    }
}
