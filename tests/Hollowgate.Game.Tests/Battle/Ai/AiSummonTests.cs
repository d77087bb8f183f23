/*
 * Tests how an AI summons creatures under the limits given to InitCallData. Two tests call Call
 * directly and count the living summons in the registry and in the AI's own record; the third runs
 * the summon step to its end. A record must be set up for a kind before it can be summoned.
 */
namespace Hollowgate.Game.Tests.Ai;

public sealed class AiSummonTests : AiTest
{
    private const int Kind = 101103;

    public AiSummonTests() => Room(".......", ".......", ".......", ".......", ".......");

    private static List<EntityBase> Summons() => Registry.m_EntityList.Where(e => e.ClassID == Kind && e.Exists()).ToList();

    [Fact]
    public void Summons_come_in_batches_within_the_live_limit_and_a_place_frees_when_a_summon_leaves()
    {
        Hero(Cell(0, 0));
        var summoner = Monster(101102, Cell(3, 2));
        var ai = summoner.GetAI()!;
        // As the counts below show, at most 3 may live at once, the total is unlimited and a batch
        // is 2. The first call brings 2, the second only the 1 that still fits.
        ai.InitCallData(Kind, 3, int.MaxValue, 2, 1, 2);
        var call = new AIBase.ActionCall.ActionCallData { entityId = Kind };

        ai.Call(call);
        Assert.Equal((2, 2), (Summons().Count, ai.GetAliveCount(Kind)));
        ai.Call(call);
        Assert.Equal(3, Summons().Count);
        Assert.False(ai.GetCanCall(Kind));
        Assert.All(Summons(), s => Assert.Same(summoner, ((EntityCallBase)s).GetParent()));

        // Leaving the registry is enough to lower the AI's live count from 3 to 2, so the next
        // batch of 2 is again cut to 1.
        Registry.Remove(Summons()[0]);
        Assert.Equal(2, ai.GetAliveCount(Kind));
        Assert.True(ai.GetCanCall(Kind));
        ai.Call(call);
        Assert.Equal((3, 3), (Summons().Count, ai.GetAliveCount(Kind)));
    }

    [Fact]
    public void A_limited_record_never_summons_past_its_total_and_an_unknown_kind_summons_nothing()
    {
        Hero(Cell(0, 0));
        var ai = Monster(101102, Cell(3, 2)).GetAI()!;
        // Here the total of 3 binds before the live limit of 5: the three calls bring 2, 1 and 0.
        ai.InitCallData(Kind, 5, 3, 2, 1, 2);
        var call = new AIBase.ActionCall.ActionCallData { entityId = Kind };

        ai.Call(call);
        ai.Call(call);
        ai.Call(call);
        // This kind has no record, so the call is ignored, and asking about it gives false and 0.
        ai.Call(new() { entityId = 101104 });

        Assert.Equal(3, Summons().Count);
        Assert.False(ai.GetCanCall(Kind));
        Assert.False(ai.GetCanCall(101104));
        Assert.Equal(0, ai.GetCallCount(101104));
    }

    [Fact]
    public void The_summon_step_plays_the_call_clip_and_summons_within_it()
    {
        Hero(Cell(0, 0));
        var ai = Monster(101102, Cell(3, 2)).GetAI()!;
        ai.InitCallData(Kind, 1, int.MaxValue, 1, 1, 1);
        var step = ai.GetActionCall(Kind);

        // The step is not in the AI's list, so the test drives it by hand. The host is stepped as
        // well, because the clip needs the game's time to advance; 240 frames bound the loop
        // should the step never end.
        step.Init();
        for (var frame = 0; frame < 240 && !step.IsEnd; frame++)
        {
            step.Update();
            Host.Step();
        }

        Assert.True(step.IsEnd);
        Assert.Single(Summons());
    }
}
