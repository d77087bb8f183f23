/*
 * Drives single shots frame by frame through a battle without graphics and checks where they fly,
 * what they hit and how they end. Rows replaces the base class's table, and the base constructor
 * loads it before a test body runs. A test places its actors and walls, fires through the general
 * pool's CreateBullet, advances Host by seconds or frames, then reads the shot, the Hurt recorder
 * on a target, or the pools. The battle state sits in the static GameLogic.Release, so the pool a
 * shot returns to can be inspected after it has ended.
 */
namespace Hollowgate.Game.Tests.Weapons;

public sealed class BulletFlightTests : BulletTest
{
    /// <summary>
    /// Shot gets a range of 5 here instead of the base's 20, so at 10 units a second it ends after
    /// half a second; the run times below are chosen around that. Kinds 3001 and 1090 fly 20 units.
    /// </summary>
    protected override TAllGameCfg Rows() => new()
    {
        reptWeapon_weapon =
        [
            Row(Shot, distance: 5), Row(3001, speed: 60, distance: 20), Row(1090, special: 4),
            Row(10010201, speed: 0, special: 1 | 16, aliveTime: 2500), Row(10010301, ballistic: 2),
            Shadowed(Row(10110201)), Shadowed(Row(10110301, ballistic: 2)),
        ],
        reptCurve_curve = [new() { iID = 100002, sValues = "0;0;4;4|0.5;1;0;0|1;0;-4;-4" }],
    };

    [Fact]
    public void A_shot_flies_at_its_speed_ends_at_its_range_and_goes_back_to_its_pool()
    {
        // After 0.25 s the shot has flown 10 * 0.25 = 2.5 units. The second run brings the time to
        // 0.6 s, or 6 units, which is past the range of 5.
        var shot = Fire(null, new Vector3(0, 1, 0));

        Host.Run(0.25f);
        Assert.Equal(2.5f, shot.Transform.Position.Z, 0.2f);
        Assert.Equal(0f, shot.Transform.Position.X, 0.001f);

        Host.Run(0.35f);
        Assert.False(shot.bInit);
        Assert.False(shot.SceneObject.ActiveSelf);
        // The count is read before BulletGet, because that call takes the object out of the queue
        // again.
        Assert.Single(GameLogic.Release.Bullet.mBulletList[Shot]);
        Assert.Same(shot.SceneObject, GameLogic.BulletGet(Shot));
    }

    [Fact]
    public void A_shot_sweeps_the_stretch_ahead_before_it_moves_so_nothing_slips_between_two_frames()
    {
        // One unit a frame, and a target half a unit ahead: it is hit before the shot has moved at all.
        var target = Actor(new Vector3(0, 1, 0.9f));
        var hurt = Hurt.On(target);
        var shot = Fire(Actor(Vector3.Zero, type: EntityType.Hero), new Vector3(0, 1, 0), id: 3001);

        Host.Step();

        Assert.Single(hurt.Hits);
        // A depth of still 0 shows that the sweep found the target and ended the shot before the
        // frame's move was applied.
        Assert.Equal(0f, shot.Transform.Position.Z, 0.001f);
        Assert.False(shot.bInit);
    }

    [Fact]
    public void A_link_line_copy_without_its_line_is_named_and_goes_back_to_the_pool()
    {
        var hero = Actor(Vector3.Zero, type: EntityType.Hero);
        hero.m_EntityData.Modify_BulletLineCount(1);
        // An object cached under the effect's own path is what the effect pool hands out next, so
        // SetLastBullet receives a line without its BulletLineCtrl.
        var bare = new SceneObject("Effect/Attributes/BulletLine");
        GameLogic.EffectCache(bare);
        var first = Fire(hero, new Vector3(0, 1, 0));
        var second = Fire(hero, new Vector3(1, 1, 0));

        second.SetLastBullet(first);

        ExpectError("Effect/Attributes/BulletLine has no BulletLineCtrl");
        Assert.False(bare.ActiveSelf);
    }

    [Fact]
    public void A_hit_is_dealt_through_the_dispatch_and_the_damage_model_and_the_shot_stops_on_its_target()
    {
        var hero = Actor(Vector3.Zero, attack: 100, type: EntityType.Hero);
        // The hero's 100 arrives as before_hit -100, and the target's reduction of 30 leaves
        // real_hit -70. The body's near side is at 1.6, so the hit falls well inside the half
        // second.
        var target = Actor(new Vector3(0, 1, 2), traits: "BulletReduce + 30");
        var hurt = Hurt.On(target);
        var shot = Fire(hero, new Vector3(0, 1, 0));

        Host.Run(0.5f);

        var hit = Assert.Single(hurt.Hits);
        Assert.Equal((-100L, -70L, HitSourceType.eBullet, HitType.Normal), (hit.before_hit, hit.real_hit, hit.sourcetype, hit.type));
        Assert.Same(shot, hit.bulletdata!.bullet);
        Assert.Same(shot.m_Data, hit.bulletdata.weapon);
        Assert.Same(hero, hit.source);
        Assert.False(shot.bInit);
        // Fire goes through the general pool, yet a hero's shot comes back to PlayerBullet: the
        // shooter decides which queue receives it.
        Assert.Contains(shot.SceneObject, GameLogic.Release.PlayerBullet.mBulletList[Shot]);
    }

    [Fact]
    public void A_shot_without_attack_still_takes_one_and_passes_its_own_side_and_its_shooter()
    {
        var monster = Actor(Vector3.Zero, attack: 0);
        var friend = Hurt.On(Actor(new Vector3(0, 1, 1.5f)));
        var hero = Actor(new Vector3(0, 1, 3), type: EntityType.Hero);
        var hurt = Hurt.On(hero);
        // The shot starts half a unit behind its shooter, so it has to cross the monster's own
        // body, then the friend at 1.5, before it meets the hero. The hero's near side is 3.1
        // units from the start, within the range of 5. An attack of 0 still deals 1.
        Fire(monster, new Vector3(0, 1, -0.5f));

        Host.Run(0.6f);

        Assert.Empty(friend.Hits);
        Assert.Equal(-1L, Assert.Single(hurt.Hits).before_hit);
    }

    [Fact]
    public void A_shot_that_passes_actors_hits_each_once_and_flies_on()
    {
        var hero = Actor(Vector3.Zero, type: EntityType.Hero);
        // Bodies of radius 0.4 stand one unit apart, so the shot is inside each for 0.8 units,
        // about five frames. One hit per actor therefore shows that a lasting contact isn't
        // counted again.
        var hurts = new[] { 1.5f, 2.5f, 3.5f }.Select(z => Hurt.On(Actor(new Vector3(0, 1, z)))).ToList();
        var shot = Fire(hero, new Vector3(0, 1, 0), id: 1090);
        shot.mBulletTransmit!.mThroughEnemy = 1;

        // Five units of flight clear the last body, which ends at 3.9, and stay far below this
        // kind's range of 20, so the shot must still be live.
        Host.Run(0.5f);

        Assert.All(hurts, hurt => Assert.Single(hurt.Hits));
        Assert.Equal(3, shot.mThroughEntityCount);
        Assert.True(shot.bInit);
    }

    [Fact]
    public void A_rebounding_shot_turns_back_at_a_wall_and_a_plain_one_stops_there()
    {
        Wall(3);
        var bouncing = Fire(null, new Vector3(-2, 1, 0));
        foreach (var text in new[] { "ReboundWall + 1", "ReboundWallMin + 1", "ReboundWallMax + 1" })
            bouncing.mBulletTransmit!.attribute.Excute(text);

        // Fire has already set the shot up, so traits added afterwards count once the shot reads
        // its attributes again.
        bouncing.UpdateBulletAttribute();

        var plain = Fire(null, new Vector3(2, 1, 0));

        // The wall's near face is at 2.5. Four units of flight take the rebounding shot there and
        // about 1.5 back, to a depth near 1, and leave it short of its range of 5.
        Host.Run(0.4f);

        Assert.False(plain.bInit);
        Assert.True(bouncing.bInit);
        Assert.Equal(180f, bouncing.bulletAngle, 0.01f);
        Assert.True(bouncing.Transform.Position.Z < 2.3f);
        Assert.Equal(1, bouncing.mReboundWallCount);
    }

    [Fact]
    public void A_ring_that_blocks_shots_stops_those_of_others_but_not_its_owners()
    {
        // Both shooters are soldiers of the same side and stand well behind the ring, so its owner
        // is what sets the two shots apart.
        var owner = Actor(new Vector3(-2, 0, -5));
        var other = Actor(new Vector3(2, 0, -5));
        var ring = new SceneObject("ring") { Layer = LayerManager.BulletResist };
        ring.Transform.Position = new Vector3(0, 0.5f, 2);
        ring.AddComponent<BoxCollider>().Size = new Vector3(20, 2, 1);
        ring.AddComponent<EntityParentBehaviour>().SetEntityParent(owner);

        var own = Fire(owner, new Vector3(-2, 1, 0));
        var foreign = Fire(other, new Vector3(2, 1, 0));
        Host.Run(0.45f); // Past the ring and short of the range.

        Assert.True(own.bInit);
        Assert.False(foreign.bInit);
    }

    [Fact]
    public void The_scale_skill_puts_the_current_size_on_the_damage_once_not_every_frame()
    {
        var hero = Actor(Vector3.Zero, type: EntityType.Hero);
        hero.m_EntityData.Modify_BulletScale(1);
        var shot = Fire(hero, new Vector3(0, 1, 0));

        Host.Run(0.1f);

        var flown = shot.CurrentDistance;
        // The size falls from 1.5 at the muzzle to 1 at the range of 5. After one unit it is 1 +
        // 0.5 * 4 / 5 = 1.4. Multiplying the damage anew in each of the six frames would carry
        // attackratio far beyond that.
        var factor = 1f + (0.5f * (5f - flown) / 5f);
        Assert.Equal(factor, shot.Transform.LocalScale.X, 0.02f);
        Assert.Equal(factor, shot.mBulletTransmit!.attackratio, 0.02f);
    }

    [Fact]
    public void A_standing_shot_that_hits_again_hits_each_second_while_the_contact_lasts_and_ends_with_its_alive_time()
    {
        var hero = Actor(Vector3.Zero, type: EntityType.Hero);
        // The shot appears inside the target's body, so contact begins with the first frame and
        // lasts for the whole life of the shot.
        var hurt = Hurt.On(Actor(new Vector3(0, 1, 0.3f)));
        var times = new List<float>();
        var shot = Fire(hero, new Vector3(0, 1, 0), id: 10010201);
        var start = Updater.AliveTime;

        // The cap of 3 s makes a shot that doesn't end fail the last check instead of hanging the
        // test. An alive time of 2500 ms leaves room for hits at 0, 1 and 2 s.
        while (shot.bInit && Updater.AliveTime - start < 3f)
        {
            var before = hurt.Hits.Count;
            Host.Step();
            if (hurt.Hits.Count > before)
                times.Add(Updater.AliveTime - start);
        }

        Assert.Equal([0f, 1f, 2f], times, (a, b) => MathF.Abs(a - b) < 0.05f);
        Assert.Equal(2.5f, Updater.AliveTime - start, 0.05f);
    }

    [Fact]
    public void A_lob_rises_from_its_launch_height_over_walls_and_lands_on_its_target()
    {
        Wall(2);
        var target = Actor(new Vector3(0, 0, 4));
        var lob = Fire(null, new Vector3(0, 1, 0), id: 10010301);
        lob.SetTarget(target, 0);
        var heights = new List<float>();

        while (lob.bInit && heights.Count < 60)
        {
            Host.Step();
            heights.Add(lob.Transform.Position.Y);
        }

        // The first height must be near the launch height of 1, not the curve's starting value of
        // 0.
        Assert.InRange(heights[0], 1f, 1.5f);
        Assert.Equal(2f, heights.Max(), 0.1f);
        // Four units at 10 a second take 0.4 s, or 24 frames. The wall spans 1.5 to 2.5 on the
        // way, so a lob stopped by it would end too early.
        Assert.InRange(heights.Count, 18, 26);
        Assert.Equal(lob.TargetPosition.Z, lob.Transform.Position.Z, 0.6f);
        Assert.True(lob.TargetPosition.Z > 3f);
        // The launch height must not be written into the table's curve, because later lobs read
        // the same keys.
        Assert.Equal(0f, Tables.Curve_curve.GetCurve(100002)[0].Value);
    }

    [Fact]
    public void A_shadow_lies_flat_on_the_floor_under_its_shot_as_the_shot_flies_level_turns_and_lobs()
    {
        var target = Actor(new Vector3(4, 0, 4));
        var level = Fire(null, new Vector3(0, 1, 0), yaw: 30, id: 10110201);
        var lob = Fire(null, new Vector3(0, 1, 0), id: 10110301);
        lob.SetTarget(target, 0);
        var highest = 0f;

        for (var frame = 0; frame < 20; frame++)
        {
            // Halfway, the level shot turns, as a homing or rebounding one does.
            if (frame == 10)
                (level.bulletAngle, level.mTransform.LocalScale) = (200f, new Vector3(1.5f));

            // The new angle takes effect on the shot's rotation here, so this comes before the
            // step whose result is compared.
            level.UpdateMoveDirection();
            Host.Step();
            highest = MathF.Max(highest, lob.Transform.Position.Y);
            foreach (var shot in new[] { level, lob })
            {
                var shadow = shot.mBulletModel!.Find("shadow")!;
                var (at, under) = (shadow.Position, shot.Transform.Position);
                Assert.Equal((under.X, 0.1f, under.Z), (at.X, at.Y, at.Z), new NearComparer());
                var flat = Rotations.Euler(90f, shot.Transform.EulerAngles.Y, 0f);
                // A quaternion and its negative are the same turn, hence the absolute value of the
                // dot product.
                Assert.True(MathF.Abs(Quaternion.Dot(flat, shadow.Rotation)) > 0.9999f, $"frame {frame}: {shadow.EulerAngles}");
            }
        }

        // Without a real climb, the fixed shadow height of 0.1 would prove little for the lob.
        Assert.True(highest > 1.5f);
    }

    [Fact]
    public void A_shot_stands_still_while_the_battle_is_paused_and_ends_outside_a_running_room()
    {
        var inside = Fire(null, new Vector3(0, 1, 0));
        var outside = Fire(null, new Vector3(30.5f, 1, 0));

        GameLogic.SetPause(true);
        // Unpaused, half a second would carry the shot through its whole range.
        Host.Run(0.5f);
        GameLogic.SetPause(false);
        Assert.Equal(0f, inside.Transform.Position.Z, 0.001f);

        Host.Step();
        // The shot is out of bounds from the start, but that ends it only once the game is
        // running.
        Assert.True(outside.bInit);
        GameLogic.Release.Game.SetRunning();
        Host.Step();
        Assert.False(outside.bInit);
        Assert.True(inside.bInit);
    }

    private static TWeapon_weapon Shadowed(TWeapon_weapon row)
    {
        // Changes the row it is given and hands it back, so the call fits inside the list. The
        // model must have a child named "shadow", which the shadow test looks up.
        row.sModelID = "orb";
        return row;
    }

    private sealed class NearComparer : IEqualityComparer<(float, float, float)>
    {
        public bool Equals((float, float, float) a, (float, float, float) b) =>
            MathF.Abs(a.Item1 - b.Item1) < 1e-3f && MathF.Abs(a.Item2 - b.Item2) < 1e-3f && MathF.Abs(a.Item3 - b.Item3) < 1e-3f;

        /// <summary>
        /// Values within the tolerance must share a hash code, and a constant is the simple way to
        /// keep that rule.
        /// </summary>
        public int GetHashCode((float, float, float) value) => 0;
    }
}
