/*
 * Follows bullets from firing to their end: flight and range, hits, passing through actors,
 * rebounding and scaling. The base class supplies the actors, walls and firing, and this class
 * supplies the weapon rows that the shots are built from. Hurt.On records the hits an actor
 * receives and is attached before the shot flies. A shot's bInit tells whether it is still live,
 * and a finished shot goes back to a pool by weapon id.
 */
namespace Hollowgate.Game.Tests.Weapons;

public sealed class BulletFlightTests : BulletTest
{
    /// <summary>
    /// The rows differ only where a test needs it: a range of 5, a speed of one unit a frame, and
    /// the special kind used for passing through actors.
    /// </summary>
    protected override TAllGameCfg Rows() => new()
    {
        reptWeapon_weapon = [Row(Shot, distance: 5), Row(3001, speed: 60, distance: 20), Row(1090, special: 4)],
    };

    [Fact]
    public void A_shot_flies_at_its_speed_ends_at_its_range_and_goes_back_to_its_pool()
    {
        var shot = Fire(null, new Vector3(0, 1, 0));

        Host.Run(0.25f);
        // Ten units a second give 2.5 after 0.25 s; the tolerance is a little more than one
        // frame's travel of 0.17. The range of 5 is used up at 0.5 s, so the shot has ended by 0.6
        // s.
        Assert.Equal(2.5f, shot.Transform.Position.Z, 0.2f);
        Assert.Equal(0f, shot.Transform.Position.X, 0.001f);

        Host.Run(0.35f);
        Assert.False(shot.bInit);
        Assert.False(shot.SceneObject.ActiveSelf);
        Assert.Single(GameLogic.Release.Bullet.mBulletList[Shot]);
        // The next request for this weapon gets the same object back, so it really was pooled.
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
        Assert.Equal(0f, shot.Transform.Position.Z, 0.001f);
        Assert.False(shot.bInit);
    }

    [Fact]
    public void A_hit_is_dealt_through_the_dispatch_and_the_damage_model_and_the_shot_stops_on_its_target()
    {
        var hero = Actor(Vector3.Zero, attack: 100, type: EntityType.Hero);
        var target = Actor(new Vector3(0, 1, 2), traits: "BulletReduce + 30");
        var hurt = Hurt.On(target);
        var shot = Fire(hero, new Vector3(0, 1, 0));

        Host.Run(0.5f);

        var hit = Assert.Single(hurt.Hits);
        // Damage is negative. An attack of 100 arrives as -100, and the target's reduction of 30
        // percent leaves -70.
        Assert.Equal((-100L, -70L, HitSourceType.eBullet, HitType.Normal), (hit.before_hit, hit.real_hit, hit.sourcetype, hit.type));
        Assert.Same(shot, hit.bulletdata!.bullet);
        Assert.Same(shot.m_Data, hit.bulletdata.weapon);
        Assert.Same(hero, hit.source);
        Assert.False(shot.bInit);
        // A hero's shot returns to the player's pool, unlike the shot without a shooter above.
        Assert.Contains(shot.SceneObject, GameLogic.Release.PlayerBullet.mBulletList[Shot]);
    }

    [Fact]
    public void A_shot_without_attack_still_takes_one_and_passes_its_own_side_and_its_shooter()
    {
        var monster = Actor(Vector3.Zero, attack: 0);
        var friend = Hurt.On(Actor(new Vector3(0, 1, 1.5f)));
        var hero = Actor(new Vector3(0, 1, 3), type: EntityType.Hero);
        var hurt = Hurt.On(hero);
        // Starts behind the monster and flies through it and its friend at 1.5 to reach the hero
        // at 3, so one flight tests all three.
        Fire(monster, new Vector3(0, 1, -0.5f));

        Host.Run(0.6f);

        Assert.Empty(friend.Hits);
        Assert.Equal(-1L, Assert.Single(hurt.Hits).before_hit);
    }

    [Fact]
    public void A_shot_that_passes_actors_hits_each_once_and_flies_on()
    {
        var hero = Actor(Vector3.Zero, type: EntityType.Hero);
        var hurts = new[] { 1.5f, 2.5f, 3.5f }.Select(z => Hurt.On(Actor(new Vector3(0, 1, z)))).ToList();
        var shot = Fire(hero, new Vector3(0, 1, 0), id: 1090);
        // The 1 switches passing on and is no limit on the count: three actors are hit and the
        // shot is still live.
        shot.mBulletTransmit!.mThroughEnemy = 1;

        Host.Run(0.5f);

        Assert.All(hurts, hurt => Assert.Single(hurt.Hits));
        Assert.Equal(3, shot.mThroughEntityCount);
        Assert.True(shot.bInit);
    }

    [Fact]
    public void A_rebounding_shot_turns_back_at_a_wall_and_a_plain_one_stops_there()
    {
        Wall(3);
        // The shots fly at x -2 and 2, so neither gets in the other's way.
        var bouncing = Fire(null, new Vector3(-2, 1, 0));
        foreach (var text in new[] { "ReboundWall + 1", "ReboundWallMin + 1", "ReboundWallMax + 1" })
            bouncing.mBulletTransmit!.attribute.Excute(text);

        // The texts only change the attributes; this call brings them to the shot, so it has to
        // come after them.
        bouncing.UpdateBulletAttribute();

        var plain = Fire(null, new Vector3(2, 1, 0));

        Host.Run(0.4f);

        Assert.False(plain.bInit);
        Assert.True(bouncing.bInit);
        Assert.Equal(180f, bouncing.bulletAngle, 0.01f);
        // In 0.4 s the shot covers 4 units: about 3 to the wall and 1 back, to near z 2.
        Assert.True(bouncing.Transform.Position.Z < 2.3f);
        Assert.Equal(1, bouncing.mReboundWallCount);
    }

    [Fact]
    public void The_scale_skill_puts_the_current_size_on_the_damage_once_not_every_frame()
    {
        var hero = Actor(Vector3.Zero, type: EntityType.Hero);
        // Set before firing, so the shot is made with the skill in place.
        hero.m_EntityData.Modify_BulletScale(1);
        var shot = Fire(hero, new Vector3(0, 1, 0));

        Host.Run(0.1f);

        var flown = shot.CurrentDistance;
        // The size falls in a line from 1.5 at the muzzle to 1 at the full range of 5; after 1
        // unit it is 1.4.
        var factor = 1f + (0.5f * (5f - flown) / 5f);
        Assert.Equal(factor, shot.Transform.LocalScale.X, 0.02f);
        // The ratio must equal the current factor. Multiplied in on each of some six frames, 1.4
        // would have grown to about 7.5.
        Assert.Equal(factor, shot.mBulletTransmit!.attackratio, 0.02f);
    }
}
