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

    // Each kind of pass is built the first time it is drawn and started anew after, with what its build draws drawn anew;
    // the thunder lines are built for every column of the room at once.
    private ActionDelegate? raise;
    private ActionWait? raised;
    private ActionParallel? lines;
    private ActionSequence[] columnLines = [];
    private (int Width, int Height) linesOf;
    private readonly List<bool> lineFlags = [];
    private readonly List<int> lineColumns = [];
    private ActionSequence? call;
    private ActionSequence? hand;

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
    public static List<int> LineColumnsOf(int width) => LineColumnsOf(width, [], []);

    /// <summary>The same, drawn in lists of the caller's: <paramref name="into"/> is returned.</summary>
    public static List<int> LineColumnsOf(int width, List<bool> flags, List<int> into)
    {
        flags.Clear();
        for (var i = 0; i < width; i++)
            flags.Add(i < LineColumns);

        flags.RandomSort();
        into.Clear();
        for (var i = 0; i < width; i++)
        {
            if (flags[i])
                into.Add(i);
        }

        return into;
    }

    private void GetSkill1()
    {
        AddAction(Anew(raise ??= GetActionDelegate(() => m_Entity.m_AniCtrl?.SendEvent("Skill", true))));
        AddAction(Anew(raised ??= GetActionWait("", 1000)));
        var map = GameLogic.Release.MapCreatorCtrl;
        if (lines == null || linesOf != (map.width, map.height))
        {
            (lines, linesOf) = (new ActionParallel { m_Entity = m_Entity }, (map.width, map.height));
            columnLines = Lines(map);
        }

        lines.list.Clear();
        foreach (var column in LineColumnsOf(map.width, lineFlags, lineColumns))
            lines.Add(columnLines[column]);

        AddAction(Anew(lines));
    }

    private ActionSequence[] Lines(MapCreator map) => [.. Enumerable.Range(0, map.width).Select(column => Line(map, column))];

    private ActionSequence Line(MapCreator map, int column)
    {
        var line = GetActionSequence();
        for (var row = 0; row < map.height; row++)
        {
            var at = map.GetWorldPosition(column, row);
            line.AddAction(GetActionDelegate(() => GameLogic.Release.Bullet.CreateBullet(m_Entity, LineBullet, at, 0f)));
            line.AddAction(GetActionWait("", LineStep));
        }

        return line;
    }

    private ActionSequence GetSkill2()
    {
        if (call != null)
        {
            RenewCall((ActionSequence)call.list[2]);
            return Anew(call);
        }

        call = GetActionSequenceCallable(callid);
        call.AddAction(GetActionWait("", 3000));
        call.AddAction(GetActionDelegate(() => m_Entity.m_AniCtrl?.SendEvent("Call", true)));
        call.AddAction(GetActionCall(callid));
        call.AddAction(GetActionWait("", 3000));
        return call;
    }

    private ActionSequence GetSkill3()
    {
        var t = GameLogic.Random(500, 1500);
        if (hand == null)
        {
            hand = GetActionSequence();
            hand.AddAction(GetActionDelegate(Hand));
            hand.AddAction(GetActionWait("", t));
            hand.AddAction(GetActionWait("", 200));
            hand.AddAction(GetActionDelegate(Thunder));
            hand.AddAction(GetActionWait("", 4000 - t));
            hand.AddAction(GetActionWaitRandom("", 1500, 3000));
            return hand;
        }

        ((ActionWait)hand.list[1]).waitTime = t / 1000f;
        ((ActionWait)hand.list[4]).waitTime = (4000 - t) / 1000f;
        return Anew(hand);
    }

    // The strike comes 1.25 s after the hand goes up, on a sequence of the script's pool, so that a titan that has
    // fallen or left the battle by then strikes no more; one that falls in the very frame of the strike is still here
    // until the next, and strikes no more either.
    // The strikes' sequences of the pool, played again once done; a new one only while all still run.
    private readonly List<TweenSequence> strikes = [];
    private Action? strike;
    private static readonly float[] HandArgs = [1f];

    private void Hand()
    {
        m_Entity.m_AniCtrl?.SendEvent("SkillEnd", true);
        foreach (var kept in strikes)
        {
            if (kept.Replay())
                return;
        }

        strikes.Add(mSeqPool.Get().AppendInterval(HandAfter).AppendCallback(strike ??= Strike));
    }

    private void Strike()
    {
        if (!GetIsAlive())
            return;

        if (GameLogic.EffectGet(HandEffect) is { } hand)
        {
            hand.Transform.Position = m_Entity.position + new Vector3(0, 0, -HandReach);
            hand.GetComponent<BossJumpHit102401>()?.Init(m_Entity, HandArgs);
        }

        GameLogic.Hold.Sound.PlayMonsterSkill(HandSound, m_Entity.position);
        m_Entity.ChangeWeapon(HandWeapon);
        m_Entity.m_Weapon?.Attack([]);
        CommonGameObj.CameraShake(CameraShakeTypes.FirstDrop);
    }

    // Two waves kept, played in turn: the one just stopped still waits to be let go as the next starts.
    private readonly ActionThunder.ThunderContinueReceive?[] waves = new ActionThunder.ThunderContinueReceive?[2];
    private ActionThunder.ThunderContinueData? wave;

    private void Thunder()
    {
        receive3?.Deinit();
        wave ??= new() { entity = m_Entity, bulletid = bulletid, count = count, delay = delay, prev_scale = prev_scale };
        var next = receive3 == waves[0] ? 1 : 0;
        receive3 = (waves[next] ??= new()).Start(wave);
    }

    protected override void OnAIDeInit()
    {
        mSeqPool.Clear();
        strikes.Clear();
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
