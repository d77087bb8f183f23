/*
 * Runs attack moves on a single monster and checks what they shoot, when, and what they leave
 * changed on the monster. Moving puts the move in the monster's AI list, Host.Step or RunToEnd
 * carries the battle forward frame by frame, and Bullets finds the live bullets of one kind. Where
 * a move waits for its clip, the test calls OnSkillActionEnd by hand, so those checks don't depend
 * on clip lengths. Values that a move must give back are read before the first step and compared
 * after the end.
 */
namespace Hollowgate.Game.Tests.Ai;

public sealed class Moves2AttackTests : Moves2Test
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so a room is laid afresh before each one.
    /// </summary>
    public Moves2AttackTests() => Room(Open);

    [Fact]
    public void Fire_patches_burn_on_three_free_cells_along_x_or_z_once_the_wind_up_ends()
    {
        Hero(Cell(0, 0));
        var (monster, move) = Moving(Cell(4, 3), e => new AIMove1037(e));
        Host.Step();
        Assert.Empty(Bullets(5037));

        // The same callback has two stages: the first call ends the wind-up and makes the fires,
        // the second, below, ends the move and must leave no handler behind.
        monster.OnSkillActionEnd!.Invoke();
        var fires = Bullets(5037);
        Assert.Equal(3, fires.Count);
        Assert.All(fires, f => Assert.Contains(MathF.Round(f.Transform.EulerAngles.Y), new[] { 0f, 90f }));
        Assert.All(fires, f => Assert.True(Map.IsEmpty(Map.GetRoomXY(f.Transform.Position))));

        monster.OnSkillActionEnd!.Invoke();
        Assert.True(move.IsEnd);
        Assert.Null(monster.OnSkillActionEnd);
    }

    [Fact]
    public void Fire_patches_cut_short_in_the_wind_up_give_the_skill_its_clip_back()
    {
        Hero(Cell(0, 0));
        var (monster, move) = Moving(Cell(4, 3), e => new AIMove1037(e));
        // Must be read before the first step, because the running move puts its own clip in the
        // "Skill" slot.
        var before = monster.m_AniCtrl!.GetString("Skill");
        Host.Step();
        Stun(monster);

        Assert.True(move.IsEnd);
        Assert.Equal(before, monster.m_AniCtrl.GetString("Skill"));
        Assert.Null(monster.OnSkillActionEnd);
    }

    [Fact]
    public void Eight_bullets_fall_from_the_sky_three_tenths_of_a_second_apart()
    {
        Hero(Cell(0, 0));
        var (_, move) = Moving(Cell(4, 3), e => new AIMove1038(e));
        var made = new List<float>();
        var start = Updater.AliveTime;
        var seen = new HashSet<BulletBase>();
        while (!move.IsEnd)
        {
            Host.Step();
            foreach (var b in Bullets(5039))
            {
                // Bullets lists what is alive now, so a bullet shows up again frame after frame.
                // The set lets only its first sighting record a time.
                if (seen.Add(b))
                    made.Add(Updater.AliveTime - start);
            }
        }

        Assert.Equal(8, made.Count);
        // Zip with Skip(1) pairs neighbours, so eight times give seven gaps. The extra 0.06 s
        // allows for bullets appearing only on whole frames.
        Assert.All(made.Zip(made.Skip(1)), p => Assert.InRange(p.Second - p.First, 0.3f, 0.36f));
        Assert.InRange(made[0], 0.3f, 0.36f);
    }

    [Fact]
    public void A_volley_fires_thirty_shots_within_ninety_degrees_of_the_target_and_gives_its_clip_back()
    {
        var hero = Hero(Cell(4, 0));
        var (monster, move) = Moving(Cell(4, 5), e => new AIMove1041(e));
        var before = monster.m_AniCtrl!.GetString("Continuous");
        Host.Step();
        Assert.Equal("Recharging", monster.m_AniCtrl.GetString("Continuous"));

        RunToEnd(move);
        var shots = Bullets(5046);
        Assert.Equal(30, shots.Count);
        var toHero = Utils.getAngle(hero.position - monster.position);
        // Mod folds the difference first, so a shot at 350 against a target at 10 counts as 20
        // degrees off, not 340. The 91st degree is slack for rounding.
        Assert.All(shots, s => Assert.InRange(MathF.Abs(Mod(s.Transform.EulerAngles.Y - toHero)), 0f, 91f));
        Assert.Equal(before, monster.m_AniCtrl.GetString("Continuous"));
    }

    [Fact]
    public void A_claw_dash_runs_fifteen_units_with_the_claw_in_hand_dropping_bullets_to_both_sides()
    {
        // The dash needs a longer room than Open, with the hero at the far end of the middle row.
        Room(
            "........................",
            "........................",
            "........................");
        Hero(Cell(23, 1));
        var (monster, move) = Moving(Cell(2, 1), e => new AIMove1042(e, 0));
        var start = monster.position;
        Host.Run(1.5f);

        Assert.Equal(15f, Vector3.Distance(start, monster.position), 0.05f); // The last frame makes only what is left of the dash.
        // The claw is a bullet parented under the monster, so it is told apart by looking up its
        // parents.
        Assert.Contains(Bullets(5048), b => b.GetComponentInParent<EntityBase>() == monster);
        Assert.InRange(Bullets(5046).Count, 9, 11);
        Assert.False(move.IsEnd);

        // The dash itself is over by now. Only the end of the clip finishes the move.
        monster.OnSkillActionEnd!.Invoke();
        Assert.True(move.IsEnd);
    }

    [Theory]
    [InlineData(0.2f, false)]
    [InlineData(0.6f, true)]
    public void A_sniper_aims_with_a_warning_line_then_fires_once(float redshowtime, bool line)
    {
        Hero(Cell(4, 0));
        var (_, move) = Moving(Cell(4, 5), e => new AIMove1051(e, redshowtime, 0.3f));
        var sawLine = false;
        var start = Updater.AliveTime;
        while (!move.IsEnd)
        {
            Host.Step();
            // The line may be gone again by the end, so a sighting in any frame is kept.
            sawLine |= Scene.FindAll<BulletRedLineCtrl>().Any(l => l.SceneObject.ActiveInHierarchy);
        }

        Assert.Equal(line, sawLine);
        // The whole move lasts 0.7 s more than redshowtime: 0.9 s for 0.2 and 1.3 s for 0.6, plus
        // up to 0.05 s for frames.
        Assert.InRange(Updater.AliveTime - start, redshowtime + 0.7f, redshowtime + 0.75f);
        Assert.Single(Bullets(1074));
    }

    [Fact]
    public void A_spiral_sprint_sprays_bullets_twenty_two_degrees_apart_and_is_armoured_only_meanwhile()
    {
        Hero(Cell(4, 0));
        var (monster, move) = Moving(Cell(4, 5), e => new AIMove1047(e));
        var angles = new List<float>();
        var seen = new HashSet<BulletBase>();
        while (!move.IsEnd)
        {
            Host.Step();
            // The step may itself end the move and take the armour off, so the frame of the end is
            // let through.
            Assert.True(move.IsEnd || monster.GetSuperArmor());
            foreach (var b in Bullets(5061))
            {
                if (seen.Add(b))
                    angles.Add(b.Transform.EulerAngles.Y);
            }
        }

        Assert.InRange(angles.Count, 14, 17);
        Assert.All(angles.Zip(angles.Skip(1)), p => Assert.Equal(22f, Mod(p.Second - p.First), 0.1f));
        Assert.False(monster.GetSuperArmor());
    }

    /// <summary>
    /// Folds an angle into -180 up to, but not including, 180. The inner remainder lies between
    /// -360 and 360, so adding 540 keeps the sum positive. From 350 to 12 the difference is -338:
    /// -338 + 540 = 202, and 202 - 180 = 22.
    /// </summary>
    private static float Mod(float a) => ((a % 360f) + 540f) % 360f - 180f;
}
