/*
 * Checks the choices of the courtyard's bosses in two ways. Where timing or numbers on the floor
 * matter, the host runs and the room is sampled; where only the drawn plan matters, the AI's
 * action tree is read directly and no time passes. Hero and boss are both invincible, so a fight
 * can last as long as a test needs, and a test that depends on HP sets it by hand.
 */
using Hollowgate.Game.Tests.Hero;

namespace Hollowgate.Game.Tests.Ai;

/// <summary>The courtyard's bosses, on the shipped tables, in an empty room with the hero.</summary>
public sealed class CourtyardBossScriptTests : HeroTest
{
    private readonly MapCreator map;

    public CourtyardBossScriptTests()
    {
        map = GameLogic.Release.MapCreatorCtrl;
        map.CreateMap(new() { tmxid = "emptyroom", resourcesid = 2 });
        PlaceHero(map.GetWorldPosition(5, 13)).m_EntityData.Modify_Invincible(true);
    }

    private EntityBossBase Boss(int id)
    {
        var at = map.GetWorldPosition(5, 6);
        var boss = (EntityBossBase)map.CreateEntityOneWorld(new() { entityid = id, x = at.X, y = at.Z })!;
        boss.m_EntityData.Modify_Invincible(true);
        return boss;
    }

    /// <summary>
    /// Builds a new list at each call and leaves out the dead, so a felled sprout stops counting
    /// even if its object still exists.
    /// </summary>
    private static List<EntityBase> Sprouts() =>
        [.. GameLogic.Release.Entity.m_EntityList.Where(e => e.ClassID == 101301 && e.Exists() && !e.GetIsDead())];

    [Fact]
    public void The_spore_mother_keeps_at_most_two_sprouts_and_raises_another_once_one_falls()
    {
        var mother = Boss(101403);
        var most = 0;
        // Stops as soon as two are seen. If three came up within one step, the exact comparison
        // below would fail.
        for (var t = 0f; t < 40f && most < 2; t += 0.1f)
        {
            Host.Run(0.1f);
            most = Math.Max(most, Sprouts().Count);
        }

        Assert.Equal(2, most);
        Assert.All(Sprouts(), s => Assert.Same(mother, ((EntityCallBase)s).GetParent()));

        // Sprouts stand still, each on a summon cell of its own.
        Assert.Equal(2, Sprouts().Select(s => map.GetRoomXY(s.position)).Distinct().Count());
        for (var t = 0f; t < 20f; t += 0.1f)
        {
            Host.Run(0.1f);
            Assert.True(Sprouts().Count <= 2);
        }

        var fallen = Sprouts()[0];
        fallen.ChangeHP(null, -fallen.m_EntityData.MaxHP * 10);
        for (var t = 0f; t < 40f && Sprouts().Count < 2; t += 0.1f)
            Host.Run(0.1f);

        Assert.Equal(2, Sprouts().Count);
        Assert.DoesNotContain(fallen, Sprouts());
    }

    [Theory]
    [InlineData(0.41f, 1)]
    [InlineData(0.4f, 1)]
    [InlineData(0.39f, 3)]
    public void The_thunder_bat_king_leaps_once_while_strong_and_three_times_below_two_fifths_of_its_HP(float hp, int leaps)
    {
        var ai = Boss(101405).GetAI()!;
        var data = ai.m_Entity.m_EntityData;
        data.CurrentHP = (long)MathF.Round(data.MaxHP * hp);
        var choice = (AIBase.ActionChooseIf)((AIBase.ActionChooseRandom)ai.CurrentAction!).actionList[0];

        // Init picks the branch from the HP at that moment, so the HP is set before it and the
        // index read after it. The limit itself still belongs to the strong side: 0.4 gives one
        // leap and 0.39 gives three.
        choice.Init();

        var chosen = (AIBase.ActionSequence)choice.list[choice.index];
        // A leap is a nested sequence that opens with AIMove1019; other steps of the branch are
        // not counted.
        Assert.Equal(leaps, chosen.list.Count(step => step is AIBase.ActionSequence leap && leap.list[0] is AIMove1019));
    }

    [Fact]
    public void The_amber_colossus_draws_one_to_three_aimed_shots_of_5012_to_5014_anew_every_pass_then_walks()
    {
        var ai = Boss(101406).GetAI()!;
        var counts = new HashSet<int>();
        var ids = new HashSet<int>();
        for (var pass = 0; pass < 60; pass++)
        {
            // Each call draws a new plan without running the host. Counts and IDs are collected
            // over 60 plans, since one plan shows only one count and at most three IDs.
            ai.ReRandomAI();
            var list = ((AIBase.ActionSequence)ai.CurrentAction!).list;
            Assert.IsType<AIMove1023>(list[^1]);
            var shots = list.SkipLast(1).Select(step => (AIBase.ActionAttack)((AIBase.ActionSequence)step).list[0]).ToList();
            Assert.All(shots, shot => Assert.True(shot.bAttackSpecial));
            counts.Add(shots.Count);
            ids.UnionWith(shots.Select(shot => shot.attackId));
        }

        Assert.Equal([1, 2, 3], counts.Order());
        Assert.Equal([5012, 5013, 5014], ids.Order());
    }

    [Theory]
    [InlineData(101407)]
    [InlineData(106402)]
    public void The_ember_beetle_or_the_vault_keeper_takes_up_neither_skill_again_within_eight_seconds_of_drawing_it(int id)
    {
        var ai = (LeapOrSprint)Boss(id).GetAI()!;
        // Functions rather than values, so that the loop reads the current cooldown in each frame.
        Func<float>[] cooldowns = [() => ai.LeapCooldown, () => ai.SprintCooldown];
        var last = new float[2];
        var started = new List<float>[] { [], [] };
        for (var t = 0f; t < 90f; t += 1f / 60f)
        {
            Host.Run(1f / 60f);
            for (var k = 0; k < 2; k++)
            {
                var cd = cooldowns[k]();
                // A cooldown runs down between draws, so a rise of more than 1 from one frame to
                // the next marks a new draw. Going from 0 to 8 counts, while 8 to 7.98 does not.
                if (cd > last[k] + 1f)
                    started[k].Add(t);

                last[k] = cd;
            }
        }

        Assert.All(started, times =>
        {
            // With fewer than two starts there would be no pair to compare, and the check below
            // would pass on nothing.
            Assert.True(times.Count >= 2, $"{times.Count} starts");
            // Pairs each start with the one before it: starts at 3 and 11.5 s give 8.5. The 0.05 s
            // below eight allows for three frames of rounding.
            Assert.All(times.Skip(1).Zip(times), pair => Assert.True(pair.First - pair.Second >= 7.95f, $"{pair.First - pair.Second} s"));
        });
    }
}
