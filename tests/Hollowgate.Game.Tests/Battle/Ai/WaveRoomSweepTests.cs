using System.Globalization;
using Hollowgate.Game.Tests.Hero;
using Hollowgate.Game.Tests.Rooms;

namespace Hollowgate.Game.Tests.Ai;

/// <summary>
/// Every wave room of every chapter, on the shipped tables, with the starting hero standing still, never hurt, where a
/// player stands once the waves have started (up by the gate, in the room's middle, at the foot): each wave's creatures
/// come to where its shots reach them, so each wave falls before the waves' clock has run far past it. A creature that
/// stands behind a row of stones holds its wave up while every shot bursts on a stone.
/// </summary>
public sealed class WaveRoomSweepTests : HeroTest
{
    // A wave has its clock, and then a little for the last shots to land.
    private const float Slack = 5f;

    // Where the hero stands still, as a row of the room: 0 is the gate's end, 1 the foot.
    private static readonly (string Name, float Depth)[] Stands = [("gate", 0f), ("middle", 0.5f), ("foot", 1f)];

    public static TheoryData<int, string, string> WaveRooms() =>
    [
        .. Directory.EnumerateFiles(Path.Combine(Architecture.SourceTree.Root, "content", "maps", "Resource", "Map", "Tiled", "eLevel"),
                "Room*.tmx", SearchOption.AllDirectories)
            .Select(static path => (Chapter: int.Parse(Path.GetFileName(Path.GetDirectoryName(path))!.AsSpan(4), CultureInfo.InvariantCulture),
                Room: Path.GetFileNameWithoutExtension(path)))
            .Where(static map => map.Room[^1] is 'N' or 'M' && WaveChapter(map.Chapter))
            .Order()
            .SelectMany(static map => Stands.Select(stand => (map.Chapter, map.Room, stand.Name))),
    ];

    // A chapter of the chapters' table whose game type is 1.
    internal static bool WaveChapter(int chapter)
    {
        var rows = File.ReadLines(Path.Combine(Architecture.SourceTree.Root, "content", "tables", "Stage_Level_stagechapter.csv"))
            .Where(static line => !line.StartsWith('#')).Select(static line => line.Split(',')).ToList();
        var type = Array.IndexOf(rows[0], "iGameType");
        return rows.Any(cells => cells[0] == (100 + chapter).ToString(CultureInfo.InvariantCulture) && cells[type] == "1");
    }

    [Theory]
    [MemberData(nameof(WaveRooms))]
    public void Each_wave_falls_within_its_clock_to_a_hero_that_stands_still(int chapter, string room, string stand)
    {
        var map = ChapterStand.Room(chapter, room);
        var hero = PlaceHero(map.GetWorldPosition(5, map.height - 2));
        hero.m_EntityData.Modify_Invincible(true);
        var depth = Stands.Single(s => s.Name == stand).Depth;
        var spot = map.GetWorldPosition(map.width / 2, 1 + (int)MathF.Round(depth * (map.height - 3)));
        var clock = Cfg_Local_MgrManager.Instance.Stage_Level_stagechapter.waveroom_get_monsterwave_time();
        var waves = new List<(float At, List<EntityMonsterBase> Who)>();
        var seen = new HashSet<EntityMonsterBase>();
        var now = 0f;
        map.Event_WaveArrived += () => waves.Add((now, [.. ChapterStand.Alive().Where(seen.Add)]));

        // The waves start once the hero is in the room, where the door put him, as the door tells it; then he stands
        // at the spot.
        map.waveroom_start();
        Host.Run(0.2f);
        hero.SetPositionByInternal(spot - hero.position);

        for (; now < 120f && !(map.waveroom_is_clear() && ChapterStand.Alive().Count == 0); now += 0.5f)
        {
            Host.Run(0.5f);
            foreach (var (at, who) in waves)
            {
                var standing = who.Where(m => m.Exists() && !m.GetIsDead()).ToList();
                Assert.True(standing.Count == 0 || now - at <= clock + Slack,
                    $"wave {waves.FindIndex(w => w.At == at) + 1} of {room} (hero at the {stand}) still stands {now - at} s after it came: " +
                    string.Join(", ", standing.Select(m => $"{m.ClassID} at {map.GetRoomXY(m.position)} with {m.m_EntityData.CurrentHP} HP")));
            }
        }

        Assert.True(map.waveroom_is_clear() && ChapterStand.Alive().Count == 0, $"{room} (hero at the {stand}) is not clear after {now} s");
        Assert.True(waves.Count > 1, $"{room} brought {waves.Count} wave(s)");
    }
}
