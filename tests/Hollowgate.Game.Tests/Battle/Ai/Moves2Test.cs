namespace Hollowgate.Game.Tests.Ai;

/// <summary>A monster whose list is one move and then a long wait, in an open room with the hero.</summary>
public abstract class Moves2Test : AiTest
{
    protected static readonly string[] Open =
    [
        ".........",
        ".........",
        ".........",
        ".........",
        ".........",
        ".........",
        ".........",
    ];

    // The game's layer matrix, so that a feeler meets walls and not its own monster.
    protected Moves2Test() => Scene.Instantiate(ContentLibrary.Load<SceneObject>("Settings/Physics")!);

    // Slow bullets, so that a test can count them where they were made.
    private static readonly int[] BulletIds = [5015, 5030, 5037, 5039, 5043, 5046, 5048, 5071, 1074, 10340201];

    protected override void AddTables(TAllGameCfg tables)
    {
        tables.reptWeapon_weapon!.AddRange(BulletIds.Select((id, i) => new TWeapon_weapon
        {
            iID = 100 + i,
            iWeaponID = id,
            sModelID = "orb",
            sModelScale = "1",
            sDistance = "15",
            sSpeed = "0.01",
            sAttackSpeed = "1",
            sRandomAngle = "0",
            sRotateSpeed = "0",
            sBackRatio = "1",
            iHittedEffectID = 3100020,
        }));
        tables.reptCurve_curve =
        [
            new() { iID = 100010, sValues = "0;0;4;4|0.5;1;0;0|1;0;-4;-4" },
            new() { iID = 100011, sValues = "0;0;6.283;6.283|0.25;1;0;0|0.5;0;-6.283;-6.283|0.75;-1;0;0|1;0;6.283;6.283" },
            new() { iID = 100012, sValues = "0;0;-6.283;-6.283|0.25;-1;0;0|0.5;0;6.283;6.283|0.75;1;0;0|1;0;-6.283;-6.283" },
            new() { iID = 100020, sValues = "0;0;3;3|0.65;1;0;0|1;0;-6;-6" },
            new() { iID = 100023, sValues = "0;0;4;4|0.5;1;0;0|1;0;-4;-4" },
        ];
        tables.reptSound_sound!.AddRange(new[] { 5100001, 5100006, 5100007 }.Select(id =>
            new TSound_sound { iID = id, sPath = "monsters/hop", sVolumn = "1", iType = 2 }));
        tables.reptFx_fx!.Add(new() { iFxID = 3100015, sPath = "Effect/Monster/SpinEmber", iNode = 4 });
    }

    /// <summary>The bullets of one kind in the room now.</summary>
    protected static List<BulletBase> Bullets(int id) =>
        [.. Scene.FindAll<BulletBase>().Where(b => b.BulletID == id && b.SceneObject.ActiveInHierarchy)];

    /// <summary>Starts <paramref name="make"/>'s move on a fresh monster; the move is the AI's current step.</summary>
    protected static (EntityMonsterBase monster, T move) Moving<T>(
        Vector3 at, Func<EntityBase, T> make, bool floor = false, bool elite = false)
        where T : AIMoveBase
    {
        var monster = Monster(100100, at, elite);
        monster.GetAI()!.DeInit();
        T? move = null;
        AIBase ai = floor ? new OneFloorMove(e => move = make(e)) : new OneMove(e => move = make(e));
        ai.IsDelayTime = false;
        monster.m_AIBase = ai;
        ai.SetEntity(monster);
        ai.Init(false);
        return (monster, move!);
    }

    /// <summary>Steps the battle until the move ends; the seconds it took.</summary>
    protected float RunToEnd(AIMoveBase move, float limit = 10f)
    {
        var start = Updater.AliveTime;
        while (!move.IsEnd && Updater.AliveTime - start < limit)
            Host.Step();

        Assert.True(move.IsEnd, $"{move.ClassName} still runs after {limit} s");
        return Updater.AliveTime - start;
    }

    protected static void Stun(EntityBase entity) => entity.m_EntityData.UpdateDizzy(1);

    private sealed class OneMove(Func<EntityBase, AIMoveBase> make) : AIBase
    {
        protected override void OnInit()
        {
            AddAction(make(m_Entity));
            AddAction(GetActionWait("", 60_000));
        }
    }

    /// <summary>A digger's AI, with the broken ground that the burrows open and close.</summary>
    private sealed class OneFloorMove(Func<EntityBase, AIMoveBase> make) : AIBaseFloor
    {
        protected override void OnInit()
        {
            AddAction(make(m_Entity));
            AddAction(GetActionWait("", 60_000));
        }
    }
}
