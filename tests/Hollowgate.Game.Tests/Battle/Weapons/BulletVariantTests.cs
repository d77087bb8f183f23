/*
 * Runs the shots that have their own classes on the shipped tables, since Rows gives the base
 * constructor null. A test usually places actors and walls first, fires, then calls SetTarget,
 * which fixes a lob's landing distance or a seeker's aim, and only then advances Host. Results are
 * read from the shot's fields, its colliders, Hurt recorders, or a scene search for live shots,
 * which must filter on bInit because pooled objects stay in the scene. The last tests build shots
 * on bare objects to check what happens when a part is absent.
 */
namespace Hollowgate.Game.Tests.Weapons;

/// <summary>The shots with a behaviour of their own, on the shipped rows and objects, fired by a monster at the hero.</summary>
public sealed class BulletVariantTests : BulletTest
{
    /// <summary>
    /// These ids are fired one after another in the same scene, so what one leaves behind may still
    /// be there when the next one starts.
    /// </summary>
    private static readonly int[] Variants =
    [
        1002, 10310301, 1003, 1009, 1057, 1111, 101107, 101207, 10240102, 10440103, 10640103, 10240301, 10640101, 10440403,
        1064, 1008, 10140701, 10140702, 10340103, 10410301, 10440401, 10440402, 1018, 1046, 1047, 1019, 10240303,
        1001, 10140501, 1006, 1012, 1030, 1053, 10410401, 10440501, 1010501, 1010701, 1032, 1036, 10410201, 10440301, 1029,
        3005, 1065, 1022, 1039, 1034, 1028, 1063, 1020, 1043,
        1024, 1025, 1026, 1027, 1048, 1056, 1031, 1042, 3007, 1076, 1093, 1069, 10440101, 10440201, 10610201, 1021,
        10440503, 10240101, 10510201, 10610401, 1083, 10211001,
    ];

    private static BulletManager Pool => GameLogic.Release.Bullet;

    // The shipped tables.
    protected override TAllGameCfg Rows() => null!;

    [Fact]
    public void Every_variant_flies_hits_or_ends_and_goes_back_to_its_pool_as_its_own_class()
    {
        var monster = Actor(Vector3.Zero);
        var hero = Actor(new Vector3(0, 0, 7), type: EntityType.Hero);
        Hurt.On(hero);
        Wall(14);
        foreach (var id in Variants)
        {
            var shot = Fire(monster, new Vector3(0, 1, 0), id: id);
            shot.SetTarget(hero, 0);
            // This kind is given its own two values after Fire, before its first frame runs.
            if (shot is Bullet1056 beam)
                beam.InitData(5f, 0.5f);

            Host.Run(8f);

            Assert.False(shot.bInit, $"{id} still flies");
        }

        // The shots that the variants left behind have ended too, and every object is back in a queue.
        Host.Run(4f);
        Assert.DoesNotContain(Scene.FindAll<BulletBase>(), bullet => bullet.bInit);
        // Ids without a queue in the general pool are left out, so the check covers those that
        // have one.
        Assert.All(Variants.Where(Pool.mBulletList.ContainsKey), id => Assert.NotEmpty(Pool.mBulletList[id]));
    }

    /// <summary>
    /// The landing distance is the aim's distance, raised to the kind's floor: 1002 turns 2 into 8
    /// but keeps 12, and 1003 turns 1 into 3. SetTarget works it out at once, so no frame is run.
    /// </summary>
    [Theory]
    [InlineData(1002, 2f, 8f), InlineData(1002, 12f, 12f), InlineData(1003, 1f, 3f), InlineData(101107, 1f, 1f)]
    public void A_lob_lands_at_its_floor_or_its_aim_along_its_heading(int id, float aim, float landing)
    {
        var shot = Fire(null, Vector3.Zero, id: id);
        shot.SetTarget(Actor(new Vector3(0, 0, aim)), 0);

        Assert.Equal(landing, shot.PosFromStart2Target, 0.001f);
    }

    [Fact]
    public void A_random_bend_never_takes_a_lob_below_a_distance_that_lands()
    {
        // The bend is random, so one throw would prove little. The short distance of 0.2 is set
        // before SetTarget, leaving the bend little room before it would reach zero.
        for (var i = 0; i < 40; i++)
        {
            var shot = Fire(null, Vector3.Zero, id: 10340103);
            shot.SetPosFromTarget(0.2f);
            shot.SetTarget(null, 0);
            Assert.True(shot.PosFromStart2Target >= 0.01f);

            Host.Run(3f);
            Assert.False(shot.bInit);
        }
    }

    [Fact]
    public void A_burning_patch_throws_its_ring_as_it_lands_burns_and_cools_for_its_last_moment()
    {
        var shot = (BulletBurnBase)Fire(Actor(Vector3.Zero), new Vector3(0, 1, 0), id: 10240301);
        shot.SetTarget(null, 0);
        // Movement stops at the landing, so the ring is counted in that very frame, while its
        // eight shots are still live.
        while (shot.bMoveEnable)
            Host.Step();

        Assert.Equal(8, Scene.FindAll<BulletBase>().Count(b => b.bInit && b.BulletID == 10240303));
        Assert.True(shot.fire!.ActiveSelf);
        var box = shot.SceneObject.GetComponent<SphereCollider>()!;
        // Measured from the landing, the collider is on at 2.5 s and off at 2.7 s while the patch
        // itself lives on, and by 3.1 s the patch has ended.
        Host.Run(2.5f);
        Assert.True(box.Enabled);
        Host.Run(0.2f);
        Assert.False(box.Enabled);
        Assert.True(shot.bInit);
        Host.Run(0.4f);
        Assert.False(shot.bInit);
    }

    [Theory]
    [InlineData(1018, 1019, 1), InlineData(1042, 3007, 2)]
    public void A_shot_leaves_its_others_only_where_its_flight_really_ends_not_at_the_rooms_clean_up(int id, int left, int count)
    {
        var monster = Actor(Vector3.Zero);
        var taken = Fire(monster, new Vector3(0, 2, 0), id: id);
        taken.SetTarget(null, 0);
        Host.Step();
        // Taking the shot back in mid-flight switches it off without running its normal ending, so
        // the shots it would leave must not appear.
        Pool.CacheAll();
        Assert.False(taken.SceneObject.ActiveSelf);
        Assert.DoesNotContain(Scene.FindAll<BulletBase>(), b => b.bInit && b.BulletID == left);

        // The queue now holds the object just taken back, so this flight also shows that it works
        // again after the clean-up.
        var shot = Fire(monster, new Vector3(0, 2, 0), id: id);
        shot.SetTarget(null, 0);
        while (shot.bInit)
            Host.Step();

        var others = Scene.FindAll<BulletBase>().Where(b => b.bInit && b.BulletID == left).ToList();
        Assert.Equal(count, others.Count);
        // The shot left by 1018 lies on the floor although its parent was fired at height 2. The
        // two left by 1042 start where its flight ran out.
        if (id == 1018)
            Assert.Equal(0f, others[0].Transform.Position.Y, 0.001f);
        else
            Assert.All(others, b => Assert.Equal(11.8f, b.Transform.Position.Z, 0.3f));
    }

    [Fact]
    public void A_seeker_passes_strangers_buffs_its_target_once_and_flies_straight_without_one()
    {
        var monster = Actor(Vector3.Zero);
        // The stranger stands on the straight line to the target and must receive neither a hit
        // nor a buff.
        var stranger = Hurt.On(Actor(new Vector3(0, 1, 2)));
        var friendActor = Actor(new Vector3(0, 1, 5));
        var friend = Hurt.On(friendActor);
        var shot = Fire(monster, new Vector3(0, 1, 0), id: 10440301);
        shot.SetTarget(friendActor, 0);

        Host.Run(1f);

        Assert.Empty(stranger.Buffs);
        Assert.Empty(stranger.Hits);
        Assert.Equal(shot.m_Data.DebuffID, Assert.Single(friend.Buffs).buffId);
        Assert.Single(Pool.mBulletList[10440301]);
        // An object returned to its pool must not stay attached to the actor it reached, or it
        // would share that actor's fate.
        Assert.Null(shot.Transform.Parent?.GetComponent<EntityBase>());

        var lost = Fire(monster, new Vector3(3, 1, 0), id: 10410201);
        lost.SetTarget(friendActor, 0);
        // The target disappears after the aim is set. One step lets the shot meet that loss before
        // its heading is read, and from then on the heading must not change.
        Scene.Destroy(friendActor.SceneObject);
        Host.Step();
        var heading = lost.bulletAngle;
        Host.Run(0.3f);
        Assert.True(lost.bInit);
        Assert.Equal(heading, lost.bulletAngle);
    }

    [Fact]
    public void A_wider_rebound_range_counts_for_the_flight_it_was_given_to()
    {
        var hero = Actor(Vector3.Zero, type: EntityType.Hero);
        var shot = Fire(hero, new Vector3(0, 1, 0), id: 1065);

        // Equal bounds ask for exactly 20. No frame has run, so the value must be in place by the
        // end of the set-up.
        Assert.InRange(shot.mReboundWallMaxCount, 20, 20);
    }

    [Fact]
    public void A_thrown_weapon_turns_at_the_wall_hits_the_same_monster_both_ways_and_ends_in_its_shooters_hand()
    {
        var hero = Actor(Vector3.Zero, type: EntityType.Hero, traits: "WeaponRoundBackAttack% + 50");
        var monster = Actor(new Vector3(0, 1, 4));
        var hurt = Hurt.On(monster);
        Wall(8);
        var shot = (Bullet8001)Fire(hero, new Vector3(0, 1, 0), id: 1020);

        Host.Run(3f);

        Assert.Equal(2, hurt.Hits.Count);
        // The trait adds 50 percent on the way back, so a first hit of 100 would make the second
        // 150; the tolerance of 1 allows for rounding.
        Assert.Equal(1.5f * hurt.Hits[0].before_hit, hurt.Hits[1].before_hit, 1f);
        Assert.False(shot.bInit);
        // The wall's near face is at 7.5, so ending below 2.5 means that the weapon came back and
        // didn't stop there.
        Assert.True(shot.Transform.Position.Z < 2.5f);
    }

    [Theory]
    [InlineData(1006), InlineData(1012), InlineData(1030), InlineData(1053), InlineData(10410401), InlineData(10440501)]
    public void A_turning_shot_whose_model_has_no_child_is_named_at_its_start(int id)
    {
        var shot = Fire(null, new Vector3(0, 1, 0), id: id);
        var mesh = Assert.IsType<Transform>(shot.mBulletModel?.Find("child"));
        // The shot is ended first, so that the second Init repeats the start of a reused object
        // and looks for the child after it has been renamed. Init still returns true: the absent
        // child is reported but doesn't stop the shot.
        shot.DeInit();
        mesh.SceneObject.Name = "lost";

        Assert.True(shot.Init(null, id, false));

        ExpectError($"[{shot.GetType().Name}] bullet {id} has no \"child\" on its model");
    }

    [Theory]
    [InlineData(1006, -1.1f), InlineData(1030, 0.5f), InlineData(1053, -4.5f)]
    public void A_curving_shot_turns_by_its_angle_every_frame(int id, float perFrame)
    {
        var shot = Fire(null, new Vector3(0, 1, 0), id: id);

        Host.Step(30);

        // Both sides are brought into 0 to 360 before comparing. Thirty frames of -1.1 give -33,
        // which becomes 327, and a bulletAngle of -33 is raised by 360 to the same value.
        Assert.Equal(((30 * perFrame) + 360f) % 360f, shot.bulletAngle < 0 ? shot.bulletAngle + 360f : shot.bulletAngle, 0.01f);
    }

    [Fact]
    public void A_strike_hits_only_inside_its_window_and_a_growing_box_reaches_its_length_in_its_time()
    {
        var strike = Fire(null, new Vector3(0, 0, 0), id: 1083);
        var box = strike.SceneObject.GetComponent<BoxCollider>()!;
        // The collider is off at 0.08 s, on at 0.13 s and off again at 0.23 s.
        Host.Run(0.08f);
        Assert.False(box.Enabled);
        Host.Run(0.05f);
        Assert.True(box.Enabled);
        Host.Run(0.1f);
        Assert.False(box.Enabled);

        var grow = Fire(null, new Vector3(0, 0, 0), id: 10440101).SceneObject.GetComponent<BoxCollider>()!;
        Host.Run(0.25f);
        // Half the length after 0.25 s fits a steady growth to 10 in half a second. The box then
        // holds that length at 1.25 s and is back to zero at 2.25 s.
        Assert.Equal(5f, grow.Size.Z, 0.2f);
        Host.Run(1f);
        Assert.Equal(10f, grow.Size.Z, 0.001f);
        Host.Run(1f);
        Assert.Equal(0f, grow.Size.Z);
    }

    [Fact]
    public void A_laser_reaches_the_first_wall_and_a_stone_only_when_it_does_not_pass_them()
    {
        Wall(6);
        var laser = (Bullet1024)Fire(null, new Vector3(0, 0.5f, 0), id: 1024);

        // The wall is one unit thick around 6, so its near face is at 5.5. The reach is measured
        // while firing, so the wall has to stand before Fire is called.
        Assert.Equal(5.5f, laser.SceneObject.GetComponent<BoxCollider>()!.Size.Z, 0.05f);
        Assert.Equal(new Vector3(0, 0.5f, 5.5f), laser.mEnd!.Position);
    }

    [Fact]
    public void A_laser_opens_over_its_first_fifth_of_a_second_and_closes_over_its_last()
    {
        var laser = (Bullet1024)Fire(null, new Vector3(0, 0.5f, 0), id: 1024);
        var full = laser.startwidth;

        Host.Run(0.1f);
        Assert.InRange(laser.line!.WidthScale, 0.3f * full, 0.7f * full);
        Host.Run(0.2f);
        Assert.Equal(full, laser.line.WidthScale);
        // With 0.3 s already run, this stops 0.1 s before the end of the alive time, halfway
        // through the closing. AliveTime is in milliseconds.
        Host.Run((laser.m_Data.AliveTime / 1000f) - 0.4f);
        Assert.InRange(laser.line.WidthScale, 0.3f * full, 0.7f * full);
    }

    [Fact]
    public void A_pausing_seeker_waits_then_steers_toward_its_shooters_foe_until_it_has_turned_80_degrees()
    {
        var monster = Actor(Vector3.Zero);
        // The hero stands directly behind the shot's heading, so facing him would take far more
        // than 80 degrees and the limit is what stops the turn. No SetTarget is called; the shot
        // finds its foe through its shooter.
        Actor(new Vector3(0, 0, -6), type: EntityType.Hero);
        var shot = (Bullet1032)Fire(monster, new Vector3(0, 1, 0), id: 1032);

        Host.Run(0.6f);
        var standing = shot.Transform.Position;
        Host.Run(0.5f);
        Assert.Equal(standing, shot.Transform.Position);

        Host.Run(1f);
        // The turn stops in the first frame that reaches 80, so it may overshoot by part of one
        // frame's turn.
        Assert.InRange(shot.currentrotateangle, 80f, 82f);
        var heading = shot.bulletAngle;
        Host.Run(0.3f);
        Assert.Equal(heading, shot.bulletAngle);
    }

    [Theory]
    [InlineData(5057), InlineData(5036), InlineData(5056), InlineData(5096), InlineData(10010401)]
    public void Each_landing_or_reaching_shot_on_its_shipped_row_hurts_the_hero_it_is_aimed_at(int id)
    {
        var hero = Actor(new Vector3(0, 0, 6), type: EntityType.Hero);
        var hurt = Hurt.On(hero);
        Wall(14);
        var shot = Fire(Actor(Vector3.Zero), new Vector3(0, 1, 0), id: id);
        shot.SetTarget(hero, 0);

        // The two waits run in turn, so a shot has 7 s to hit and up to 7 s more to end.
        Assert.True(Host.RunUntil(() => hurt.Hits.Count > 0, 7f), $"{id} never hit");
        Assert.True(Host.RunUntil(() => !shot.bInit, 7f), $"{id} never ended");
    }

    [Theory]
    [InlineData(5005, 5f), InlineData(5006, 5f), InlineData(5007, 5f), InlineData(5025, 5f), InlineData(5027, 5f), InlineData(5128, 0.1f)]
    public void Each_scattered_throw_on_its_shipped_row_lands_on_the_floor_within_its_spread_of_the_aim(int id, float spread)
    {
        var monster = Actor(Vector3.Zero);
        var aim = Actor(new Vector3(0, 0, 8));
        // The scatter is random, so twelve throws are tried for each kind.
        for (var i = 0; i < 12; i++)
        {
            var shot = Fire(monster, new Vector3(0, 1, 0), id: id);
            shot.SetTarget(aim, 0);
            var last = shot.Transform.Position;
            for (var frames = 0; shot.bInit && frames < 600; frames++)
            {
                // The position is kept before the step, because the one after the last step may no
                // longer be the landing point. That can leave it a frame short, which the slack of
                // 0.3 covers: a spread of 5 allows depths from 2.7 to 13.3.
                last = shot.Transform.Position;
                Host.Step();
            }

            Assert.False(shot.bInit, $"{id} still flies");
            Assert.InRange(last.Z, 8f - spread - 0.3f, 8f + spread + 0.3f);
            Assert.InRange(last.Y, -0.01f, 0.5f);
        }
    }

    [Theory]
    [InlineData(1001, "Bullet1001"), InlineData(4003, "Bullet1001"), InlineData(8004, "Bullet1001"), InlineData(8901, "Bullet1001")]
    [InlineData(10140501, "Bullet10140501")]
    public void Each_arrow_has_its_clips_shows_its_wave_in_flight_and_leaves_its_mark_where_it_runs_out(int id, string clips)
    {
        var arrow = Assert.IsAssignableFrom<Bullet1001>(Fire(Actor(Vector3.Zero), new Vector3(0, 1, 0), id: id));
        // Several ids share the clips of 1001, so the clip name comes with the case and isn't
        // built from the id.
        Assert.NotNull(arrow.ani?[clips]);
        Assert.NotNull(arrow.ani[clips + "_Wall"]);

        arrow.PHitWallAnimation();
        Host.Step();
        var flash = arrow.ani.Transform.Find("flash")!.SceneObject;
        Assert.True(flash.ActiveSelf);
        Assert.True(arrow.wave!.SceneObject.ActiveSelf);
        Assert.False(arrow.dilie!.ActiveSelf);
        Host.Run(0.3f);
        Assert.False(flash.ActiveSelf);
        // No wall is placed, so the arrow ends by running out its range, and the mark hidden
        // during flight must show afterwards.
        Assert.True(Host.RunUntil(() => !arrow.bInit, 5f));
        Assert.True(arrow.dilie.ActiveSelf);
    }

    [Fact]
    public void A_late_capsule_shot_whose_object_has_no_capsule_is_named()
    {
        // The component is put on an empty object without going through a pool, so it has none of
        // the shipped object's parts. Init must still succeed, and ending the shot must cope with
        // the null collider.
        var shot = new SceneObject("lob").AddComponent<Bullet10440103>();
        Assert.True(shot.Init(null, 10440103, false));

        ExpectError("[Bullet10440103] bullet 10440103 has no capsule collider");
        Assert.Null(shot.mCapsuleCollider);
        shot.overDistance();
    }

    [Theory]
    [InlineData(typeof(Bullet1024), 1024), InlineData(typeof(Bullet1027), 1027), InlineData(typeof(Bullet1056), 1056)]
    [InlineData(typeof(Bullet1031), 1031), InlineData(typeof(Bullet1042), 1042)]
    public void A_beam_or_sweep_whose_object_has_no_box_collider_is_named(Type kind, int id)
    {
        // The five kinds share one check: the error names the class and the id, and the shot can
        // still be started and ended without its box.
        var shot = (BulletBase)new SceneObject("bare").AddComponent(kind);
        Assert.True(shot.Init(null, id, false));

        ExpectError($"[{kind.Name}] bullet {id} has no box collider");
        shot.overDistance();
    }

    [Fact]
    public void An_arrow_whose_object_has_no_wave_and_no_floor_mark_flies_and_ends_without_a_fault()
    {
        var arrow = new SceneObject("arrow").AddComponent<Bullet1001>();
        Assert.True(arrow.Init(null, 1001, false));
        // Switching the box on and running out the range are called directly here; both must pass
        // with wave and dilie null.
        arrow.BoxEnable(true);
        arrow.overDistance();

        Assert.Null(arrow.wave);
        Assert.Null(arrow.dilie);
    }
}
