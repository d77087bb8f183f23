using Hollowgate.Game.Tests.Hero;

namespace Hollowgate.Game.Tests.Ai;

/// <summary>The towers, turrets and strike waves, on the shipped tables, in an empty room of eleven by fifteen cells.</summary>
public sealed class AiBaseVariantTests : HeroTest
{
    private const int Sprout = 101301;

    private readonly MapCreator map;

    public AiBaseVariantTests()
    {
        map = GameLogic.Release.MapCreatorCtrl;
        map.CreateMap(new() { tmxid = "emptyroom", resourcesid = 2 });
        PlaceHero(map.GetWorldPosition(5, 14)).m_EntityData.Modify_Invincible(true);
    }

    /// <summary>A tower of four sprouts a wave, every six seconds.</summary>
    private sealed class SproutTower : AIBaseStatic
    {
        public SproutTower() => (callid, callcount, calldelay) = (Sprout, 4, 6000);

        public int Markers => prevs.Count;
    }

    /// <summary>A monster of the room whose own script gives way to <paramref name="ai"/>.</summary>
    private T Drive<T>(T ai, int x, int y) where T : AIBase
    {
        var at = map.GetWorldPosition(x, y);
        var monster = (EntityMonsterBase)map.CreateEntityOneWorld(new() { entityid = 101103, x = at.X, y = at.Z })!;
        monster.m_EntityData.Modify_Invincible(true);
        monster.m_AIBase!.DeInit();
        monster.m_AIBase = ai;
        ai.SetEntity(monster);
        ai.Init(false);
        return ai;
    }

    private int Quarter(Vector3 p)
    {
        var v = map.GetRoomXY(p);
        return (v.x < map.width / 2 ? 0 : 1) + (v.y < map.height / 2 ? 0 : 2);
    }

    private static List<EntityBase> Sprouts() =>
        [.. GameLogic.Release.Entity.m_EntityList.Where(e => e.ClassID == Sprout && e.Exists() && !e.GetIsDead())];

    private static IEnumerable<BulletBase> Live(int bulletId) =>
        Scene.FindAll<BulletBase>().Where(b => b.BulletID == bulletId && b.SceneObject.ActiveInHierarchy);

    /// <summary>How many shots of the kind set out over the time, frame by frame.</summary>
    private int Fired(int bulletId, float seconds)
    {
        var live = Live(bulletId).ToHashSet();
        var count = 0;
        for (var t = 0f; t < seconds; t += 1f / 60f)
        {
            Host.Run(1f / 60f);
            var now = Live(bulletId).ToHashSet();
            count += now.Count(b => !live.Contains(b));
            live = now;
        }

        return count;
    }

    [Fact]
    public void A_tower_raises_a_wave_a_quarter_second_apart_over_the_four_quarters_and_again_six_seconds_later()
    {
        var tower = Drive(new SproutTower(), 5, 7);
        var seen = new Dictionary<EntityBase, float>();
        for (var t = 0f; t < 10f; t += 0.05f)
        {
            Host.Run(0.05f);
            foreach (var sprout in Sprouts())
                seen.TryAdd(sprout, t);
        }

        var times = seen.Values.Order().ToList();
        Assert.Equal(8, times.Count);
        Assert.All(times.Skip(1).Take(3).Zip(times), pair => Assert.InRange(pair.First - pair.Second, 0.2f, 0.3f));
        Assert.InRange(times[4] - times[0], 5.9f, 6.1f);
        Assert.Equal([0, 1, 2, 3], seen.OrderBy(s => s.Value).Take(4).Select(s => Quarter(s.Key.position)));

        // Torn down, it raises no more and takes its markers from the room.
        Assert.Equal(4, tower.Markers);
        tower.DeInit();
        Assert.Equal(0, tower.Markers);
        Host.Run(7f);
        Assert.Equal(8, Sprouts().Count);
    }

    /// <summary>The tower's warning rings that lie on the floor of the room now.</summary>
    private static int RingsOnTheFloor() =>
        Scene.FindAll<SpriteRenderer>().Count(r => r.SceneObject.ActiveInHierarchy && r.Transform.Parent?.SceneObject.Name is { } name
            && name.EndsWith("TowerPrev_3057", StringComparison.Ordinal));

    [Fact]
    public void A_towers_next_wave_takes_the_rings_of_the_last_one_from_the_floor()
    {
        Drive(new SproutTower(), 5, 7);
        Host.Run(3.5f);
        Assert.Equal(4, RingsOnTheFloor());

        // The second wave's rings are all out; the first wave's, whose sprouts rose long ago, are gone.
        Host.Run(6f);
        Assert.Equal(4, RingsOnTheFloor());
    }

    [Fact]
    public void A_strike_wave_falls_once_in_each_quarter_away_from_the_thrower_and_stops_when_told()
    {
        var thrower = Drive(new AIBase(), 5, 7).m_Entity;
        var wave = ActionThunder.GetThunderContinue(new() { entity = thrower, bulletid = 1083, count = 4, delay = 0.3f });

        // The markers set out 0.3 s apart and the first strike falls 1.4 s after its marker.
        Assert.Equal(0, Fired(1083, 1f));
        Assert.Equal(4, wave.prev_effects.Count);
        Assert.Equal([0, 1, 2, 3], wave.prev_effects.Select(m => Quarter(m.Transform.Position)));
        Assert.All(wave.prev_effects, m => Assert.True(Vector3.Distance(m.Transform.Position, thrower.position) >= 2f));
        Assert.Equal(1, Fired(1083, 0.5f));

        // Stopped, it strikes no more and takes its markers from the room.
        wave.Deinit();
        Assert.Empty(wave.prev_effects);
        Assert.Equal(0, Fired(1083, 2f));
    }

    [Fact]
    public void A_strike_wave_started_again_on_its_kept_receive_plays_frame_by_frame_as_a_new_one_and_makes_nothing_new()
    {
        var (first, thrower) = (Drive(new AIBase(), 5, 7).m_Entity, Drive(new AIBase(), 3, 9).m_Entity);
        var data = new ActionThunder.ThunderContinueData { entity = first, bulletid = 1083, count = 8, delay = 0.05f };
        var kept = new ActionThunder.ThunderContinueReceive();

        // Played out and stopped twice, as the titan does with each of its two waves: its markers' moves are kept then.
        // Another thrower, elsewhere, throws the next, where its markers set out from.
        for (var wave = 0; wave < 2; wave++)
        {
            kept.Start(data);
            Host.Run(2.5f);
            kept.Deinit();
            Host.Run(0.1f);
        }

        data.entity = thrower;
        Rng.Seed(7);
        var before = GC.GetAllocatedBytesForCurrentThread();
        kept.Start(data);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        var again = Watch(kept, out var bytes);
        Assert.Equal(0, bytes);
        kept.Deinit();
        Host.Run(0.1f);

        Rng.Seed(7);
        var fresh = Watch(ActionThunder.GetThunderContinue(data), out _);
        Assert.Equal(fresh, again);
    }

    // Where each marker of the wave stands and where its strikes set out, frame by frame until the last has fallen, and
    // what the frames in which its eight markers set out allocated.
    private List<string> Watch(ActionThunder.ThunderContinueReceive wave, out long bytes)
    {
        var seen = new List<string>();
        var struck = Live(1083).ToHashSet();
        bytes = 0;
        for (var frame = 0; frame < 120; frame++)
        {
            var (before, flying) = (GC.GetAllocatedBytesForCurrentThread(), wave.prev_effects.Count < 8);
            Host.Run(1f / 60f);
            if (flying)
                bytes += GC.GetAllocatedBytesForCurrentThread() - before;

            var now = Live(1083).ToHashSet();
            seen.Add($"{frame}: markers {string.Join(' ', wave.prev_effects.Select(m => m.Transform.Position))}; " +
                $"strikes {string.Join(' ', now.Where(b => !struck.Contains(b)).Select(b => b.Transform.Position))}");
            struck = now;
        }

        return seen;
    }

    [Fact]
    public void Each_press_of_the_floor_button_fires_one_shot_at_once_and_queues_two_more_about_a_fifth_of_a_second_apart()
    {
        var turret = Drive(new AI8003(), 1, 7);
        Host.Run(0.1f);
        var before = Live(4003).ToHashSet();
        for (var i = 0; i < 3; i++)
            map.Event_Button1101?.Invoke();

        // The queue is one for all presses: the six shots that follow come one at a time.
        var first = Live(4003).Where(b => !before.Contains(b)).ToList();
        Assert.Equal(3, first.Count);
        Assert.All(first, b => Assert.True(Vector3.Transform(Vector3.UnitZ, b.Transform.LocalRotation).X > 0.99f, "AI8003 fires toward +x"));
        var times = new List<float>();
        for (var t = 0f; t < 2f; t += 0.05f)
        {
            for (var n = Fired(4003, 0.05f); n > 0; n--)
                times.Add(t);
        }

        Assert.Equal(6, times.Count);
        Assert.InRange(times[0], 0.15f, 0.3f);
        Assert.All(times.Skip(1).Zip(times), pair => Assert.InRange(pair.First - pair.Second, 0.15f, 0.3f));
        Assert.Equal(0, Fired(4003, 0.5f));

        turret.DeInit();
        map.Event_Button1101?.Invoke();
        Assert.Equal(0, Fired(4003, 0.5f));
    }
}
