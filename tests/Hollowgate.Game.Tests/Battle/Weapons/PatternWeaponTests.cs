/*
 * Checks the firing patterns of single weapons: the angles, places, counts and times of their
 * bullets, and what installing and removing a weapon does to its shooter. A test usually gets its
 * weapon from Shooter, sets off Attack or one of the OnAttack actions by hand, and then reads
 * Flying at once or lets Watch run the host frame by frame. Where a pattern is fired in rounds,
 * the host runs on for some seconds in between, because bullets still in flight would be counted
 * with the new ones.
 */
namespace Hollowgate.Game.Tests.Weapons;

public sealed class PatternWeaponTests : BulletTest
{
    private static readonly int[] Shots =
    [
        1093, 5021, 5018, 5035, 5038, 1065, 1078, 5013, 1084, 1088, 1099, 1100, 5040, 5080, 5028, 5112, 5108, 1090, 5011,
        5055, 5105, 5005, 5120, 5032, 5090, 5089, 10640101, 1096, 5014, 8002, 8003, 8001, 1010201,
    ];

    /// <summary>
    /// The rows of 5126 and 5045 have speed 0, so their bullets stay where they are put and can be
    /// measured later. The second skill's 10 per cent matches the rise from 100 to 110 expected of
    /// weapon 8001.
    /// </summary>
    protected override TAllGameCfg Rows() => new()
    {
        reptWeapon_weapon = [Row(Shot), .. Shots.Select(id => Row(id)), Row(5126, speed: 0, distance: 1, special: 1, aliveTime: 1000),
            Row(5045, speed: 0, distance: 1, special: 1, aliveTime: 1000)],
        reptSkill_skill = [new() { iSkillID = 1100003, sAttributes = "MoveSpeed% + 30" }, new() { iSkillID = 1200001, sAttributes = "Attack% + 10" }],
    };

    /// <summary>
    /// Evaluated anew at each use, so it shows the bullets live at that moment; bInit leaves out
    /// those that have ended.
    /// </summary>
    private static IEnumerable<BulletBase> Flying => Scene.FindAll<BulletBase>().Where(bullet => bullet.bInit);

    /// <summary>
    /// Brings an angle into 0 to 360. The % of C# keeps the sign, so -45 % 360 stays -45 and the
    /// added 360 makes it 315. Turn(yaw + 180) - 180, used below, gives the signed form: 315
    /// becomes 135 - 180 = -45.
    /// </summary>
    private static float Turn(float yaw) => ((yaw % 360f) + 360f) % 360f;

    private static EntityBase Shooter(int weapon, float facing = 0f, bool elite = false)
    {
        var shooter = Actor(Vector3.Zero);
        shooter.SetEulerAngles(new Vector3(0f, facing, 0f));
        shooter.SetElite(elite);
        shooter.InitWeapon(weapon);
        return shooter;
    }

    /// <summary>The bullets in the order they appear, with the time of the frame that each appeared in.</summary>
    private List<(float Time, BulletBase Bullet)> Watch(float seconds)
    {
        var seen = new List<(float, BulletBase)>();
        var start = Updater.AliveTime;
        for (var t = 0f; t <= seconds; t += 1f / 60f)
        {
            // Looks before it runs a frame, so bullets made by the Attack just called get time 0.
            // A bullet is known by its object, so one fired again from the pool within the watch
            // is not listed twice.
            foreach (var bullet in Flying)
            {
                if (!seen.Exists(s => s.Item2 == bullet))
                    seen.Add((Updater.AliveTime - start, bullet));
            }

            Host.Run(1f / 60f);
        }

        return seen;
    }

    [Theory]
    [InlineData(1093, 0f, false, new[] { -25f, 25f })]
    [InlineData(5021, 0f, false, new[] { -30f, -10f, 10f, 30f, 50f })]
    [InlineData(5018, 0f, false, new[] { -75f, -56.25f, -37.5f, -18.75f, 0f, 18.75f, 37.5f, 56.25f, 75f })]
    [InlineData(5035, 90f, false, new[] { 90f, 135f, 180f, 225f, 270f, 315f, 0f, 45f })]
    [InlineData(5038, 90f, false, new[] { 0f, 45f, 90f, 135f, 180f, 225f, 270f, 315f })]
    [InlineData(1100, 90f, false, new[] { 0f, 90f, 180f, 270f })]
    [InlineData(1065, 0f, false, new[] { 0f })]
    [InlineData(1065, 0f, true, new[] { -45f, 0f, 45f })]
    [InlineData(1078, 0f, false, new[] { -60f, 0f, 60f })]
    [InlineData(5013, 0f, false, new[] { -45f, 0f, 45f })]
    [InlineData(1084, 0f, false, new[] { -45f, 0f, 45f })]
    public void A_fixed_pattern_fires_its_bullets_at_their_angles(int weapon, float facing, bool elite, float[] yaws)
    {
        // No frame runs between Attack and the reading, so the whole pattern has to be made within
        // the call.
        Shooter(weapon, facing, elite).m_Weapon!.Attack([]);

        // Both sides are turned and sorted, so -45 matches 315 and the order of firing is not
        // checked, but a bullet too many or too few fails.
        Assert.Equal(yaws.Select(Turn).Order(), Flying.Select(bullet => Turn(bullet.bulletAngle)).Order(), (a, b) => MathF.Abs(a - b) < 0.05f);
    }

    [Fact]
    public void An_elite_fires_three_fans_a_tenth_of_a_second_apart()
    {
        Shooter(1078, elite: true).m_Weapon!.Attack([]);

        var times = Watch(0.5f).Select(seen => seen.Time).ToList();
        // Three fans of three are nine bullets. Two gaps of 0.1 second lie between the first fan
        // and the last, and the upper bound leaves room for whole frames.
        Assert.Equal(9, times.Count);
        Assert.InRange(times[8] - times[0], 0.2f, 0.3f);
    }

    [Fact]
    public void A_turned_ring_keeps_its_spokes_and_turns_anew_at_every_attack()
    {
        var weapon = Shooter(1088).m_Weapon!;
        var turns = new List<float>();
        for (var i = 0; i < 2; i++)
        {
            weapon.Attack([]);
            var yaws = Flying.Select(bullet => Turn(bullet.bulletAngle)).Order().ToList();
            // The added 0.01 keeps a spoke a hair short of its place from wrapping: 44.998 % 45
            // would read as 44.998, while 45.008 % 45 is 0.008.
            Assert.All(yaws, yaw => Assert.Equal(0f, Turn(yaw - yaws[0] + 0.01f) % 45f, 0.05f));
            turns.Add(yaws[0]);
            Host.Run(3f);
        }

        Assert.NotEqual(turns[0], turns[1], 0.01f);
    }

    [Fact]
    public void Each_bullet_of_the_wide_fan_starts_two_units_out_along_its_own_line()
    {
        Shooter(1099).m_Weapon!.Attack([]);

        Assert.All(Flying, bullet =>
        {
            var p = bullet.Transform.Position;
            Assert.Equal(2f, new Vector2(p.X, p.Z).Length(), 0.01f);
            Assert.Equal(Turn(bullet.bulletAngle), Turn(Utils.getAngle(p.X, p.Z)), 0.1f);
        });
    }

    [Fact]
    public void The_sweep_goes_there_and_back_a_tenth_of_a_second_a_shot()
    {
        Shooter(5040).m_Weapon!.Attack([]);

        var seen = Watch(1f);
        // Not sorted, as the order is the point here. Eight shots have seven gaps, so at 0.1
        // second each the last comes at least 0.7 second after the first.
        Assert.Equal(new[] { -45f, 0f, 45f, 90f, 45f, 0f, -45f, -90f }.Select(Turn), seen.Select(s => Turn(s.Bullet.bulletAngle)),
            (a, b) => MathF.Abs(a - b) < 0.05f);
        Assert.InRange(seen[7].Time - seen[0].Time, 0.7f, 1f);
    }

    [Fact]
    public void The_frame_sweep_fires_one_bullet_a_frame_from_one_side_to_the_other()
    {
        Shooter(5080).m_Weapon!.Attack([]);

        var seen = Watch(0.3f);
        Assert.Equal(new[] { -90f, -60f, -30f, 0f, 30f, 60f, 90f }.Select(Turn), seen.Select(s => Turn(s.Bullet.bulletAngle)),
            (a, b) => MathF.Abs(a - b) < 0.05f);
        // Seven different times mean that no two bullets shared a frame; six gaps of one frame,
        // give or take half a frame in all, mean that none was skipped.
        Assert.Equal(7, seen.Select(s => s.Time).Distinct().Count());
        Assert.InRange(seen[6].Time - seen[0].Time, 5.5f / 60f, 6.5f / 60f);
    }

    [Fact]
    public void The_second_shot_of_the_pair_strays_three_to_ten_degrees_to_either_side()
    {
        var weapon = Shooter(5028).m_Weapon!;
        var sides = new HashSet<int>();
        for (var i = 0; i < 12; i++)
        {
            weapon.Attack([]);
            var seen = Watch(0.3f);
            var stray = Turn(seen[1].Bullet.bulletAngle + 180f) - 180f;
            Assert.InRange(MathF.Abs(stray), 3f, 10f);
            sides.Add(Math.Sign(stray));
            Host.Run(2.5f);
        }

        Assert.Equal(2, sides.Count);
    }

    [Fact]
    public void The_tweened_sweep_runs_either_way_and_stops_with_its_shooter()
    {
        var starts = new HashSet<float>();
        for (var i = 0; i < 10; i++)
        {
            var shooter = Shooter(5112);
            shooter.m_Weapon!.Attack([]);
            var yaws = Watch(0.6f).Select(s => Turn(s.Bullet.bulletAngle + 180f) - 180f).ToList();
            Assert.Equal(7, yaws.Count);
            Assert.Equal(150f, MathF.Abs(yaws[6] - yaws[0]), 0.1f);
            starts.Add(MathF.Round(yaws[0]));
            Host.Run(2.5f);
            Scene.Destroy(shooter.SceneObject);
        }

        Assert.Equal([-75f, 75f], starts.Order());
        var gone = Shooter(5112);
        gone.m_Weapon!.Attack([]);
        Host.Run(0.1f);
        Scene.Destroy(gone.SceneObject);
        Host.Run(1f);
        // A whole sweep is seven bullets; with the shooter destroyed after 0.1 second, only the
        // one or two fired by then may be there.
        Assert.InRange(Flying.Count(), 1, 2);
    }

    [Theory]
    [InlineData(5055, 6)]
    [InlineData(5105, 2)]
    [InlineData(5108, 2)]
    public void Rebounding_shots_rebound_their_own_number_of_times_whatever_the_shooter_has(int weapon, int rebounds)
    {
        var shooter = Shooter(weapon);
        // Raises the shooter's own rebound values, which the bullets must not take over. Asserting
        // Excute makes sure that the trait was accepted; otherwise the check below would prove
        // nothing.
        foreach (var trait in new[] { "ReboundWall + 1", "ReboundWallMin + 4", "ReboundWallMax + 4" })
            Assert.True(shooter.m_EntityData.attribute.Excute(trait), trait);

        shooter.m_Weapon!.Attack([]);

        var shots = Watch(1f).Select(s => s.Bullet).ToList();
        Assert.All(shots, bullet => Assert.Equal(rebounds, bullet.mReboundWallMaxCount));
        Assert.InRange(shots.Count, weapon switch { 5055 => 5, 5108 => 12, _ => 5 }, weapon switch { 5055 => 5, 5108 => 12, _ => 7 });
    }

    [Theory]
    [InlineData(5005, 20, 1f)]
    [InlineData(5120, 15, 0.5f)]
    public void A_scatter_starts_its_bullets_within_its_square(int weapon, int count, float half)
    {
        Shooter(weapon).m_Weapon!.Attack([]);

        Assert.Equal(count, Flying.Count());
        // The shooter stands at the origin, so for 5005 X and Z run from -1 to 1. The 1e-4 only
        // takes up rounding.
        Assert.All(Flying, bullet => Assert.True(MathF.Abs(bullet.Transform.Position.X) <= half + 1e-4f && MathF.Abs(bullet.Transform.Position.Z) <= half + 1e-4f));
    }

    [Fact]
    public void Bullets_go_on_the_target_and_the_corners_of_a_square_round_it_and_none_without_a_target()
    {
        var weapon = Shooter(5126).m_Weapon!;
        weapon.Attack([]);
        Assert.Empty(Flying);

        weapon.SetTarget(Actor(new Vector3(2f, 0f, 5f)));
        weapon.Attack([]);
        // The corners lie 3 units off on both axes: for a target at (2, 5), X is 2 - 3 = -1 or 2 +
        // 3 = 5, and Z is 2 or 8.
        Assert.Equal(new[] { (2f, 5f), (-1f, 8f), (-1f, 2f), (5f, 8f), (5f, 2f) }.Order(),
            Flying.Select(bullet => (MathF.Round(bullet.Transform.Position.X, 2), MathF.Round(bullet.Transform.Position.Z, 2))).Order());
    }

    [Fact]
    public void The_line_ahead_keeps_its_direction_and_follows_where_the_shooter_stands()
    {
        var shooter = Shooter(5045);
        shooter.m_Weapon!.Attack([]);
        // By the end of this frame the first bullet is down at (0, 3.5). The four after it take X
        // = 1 from the move but go on along Z in steps of 3.5, though the shooter now faces 90
        // degrees.
        Host.Run(1f / 60f);
        shooter.SetEulerAngles(new Vector3(0f, 90f, 0f));
        shooter.SetPosition(new Vector3(1f, 0f, 0f));

        var placed = Watch(0.5f).Select(s => s.Bullet.Transform.Position).ToList();
        Assert.Equal(5, placed.Count);
        Assert.Equal(new[] { (0f, 3.5f), (1f, 7f), (1f, 10.5f), (1f, 14f), (1f, 17.5f) },
            placed.Select(p => (MathF.Round(p.X, 2), MathF.Round(p.Z, 2))));
    }

    /// <summary>
    /// At 0.3 second the dash has not begun, at 0.45 it is cut off about 5 units on, and after a
    /// full second it has gone 10.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0f)]
    [InlineData(0.45f, 5f)]
    [InlineData(1f, 10f)]
    public void The_dash_starts_after_its_delay_and_stops_where_the_wind_up_ends(float windUp, float moved)
    {
        var shooter = Shooter(5032);
        var weapon = shooter.m_Weapon!;

        weapon.OnAttackStartStartAction!();
        Host.Run(windUp);
        weapon.Attack([]);
        weapon.OnAttackStartEndAction!();
        Host.Run(0.5f);

        Assert.Equal(moved, shooter.position.Z, 0.6f);
        Assert.Equal(0f, shooter.position.X, 0.01f);
    }

    [Fact]
    public void The_side_shooting_dash_fires_a_pair_every_2_4_units_and_none_without_a_target()
    {
        var shooter = Shooter(5090);
        var weapon = shooter.m_Weapon!;
        var target = Actor(new Vector3(0f, 0f, 20f));
        shooter.m_HatredTarget = target;

        weapon.OnAttackStartStartAction!();
        Host.Run(1f);
        // The side bullets carry weapon id 5089, not the 5090 of the weapon held. Six of them are
        // three pairs, and they leave within 15 degrees of a right angle to either side.
        var pairs = Flying.Where(bullet => bullet.m_Data?.WeaponID == 5089).ToList();
        Assert.Equal(6, pairs.Count);
        Assert.All(pairs, bullet => Assert.InRange(MathF.Abs(Turn(bullet.bulletAngle + 180f) - 180f), 75f, 105f));

        Host.Run(3f);
        Entities.m_EntityList.Remove(target);
        Scene.Destroy(target.SceneObject);
        weapon.OnAttackStartStartAction!();
        Host.Run(1f);
        Assert.Empty(Flying);
    }

    [Theory]
    [InlineData(8002, -25)]
    [InlineData(8003, 45)]
    [InlineData(1010201, 45)]
    [InlineData(8001, -25)]
    public void A_swap_weapon_moves_the_attack_modifier_only_while_it_is_installed(int weapon, long change)
    {
        var shooter = Actor(Vector3.Zero, type: EntityType.Hero);
        var sheet = shooter.m_EntityData.attribute;
        var (before, attack) = (sheet.AttackModify.ValueLong, sheet.AttackValue.Value);

        shooter.InitWeapon(weapon);
        // A gain adds and a loss divides: 45 gives 1 + 0.45 = 1.45, and -25 gives 1 / 1.25 = 0.8.
        // This takes a modifier of 1 before the install.
        Assert.Equal(change > 0 ? 1f + (change / 100f) : 1f / (1f - (change / 100f)), sheet.AttackModify.Value, 0.001f);

        shooter.ChangeWeapon(Shot);
        Assert.Equal((before, attack), (sheet.AttackModify.ValueLong, sheet.AttackValue.Value));
    }

    [Fact]
    public void The_piercing_weapon_attaches_its_skill_and_rests_the_hand_for_the_wind_down()
    {
        var shooter = Actor(Vector3.Zero, type: EntityType.Hero);
        shooter.InitWeapon(8001);
        shooter.m_WeaponHand = new SceneObject("hand");
        var weapon = shooter.m_Weapon!;
        Assert.Equal(110, shooter.m_EntityData.attribute.AttackValue.Value);

        weapon.OnAttackEndStartAction!();
        Assert.False(shooter.m_WeaponHand.ActiveSelf);
        // An interrupted attack must bring the hand back too, or it would stay hidden.
        weapon.OnAttackInterruptAction!();
        Assert.True(shooter.m_WeaponHand.ActiveSelf);

        weapon.UnInstall();
        Assert.Equal(100, shooter.m_EntityData.attribute.AttackValue.Value);
        Assert.Null(weapon.OnAttackEndEndAction);
    }

    [Fact]
    public void A_weapon_that_teaches_a_skill_takes_it_back_when_put_away()
    {
        var shooter = Shooter(5014);
        Assert.NotNull(shooter.GetSkillByID(1100003));

        shooter.m_Weapon!.Attack([]);
        Assert.Equal(3, Watch(1f).Count);

        shooter.ChangeWeapon(Shot);
        Assert.Null(shooter.GetSkillByID(1100003));
    }

    [Fact]
    public void After_its_first_throw_the_hand_stays_empty_while_the_weapon_is_held()
    {
        var shooter = Shooter(10640101);
        shooter.m_WeaponHand = new SceneObject("hand");

        shooter.m_Weapon!.OnAttackStartEndAction!();
        // Two seconds pass so that a hand shown again after a delay would be caught.
        Host.Run(2f);
        Assert.False(shooter.m_WeaponHand.ActiveSelf);
        Assert.Equal(2, shooter.m_Weapon.ParabolaSize);
    }

    [Fact]
    public void The_double_thrower_alternates_between_a_three_way_throw_and_three_straight_ones()
    {
        var shooter = Shooter(1096);
        var forms = new HashSet<string>();
        for (var i = 0; i < 12; i++)
        {
            shooter.m_Weapon!.Attack([]);
            // Counted before a frame runs: three at once is the fan, one is the first of the row.
            // Both end up with three bullets, so only this count tells them apart.
            var atOnce = Flying.Count();
            var seen = Watch(0.5f);
            Assert.Equal(3, seen.Count);
            forms.Add(atOnce == 3 ? "fan" : "row");
            if (atOnce == 1)
                Assert.All(seen, s => Assert.Equal(0f, Turn(s.Bullet.bulletAngle + 180f) - 180f, 0.05f));

            Host.Run(3f);
        }

        // Both forms have to turn up within twelve attacks; strict alternation is not checked.
        Assert.Equal(["fan", "row"], forms.Order());
    }
}
