/*
 * Follows bombs from fuse or flight through the burst to their end, on weapon rows made up here.
 * Make starts a bullet, SetTarget or SetEndPos aims it, and the host's clock does the rest; bInit
 * tells whether it is still live. Cross bombs burst by growing two box colliders, while dodge
 * bombs leave four Bullet3035 flame lines, whose reach is tested by itself.
 */
namespace Hollowgate.Game.Tests.Weapons;

public sealed class BombTests : BehaviourTest
{
    /// <summary>
    /// Ids of rows in the table below: Standing has no speed and bursts where it lies, Thrown flies
    /// 4 units first.
    /// </summary>
    private const int Standing = 2;
    private const int Thrown = 3;
    private const int Flame = 3035;

    /// <summary>
    /// The special values are bits. Rows 4 and 5 are the flame's row with one bit added: with 2 it
    /// passes all walls, with 8 the inner ones, as the flame line's cases show.
    /// </summary>
    protected override TAllGameCfg Rows() => new()
    {
        reptWeapon_weapon =
        [
            Row(Shot), Row(Standing, speed: 0, distance: 1, special: 1, aliveTime: 5000), Row(Thrown, speed: 10, distance: 4, special: 4, ballistic: 2),
            Row(Flame, speed: 0, distance: 1, special: 1, aliveTime: 600), Row(4, speed: 0, distance: 1, special: 1 | 2, aliveTime: 600),
            Row(5, speed: 0, distance: 1, special: 1 | 8, aliveTime: 600), Bare(Row(6, speed: 10, distance: 4, special: 4)),
        ],
        reptCurve_curve = [new() { iID = 100002, sValues = "0;0;4;4|0.5;1;0;0|1;0;-4;-4" }],
    };

    // The empty model, without the sprites of a dodge bomb.
    private static TWeapon_weapon Bare(TWeapon_weapon row)
    {
        // Changes the given row itself and hands it back, so that it can be used inside the list.
        row.sModelID = "Empty";
        return row;
    }

    [Fact]
    public void A_dodge_bomb_whose_model_lacks_its_sprites_names_them()
    {
        // The effect child is supplied, so that the sprites are the parts found missing.
        Make<BulletBombDodge>(null, new Vector3(0, 3, 0), id: 6, setup: b => b.SetEndPos(0, 0, 6), children: ["effect"]);

        ExpectError("no \"shadow/child/shadow\" under");
        ExpectError("no \"child/bomb/sprite\" under");
    }

    [Fact]
    public void A_bomb_bursts_after_its_fuse_into_a_cross_that_grows_to_eleven_units_and_then_ends()
    {
        var bomb = Make<BulletBombBase>(null, Vector3.Zero, id: Standing, boxes: 2);
        var boxes = bomb.SceneObject.GetComponents<BoxCollider>();
        bomb.SetTarget(null, 1);

        // The fuse burns for about a second: at 0.95 the boxes are still off, at 1.25 they are on.
        Host.Run(0.95f);
        Assert.False(boxes[0].Enabled);
        Host.Run(0.3f);
        Assert.True(boxes[0].Enabled);
        // A quarter of a second into the burst the arms are half grown, 5.5 of 11 units, one box
        // along x and the other along z. The tolerance allows for where the frames fall.
        Assert.Equal(new Vector3(5.5f, 1, 1), boxes[0].Size, new VectorNear(0.5f));
        Assert.Equal(new Vector3(1, 1, 5.5f), boxes[1].Size, new VectorNear(0.5f));
        Host.Run(0.3f);
        Assert.False(bomb.bInit);
    }

    [Fact]
    public void A_bomb_that_hits_an_actor_in_its_cross_hurts_him_and_a_bomb_without_two_boxes_still_ends_on_time()
    {
        // He stands 4 units off, within the 5.5 that a full arm reaches to either side. The cross
        // stays on him for several frames but may hit only once.
        var hero = Hurt.On(Actor(new Vector3(4, 1, 0), type: EntityType.Hero));
        var bomb = Make<BulletBombBase>(Actor(new Vector3(0, 0, -8)), new Vector3(0, 1, 0), id: Standing, boxes: 2);
        var plain = Make<BulletBombBase>(null, new Vector3(0, 1, 5), id: Standing, boxes: 1);
        bomb.SetTarget(null, 1);
        plain.SetTarget(null, 1);

        Host.Run(1.6f);
        Assert.Single(hero.Hits);
        Assert.False(plain.bInit);
        // With one box there is no cross to grow, so its size stays at 1.
        Assert.Equal(new Vector3(1f), plain.SceneObject.GetComponent<BoxCollider>()!.Size);
    }

    [Fact]
    public void A_pooled_bomb_started_again_without_an_aim_still_bursts_before_it_ends()
    {
        var bomb = Make<BulletBombBase>(null, Vector3.Zero, id: Standing, boxes: 2);
        var thrown = Make<Bullet5060>(null, new Vector3(0, 1, 0), id: Thrown, boxes: 2);
        bomb.SetTarget(null, 1);
        thrown.SetTarget(Actor(new Vector3(0, 0, 4)), 1);
        Host.Run(1.6f);
        Assert.False(bomb.bInit || thrown.bInit);

        // Taken again as a pool would. The fuse of the last use has run out, so the standing bomb bursts at once; the
        // thrown one flies its old arc first.
        foreach (var again in new BulletBase[] { bomb, thrown })
        {
            // The same order as in Make: place, Init, then SetBulletAttribute. SetTarget is left
            // out on purpose, as that is the case under test.
            again.SceneObject.SetActive(true);
            again.Transform.Position = new Vector3(0, 1, 0);
            Assert.True(again.Init(null, again == bomb ? Standing : Thrown, true));
            again.SetBulletAttribute(new BulletTransmit(null, again.BulletID, true));
        }

        Host.Step();
        Assert.True(bomb.bInit && thrown.bInit);
        Assert.True(bomb.SceneObject.GetComponent<BoxCollider>()!.Enabled);
        Host.Run(0.3f);
        Assert.True(thrown.bInit);
        Assert.True(Host.RunUntil(() => !bomb.bInit && !thrown.bInit, 1.5f));
        // Z 4 is where the first aim lay, and also the distance in the thrown row.
        Assert.Equal(4f, thrown.Transform.Position.Z, 0.3f);
    }

    [Fact]
    public void A_thrown_bomb_bursts_where_its_arc_ends_and_a_second_end_does_nothing()
    {
        var bomb = Make<Bullet5060>(null, new Vector3(0, 1, 0), id: Thrown, boxes: 2);
        bomb.SetTarget(Actor(new Vector3(0, 0, 4)), 1);

        // Four units at speed 10 take about 0.4 seconds, so by now the bomb is down and its burst
        // has begun.
        Host.Run(0.5f);
        Assert.True(bomb.bInit);
        var landed = bomb.Transform.Position;
        Assert.Equal(4f, landed.Z, 0.3f);
        Assert.True(bomb.SceneObject.GetComponent<BoxCollider>()!.Enabled);

        // A second end during the burst must neither move the bomb nor put off its finish, which
        // is still due by 0.8 seconds.
        bomb.overDistance();
        Host.Run(0.1f);
        Assert.Equal(landed, bomb.Transform.Position);
        Host.Run(0.2f);
        Assert.False(bomb.bInit);
    }

    [Fact]
    public void A_dodge_bomb_speeds_up_to_its_landing_point_and_only_then_lights_its_fuse()
    {
        var bomb = Make<BulletBombDodge>(null, new Vector3(0, 3, 0), id: Thrown, setup: b => b.SetEndPos(0, 0, 6), children: ["effect"]);
        // Set after Make, since the row's speed of 10 would otherwise apply.
        bomb.Speed = 6;

        Host.Step();
        Host.Step();
        Host.Step();
        // The factor grows by 5 percent a step from 1, so three steps give about 1.158.
        Assert.Equal(MathF.Pow(1.05f, 3), bomb.addspeed, 0.001f);
        Assert.False(bomb.bStartBomb);

        Host.Run(1f);
        Assert.True(bomb.bStartBomb);
        // Compared without a tolerance: the bomb must be put exactly on its end point, not merely
        // near it.
        Assert.Equal(new Vector3(0, 0, 6), bomb.Transform.Position);
    }

    [Fact]
    public void A_dodge_bomb_bursts_into_four_flame_lines_on_the_ground_that_carry_its_attack()
    {
        var monster = Actor(new Vector3(0, 0, -8), attack: 77);
        // The end point is the starting point, so there is no flight and the fuse is lit almost at
        // once.
        var bomb = Make<BulletBombDodge>(monster, new Vector3(2, 1, 2), id: Standing, setup: b => b.SetEndPos(2, 1, 2), children: ["effect"]);
        var attack = bomb.mBulletTransmit!.attack;

        Host.Run(1.1f);
        // Sorted by angle, as the order of the search is not part of what is tested.
        var flames = Scene.FindAll<Bullet3035>().Where(f => f.bInit).OrderBy(f => f.bulletAngle).ToList();
        Assert.Equal([0f, 90f, 180f, 270f], flames.Select(f => MathF.Round(f.bulletAngle)));
        // The bomb lies at height 1, yet its flames must start at 0, with its attack and its
        // owner.
        Assert.All(flames, f => Assert.Equal((new Vector3(2, 0, 2), attack, monster), (f.Transform.Position, f.mBulletTransmit!.attack, f.GetEntity())));
    }

    [Fact]
    public void A_dodge_bomb_without_its_burst_look_still_bursts_into_its_flame_lines_without_a_fault()
    {
        // No effect child this time, so the bomb's effect stays null.
        var bomb = Make<BulletBombDodge>(Actor(new Vector3(0, 0, -8)), new Vector3(2, 1, 2), id: Standing,
            setup: b => b.SetEndPos(2, 1, 2));

        Host.Run(1.1f);

        Assert.Null(bomb.effect);
        Assert.Equal(4, Scene.FindAll<Bullet3035>().Count(f => f.bInit));
    }

    [Theory]
    [InlineData(Flame, false, 100f)] // nothing ahead
    [InlineData(Flame, true, 5f)] // a stone stops it
    [InlineData(4, true, 10f)] // a row that passes all walls passes the stone, not the outer wall
    [InlineData(5, true, 10f)] // nor does one that passes inner walls cast against it
    public void A_flame_line_reaches_to_the_first_wall_ahead(int id, bool walls, float length)
    {
        if (walls)
        {
            // A unit cube centred at 5.5 has its near face at 5, the length expected when the
            // stone stops the flame; the wall at 10.5 is met at 10.
            Block(new Vector3(0, 0.5f, 5.5f), "Stone");
            Wall(10.5f);
        }

        // Stepped between building the walls and making the flame, because the flame's length is
        // read right after Make, with no step in between.
        Host.Step();
        var flame = Make<Bullet3035>(null, Vector3.Zero, id: id, boxes: 1);
        var box = flame.SceneObject.GetComponent<BoxCollider>()!;
        Assert.Equal(length, box.Size.Z, 0.01f);
        // Centred at half its length, the box begins at the flame's own position and reaches only
        // forward.
        Assert.Equal(length / 2, box.Center.Z, 0.01f);
    }

    [Fact]
    public void The_challenge_bomb_marks_its_cell_on_the_bomb_grid_while_it_lies_there()
    {
        var map = GameLogic.Release.MapCreatorCtrl;
        // The grid needs a layout first: a tile set, then a 3 by 3 map of zeros, then DeriveGrids.
        // Only after that is the middle cell asked for.
        map.AddTileSet("<tileset name=\"map_good\"><terraintypes/></tileset>", "test");
        Assert.True(map.TryReadLayout(
            "<map width=\"3\" height=\"3\"><layer name=\"layer1\"><data encoding=\"csv\">\n0,0,0,\n0,0,0,\n0,0,0\n</data></layer></map>",
            out var error), error);
        map.DeriveGrids();
        var cell = map.GetWorldPosition(1, 1);

        var bomb = Make<BulletBomberman>(null, cell, id: Standing, boxes: 2);
        bomb.SetTarget(null, 1);
        // The cell counts as taken before any step has run, and is free again once the bomb has
        // ended.
        Assert.False(map.Bomberman_is_empty(cell));

        Host.Run(1.6f);
        Assert.False(bomb.bInit);
        Assert.True(map.Bomberman_is_empty(cell));
    }

    private sealed class VectorNear(float within) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= within;

        /// <summary>
        /// Nearness gives no groups to hash by, so one constant keeps the rule that equal vectors
        /// have equal hashes.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
