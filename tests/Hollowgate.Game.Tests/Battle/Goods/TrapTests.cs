/*
 * Runs three map goods frame by frame against one hero: a sliding trap, a fire pit and a set of
 * teleport doors. The constructor gives the hero health, a sphere collider and a Hits controller,
 * and makes him the battle's own entity before any good exists. The trap test reads a small layout
 * through Room, while the other two instantiate their good straight from its resource. Blows
 * arrive in the hits list through the controller, and times are counted in frames, 60 to the
 * second.
 */
namespace Hollowgate.Game.Tests.Goods;

/// <summary>Map goods on their real templates and rows.</summary>
public sealed class TrapTests : TableTest
{
    private readonly EntityHero hero;
    private readonly List<HitData> hits = [];

    public TrapTests()
    {
        Add<ReleaseManager>();
        GameDataCfg.MapGood.Init();
        hero = new SceneObject("hero") { Layer = LayerManager.Player }.AddComponent<EntityHero>();
        hero.m_EntityData = new EntityData { m_Entity = hero, CurrentHP = 100, MaxHP = 100 };
        hero.SceneObject.AddComponent<SphereCollider>().Radius = 0.3f;
        hero.ctrlsList.Add(new Hits(hits));
        GameLogic.Release.Entity.SetSelf(hero);
    }

    [Fact]
    public void A_sliding_trap_rolls_to_its_end_tile_and_back_and_hurts_the_hero_it_meets()
    {
        var map = Room(
            "4",
            ".",
            ".",
            ".",
            "3");
        map.CreateAllGoods();
        var trap = Scene.FindFirst<Goods2001>()!;
        var (start, end) = (map.GetLocalPosition(0, 4), map.GetLocalPosition(0, 0));
        // Far away at Z 100 the hero cannot be met while the trap's travel is measured; he is put
        // on its middle tile only afterwards.
        hero.SetPosition(new Vector3(0, 0, 100));

        var farthest = start;
        for (var frame = 0; frame < 90; frame++)
        {
            Step();
            if (trap.Transform.LocalPosition.Z > farthest.Z)
                farthest = trap.Transform.LocalPosition;
        }

        Assert.True(farthest.Z >= end.Z - 0.06f, $"It reached {farthest}, short of {end}.");
        Step(90);
        Assert.True(trap.Transform.LocalPosition.Z < end.Z - 1f, "It is on its way back.");
        Assert.Equal(2, map.Goods.Count(o => o.Name.StartsWith("201", StringComparison.Ordinal)));

        hero.SetPosition(map.GetWorldPosition(0, 2));
        Step(120);

        // Assert.All passes on an empty list, so this line is what proves that the trap met the
        // hero at all.
        Assert.NotEmpty(hits);
        Assert.All(hits, hit => Assert.Equal((HitSourceType.eTrap, -60L), (hit.sourcetype, hit.before_hit)));
    }

    [Fact]
    public void A_fire_pit_burns_for_two_seconds_out_of_every_six_and_its_clock_stops_in_a_pause()
    {
        var pit = Scene.Instantiate(ResourceManager.Load<SceneObject>("Resource/Goods/1003")!).GetComponent<Goods1003>()!;

        // The pit rests for four seconds and burns for two. 236 frames end just before the change
        // at 240; the 30 paused frames do not count, so 6 more make 242 and it burns. 114 more
        // make 356, still burning, and 8 more make 364, past the full 360.
        Step(236);
        Assert.Equal(0, pit.State);
        GameLogic.SetPause(true);
        Step(30);
        Assert.Equal(0, pit.State);
        GameLogic.SetPause(false);
        Step(6);
        Assert.Equal(1, pit.State);
        Step(114);
        Assert.Equal(1, pit.State);
        Step(8);
        Assert.Equal(0, pit.State);
    }

    [Fact]
    public void Teleport_doors_lead_to_the_first_other_door_and_the_arrival_door_waits_until_the_hero_steps_off()
    {
        hero.SetPosition(new Vector3(0, 0, 50));
        var doors = Enumerable.Range(0, 3)
            .Select(i => Scene.Instantiate(ResourceManager.Load<SceneObject>("Resource/Goods/1151")!).GetComponent<Goods1151>()!)
            .ToList();
        for (var i = 0; i < 3; i++)
            doors[i].Transform.Position = new Vector3(i * 4, 0, 0);

        Step();
        var pairs = Goods1151.DoorData!;
        Assert.Equal([doors[1], doors[0], doors[0]], doors.Select(pairs.GetOtherDoor));

        hero.SetPosition(doors[2].Transform.Position);
        Step(90);

        AssertNear(doors[0].Transform.Position, hero.position);
        Assert.Equal(Goods1151.DoorState.eThrough, doors[0].state);
        // Another second on the arrival door must not send the hero on to door 1, its partner at X
        // 4. Only stepping off brings the door back to eNormal.
        Step(60);
        AssertNear(doors[0].Transform.Position, hero.position);

        hero.SetPosition(new Vector3(0, 0, 5));
        Step(2);
        Assert.Equal(Goods1151.DoorState.eNormal, doors[0].state);
    }

    /// <summary>
    /// Reads rows given from the highest Z down, one character a tile, with a dot for an empty one.
    /// Rows must be equally long, since the width comes from the first. It creates no goods; the
    /// caller does that.
    /// </summary>
    private static MapCreator Room(params string[] rows)
    {
        var map = GameLogic.Release.MapCreatorCtrl;
        map.AddTileSet("<tileset name=\"map_good\"><terraintypes><terrain name=\"2001\" tile=\"3\"/><terrain name=\"2002\" tile=\"4\"/></terraintypes></tileset>", "test");
        var csv = string.Join(",\n", rows.Select(row => string.Join(',', row.Select(c => c == '.' ? '0' : c))));
        Assert.True(map.TryReadLayout($"<map width=\"{rows[0].Length}\" height=\"{rows.Length}\"><layer name=\"layer1\"><data encoding=\"csv\">\n{csv}\n</data></layer></map>", out var error), error);
        map.DeriveGrids();
        return map;
    }

    private sealed class Hits(List<HitData> hits) : EntityAttackedBase
    {
        public override void ExcuteCommend(GameBattleActType id, object action)
        {
            if (id == GameBattleActType.EBattle_Action_Hitted_Once)
                hits.Add((HitData)action);
        }
    }
}
