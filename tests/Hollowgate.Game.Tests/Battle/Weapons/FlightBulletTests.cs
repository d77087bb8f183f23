/*
 * Fires single shots from the shipped tables and follows them frame by frame, checking how they
 * turn, split, scatter, fade, rebound and end. Fire creates a shot, a test may then give it a
 * target, end point, aim or range, and Host.Step or Host.Run moves it on. A shot is in flight
 * while bInit is true; once it ends, its object goes back to a queue in Pool.mBulletList under its
 * id. Shots left behind by another are found by searching the scene for their BulletID.
 */
namespace Hollowgate.Game.Tests.Weapons;

/// <summary>The shots that change their flight or leave others behind, on the shipped rows and objects.</summary>
public sealed class FlightBulletTests : BulletTest
{
    private static readonly int[] Flights =
    [
        8001, 8002, 8003, 8004, 8901, 5016, 5017, 5046, 5047, 5049, 3006, 5043, 3004, 3014, 3018, 5005, 5006, 5007, 5025,
        5027, 5128, 5071, 5082, 4001, 4003, 5037, 5102, 5026, 5063, 5034, 5035, 5036, 5057,
        3007, 5096, 5056, 3013, 5106, 5050, 5062, 5064, 5091, 5039, 5040,
    ];

    private static BulletManager Pool => GameLogic.Release.Bullet;

    // Where 40 throws of the shot land, as lengths from the thrower, aimed so far.
    private static List<float> Landings(int id, float aim) => [.. Enumerable.Range(0, 40).Select(_ =>
    {
        // The aim goes in before SetTarget, and the length is read after it with no frame run, so
        // the random spread must already be in PosFromStart2Target by then.
        var shot = Fire(null, Vector3.Zero, id: id);
        shot.SetPosFromTarget(aim);
        shot.SetTarget(null, 0);
        return shot.PosFromStart2Target;
    })];

    // The shipped tables.
    protected override TAllGameCfg Rows() => null!;

    [Fact]
    public void Every_shot_flies_hits_or_ends_and_goes_back_to_its_pool_as_its_own_class()
    {
        var monster = Actor(Vector3.Zero);
        var hero = Actor(new Vector3(0, 0, 7), type: EntityType.Hero);
        Hurt.On(hero);
        Wall(14);
        Wall(-14);
        foreach (var id in Flights)
        {
            var shot = Fire(monster, new Vector3(0, 1, 0), id: id);
            // The id picks the class by name, as 3006 gives Bullet3006, so renaming a shot class
            // breaks this.
            Assert.Equal("Bullet" + id, shot.GetType().Name);
            shot.SetTarget(hero, 0);
            if (shot is Bullet3006 homing)
                homing.SetEndPos(5, 0, 5, 30);

            Host.Run(8f);

            Assert.False(shot.bInit, $"{id} still flies");
        }

        // What the shots left behind has ended too, and every object is back in a queue.
        Host.Run(25f);
        Assert.DoesNotContain(Scene.FindAll<BulletBase>(), bullet => bullet.bInit);
        // Ids without a queue are skipped; those that have one must find at least one object back
        // in it.
        Assert.All(Flights.Where(Pool.mBulletList.ContainsKey), id => Assert.NotEmpty(Pool.mBulletList[id]));
    }

    [Fact]
    public void A_homing_shot_turns_one_degree_more_each_frame_until_it_has_turned_its_offset_and_sixty()
    {
        // The point is behind: the turn never reaches it, so it stops once it has turned 30 + 60 degrees or more.
        var shot = (Bullet3006)Fire(null, Vector3.Zero, id: 3006);
        shot.SetEndPos(0, 0, -10, 30);
        var turns = new List<float>();
        for (var i = 0; i < 16; i++)
        {
            var before = shot.bulletAngle;
            Host.Step();
            turns.Add(MathF.Round(MathF.Abs(Maths.DeltaAngle(before, shot.bulletAngle)), 3));
        }

        // The turn grows by one degree a frame: 0 to 12 add up to 78, still under 90, so 13 more
        // are turned, making 91, and then it stops. The last two zeros show that it stays stopped.
        Assert.Equal<float>([0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 0, 0], turns);
        Assert.Equal(91f, shot.currentrotateangle, 0.01f);

        // Without a point the monster's kind flies straight.
        var straight = Fire(null, Vector3.Zero, yaw: 45, id: 5043);
        Host.Run(0.5f);
        Assert.Equal(45f, straight.bulletAngle, 0.001f);
    }

    [Fact]
    public void A_path_of_rings_drops_one_every_three_and_a_half_units_and_none_past_its_end()
    {
        var shot = Fire(Actor(Vector3.Zero), new Vector3(0, 1, 0), id: 5062);
        while (shot.bInit)
            Host.Step();

        // Counted at the step the path ends, so the earliest rings must still be live then.
        Assert.Equal(8, Scene.FindAll<Bullet5063>().Count(b => b.bInit));
    }

    [Fact]
    public void A_carrier_shows_its_mark_before_each_drop_carries_its_shots_and_lets_them_go_when_it_goes()
    {
        var shot = (Bullet5091)Fire(Actor(Vector3.Zero), new Vector3(0, 1, 0), id: 5091);
        shot.Distance = 20;
        var marks = new List<(float at, bool shown)>();
        var shown = false;
        while (shot.bInit)
        {
            Host.Step();
            // Records the distance at each switch of the mark. The bInit check leaves out the mark
            // being hidden as the shot ends, which is not one of the drops' signals.
            if (shot.lines!.SceneObject.ActiveSelf != shown && shot.bInit)
            {
                shown = !shown;
                marks.Add((shot.CurrentDistance, shown));
            }
        }

        // A switch falls on the first frame past its distance, so values are rounded to the
        // nearest half: 3.6 becomes 7.2, then 7, then 3.5. With a range of 20, the sixth switch,
        // at 21, is not reached.
        Assert.Equal([3.5f, 7, 10.5f, 14, 17.5f], marks.Select(m => MathF.Round(m.at * 2) / 2));
        Assert.Equal([true, false, true, false, true], marks.Select(m => m.shown));
        Assert.Empty(shot.bullets);
        Assert.DoesNotContain(Scene.FindAll<BulletBase>(), b => b.bInit && b.BulletID == 5092);
        Assert.Equal(8, Pool.mBulletList[5092].Count);
    }

    [Fact]
    public void A_window_opens_after_its_delay_with_a_ring_of_three_at_half_height_a_third_of_a_turn_apart()
    {
        var shot = Fire(Actor(Vector3.Zero), new Vector3(2, 1, 3), id: 5106);
        var box = shot.SceneObject.GetComponent<BoxCollider>()!;
        Host.Run(0.08f);
        Assert.False(box.Enabled);
        Assert.DoesNotContain(Scene.FindAll<BulletBase>(), b => b.bInit && b.BulletID == 5107);

        while (!box.Enabled)
            Host.Step();

        var ring = Scene.FindAll<BulletBase>().Where(b => b.bInit && b.BulletID == 5107).Select(b => b.bulletAngle).Order().ToList();
        Assert.Equal(3, ring.Count);
        Assert.All(Scene.FindAll<BulletBase>().Where(b => b.bInit && b.BulletID == 5107), b => Assert.Equal(0.5f, b.Transform.Position.Y, 0.2f));
        // "is var d" only names the signed turn, so that a negative one can be wrapped: -120 would
        // become 240 and fail.
        Assert.Equal(120f, Maths.DeltaAngle(ring[0], ring[1]) is var d && d < 0 ? d + 360 : d, 0.01f);
        Host.Run(0.15f);
        Assert.False(box.Enabled);
    }

    [Theory]
    [InlineData(5039), InlineData(5040)]
    public void A_falling_shot_leaves_its_ground_shot_where_it_ends_not_at_the_rooms_clean_up(int id)
    {
        var monster = Actor(Vector3.Zero);
        var taken = Fire(monster, new Vector3(0, 3, 0), id: id);
        Host.Step();
        // CacheAll takes the shot back in mid-fall, which must not count as landing. The second
        // shot falls until it ends by itself and does leave its ground shot.
        Pool.CacheAll();
        Assert.False(taken.SceneObject.ActiveSelf);
        Assert.DoesNotContain(Scene.FindAll<BulletBase>(), b => b.bInit && b.BulletID == 5065);

        var shot = Fire(monster, new Vector3(0, 3, 0), id: id);
        while (shot.bInit)
            Host.Step();

        var ground = Assert.Single(Scene.FindAll<BulletBase>(), b => b.bInit && b.BulletID == 5065);
        Assert.Equal(0f, ground.Transform.Position.Y, 0.001f);
    }

    [Fact]
    public void A_shot_that_rebounds_off_every_wall_draws_its_rebounds_from_the_widened_range_without_overflow()
    {
        var shooter = Actor(Vector3.Zero, traits: "ReboundWall + 1|ReboundWallMin + 2|ReboundWallMax + 3");
        var shot = Fire(shooter, new Vector3(0, 1, 0), id: 5082);

        var range = shot.mBulletTransmit!.attribute.ReboundWall;
        // One more than int.MaxValue - 1 still fits in an int, while one more than int.MaxValue
        // would wrap to a negative number.
        Assert.Equal(int.MaxValue - 1, range.Max);
        Assert.True(shot.mReboundWallMaxCount >= range.Min && range.Min > 1_000_000_000);
    }

    [Theory]
    [InlineData(5005, 5f), InlineData(5006, 5f), InlineData(5007, 5f), InlineData(5025, 5f), InlineData(5027, 5f), InlineData(5128, 0.1f)]
    public void A_scattered_throw_lands_anywhere_within_its_spread_of_its_aim_and_always_keeps_a_way_to_land(int id, float spread)
    {
        var far = Landings(id, aim: 10f);
        Assert.All(far, landing => Assert.InRange(landing, 10f - spread, 10f + spread));
        // With an aim of 10 and a spread of 5, forty throws must reach below 7.5 and above 12.5,
        // so a spread half as wide fails even though it stays in range.
        Assert.True(far.Min() < 10f - (spread / 2) && far.Max() > 10f + (spread / 2), $"{id} lands from {far.Min()} to {far.Max()}");

        // Aimed nearer than its spread, a throw that would land behind the thrower lands just before it.
        var near = Landings(id, aim: spread / 25);
        // For a spread of 5 the aim is 0.2, so a throw could come out as low as -4.8; such throws
        // are held at 0.01. The exact match below requires at least one of the forty to have been
        // held.
        Assert.All(near, landing => Assert.True(landing >= 0.01f));
        Assert.Contains(0.01f, near);
    }
    [Fact]
    public void A_fading_sword_is_clear_at_the_start_opaque_after_a_second_and_only_then_flies()
    {
        var shot = (Bullet3014)Fire(null, new Vector3(0, 1, 0), id: 3014);
        Assert.Equal(0f, shot.sprite_sword!.Color.A);

        Host.Run(0.5f);
        Assert.Equal(0.5f, shot.sprite_sword.Color.A, 0.05f);
        // Compared without tolerance: the sword must not have moved at all while it fades in.
        Assert.Equal(0f, shot.Transform.Position.Z);

        Host.Run(0.6f);
        Assert.Equal(1f, shot.sprite_sword.Color.A);
        Assert.True(shot.Transform.Position.Z > 0f);
    }

    [Fact]
    public void A_sword_that_flies_downward_ends_below_the_floor_whatever_its_range()
    {
        var shot = Fire(null, new Vector3(0, 2, 0), id: 3004);
        // Pitched 30 degrees down from a height of 2, the sword meets the floor after 2 / sin 30 =
        // 4 units, hence a travelled distance under 5.
        shot.Transform.LocalRotation = Rotations.Euler(30f, 0f, 0f);
        Host.Run(0.5f);

        Assert.False(shot.bInit);
        Assert.True(shot.CurrentDistance < 5f);
    }

    [Fact]
    public void A_weaving_orb_given_a_curve_weaves_slower_and_wider_along_it()
    {
        var shot = (Bullet5047)Fire(null, Vector3.Zero, id: 5047);
        shot.SetArgs([100012]);

        Assert.Equal((2.4f, 2.5f, 100012), (shot.onetime, shot.movedis, shot.curveId));
        Assert.Same(Cfg_Local_MgrManager.Instance.Curve_curve.GetCurve(100012), shot.curve);
    }

    [Fact]
    public void A_cross_shot_leaves_its_diagonal_cross_where_its_range_ends_but_not_at_a_wall()
    {
        var monster = Actor(Vector3.Zero);
        var shot = Fire(monster, new Vector3(0, 1, 0), id: 5050);
        while (shot.bInit)
            Host.Step();

        var cross = Scene.FindAll<BulletBase>().Where(b => b.bInit && b.BulletID == 5051).Select(b => b.bulletAngle).Order();
        Assert.Equal([45f, 135f, 225f, 315f], cross.Select(a => MathF.Round((a + 360f) % 360f)));
        // Lets the first cross end, or its shots would be found by the last check and blamed on
        // the shot that hit the wall.
        Host.Run(3f);

        Wall(3);
        var walled = Fire(monster, new Vector3(0, 1, 0), id: 5050);
        Host.Run(1f);
        Assert.False(walled.bInit);
        Assert.DoesNotContain(Scene.FindAll<BulletBase>(), b => b.bInit && b.BulletID == 5051);
    }
    [Fact]
    public void A_blade_flung_off_a_wall_fades_its_own_look_and_not_the_models_that_share_the_engines_material()
    {
        Wall(4);
        var shot = (Bullet8003)Fire(Actor(Vector3.Zero), new Vector3(0, 1, 0), id: 8003);
        var toon = Material.Toon.Color;
        var faded = false;
        while (shot.bInit)
        {
            Host.Step();
            faded |= shot.bHasColor && shot.mMaterial!.GetColor("_Color").A < 1f;
            Assert.Equal(toon, Material.Toon.Color);
        }

        // A look with a colour must have dropped below full alpha at some frame, and one without
        // must never be marked as faded. The shared material's colour is compared after each step,
        // so even a brief change to it fails.
        Assert.Equal(shot.bHasColor, faded);
        Assert.NotSame(Material.Toon, shot.mMaterial);
    }
}
