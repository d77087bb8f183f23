/*
 * Plays single creatures in a room and checks what their skills leave in the world. The scripted
 * tests share one course: Place a creature, run Host 0.2 s, start a skill by its name through
 * Call, run Host on, then count effects by name, shots by owner or live tweens. Fell in the middle
 * of that course shows what must end with the creature. The times passed to Host.Run are thus part
 * of each check, as they put the fall before, in or after the moment of a strike. Two tests need
 * no creature and draw repeatedly from the random pickers instead.
 */
namespace Hollowgate.Game.Tests.Ai;

/// <summary>The creatures of the Saltglass Dunes and the Frostlamp Halls, on the shipped tables, in an empty room with the hero.</summary>
public sealed class DunesAndHallsScriptTests : ChapterCreatureTest
{
    [Theory]
    [InlineData(102101)]
    [InlineData(102102)]
    [InlineData(102103)]
    [InlineData(102104)]
    [InlineData(102105)]
    [InlineData(102106)]
    [InlineData(102107)]
    [InlineData(102108)]
    [InlineData(102109)]
    [InlineData(102110)]
    [InlineData(102201)]
    [InlineData(102202)]
    [InlineData(102203)]
    [InlineData(102204)]
    [InlineData(102301)]
    [InlineData(102401)]
    [InlineData(102402)]
    [InlineData(102403)]
    [InlineData(102404)]
    [InlineData(102405)]
    [InlineData(103101)]
    [InlineData(103102)]
    [InlineData(103103)]
    [InlineData(103104)]
    [InlineData(103105)]
    [InlineData(103202)]
    [InlineData(103401)]
    [InlineData(103402)]
    [InlineData(103403)]
    [InlineData(103404)]
    public void Every_new_creature_runs_its_own_script_and_goes_for_the_hero(int id) => GoesForTheHero(id);

    /// <summary>
    /// Matches any part of the name, case and all, and leaves out objects switched off themselves
    /// or through a parent.
    /// </summary>
    private static List<SceneObject> Objects(string name) =>
        [.. Scene.FindAll<Transform>().Select(t => t.SceneObject).Where(o => o.ActiveInHierarchy && o.Name.Contains(name, StringComparison.Ordinal))];

    [Fact]
    public void A_thunder_cactus_stops_its_last_thunder_before_each_new_one_and_all_of_it_when_it_falls() =>
        ThunderStopsWithItsCaller(102105, bullet: 1083, marker: "BulletPrev_1083", strikes: 8);

    [Fact]
    public void The_salt_titan_that_falls_before_its_hand_comes_down_strikes_no_more()
    {
        var titan = Place(102401);
        Host.Run(0.2f);
        var ai = titan.GetAI()!;
        Call(ai, "Hand");
        Host.Run(0.5f);
        Fell(titan);
        // The hand comes down between 1.1 and 1.4 s after its call, so a fall at 0.5 s and 2 s
        // more go well past that moment.
        Host.Run(2f);

        Assert.Equal(0, Active("HandEff_102401"));
        // A titan left with no weapon counts as 0 and passes.
        Assert.NotEqual(10240102, titan.m_Weapon?.m_Data.WeaponID ?? 0);
    }

    [Fact]
    public void The_salt_titan_that_falls_in_the_very_frame_its_hand_comes_down_strikes_no_more()
    {
        var titan = Place(102401);
        Host.Run(0.2f);
        var ai = titan.GetAI()!;
        // Made first, the fall runs first in the frame in which the hand's own sequence comes due; the titan's logic
        // goes only in the next frame.
        Tweens.After(1.25f, () => Fell(titan));
        Call(ai, "Hand");
        Host.Run(1.3f);

        Assert.True(titan.GetIsDead());
        Assert.Equal(0, Active("HandEff_102401"));
        Assert.Empty(Shots(b => b.m_Entity == titan));
    }

    [Fact]
    public void The_salt_titan_that_falls_in_the_middle_of_its_hand_and_thunder_leaves_no_marker_tween_or_strike()
    {
        // What a fall itself leaves running, seen on a titan that struck nothing.
        var idle = Place(102401, 2, 4);
        var titan = Place(102401);
        Host.Run(0.2f);
        var before = Tweens.LiveCount;
        Fell(idle);
        // As long as the three runs below together: 0.3 + 0.1 + 3 s.
        Host.Run(3.4f);
        var fallLeaves = Tweens.LiveCount - before;

        var ai = titan.GetAI()!;
        var started = Tweens.LiveCount;
        // What the idle titan's fall left is already in started, and the second fall may leave as
        // much again: with 10 live and 2 left by a fall, up to 12 pass.
        var tweens = started + fallLeaves;
        Call(ai, "Hand");
        Call(ai, "Thunder");
        Host.Run(0.3f);
        // Without these two checks, skills that never started would pass all the counts of zero
        // below.
        Assert.True(Tweens.LiveCount > started, "the hand and the thunder started no tween");
        Assert.True(Active("BulletPrev_1083") > 0);

        Fell(titan);
        Host.Run(0.1f);
        // Shots already out at the fall may live on, so the later count may shrink but not grow.
        var strikes = Shots(b => b.m_Entity == titan).Count;
        Host.Run(3f);

        Assert.Equal(0, Active("BulletPrev_1083"));
        Assert.Equal(0, Active("HandEff_102401"));
        Assert.True(Shots(b => b.m_Entity == titan).Count <= strikes, "a strike fell after the titan did");
        Assert.True(Tweens.LiveCount <= tweens, $"{Tweens.LiveCount - tweens} tweens left running");
    }

    [Fact]
    public void The_salt_titans_hand_comes_down_eight_cells_in_front_of_it_a_moment_after_it_rises()
    {
        var titan = Place(102401, 5, 10);
        Host.Run(0.2f);
        Call(titan.GetAI()!, "Hand");
        Host.Run(1.1f);
        Assert.Equal(0, Active("HandEff_102401"));
        Host.Run(0.3f);
        var hand = Assert.Single(Objects("HandEff_102401"));
        // The titan's place is read now, 1.4 s after the call, so this also needs it to have
        // stayed where it aimed from.
        AssertNear(titan.position + new Vector3(0, 0, -8), hand.Transform.Position, 0.01f);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(7, 7)]
    [InlineData(11, 7)]
    public void The_salt_titan_draws_thunder_lines_down_seven_columns_or_every_column_of_a_narrow_room(int width, int lines)
    {
        var drawn = new HashSet<int>();
        for (var i = 0; i < 40; i++)
        {
            var columns = AI102401.LineColumnsOf(width);
            // Lines are counted by distinct column: 7 of 11 in the wide room, all 5 in the narrow
            // one.
            Assert.Equal(lines, columns.Distinct().Count());
            Assert.All(columns, c => Assert.InRange(c, 0, width - 1));
            drawn.UnionWith(columns);
        }

        // One draw covers only part of the 11 columns, so the 40 are pooled to show that none is
        // left out.
        Assert.Equal(width, drawn.Count);
    }

    [Theory]
    [InlineData(3, 3, new int[0], 3)] // the titan
    [InlineData(1, 3, new int[0], 1)] // the warlord
    [InlineData(4, 4, new[] { 0, 3, 1, 1, 2, 4, 3, 1 }, 4)] // the mole king
    public void A_skill_draw_never_gives_one_entry_more_often_in_a_row_than_its_limit(int limit, int ids, int[] extra, int most)
    {
        var draw = new WeightRandomCount(limit, ids);
        // Pairs of an id and its second argument: 0, 3, 1, 1 adds id 0 with 3, then id 1 with 1.
        for (var i = 0; i < extra.Length; i += 2)
            draw.Add(extra[i], extra[i + 1]);

        // An id added twice is two entries, each with its own limit; one added once is held to the limit.
        var single = Enumerable.Range(0, ids).Where(id => !extra.Where((_, k) => k % 2 == 0).Contains(id)).ToHashSet();
        // No id is -1, so the first draw starts a run of 1; draws 2, 2, 0 then give runs 1, 2, 1.
        var (last, run, longest) = (-1, 0, 0);
        var seen = new HashSet<int>();
        for (var i = 0; i < 3000; i++)
        {
            var id = draw.GetRandom();
            seen.Add(id);
            run = id == last ? run + 1 : 1;
            last = id;
            if (single.Contains(id))
                longest = Math.Max(longest, run);
        }

        Assert.Equal(ids, seen.Count);
        // The longest run must equal the limit, so a draw that never reached it fails too. The
        // mole king's row adds all four ids again, which leaves single empty, and only the check
        // on seen counts there.
        Assert.True(single.Count == 0 || longest == most, $"longest run {longest}");
    }

    [Fact]
    public void The_lamp_warden_throws_32_sparks_a_tenth_of_a_second_apart_turning_on_and_none_once_it_falls()
    {
        var warden = Place(103404);
        Host.Run(0.2f);
        var ai = (AI103404)warden.GetAI()!;
        Call(ai, "Spiral");
        Host.Run(0.25f);
        Assert.InRange(ai.SparksFired, 1, 2);
        Host.Run(3.3f);
        Assert.Equal(32, ai.SparksFired);

        // The next burst goes on counting, and falling in the middle of it stops it.
        Call(ai, "Spiral");
        Host.Run(1f);
        var fired = ai.SparksFired;
        // The count carries on from 32, so a second at ten sparks a second comes to about 42.
        Assert.InRange(fired, 38, 43);
        Fell(warden);
        Host.Run(2f);
        // A whole second burst would have ended at 64, so an unchanged count shows that the fall
        // cut it short.
        Assert.Equal(fired, ai.SparksFired);
    }

    [Fact]
    public void The_mole_king_calls_two_snowballs_at_a_time_and_three_in_all_and_then_calls_no_more()
    {
        var king = Place(103401);
        var ai = king.GetAI()!;
        Host.Run(0.2f);
        var calls = 0;
        // Six tries with no time between them, more than GetCanCall grants, so the loop also sees
        // it refuse.
        for (var i = 0; i < 6; i++)
        {
            if (ai.GetCanCall(103102))
            {
                ai.Call(new() { entityId = 103102 });
                calls++;
            }
        }

        Assert.Equal(2, calls);
        Host.Run(0.5f);
        Assert.Equal(3, GameLogic.Release.Entity.m_EntityList.Count(e => e.ClassID == 103102 && e.Exists()));
    }
}
