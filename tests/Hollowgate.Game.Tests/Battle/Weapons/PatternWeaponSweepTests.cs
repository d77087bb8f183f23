/*
 * Fires shipped weapons one at a time through a whole attack and checks that shots were fired,
 * that none is left flying and that the shooter's attack and speed values end as they began.
 * Weapons turns three id lists into cases; the sweep builds the scene a case needs, records the
 * values, then leaves arming, firing and ending to ArsenalSweep. The facts after it look closer at
 * a few weapons: effects and aiming lines parented to the shooter, and summoning throws.
 */
namespace Hollowgate.Game.Tests.Weapons;

/// <summary>Every later monster pattern and every equipment and swap weapon, on the shipped tables and templates.</summary>
public sealed class PatternWeaponSweepTests : BulletTest
{
    /// <summary>
    /// xUnit builds the class anew for every case, so the tables are reset before each one, once
    /// the base constructor has run.
    /// </summary>
    public PatternWeaponSweepTests() => DataTableMgr.Reset();

    private static readonly int[] Monsters =
    [
        1091, 5032, 5033, 5041, 5042, 5070, 5090, 5097, 5098, 5099, 1082, 1081, 4501,
        1093, 5083, 5091, 5101, 5094, 5029, 5050, 5056, 5001, 5096, 5013, 5124, 5115, 5117, 1101, 5104, 1098, 5118, 1099, 1103,
        5002, 5021, 5066, 5071, 5088, 5125, 5009, 5116, 5035, 1088, 5038, 5018, 5128, 1065, 1078, 1100, 5085, 1084, 1085, 1107,
        4006, 1109, 1108, 1110, 5123, 5012, 1077,
        5003, 5023, 5068, 5004, 5024, 5069, 5006, 5027, 5026, 5007, 5022, 5067, 5028, 5052, 5078, 5079, 5080, 5081, 5040, 5047,
        5049, 5063, 1090, 1089, 5127, 5011, 5044, 1071, 1105, 1097, 5093, 5103, 5112, 5108,
        5005, 5025, 5120, 5087, 5055, 5105, 5045, 5072, 5054, 5111, 5113, 5126,
        10640101, 1064, 1111, 5057, 1072, 1104, 1096, 5016, 5014, 5017, 1074, 1086, 4004, 5036, 1066, 10640103, 5073, 5074,
        1024, 1025, 1048, 1026, 1027, 10240201, 1039,
        102106, 10240302, 10211001, 10210801, 10440103, 10440201, 10440101, 10610201,
        1052, 1004, 10310401, 1036, 101107, 101207, 1059, 10610301, 1053, 1005, 10410401, 1040, 1010, 10440102, 10240401, 1060,
        1011, 10140502, 10510401, 10540102, 1028, 10240102, 1002, 1032, 10510301, 1063, 1016, 1008, 1013, 1018,
        1006, 1012, 1030, 10140702, 10440402, 10410301, 10610101, 1037, 10340102, 1033, 1054, 10440501, 10140501, 10440502,
        10140701, 10340103, 10440401, 1047, 1021, 10440503, 10410201, 10440301,
        100101, 1014, 1015, 10410101, 10410501, 10510501, 10610501, 10310501, 1044, 10440202,
    ];

    // Weapons that fire otherwise for an elite shooter: the sweep fires them both ways.
    private static readonly int[] Elites = [1002, 1032, 10510301, 1063, 1016, 1008, 100101, 1014, 1015, 10410101];

    private static readonly int[] Heroes =
    [
        8001, 8002, 8003, 8004, 1010201, 1010202, 1010203, 1010204, 1010301, 1010302, 1010303, 1010304, 1010401, 1010402,
        1010403, 1010404, 1010501, 1010601,
    ];

    /// <summary>
    /// Gives id, hero and elite for a case. An id of Elites also stands in Monsters, so 1002 comes
    /// out twice: (1002, false, false) and (1002, false, true).
    /// </summary>
    public static TheoryData<int, bool, bool> Weapons()
    {
        var data = new TheoryData<int, bool, bool>();
        foreach (var id in Monsters)
            data.Add(id, false, false);

        foreach (var id in Elites)
            data.Add(id, false, true);

        foreach (var id in Heroes)
            data.Add(id, true, false);

        return data;
    }

    [Theory]
    [MemberData(nameof(Weapons))]
    public void A_weapon_fires_through_a_whole_attack_and_every_shot_ends_leaving_the_shooter_as_it_was(int id, bool hero, bool elite)
    {
        Assert.Equal(id, Cfg_Local_MgrManager.Instance.Weapon_weapon.GetBeanById(id)?.WeaponID);
        if (id is 5054 or 5111 or 5113 or 10340102)
            GameLogic.Release.MapCreatorCtrl.CreateMap(new() { tmxid = "firstroom", resourcesid = 2 });

        // A returning shot ends only back in its shooter's hand, after turning at a wall.
        // The fan of three thrown at 60 degrees aside needs its wall near enough to meet them all.
        if (id is 8001 or 5016 or 5017)
            Wall(id == 5016 ? 4f : 12f);

        var shooter = Actor(Vector3.Zero, type: hero ? EntityType.Hero : EntityType.Soldier);
        shooter.SetElite(elite);
        if (id is 10410201 or 10440301)
            Actor(new Vector3(3f, 0f, 0f));

        var target = Actor(new Vector3(0f, 0f, 6f), type: hero ? EntityType.Soldier : EntityType.Hero);
        var sheet = shooter.m_EntityData.attribute;
        // Read before Arm, so that whatever installing the weapon does to the sheet has to be
        // undone by the time End has run.
        var before = (sheet.AttackModify.ValueLong, sheet.AttackValue.Value, sheet.MoveSpeed.Value);

        var volley = ArsenalSweep.Arm(shooter, target, id);
        ArsenalSweep.FireTogether(Host, [volley]);
        volley.End(hero ? 1010101 : 1090);

        // Without this a weapon that fired nothing would pass, as nothing would be left flying
        // either.
        Assert.NotEmpty(volley.Fired);
        Assert.Empty(volley.Flying);
        Assert.Equal(before, (sheet.AttackModify.ValueLong, sheet.AttackValue.Value, sheet.MoveSpeed.Value));
    }

    /// <summary>
    /// Finds lines by their direct parent, so one hung deeper in the tree or on another actor is
    /// not counted.
    /// </summary>
    private static List<BulletRedLineCtrl> Lines(EntityBase shooter) => Scene.FindAll<BulletRedLineCtrl>().Where(line => line.Transform.Parent == shooter.Transform).ToList();

    [Fact]
    public void A_held_effect_shows_from_install_until_the_first_attack_has_fired()
    {
        var shooter = Actor(Vector3.Zero);
        shooter.InitWeapon(1074);
        Assert.Contains(Scene.FindAll<ParticleSystem>(), held => held.Transform.Parent == shooter.Transform);

        shooter.m_Weapon!.Attack([]);
        shooter.m_Weapon.OnAttackStartEndAction!();
        // Holds whether the effect was destroyed, moved off the shooter or only switched off.
        Assert.DoesNotContain(Scene.FindAll<ParticleSystem>(), held => held.Transform.Parent == shooter.Transform && held.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_aimed_line_grows_to_the_wall_over_a_second_and_goes_with_the_one_shot_fired_along_it()
    {
        Wall(5f);
        var shooter = Actor(Vector3.Zero);
        shooter.InitWeapon(10640103);
        var line = Assert.Single(Lines(shooter));

        // Full length here is 4.5 for a wall at 5, so half a second gives 4.5 x 0.5 = 2.25. The
        // next run brings the time to 1.2 seconds, past the full second, which shows that the
        // growth stops.
        Host.Run(0.5f);
        Assert.Equal(2.25f, line.line1!.Size.X, 0.15f);
        Host.Run(0.7f);
        Assert.Equal(4.5f, line.line1.Size.X, 0.05f);

        shooter.m_Weapon!.Attack([]);
        Host.Run(0.05f);
        Assert.Empty(Lines(shooter));
        Assert.Single(Scene.FindAll<BulletBase>(), bullet => bullet.bInit);
    }

    [Fact]
    public void The_fan_of_three_lines_goes_as_three_bullets_fly_along_them()
    {
        var shooter = Actor(Vector3.Zero);
        shooter.InitWeapon(5073);
        // Brings the angles into -180 to 180 before comparing: 315 + 180 = 495, 495 % 360 = 135,
        // 135 - 180 = -45. Sorting leaves the order the lines were made in out of the check.
        Assert.Equal([-45f, 0f, 45f], Lines(shooter).Select(line => MathF.Round(line.Transform.LocalEulerAngles.Y + 180f) % 360f - 180f).Order());

        shooter.m_Weapon!.Attack([]);
        Host.Run(0.02f);
        Assert.Empty(Lines(shooter));
        Assert.Equal(3, Scene.FindAll<BulletBase>().Count(bullet => bullet.bInit));
    }

    [Fact]
    public void A_summoning_throw_arcs_to_the_chosen_place_whatever_the_target()
    {
        var shooter = Actor(Vector3.Zero);
        shooter.InitWeapon(1081);
        // The target stands to the left and the chosen place to the right, so landing at the one
        // cannot be taken for the other.
        shooter.m_Weapon!.SetTarget(Actor(new Vector3(-4f, 0f, 0f), type: EntityType.Hero));
        shooter.SetCallID(3001, new Vector3(3f, 0f, 4f));

        shooter.m_Weapon.Attack([]);
        var bullet = Assert.IsType<BulletCallBase>(Assert.Single(Scene.FindAll<BulletBase>(), b => b.bInit), exactMatch: false);
        var top = 0f;
        while (bullet.bInit)
        {
            // Height is read before the frame runs, so the starting height counts too, and the
            // loop goes on until the bullet has cleared bInit.
            top = MathF.Max(top, bullet.Transform.Position.Y);
            Host.Run(1f / 60f);
        }

        Assert.InRange(top, 1.5f, 2.01f);
        // The distance takes in Y as well, so the bullet has to end near the ground and not only
        // above the place.
        Assert.Equal(new Vector3(3f, 0f, 4f), bullet.Transform.Position, (a, b) => Vector3.Distance(a, b) < 0.2f);
    }

    [Fact]
    public void A_summoning_throw_made_by_the_pool_lands_where_it_was_sent()
    {
        var bullet = GameLogic.Release.Bullet.CreateCallBullet(Actor(Vector3.Zero), 1081, 0, new Vector3(1f, 0f, 1f), new Vector3(-3f, 0f, 2f))!;

        Host.Run(3f);
        Assert.False(bullet.bInit);
        Assert.Equal(new Vector3(-3f, 0f, 2f), bullet.Transform.Position, (a, b) => Vector3.Distance(a, b) < 0.2f);
    }
}
