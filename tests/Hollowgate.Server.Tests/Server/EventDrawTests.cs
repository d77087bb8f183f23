/*
 * Draws each kind of event 400 times from rules built on the real tables, then checks that exactly
 * the expected ids came up and that their options have effects.
 */
using Hollowgate.Contracts.Tables;
using Hollowgate.Server.Rules;

namespace Hollowgate.Server.Tests;

/// <summary>The angel, the demon and the turntable of the real table bundle, as the server draws them.</summary>
public sealed class EventDrawTests
{
    private static readonly GameRules Rules = new(GameRules.LoadTables(Path.Combine(ContentLocation.Find(), TAllGameCfg.FileName)));

    [Theory]
    [InlineData(BattleRules.AngelEvent, new[] { 1001, 1002, 1003, 1004, 1005 })]
    [InlineData(BattleRules.DemonEvent, new[] { 3001, 3002, 3003, 3004 })]
    [InlineData(BattleRules.TurntableEvent, new[] { 2001, 2002, 2003, 2004 })]
    public void Each_event_kind_draws_among_all_of_its_events_and_every_option_has_effects(int type, int[] events)
    {
        // The fixed seed repeats the same draws on every run, so a missing id is not bad luck.
        var random = new Seeded(new Random(7));
        var drawn = new HashSet<int>();
        for (var i = 0; i < 400; i++)
        {
            var (id, option) = Rules.DrawEvent(type, 1, 1001, random)!.Value;
            drawn.Add(id);
            // A turntable draw is checked with the option it returned; the other kinds have
            // options 0 and 1 checked below.
            if (type == BattleRules.TurntableEvent)
                Assert.NotEmpty(Rules.EventEffects(type, id, option)!);
        }

        // The set is sorted first, so the expected ids must be listed in ascending order.
        Assert.Equal(events, drawn.Order());
        // The filter ignores the id: for the turntable it leaves nothing to loop over.
        foreach (var id in events.Where(_ => type != BattleRules.TurntableEvent))
        {
            Assert.NotEmpty(Rules.EventEffects(type, id, 0)!);
            Assert.NotEmpty(Rules.EventEffects(type, id, 1)!);
        }
    }

    private sealed class Seeded(Random random) : IRandomSource
    {
        public void Fill(Span<byte> into) => random.NextBytes(into);

        public int Next(int bound) => random.Next(bound);
    }
}
