using System.Reflection;

namespace Hollowgate.Game.Tests.Ai;

/// <summary>
/// What the later chapters' scripts fire and when, on the shipped tables: each attack step takes up its weapon anew, so
/// the weapons that a creature takes up, in order and with their times, are the attacks of its list.
/// </summary>
public sealed class ChapterScriptRhythmTests : ChapterCreatureTest
{
    private const float Frame = 1f / 60f;

    /// <summary>Each weapon the creature takes up over <paramref name="seconds"/>, with the time it took it up.</summary>
    private List<(float At, int Weapon)> Weapons(EntityBase creature, float seconds)
    {
        var taken = new List<(float, int)>();
        var last = creature.m_Weapon;
        for (var t = 0f; t < seconds; t += Frame)
        {
            Host.Run(Frame);
            hero.ChangeHPMust(null, hero.m_EntityData.MaxHP);
            if (ReferenceEquals(creature.m_Weapon, last))
                continue;

            last = creature.m_Weapon;
            if (last?.m_Data is { } row)
                taken.Add((t, row.WeaponID));
        }

        return taken;
    }

    [Theory]
    [InlineData(102108, false, new[] { 10210801 })]
    [InlineData(102108, true, new[] { 1092 })] // the elite's volley in place of its weapon
    [InlineData(102106, false, new[] { 102106 })]
    [InlineData(102106, true, new[] { 102106, 1091 })] // half of an elite's attacks are the slower, heavier one
    [InlineData(105405, false, new[] { 102106 })]
    [InlineData(105405, true, new[] { 102106, 1091 })]
    [InlineData(102201, false, new[] { 1071 })]
    [InlineData(102201, true, new[] { 1071, 1098 })]
    [InlineData(104103, false, new[] { 10410301 })]
    [InlineData(105404, false, new[] { 10410301 })] // the crucible bursts as the spore pod does
    [InlineData(104404, false, new[] { 10440401, 10440402 })]
    public void A_creature_fires_the_attacks_of_its_list_and_no_other(int id, bool elite, int[] attacks)
    {
        var creature = Place(id, elite: elite);
        var taken = Weapons(creature, 40f).Select(w => w.Weapon).ToHashSet();

        Assert.Equal(attacks.Order(), taken.Order());
    }

    [Fact]
    public void An_elite_twin_tail_strikes_its_second_blow_at_once_after_the_first_and_then_waits()
    {
        var creature = Place(102201, elite: true);
        var taken = Weapons(creature, 30f);

        var pairs = taken.Zip(taken.Skip(1)).Where(p => p.First.Weapon == 1071).ToList();
        Assert.True(pairs.Count >= 3, $"{pairs.Count} strikes in 30 s");
        Assert.All(pairs, p =>
        {
            Assert.Equal(1098, p.Second.Weapon);
            Assert.InRange(p.Second.At - p.First.At, 0f, 1.2f); // the first blow's length, and no wait
        });

        // After the second blow it waits 1 to 1.5 s and walks before the next pass.
        var rests = taken.Zip(taken.Skip(1)).Where(p => p.First.Weapon == 1098).Select(p => p.Second.At - p.First.At);
        Assert.All(rests, rest => Assert.True(rest > 1f, $"a rest of {rest:0.00} s"));
    }

    [Fact]
    public void The_frilled_warlords_burst_is_seven_to_fourteen_spits_in_a_row()
    {
        var warlord = Place(102402);
        var taken = Weapons(warlord, 60f);

        // A burst's spits follow each other on quickened clips; a second or more of rest and walking lies between passes.
        var bursts = new List<int>();
        var run = 0;
        for (var i = 0; i < taken.Count; i++)
        {
            var burst = taken[i].Weapon == 10240202;
            var follows = burst && i > 0 && taken[i - 1].Weapon == 10240202 && taken[i].At - taken[i - 1].At < 0.9f;
            if (run > 0 && !follows)
            {
                bursts.Add(run);
                run = 0;
            }

            if (burst)
                run++;
        }

        if (run > 0)
            bursts.Add(run);

        Assert.NotEmpty(bursts);
        Assert.All(bursts, n => Assert.InRange(n, 7, 14));
        Assert.Contains(taken, w => w.Weapon == 10240201);
    }

    [Theory]
    [InlineData(102105)]
    [InlineData(105102)]
    [InlineData(106104)]
    public void A_thunder_caller_calls_a_thunder_every_4_2_seconds_and_two_of_them_at_their_own_moments(int id)
    {
        var callers = new[] { Place(id, 3, 6), Place(id, 7, 6) };
        var starts = callers.ToDictionary(c => c, _ => new List<float>());
        var last = callers.ToDictionary(c => c, Thunder);
        for (var t = 0f; t < 20f; t += Frame)
        {
            Host.Run(Frame);
            foreach (var caller in callers)
            {
                var now = Thunder(caller);
                if (!ReferenceEquals(now, last[caller]))
                    starts[caller].Add(t);

                last[caller] = now;
            }
        }

        foreach (var times in starts.Values)
        {
            Assert.True(times.Count >= 3, $"{times.Count} thunders in 20 s");
            // The waits of a pass add up to 4.2 s; each step hands over to the next in the frame after it ends.
            var gaps = times.Zip(times.Skip(1), (a, b) => b - a).ToList();
            Assert.All(gaps, gap => Assert.InRange(gap, 4.2f, 4.2f + (8 * Frame)));
            Assert.InRange(gaps.Max() - gaps.Min(), 0f, 1.5f * Frame);
        }

        // When in its 4.2 s a caller strikes is drawn once for each, so two callers keep apart.
        Assert.NotEqual(starts[callers[0]][0], starts[callers[1]][0], 0.01f);
    }

    // The thunder that a caller started last.
    private static object? Thunder(EntityMonsterBase caller) =>
        typeof(ThunderCaller).GetField("receive", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(caller.GetAI());

    [Fact]
    public void The_cactus_king_starts_with_two_needles_flying_off_to_opposite_sides()
    {
        var king = Place(102405);
        var from = king.position;
        Host.Run(0.25f);
        var needles = Shots(b => b.BulletID == 5082 && b.m_Entity == king);

        Assert.Equal(2, needles.Count);
        var (a, b) = (needles[0].Transform.Position - from, needles[1].Transform.Position - from);
        a.Y = b.Y = 0f;
        Assert.True(a.Length() > 0.5f, $"a needle {a.Length():0.00} from the king");
        Assert.True((a + b).Length() < 0.1f * a.Length(), $"needles at {a} and {b}");
    }
}
