using Hollowgate.Game.Tests.Hero;

namespace Hollowgate.Game.Tests.Ai;

/// <summary>
/// A move that runs for a drawn span ends on the gate of its last run, drawn and counted anew at each start: started
/// again once it has run out, it is the move that one made just then starts as, from the same draw, and it draws as
/// much.
/// </summary>
public sealed class KeptMoveTests : HeroTest
{
    [Theory]
    [InlineData("AIMove1018")]
    [InlineData("MonsterAction_100106")]
    public void A_move_started_again_after_its_span_ran_out_starts_as_one_made_anew(string kind)
    {
        var (hero, monster) = ShooterBeforeTheHero();
        monster.m_HatredTarget = hero;
        Host.Run(1f);

        var kept = Make(kind, monster);
        for (var t = 0f; t < 5f && !kept.IsEnd; t += 1f / 60f)
        {
            kept.Init();
            kept.Update();
            Host.Run(1f / 60f);
        }

        Assert.True(kept.IsEnd, "still running after 5 s");
        Host.Run(0.5f);

        var fresh = Make(kind, monster);
        Rng.Seed(11);
        kept.Reset();
        var before = GC.GetAllocatedBytesForCurrentThread();
        kept.Init();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        var keptNext = GameLogic.Random(0, 1_000_000);
        Rng.Seed(11);
        fresh.Init();
        var freshNext = GameLogic.Random(0, 1_000_000);

        Assert.True(bytes == 0, $"{bytes} bytes to start again");
        Assert.Equal(freshNext, keptNext);
        Assert.Equal(Picture(fresh, monster), Picture(kept, monster));
        Assert.Equal(fresh.ConditionUpdate!(), kept.ConditionUpdate!());
        kept.ForceEnd();
        fresh.ForceEnd();
    }

    private static AIMoveBase Make(string kind, EntityBase monster) => kind switch
    {
        "AIMove1018" => new AIMove1018(monster, 500, 1500),
        _ => new MonsterAction_100106(monster, 300, 600),
    };

    private static string Picture(AIMoveBase move, EntityBase monster) =>
        ObjectPicture.OfObject(move, move.GetType().Name, monster.Transform, Alike, 4);

    // Made once with the move and kept for its life: its handler of the actor's stun and the gate's call.
    private static readonly HashSet<string> Alike = ["dizzyCall"];
}
