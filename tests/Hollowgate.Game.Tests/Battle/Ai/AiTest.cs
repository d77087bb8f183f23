/*
 * Prepares what the creature tests share: game tables built in code, a camera and sound objects,
 * the battle's managers and helpers that lay out a room and put characters in it. The constructor
 * puts the tables to use before it adds ReleaseManager. A test then calls Room first, since Cell
 * reads positions from the current map, and places the hero and monsters after that. Managers are
 * reached through the static GameLogic.Release.
 */
namespace Hollowgate.Game.Tests.Ai;

/// <summary>A room of stones ("1") on a battle's managers, the hero, and the courtyard's creatures on real models.</summary>
public abstract class AiTest : TableTest
{
    protected const int HeroId = 1001;
    /// <summary>
    /// One id serves the sound row and the effect row alike, and the weapons and characters below
    /// name it as their hit effect.
    /// </summary>
    private const int Struck = 3100020;

    /// <summary>
    /// Ties tile 1 to the terrain named 1001, which is the id of the one-by-one good in the tables;
    /// a "1" in a room's rows becomes that stone.
    /// </summary>
    private const string TileSet = """
        <tileset name="map_good"><terraintypes><terrain name="1001" tile="1"/></terraintypes></tileset>
        """;

    protected AiTest()
    {
        // Only 101106 has a divide value, so it is the one creature that splits. The ids named
        // here are the ones a fixture can place unless it adds rows in AddTables.
        var tables = new TAllGameCfg
        {
            reptCharacter_Char =
            [
                Row(HeroId, EntityType.Hero, "mushroom"),
                .. new[] { 100100, 100101, 100102, 100103, 100104 }.Select(id => Row(id, EntityType.Soldier, "mushroom")),
                .. new[] { 101101, 101102, 101103, 101104, 101105, 101107, 101108, 101109, 101110, 101111 }
                    .Select(id => Row(id, EntityType.Soldier, "beetle")),
                Row(101106, EntityType.Soldier, "beetle", divide: 1),
            ],
            reptGoods_Goods = [new() { iGoodID = 1001, iGoodsType = 1, iSizeX = 1, iSizeY = 1, sOffsetX = "0", sOffsetY = "0" }],
            reptWeapon_weapon = [Weapon(1, 1090), Weapon(2, 5061)],
            reptSoldier_soldier =
            [
                new() { iCharID = 101102, iExp = 25 },
                new() { iCharID = 101103, iExp = 9, iGold = 12, iHPDrop1 = 100, iHPDrop2 = 100 },
            ],
            reptSound_sound = [new() { iID = Struck, sPath = "monsters/struck", sVolumn = "1", iType = 2 }],
            reptFx_fx =
            [
                new() { iFxID = 3100009, sPath = "Effect/Monster/Split", iNode = 8 },
                new() { iFxID = 3100014, sPath = "Effect/Monster/Spin", iNode = 4 },
                new() { iFxID = 3100018, sPath = "Effect/Monster/Vanish", iNode = 8 },
                new() { iFxID = Struck, sPath = "Effect/Monster/Struck", iNode = 2 },
            ],
        };
        // Must come before Use, so that a fixture's rows are present when the tables are put to
        // use.
        AddTables(tables);
        Use(tables);
        var rig = new SceneObject("CameraManager").Transform;
        new SceneObject("backgroundmusic", rig).AddComponent<SoundSource>();
        var sound = new SceneObject("Sound");
        sound.AddComponent<SoundSource>();
        sound.AddComponent<SoundManager>();
        Add<ReleaseManager>();
        ProtoController.sendProxy = static (_, _) => { }; // No server: a death's report goes nowhere.
    }

    /// <summary>Lets a fixture add its own rows; it runs before the derived constructor.</summary>
    protected virtual void AddTables(TAllGameCfg tables)
    {
    }

    protected static EntityManager Registry => GameLogic.Release.Entity;

    protected static MapCreator Map => GameLogic.Release.MapCreatorCtrl;

    /// <summary>The current room is these rows: "." for floor, "1" for a stone.</summary>
    protected static void Room(params string[] rows)
    {
        // Turns the rows into a small map in CSV form: Room(".1", "..") is 2 wide and 2 high with
        // the data "0,1" and "0,0". The width is taken from the first row, so the rows must be
        // equally long.
        Map.AddTileSet(TileSet, "test");
        var tmx = $"<map width=\"{rows[0].Length}\" height=\"{rows.Length}\"><layer name=\"layer1\"><data encoding=\"csv\">\n"
            + string.Join(",\n", rows.Select(row => string.Join(',', row.Select(c => c == '.' ? '0' : c))))
            + "\n</data></layer></map>";
        Assert.True(Map.TryReadLayout(tmx, out var error), error);
        // The grids follow from the layout just read, so this comes last; path finding and the
        // tests' wall checks read them.
        Map.DeriveGrids();
    }

    protected static Vector3 Cell(int x, int y) => Map.GetWorldPosition(x, y);

    protected static EntityBase Hero(Vector3 at)
    {
        var hero = Place<EntityBase>(at);
        hero.Init(HeroId);
        // Makes this character the registry's own hero, once Init has given it its data.
        Registry.SetSelf(hero);
        return hero;
    }

    protected static T Monster<T>(int id, Vector3 at, bool elite = false) where T : EntityMonsterBase
    {
        var monster = Place<T>(at);
        // Set before Init, so that the creature is already known to be elite while its data and
        // script are set up.
        monster.SetElite(elite);
        monster.Init(id);
        return monster;
    }

    protected static EntityMonsterBase Monster(int id, Vector3 at, bool elite = false) => Monster<EntityMonsterBase>(id, at, elite);

    private static T Place<T>(Vector3 at) where T : EntityBase
    {
        var template = ResourceManager.Load<SceneObject>("Resource/Character/character");
        // Fails here with a clear cause if the template cannot be loaded, rather than later inside
        // Instantiate.
        Assert.NotNull(template);
        var o = Scene.Instantiate(template);
        // The position is set before the component is added, so the entity stands in its place
        // from the start.
        o.Transform.Position = at;
        return o.AddComponent<T>();
    }

    /// <summary>
    /// The row number and the weapon id are separate keys: row 1 holds weapon 1090, which the
    /// characters carry.
    /// </summary>
    private static TWeapon_weapon Weapon(int row, int id) => new()
    {
        iID = row,
        iWeaponID = id,
        sModelID = "orb",
        sModelScale = "1",
        sDistance = "15",
        sSpeed = "8",
        sAttackSpeed = "1",
        sRandomAngle = "0",
        sRotateSpeed = "0",
        sBackRatio = "1",
        iHittedEffectID = Struck,
    };

    /// <summary>
    /// Characters differ only in id, type, model and divide. The shared 100 HP and speed of 300 are
    /// relied on by tests that kill with one blow or compare speeds.
    /// </summary>
    private static TCharacter_Char Row(int id, EntityType type, string model, int divide = 0) => new()
    {
        iID = id,
        iTypeID = (int)type,
        sModelID = model,
        iHP = 100,
        iSpeed = 300,
        iRotateSpeed = 1440,
        iQuality = 2,
        iDivide = divide,
        sBackRatio = "1",
        sBodyScale = "1",
        sActionSpeed = "1|1|1|1|1|1|1|1|1|1",
        iCache = 1,
        iWeaponID = 1090,
        iHittedEffectID = Struck,
    };
}
