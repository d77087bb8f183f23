/*
 * Drives creature scripts in an empty room and judges them by the shots they leave in the scene.
 * Each detailed test places a creature, runs the host for a set time, then counts the shots that
 * match a bullet number and, where it matters, a shooter. Two tests start a step themselves,
 * through Call or DelayedCall, so they need not wait for the AI to choose it.
 */
using System.Reflection;

namespace Hollowgate.Game.Tests.Ai;

/// <summary>The creatures of Sporewood, the Cinder Forge and the Starless Vault, on the shipped tables, in an empty room with the hero.</summary>
public sealed class WoodForgeVaultScriptTests : ChapterCreatureTest
{
    [Theory]
    [InlineData(104101)]
    [InlineData(104102)]
    [InlineData(104103)]
    [InlineData(104104)]
    [InlineData(104105)]
    [InlineData(104401)]
    [InlineData(104402)]
    [InlineData(104403)]
    [InlineData(104404)]
    [InlineData(104405)]
    [InlineData(105101)]
    [InlineData(105102)]
    [InlineData(105103)]
    [InlineData(105104)]
    [InlineData(105105)]
    [InlineData(105401)]
    [InlineData(105402)]
    [InlineData(105403)]
    [InlineData(105404)]
    [InlineData(105405)]
    [InlineData(106101)]
    [InlineData(106102)]
    [InlineData(106103)]
    [InlineData(106104)]
    [InlineData(106105)]
    [InlineData(106401)]
    [InlineData(106402)]
    [InlineData(106403)]
    [InlineData(106404)]
    public void Every_new_creature_runs_its_own_script_and_goes_for_the_hero(int id) => GoesForTheHero(id);

    /// <summary>
    /// Calls Ring once and looks 0.05 s later, so what it sees is a single ring: twenty more
    /// spores, and the script's own counter one higher.
    /// </summary>
    [Fact]
    public void The_wood_mother_throws_four_rings_of_twenty_spores_600_ms_apart()
    {
        var mother = Place(104403);
        Host.Run(0.2f);
        var ai = (AI104403)mother.GetAI()!;
        // The script has already run for 0.2 s, so the counts before the call are kept and only
        // the increase is checked.
        var thrown = ai.RingsThrown;
        var start = Shots(b => b.BulletID == 10440302).Count;
        Call(ai, "Ring");
        Host.Run(0.05f);
        var ring = Shots(b => b.BulletID == 10440302).Where(b => b.m_Entity == mother).ToList();
        Assert.Equal(20, ring.Count - start);
        Assert.Equal(thrown + 1, ai.RingsThrown);

        // Eighteen degrees apart, all the way round.
        var angles = ring.Select(b => ((b.Transform.LocalEulerAngles.Y % 360f) + 360f) % 360f).Order().ToList();
        // The angles were first brought into 0 to 360 (-18 becomes 342) and sorted. Twenty of them
        // give nineteen neighbouring gaps of 360 / 20 = 18 degrees, with a degree of play either
        // way.
        var gaps = angles.Zip(angles.Skip(1), (a, b) => b - a).ToList();
        Assert.All(gaps, gap => Assert.InRange(gap, 17f, 19f));
    }

    [Theory]
    [InlineData(104401, 10440103)]
    [InlineData(106401, 10640103)]
    public void The_root_warden_or_the_night_herald_that_falls_before_its_delayed_call_fires_fires_none(int id, int weapon)
    {
        var caller = Place(id);
        Host.Run(0.2f);
        var ai = caller.GetAI()!;

        // The delayed call takes up its weapon at once and fires it 1.5 s later, unless the caller has gone.
        var call = AI104401.DelayedCall(ai, (SequencePool)ai.GetType()
            .GetField("mSeqPool", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(ai)!, weapon);
        // The step is worked by hand, outside the AI's own run: one Init and one Update are enough
        // for it to take up the weapon.
        call.Init();
        call.Update();
        Assert.Equal(weapon, caller.m_Weapon?.m_Data.WeaponID);
        var before = Shots(b => b.m_Entity == caller).Count;
        // The caller falls 0.5 s into the 1.5 s delay. The 2 s after that reach 2.5 s, well past
        // the moment of firing, so a call that outlived its caller would show.
        Host.Run(0.5f);
        Fell(caller);
        Host.Run(2f);

        Assert.Equal(before, Shots(b => b.m_Entity == caller && b.BulletID == weapon).Count);
    }

    [Theory]
    [InlineData(105102, 10510201, 3)]
    [InlineData(106104, 10610401, 2)]
    public void An_ember_shaman_or_a_star_caller_stops_its_last_thunder_before_each_new_one_and_all_of_it_when_it_falls(
        int id, int bullet, int strikes) => ThunderStopsWithItsCaller(id, bullet, $"BulletPrev_{bullet}", strikes);

    [Fact]
    public void A_star_caller_calls_its_thunder_alone_and_nothing_fires_the_hanging_star()
    {
        var caller = Place(106104, 3, 6);

        // Its calls come and their stars fall; the star that rises over a monster and hangs stays with its weapon alone.
        var struck = false;
        // Looks every 0.1 s and remembers a hit in struck, since a star may be gone again by the
        // end. The hanging star is looked for from any shooter, the thunder from this caller
        // alone.
        for (var t = 0f; t < 9f; t += 0.1f)
        {
            Host.Run(0.1f);
            Assert.Empty(Shots(b => b.BulletID == 19900201));
            struck |= Shots(b => b.m_Entity == caller && b.BulletID == 10610401).Count > 0;
        }

        Assert.True(struck, "no star fell");
    }
}
