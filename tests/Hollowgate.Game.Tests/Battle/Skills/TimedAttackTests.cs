/*
 * Checks effects that fire on a timer instead of answering an event. The constructor supplies a
 * row for each skill and its shots; Hero builds an owner with move and attack controls, and Enemy
 * spawns a target and lists it with the battle. Each test adds a skill, runs the clock for a
 * little more than a whole number of intervals, and counts bullets or HP lost. Each also removes
 * the skill, most of them to see that the attack or its object ends.
 */
namespace Hollowgate.Game.Tests;

/// <summary>The effects that attack on their own clock: shots while moving, the beam and the turret.</summary>
public sealed class TimedAttackTests : SkillTest
{
    private const int Rider = 11, Fan = 12, Beam = 13, Turret = 14;
    private const int BeamBuff = 1023;

    /// <summary>
    /// Effect row 0 is supplied because the creatures' hits look it up. The weapon rows give the
    /// bullets a speed of 10 and no random angle, which keeps their directions exact enough to
    /// compare.
    /// </summary>
    public TimedAttackTests()
    {
        UseRows(
            [new() { iBuffID = BeamBuff, iOverType = 0, iBuffNewType = 1 }],
            [
                new() { iSkillID = Rider, sEffects = "1036", sArgs = "0.5" },
                new() { iSkillID = Fan, sEffects = "1037", sArgs = "0.5" },
                new() { iSkillID = Beam, sEffects = "1043", sArgs = "0.5|0.3" },
                new() { iSkillID = Turret, sEffects = "1044", sArgs = "1|0.5|8" },
            ],
            [new() { iSkillID = 1036 }, new() { iSkillID = 1037 }, new() { iSkillID = 1043 }, new() { iSkillID = 1044 }],
            fx: [new() { iFxID = 0, sPath = "" }], // The test creatures' hit effect, which shows nothing.
            weapons: [Shot(3003), Shot(1001), Shot(3004)]);
        GameLogic.InGame = true;
    }

    /// <summary>
    /// Reads the scene afresh at each use, so a list that must outlast later steps has to be kept
    /// in a local. Bullets whose bInit is false are not counted.
    /// </summary>
    private static List<BulletBase> Flying => [.. Scene.FindAll<BulletBase>().Where(bullet => bullet.bInit)];

    [Fact]
    public void Shots_while_moving_come_only_while_the_owner_moves_and_each_kind_flies_as_its_own()
    {
        // (skill, bullets a shot, how a shot lies)
        foreach (var (skill, perShot, riding) in new[] { (Rider, 1, true), (Fan, 3, false) })
        {
            var owner = Hero();
            owner.AddSkill(skill);
            // Longer than two intervals of 0.5 s, yet nothing may fire while the owner stands
            // still. The same span in motion then yields two shots.
            Host.Run(1.2f);
            Assert.Empty(Flying);

            owner.m_MoveCtrl!.SetMovingInternal(true);
            Host.Run(1.2f);
            var shots = Flying;
            Assert.Equal(2 * perShot, shots.Count);
            if (riding)
            {
                // Each set off a unit ahead of the body, a unit up, and flies on ahead of it wherever it goes.
                Assert.All(shots, shot => Assert.Same(owner.m_Body!.Transform, shot.Transform.Parent));
                Assert.All(shots, shot => AssertNear(new Vector3(0, 1, shot.Transform.LocalPosition.Z), shot.Transform.LocalPosition));
                Assert.All(shots, shot => Assert.True(shot.Transform.LocalPosition.Z > 1));
            }
            else
            {
                // Two volleys of three lie at the aim and 45 degrees to either side. Angles go
                // through Yaw on both sides, since with an aim of 30 the left one is -15 in one
                // form and 345 in the other.
                var aim = owner.m_AttackCtrl!.GetCurrentAngle();
                float[] fan = [Yaw(aim - 45), Yaw(aim), Yaw(aim + 45), Yaw(aim - 45), Yaw(aim), Yaw(aim + 45)];
                Assert.Equal(fan.Order(), shots.Select(shot => Yaw(shot.bulletAngle)).Order(), (x, y) => MathF.Abs(x - y) < 0.05f);
            }

            owner.RemoveSkill(skill);
            // Old shots are destroyed so that one found after the next second can only be new. The
            // owner goes too, so the second kind starts in an empty scene.
            foreach (var shot in shots)
                Scene.DestroyNow(shot.SceneObject);
            Host.Run(1f);
            Assert.Empty(Flying);
            Scene.DestroyNow(owner.SceneObject);
        }
    }

    [Fact]
    public void The_beam_hurts_the_nearest_enemy_and_marks_only_one_it_reaches_after_being_hidden()
    {
        var owner = Hero();
        var first = Enemy(new Vector3(0, 0, 3));
        owner.AddSkill(Beam); // A hit every 0.5 s for 0.3 of the attack, on the nearest within 10.
        var beam = (CreateSkill_1043)owner.GetSkillByID(Beam)!.effects[0];
        Assert.True(beam.line!.ActiveSelf);

        Host.Run(1.1f);
        // Hits at 0.5 s and 1.0 s take 0.3 x 100 = 30 each, so 1000 falls to 940. No mark is due
        // yet, because the beam has been showing from the start.
        Assert.Equal(940, Hp(first));
        Assert.Null(first.GetBuffByID(BeamBuff));

        // Its target gone, the beam hides; the next one it reaches is marked as it shows again.
        first.m_EntityData.CurrentHP = 0;
        // Off the list, the dead enemy can no longer be picked as the nearest, which leaves the
        // beam without a target for the next 0.6 s.
        GameLogic.Release.Entity.m_EntityList.Remove(first);
        Host.Run(0.6f);
        var second = Enemy(new Vector3(4, 0, 0));
        Host.Run(0.6f);
        Assert.True(beam.line.ActiveSelf);
        Assert.Same(owner, second.GetBuffByID(BeamBuff)!.Source);
        // One or two hits fit into 0.6 s, depending on where the running timer stood when this
        // enemy appeared.
        Assert.InRange(Hp(second), 940, 970);

        // Held in a local so that the object can still be checked once the effect has been
        // removed.
        var line = beam.line;
        owner.RemoveSkill(Beam);
        Assert.False(line.ActiveSelf);
        var after = Hp(second);
        Host.Run(1f);
        Assert.Equal(after, Hp(second));
    }

    [Fact]
    public void A_beam_copy_without_its_line_is_named_and_goes_back_to_the_pool_while_the_beam_still_hurts()
    {
        var owner = Hero();
        var enemy = Enemy(new Vector3(0, 0, 3));
        // A copy in the pool under the beam's name without the line that lays it.
        var bare = new SceneObject("Resource/CreateSkill/CreateSkill_1043_One");
        GameLogic.EffectCache(bare);

        owner.AddSkill(Beam);

        ExpectError("[CreateSkill_1043] Resource/CreateSkill/CreateSkill_1043_One has no HotLine_Panel");
        Assert.False(bare.ActiveSelf);
        Host.Run(1.1f);
        // The same 940 as with a proper line: the damage does not depend on the beam being drawn.
        Assert.Equal(940, Hp(enemy));
        owner.RemoveSkill(Beam);
    }

    [Fact]
    public void The_turret_rides_on_its_owner_shoots_the_nearest_enemy_each_second_and_goes_with_the_skill()
    {
        var owner = Hero();
        owner.AddSkill(Turret);
        var turret = ((CreateSkill_1044)owner.GetSkillByID(Turret)!.effects[0]).good!;
        Assert.Same(owner.GetKetNode(2), turret.Transform.Parent);
        // With no enemy there is nothing to aim at, so more than a full interval passes without a
        // shot.
        Host.Run(1.5f);
        Assert.Empty(Flying);

        var enemy = Enemy(new Vector3(6, 0, 6));
        Host.Run(1f);
        var shot = Assert.Single(Flying);
        Assert.Equal(3004, shot.BulletID);
        // The direction is taken from where the shot is now. It flies straight at the enemy, so
        // its own yaw must agree within a degree; an offset of (6, 6) gives 45.
        var toEnemy = enemy.position - shot.Transform.Position;
        Assert.Equal(Yaw(MathF.Atan2(toEnemy.X, toEnemy.Z) * 180 / MathF.PI), Yaw(shot.Transform.EulerAngles.Y), 1f);

        owner.RemoveSkill(Turret);
        // The turret is checked one step after the removal, by which time it must be destroyed and
        // not merely hidden.
        Step();
        Assert.False(turret.Exists());
        Assert.True(enemy.Exists());
    }

    private EntityBase Enemy(Vector3 at)
    {
        var enemy = Spawn(at: at);
        GameLogic.Release.Entity.Add(enemy);
        return enemy;
    }

    /// <summary>
    /// Brings an angle into 0 up to but not including 360. The remainder keeps the sign of its
    /// input, hence the added turn: -15 stays -15, becomes 345, and the last remainder leaves it.
    /// </summary>
    private static float Yaw(float degrees) => ((degrees % 360) + 360) % 360;

    /// <summary>
    /// The attack of 100 makes damage shares easy to read, and the fixed rotation gives the fan
    /// shots a known aim that is not zero.
    /// </summary>
    private EntityBase Hero()
    {
        var owner = Spawn();
        owner.m_Type = EntityType.Hero;
        owner.m_EntityData.ExcuteAttributes("Attack", 100);
        (owner.m_MoveCtrl, owner.m_AttackCtrl) = (new MoveControl(), new AttackControl());
        owner.m_MoveCtrl.Init(owner);
        owner.m_AttackCtrl.Init(owner);
        owner.m_AttackCtrl.SetRotate(30f);
        GameLogic.Release.Entity.SetSelf(owner);
        return owner;
    }

    private static TWeapon_weapon Shot(int id) => new()
    {
        iWeaponID = id,
        sSpeed = "10",
        sDistance = "20",
        sRandomAngle = "0",
        sModelScale = "1",
        sAttackSpeed = "1",
        sBackRatio = "1",
        sRotateSpeed = "0",
    };
}
