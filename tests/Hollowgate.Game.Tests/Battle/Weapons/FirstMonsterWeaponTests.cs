/*
 * Fires weapons from a bare actor and checks what appears in the scene: bullet yaws and counts,
 * landing points, warning lines, glows and the distance the shooter moves. Shooter builds the
 * actor and installs the weapon; a test then calls Attack or the weapon's wind-up and wind-down
 * actions by hand, and Host.Run advances time between them. Since no animation drives those
 * actions here, their order and the time between them are part of what is tested. Results are read
 * back from the scene through Flying, Lines and Glows.
 */
namespace Hollowgate.Game.Tests.Weapons;

/// <summary>The first monsters' and bosses' fans, bursts, placed and ally shots, warning lines and dashes.</summary>
public sealed class FirstMonsterWeaponTests : BulletTest
{
    private static readonly int[] Shots =
    [
        1002, 1036, 1040, 10240401, 1060, 1026, 1027, 10240201, 1039, 1008, 10140702, 10340102, 1037, 1021, 1054,
        10440501, 10410201, 10440301, 10211001, 10210801, 10440101, 100101, 10440202,
    ];

    /// <summary>
    /// Replaces the tables with just these weapon rows, so an id used in a new case must be added
    /// here too. 1030 stays out of Shots because its row needs its own distance.
    /// </summary>
    protected override TAllGameCfg Rows() => new()
    {
        reptWeapon_weapon = [Row(Shot), .. Shots.Select(id => Row(id)), Row(1030, distance: 100)],
    };

    /// <summary>
    /// Lazy: each enumeration searches the scene again, so reading it after Host.Run gives the
    /// bullets live at that moment. The bInit filter drops those that have ended but whose objects
    /// remain.
    /// </summary>
    private static IEnumerable<BulletBase> Flying => Scene.FindAll<BulletBase>().Where(bullet => bullet.bInit);

    /// <summary>
    /// Wraps a yaw into 0 up to but not including 360, negatives too: -45 % 360 stays -45, adding
    /// 360 gives 315, and the last remainder leaves 315.
    /// </summary>
    private static float Turn(float yaw) => ((yaw % 360f) + 360f) % 360f;

    /// <summary>
    /// Facing and the elite flag are set before InitWeapon because a weapon can act as soon as it
    /// is installed: the line tests find a warning line right after this returns.
    /// </summary>
    private static EntityBase Shooter(int weapon, float facing = 0f, bool elite = false)
    {
        var shooter = Actor(Vector3.Zero);
        shooter.SetEulerAngles(new Vector3(0f, facing, 0f));
        shooter.SetElite(elite);
        shooter.InitWeapon(weapon);
        return shooter;
    }

    private static List<float> Yaws() => Flying.Select(bullet => Turn(bullet.bulletAngle)).Order().ToList();

    /// <summary>
    /// 1036 turns with its shooter, so facing 30 gives 30 and 30 ± 45. 1040 is listed at facings 0
    /// and 70 with the same yaws because its cross is fixed to the world.
    /// </summary>
    [Theory]
    [InlineData(1002, 0f, false, new[] { 0f })]
    [InlineData(1002, 0f, true, new[] { -45f, 0f, 45f })]
    [InlineData(1036, 30f, false, new[] { 75f, 30f, -15f })]
    [InlineData(1040, 0f, false, new[] { 45f, 135f, 225f, 315f })]
    [InlineData(1040, 70f, false, new[] { 45f, 135f, 225f, 315f })]
    [InlineData(10240401, 0f, false, new[] { -75f, -37.5f, 0f, 37.5f, 75f })]
    [InlineData(1060, 0f, false, new[] { -62.5f, -37.5f, -12.5f, 12.5f, 37.5f, 62.5f })]
    [InlineData(1026, 0f, false, new[] { 0f, 90f, 180f, 270f })]
    [InlineData(1027, 0f, false, new[] { 0f, 90f, 180f, 270f })]
    [InlineData(10240201, 0f, false, new[] { -45f, 0f, 45f })]
    public void A_fixed_pattern_fires_its_bullets_at_their_angles(int weapon, float facing, bool elite, float[] yaws)
    {
        Shooter(weapon, facing, elite).m_Weapon!.Attack([]);

        // Both sides are wrapped and sorted, so the order of yaws in a case does not matter: 75,
        // 30, -15 is compared as 30, 75, 345.
        Assert.Equal(yaws.Select(Turn).Order(), Yaws(), (a, b) => MathF.Abs(a - b) < 0.05f);
    }

    [Theory]
    [InlineData(1039, 1.6f, 5)]
    [InlineData(1030, 2.5f, 144)]
    [InlineData(1008, 0.5f, 2)]
    [InlineData(10140702, 1f, 36)]
    [InlineData(1054, 0.2f, 3)]
    public void A_burst_fires_all_its_steps_over_time(int weapon, float seconds, int bullets)
    {
        var shooter = Shooter(weapon);
        shooter.m_Weapon!.Attack([]);
        var seen = new HashSet<BulletBase>();
        // Samples before each frame, so bullets fired by Attack itself count, and so do those that
        // end before the burst is over. The set counts a bullet once however many frames it is
        // seen.
        for (var t = 0f; t < seconds; t += 1f / 60f)
        {
            seen.UnionWith(Flying);
            Host.Run(1f / 60f);
        }

        Assert.Equal(bullets, seen.Count);
    }

    [Fact]
    public void The_turning_cross_ends_at_350_degrees()
    {
        Shooter(1030).m_Weapon!.Attack([]);
        // Rounding comes before wrapping, so a yaw of 359.9 becomes 360 and then 0 instead of a
        // separate 360.
        var first = new Dictionary<BulletBase, float>();
        for (var t = 0f; t < 2.5f; t += 1f / 60f)
        {
            // Its shots curl a little every frame: each is taken at its first frame.
            foreach (var bullet in Flying)
                first.TryAdd(bullet, Turn(MathF.Round(bullet.bulletAngle)));

            Host.Run(1f / 60f);
        }

        // The burst case above counts 144 bullets for this weapon; they share 36 headings, 0 to
        // 350 in tens, hence Distinct.
        var angles = first.Values.Distinct().ToList();
        Assert.Equal(Enumerable.Range(0, 36).Select(k => 10f * k), angles.Order());
    }

    [Fact]
    public void Placed_shots_need_a_target_and_land_near_it()
    {
        var shooter = Shooter(1021);
        shooter.m_Weapon!.Attack([]);
        Assert.Empty(Flying);

        var target = Actor(new Vector3(4f, 0f, 6f), type: EntityType.Hero);
        shooter.m_Weapon.SetTarget(target);
        shooter.m_Weapon.Attack([]);
        Assert.Equal(new Vector3(4f, 0f, 6f), Assert.Single(Flying).Transform.Position, (a, b) => Vector3.Distance(a, b) < 0.5f);

        // A monster's shots pass its own side: the scattered ones are seen where they were put down.
        var mark = Actor(new Vector3(-4f, 0f, 6f));
        var scatter = Shooter(1037);
        scatter.m_Weapon!.SetTarget(mark);
        scatter.m_Weapon.Attack([]);
        // Keeps each bullet's first position, flattened to the floor, so that later flight and
        // height do not enter the distance from the mark. Filtering by m_Entity leaves out the
        // first shooter's shot.
        var placed = new Dictionary<BulletBase, Vector3>();
        for (var t = 0f; t < 0.6f; t += 1f / 60f)
        {
            foreach (var bullet in Flying.Where(bullet => bullet.m_Entity == scatter))
                placed.TryAdd(bullet, bullet.Transform.Position with { Y = 0f });

            Host.Run(1f / 60f);
        }

        Assert.Equal(3, placed.Count);
        Assert.All(placed.Values, at => Assert.InRange(Vector3.Distance(at, mark.position), 0f, 4.6f));
    }

    [Theory]
    [InlineData(1021), InlineData(1037)]
    public void Placed_shots_put_nothing_down_where_a_target_that_has_gone_was(int weapon)
    {
        var shooter = Shooter(weapon);
        var target = Actor(new Vector3(4f, 0f, 6f), type: EntityType.Hero);
        shooter.m_Weapon!.SetTarget(target);
        Scene.Destroy(target.SceneObject);
        // Runs a frame after the destruction while the weapon still holds the target it was given,
        // so the attack meets a target that is set but gone.
        Host.Step();

        shooter.m_Weapon.Attack([]);
        Host.Run(0.6f);

        Assert.DoesNotContain(Flying, bullet => bullet.m_Entity == shooter);
    }

    [Theory]
    [InlineData(10410201)]
    [InlineData(10440301)]
    public void An_ally_shot_flies_to_each_ally_and_none_without_allies(int weapon)
    {
        var shooter = Shooter(weapon);
        var hero = Actor(new Vector3(0f, 0f, 5f), type: EntityType.Hero);
        // The hero is the weapon's target yet draws no shot. Once an ally exists, the shot's
        // Target is that ally, not the target set here.
        shooter.m_Weapon!.SetTarget(hero);
        shooter.m_Weapon.Attack([]);
        Assert.Empty(Flying);

        var ally = Actor(new Vector3(4f, 0f, 0f));
        shooter.m_Weapon.Attack([]);
        var seeker = Assert.IsAssignableFrom<Bullet10410201>(Assert.Single(Flying));
        Assert.Same(ally, seeker.Target);
    }

    private static List<BulletRedLineCtrl> Lines(EntityBase shooter) => Scene.FindAll<BulletRedLineCtrl>().Where(line => Under(line.Transform, shooter.Transform)).ToList();

    /// <summary>
    /// Climbs the parents from t and counts root itself as under root; running out of parents gives
    /// false. This ties a line or glow to its own shooter.
    /// </summary>
    private static bool Under(Transform? t, Transform root)
    {
        for (; t != null; t = t.Parent)
        {
            if (t == root)
                return true;
        }

        return false;
    }

    [Theory]
    [InlineData(10211001, 0.05f, 7f)]
    [InlineData(10210801, 0.25f, 4f)]
    [InlineData(10210801, 0.6f, 8f)]
    public void A_set_line_keeps_its_length_whatever_the_walls(int weapon, float after, float length)
    {
        // The wall at 3 is nearer than all the expected lengths (4, 7 and 8), so a line cut short
        // by it would fail.
        Wall(3f);
        var shooter = Shooter(weapon);
        var line = Assert.Single(Lines(shooter));
        Host.Run(after);
        Assert.Equal(length, line.line1!.Size.X, 0.2f);
    }

    /// <summary>
    /// ActiveInHierarchy also drops a glow that is hidden by an inactive parent.
    /// </summary>
    private static List<ParticleSystem> Glows(EntityBase shooter) =>
        Scene.FindAll<ParticleSystem>().Where(glow => glow.SceneObject.ActiveInHierarchy && Under(glow.Transform, shooter.Transform)).ToList();

    [Fact]
    public void The_charging_boss_fires_late_and_lunges_in_its_wind_down_until_it_ends()
    {
        var shooter = Shooter(10440101);
        var weapon = shooter.m_Weapon!;
        Assert.Single(Lines(shooter));
        Assert.Single(Glows(shooter));
        weapon.Attack([]);
        weapon.OnAttackStartEndAction?.Invoke();
        Host.Run(1f / 60f);
        Assert.Empty(Lines(shooter));
        Assert.Empty(Glows(shooter));
        Assert.Empty(Flying);
        Host.Run(0.15f);
        Assert.NotEmpty(Flying);

        // Called without a null check, so the test fails if the weapon has hooked nothing to its
        // wind-down.
        weapon.OnAttackEndStartAction!();
        Host.Run(0.6f);
        Assert.Single(Glows(shooter));
        weapon.OnAttackEndEndAction!();
        Assert.Empty(Glows(shooter));
        // Read after the end action: the range proves that the lunge moved the shooter, and the
        // further half second proves that it has stopped.
        var stopped = shooter.position.Z;
        Host.Run(0.5f);
        Assert.InRange(stopped, 3f, 8f);
        Assert.Equal(stopped, shooter.position.Z, 0.01f);
    }

    [Theory]
    [InlineData(100101, false, 2f)]
    [InlineData(100101, true, 4f)]
    [InlineData(10440202, false, 6f)]
    public void A_dash_covers_its_distance_during_a_long_wind_up(int weapon, bool elite, float distance)
    {
        var shooter = Shooter(weapon, elite: elite);
        shooter.m_Weapon!.OnAttackStartStartAction!();
        Host.Run(1f);
        shooter.m_Weapon.OnAttackStartEndAction!();
        Assert.Equal(distance, shooter.position.Z, 0.1f);
    }

    [Fact]
    public void A_wind_up_shorter_than_the_delay_ends_the_dash_before_it_moves()
    {
        var shooter = Shooter(100101);
        shooter.m_Weapon!.OnAttackStartStartAction!();
        Host.Run(0.2f);
        shooter.m_Weapon.OnAttackStartEndAction!();
        // The extra second would reveal a delayed start left pending by the end action. With a
        // full second of wind-up the same weapon covers 2 units.
        Host.Run(1f);
        Assert.Equal(0f, shooter.position.Z, 0.01f);
    }
}
