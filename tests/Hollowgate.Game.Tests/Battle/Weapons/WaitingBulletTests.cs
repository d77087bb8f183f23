/*
 * Checks the timing of bullets that stand still, grow or rise before they act, and of standing
 * hits that open and close. Each test makes one bullet with Make, sets its times in setup, lets
 * time pass with Host.Run and looks at it on both sides of a moment. The calls to Run add up, so
 * each check depends on the time already run above it. bStart tells that the wait is over, bInit
 * that the bullet has not yet ended.
 */
namespace Hollowgate.Game.Tests.Weapons;

public sealed class WaitingBulletTests : BehaviourTest
{
    /// <summary>
    /// Row 2 has speed 0 and serves the bullets that hit where they stand.
    /// </summary>
    protected override TAllGameCfg Rows() => new()
    {
        reptWeapon_weapon = [Row(Shot), Row(2, speed: 0, distance: 1, special: 1, aliveTime: 3000)],
    };

    public static TheoryData<string> Waiting => ["wait", "up", "sword"];

    [Theory]
    [MemberData(nameof(Waiting))]
    public void A_waiting_bullet_neither_moves_nor_hits_until_its_wait_is_over(string kind)
    {
        var hero = Actor(new Vector3(0, 0, -5), type: EntityType.Hero);
        // The target stands on the bullet's own starting point, so only the wait can hold the hit
        // back.
        var standing = Hurt.On(Actor(new Vector3(0, 1, 0)));
        var at = new Vector3(0, 1, 0);
        // All three kinds wait 0.5 seconds in total, the last two as 0.2 + 0.3, so the same checks
        // at 0.45 and 0.65 seconds fit each of them.
        BulletBase bullet = kind switch
        {
            "wait" => Make<BulletWaitBase>(hero, at, setup: b => b.waitTime = 0.5f),
            "up" => Make<BulletUpWaitBase>(hero, at, setup: b => (b.upTime, b.upHeight, b.waitTime) = (0.2f, 1f, 0.3f)),
            _ => Make<BulletFlySwordBase>(hero, at, setup: b => (b.scaleTime, b.waitTime) = (0.2f, 0.3f)),
        };

        Host.Run(0.45f);
        // Only Z is checked, since the rising kind changes its height while it waits.
        Assert.Equal(0f, bullet.Transform.Position.Z, 0.001f);
        Assert.Empty(standing.Hits);

        Host.Run(0.2f);
        Assert.Single(standing.Hits);
    }

    [Fact]
    public void The_sword_grows_sideways_from_nothing_and_shows_its_trail_only_when_it_sets_off()
    {
        var sword = Make<BulletFlySwordBase>(null, new Vector3(0, 1, 0));
        Assert.Equal(new Vector3(0, 1, 1), sword.Transform.LocalScale);

        // Part of the way through its growth: X lies between nothing and full size while Y already
        // stands at 1.
        Host.Run(0.25f);
        Assert.InRange(sword.Transform.LocalScale.X, 0.3f, 0.95f);
        Assert.Equal(1f, sword.Transform.LocalScale.Y);
        Assert.False(sword.bStart);

        Host.Run(0.9f);
        Assert.True(sword.bStart);
        Assert.Equal(Vector3.One, sword.Transform.LocalScale);
    }

    [Fact]
    public void A_bullet_released_during_its_wait_never_runs_the_step_it_was_waiting_for()
    {
        // This keeps the default wait, so the test holds its meaning only while that wait ends
        // between 0.2 and 0.7 seconds.
        var bullet = Make<BulletWaitBase>(null, new Vector3(0, 1, 0));
        Host.Run(0.2f);
        bullet.DeInit();

        Host.Run(0.5f);
        Assert.False(bullet.bStart);
    }

    [Fact]
    public void The_rising_bullet_climbs_to_its_height_and_waits_there()
    {
        // upHeight is the height reached, not a distance added: from 0.5 the bullet ends at 2, not
        // at 2.5.
        var bullet = Make<BulletUpWaitBase>(null, new Vector3(0, 0.5f, 0), setup: b => (b.upTime, b.upHeight) = (0.2f, 2f));

        Host.Run(0.3f);
        Assert.Equal(new Vector3(0, 2, 0), bullet.Transform.Position);
        Assert.False(bullet.bStart);
    }

    [Fact]
    public void The_four_way_bullet_draws_one_axis_when_its_wait_ends_and_flies_along_it()
    {
        var seen = new HashSet<float>();
        // If the four axes are equally likely, 24 draws miss one of them with a chance of about 4
        // × 0.75^24, or 0.4 percent.
        for (var i = 0; i < 24; i++)
        {
            var bullet = Make<BulletWaitMove4>(null, new Vector3(0, 1, 0), yaw: 33);
            // Until the wait ends the bullet keeps the angle it was made with, which is none of
            // the four.
            Assert.Equal(33f, bullet.bulletAngle, 0.01f);
            Host.Run(0.6f);
            Assert.Contains(bullet.bulletAngle, new[] { 0f, 90f, 180f, 270f });
            var moved = bullet.Transform.Position - new Vector3(0, 1, 0);
            Assert.Equal(bullet.moveDirection.Normalized().X, moved.Normalized().X, 0.01f);
            seen.Add(bullet.bulletAngle);
            bullet.DeInit();
        }

        Assert.Equal(4, seen.Count);
    }

    [Fact]
    public void The_returning_bullet_flies_back_to_its_shooter_and_ends_there()
    {
        var monster = Actor(new Vector3(4, 0, 0));
        var bullet = Make<BulletWaitFly2Self>(monster, new Vector3(0, 1, 0), setup: b => b.waitTime = 0.2f);

        Host.Run(0.15f);
        Assert.Equal(Vector3.Zero, bullet.Transform.Position with { Y = 0 });

        Host.Run(0.6f);
        Assert.False(bullet.bInit);
        // The distance is taken on the ground plane, because the bullet flies at height 1 and the
        // shooter stands at 0.
        Assert.True(Vector2.Distance(new Vector2(4, 0), new Vector2(bullet.Transform.Position.X, bullet.Transform.Position.Z)) < 0.5f);
    }

    [Fact]
    public void The_returning_bullet_of_a_shooter_that_is_gone_ends_on_the_first_frame_of_its_return()
    {
        var monster = Actor(new Vector3(4, 0, 0));
        var bullet = Make<BulletWaitFly2Self>(monster, new Vector3(0, 1, 0), setup: b => b.waitTime = 0.2f);
        // Taken out of the list and destroyed, while the bullet was made with it as its shooter:
        // the return must cope with that.
        Entities.m_EntityList.Remove(monster);
        Scene.Destroy(monster.SceneObject);

        Host.Run(0.25f);
        Assert.False(bullet.bInit);
    }

    [Fact]
    public void The_standing_hit_opens_for_one_tenth_of_a_second_after_its_delay()
    {
        // The delay is in milliseconds: 200 opens the collider at 0.2 seconds and it shuts at 0.3.
        // The checks fall at 0.15, 0.25, 0.35 and 0.85 seconds.
        var bullet = Make<BulletHitOnceBase>(null, new Vector3(0, 1, 0), id: 2, setup: b => b.DelayTimeEnable = 200);
        var collider = bullet.SceneObject.GetComponent<SphereCollider>()!;

        Host.Run(0.15f);
        Assert.False(collider.Enabled);
        Host.Run(0.1f);
        Assert.True(collider.Enabled);
        Host.Run(0.1f);
        Assert.False(collider.Enabled);
        Host.Run(0.5f);
        Assert.False(collider.Enabled);
        Assert.Equal(new Vector3(0, 1, 0), bullet.Transform.Position);
    }

    [Fact]
    public void The_fire_line_grows_to_its_length_holds_and_then_collapses_to_nothing()
    {
        var line = Make<BulletFireLineBase>(null, new Vector3(0, 1, 0), id: 2, boxes: 1);
        var box = line.SceneObject.GetComponent<BoxCollider>()!;
        Assert.Equal(0f, box.Size.Z);

        Host.Run(0.15f);
        // About half of the full length of 7.
        Assert.InRange(box.Size.Z, 2.8f, 4.2f);
        // The centre moves with the size to keep the near end in place: a length of 3.5 puts it at
        // 1.75.
        Assert.Equal(box.Size.Z / 2, box.Center.Z, 0.001f);
        Host.Run(0.3f);
        Assert.Equal(7f, box.Size.Z);
        Host.Run(0.45f);
        Assert.Equal(0f, box.Size.Z);
    }

    [Fact]
    public void The_short_lived_bullet_hits_only_in_its_pulse_and_ends_after_its_time()
    {
        var target = Hurt.On(Actor(new Vector3(0, 1, 0)));
        // Here waitTime is the bullet's whole life and not a delay: the hit falls between 0.25 and
        // 0.4 seconds, and the bullet has ended by 0.7.
        var bullet = Make<BulletWaitOverBase>(Actor(new Vector3(0, 0, -5), type: EntityType.Hero), new Vector3(0, 1, 0), id: 2,
            setup: b => b.waitTime = 0.6f);

        Host.Run(0.25f);
        Assert.Empty(target.Hits);
        Host.Run(0.15f);
        Assert.Single(target.Hits);
        Host.Run(0.3f);
        Assert.False(bullet.bInit);
    }
}
