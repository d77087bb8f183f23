using Hollowgate.Game.Tests.Hero;

namespace Hollowgate.Game.Tests.Ai;

/// <summary>
/// Bosses whose bodies are broader than a cell, in their own boss rooms with the hero: each of their short moves to a
/// drawn cell ends, also when that cell, or one on the way, lies beside a wall or a stone that keeps them off it, so that
/// they go on fighting. The glass vulture and the night herald fly over stones and water; the amber colossus walks.
/// </summary>
public sealed class BroadBossTests : HeroTest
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

        var (flights, longest) = Watch(ai, static step => step as AIMove1052);
        Assert.True(flights >= 5, $"{flights} flights in 3 min");
        Assert.True(longest < 4f, $"a flight of {longest:0.0} s");
    }

    [Fact]
    public void The_amber_colossus_never_hangs_in_a_walk_against_a_stone()
    {
        // The courtyard's room of two bosses, in the layout with single stones by the side walls: the colossus starts
        // above the left one, too broad to reach the middle of a cell beside it, and the hero stands by the wall below.
        var map = BuildRoom("Room25B", OneLayout("Resource/Map/Tiled/eLevel/Main1/Room25B", 1), 0, 4);
        Assert.Equal(1001, map.GetFindPathRect()[1, 3]);
        var at = map.GetWorldPosition(1, 2);
        var boss = (EntityMonsterBase)map.CreateEntity(new() { entityid = 101406, x = at.X, y = at.Z, v = map.GetRoomXY(at) })!;
        boss.m_EntityData.Modify_Invincible(true);
        var ai = boss.GetAI()!;

        // At its slow pace a walk to the far side of its ring, round a stone, takes up to four and a half seconds; one
        // that hangs against a stone never ends.
        var (walks, longest) = Watch(ai, static step => step is AIMove1023 { IsEnd: false } walk ? walk : null);
        Assert.True(walks >= 5, $"{walks} walks in 3 min, at {boss.position}");
        Assert.True(longest < 5f, $"a walk of {longest:0.0} s, at {boss.position}");
    }

    [Theory]
    [InlineData("1025")]
    [InlineData("1039")]
    public void The_amber_colossus_never_hangs_in_a_ring_walk_against_a_stone(string kind)
    {
        // As above, but the colossus's list is only a walk to a cell on the ring around it, and again.
        var map = BuildRoom("Room25B", OneLayout("Resource/Map/Tiled/eLevel/Main1/Room25B", 1), 0, 4);
        var at = map.GetWorldPosition(1, 2);
        var boss = (EntityMonsterBase)map.CreateEntity(new() { entityid = 101406, x = at.X, y = at.Z, v = map.GetRoomXY(at) })!;
        boss.m_EntityData.Modify_Invincible(true);
        boss.GetAI()!.DeInit();
        var ai = new Walks(RingWalks[kind]) { IsDelayTime = false };
        boss.m_AIBase = ai;
        ai.SetEntity(boss);
        ai.Init(false);

        var (walks, longest) = Watch(ai, static step => step is AIMoveCellWalk { IsEnd: false } walk ? walk : null);
        Assert.True(walks >= 20, $"{walks} walks in 3 min, at {boss.position}");
        Assert.True(longest < 4f, $"a walk of {longest:0.0} s, at {boss.position}");
    }

    private static readonly Dictionary<string, Func<EntityBase, AIMoveBase>> RingWalks = new()
    {
        ["1025"] = e => new AIMove1025(e, 1),
        ["1039"] = e => new AIMove1039(e, 1),
    };

    private sealed class Walks(Func<EntityBase, AIMoveBase> make) : AIBase
    {
        protected override void OnInit()
        {
            AddAction(make(m_Entity));
            AddAction(GetActionWait("", 300));
        }
    }

    // Three minutes of the room: how many times the step that the pick finds began, and the longest that one ran.
    private (int Count, float Longest) Watch(AIBase ai, Func<AIBase.ActionBase?, AIBase.ActionBase?> pick)
    {
        var (current, since, longest, count) = ((AIBase.ActionBase?)null, 0f, 0f, 0);
        for (var t = 0f; t < 180f; t += 0.1f)
        {
            Host.Run(0.1f);
            var now = pick(Running(ai.CurrentAction));
            if (!ReferenceEquals(now, current))
                (current, since, count) = (now, t, count + (now != null ? 1 : 0));

            if (current != null)
                longest = Math.Max(longest, t - since);
        }

        return (count, longest);
    }

    // The step that runs now, down through the sequences and draws that hold it.
    private static AIBase.ActionBase? Running(AIBase.ActionBase? step) => step switch
    {
        AIBase.ActionSequence s => Running(s.index < s.count ? s.list[s.index] : null),
        AIBase.ActionChooseRandom r => Running(r.currentIndex >= 0 ? r.actionList[r.currentIndex] : null),
        _ => step,
    };
}
