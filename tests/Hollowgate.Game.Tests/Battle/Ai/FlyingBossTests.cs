using Hollowgate.Game.Tests.Hero;

namespace Hollowgate.Game.Tests.Ai;

/// <summary>
/// The glass vulture and the night herald in their own boss rooms, with the hero at the gate: they fly over stones and
/// water, and each of their short flights ends, also when the cell it drew lies beside a wall that keeps their broad
/// bodies off it, so that they go on fighting.
/// </summary>
public sealed class FlyingBossTests : HeroTest
{
    [Theory]
    [InlineData(102403, "Main2", "Room12B")]
    [InlineData(106401, "Main6", "Room23B")]
    public void A_flying_boss_never_hangs_in_a_flight_that_cannot_arrive(int id, string chapter, string room)
    {
        var map = BuildRoom(room, OneLayout($"Resource/Map/Tiled/eLevel/{chapter}/{room}", 0), 5, 0);
        var at = map.GetWorldPosition(5, 4);
        var boss = (EntityMonsterBase)map.CreateEntity(new() { entityid = id, x = at.X, y = at.Z, v = map.GetRoomXY(at) })!;
        boss.m_EntityData.Modify_Invincible(true);
        Assert.True(boss.GetFlying(), "it walks");
        var ai = boss.GetAI()!;

        var (flight, since, longest, flights) = ((AIMove1052?)null, 0f, 0f, 0);
        for (var t = 0f; t < 180f; t += 0.1f)
        {
            Host.Run(0.1f);
            var now = Running(ai.CurrentAction) as AIMove1052;
            if (!ReferenceEquals(now, flight))
                (flight, since, flights) = (now, t, flights + (now != null ? 1 : 0));

            if (flight != null)
                longest = Math.Max(longest, t - since);
        }

        Assert.True(flights >= 5, $"{flights} flights in 3 min");
        Assert.True(longest < 4f, $"a flight of {longest:0.0} s");
    }

    // The step that runs now, down through the sequences and draws that hold it.
    private static AIBase.ActionBase? Running(AIBase.ActionBase? step) => step switch
    {
        AIBase.ActionSequence s => Running(s.index < s.count ? s.list[s.index] : null),
        AIBase.ActionChooseRandom r => Running(r.currentIndex >= 0 ? r.actionList[r.currentIndex] : null),
        _ => step,
    };
}
