using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Xml.Linq;
using Hollowgate.Game.Tests.Hero;
using Hollowgate.Game.Tests.Rooms;

namespace Hollowgate.Game.Tests.Ai;

/// <summary>
/// Every layout of every fighting room of the chapters without waves, on the shipped tables, with the starting hero
/// standing still where he comes in, never hurt: the hero aims only at what the view holds and his shots fly straight,
/// so a creature that never walks stands where a shot from the entry reaches it, and the room falls. A turret behind a
/// row of stones, or a lancer at the top of the room behind a stone, holds the room shut until the player walks up.
/// The wave rooms have their own sweep.
/// </summary>
public sealed class RoomReachSweepTests : HeroTest
{
    // Long enough for every creature of a room to fall to the starting hero's shots.
    private const float Limit = 90f;

    public static TheoryData<int, string, int> Layouts() =>
    [
        .. Directory.EnumerateFiles(Path.Combine(Architecture.SourceTree.Root, "content", "maps", "Resource", "Map", "Tiled", "eLevel"),
                "Room*.tmx", SearchOption.AllDirectories)
            .Select(static path => (Path: path, Chapter: int.Parse(Path.GetFileName(Path.GetDirectoryName(path))!.AsSpan(4), CultureInfo.InvariantCulture),
                Room: Path.GetFileNameWithoutExtension(path)))
            .Where(static map => map.Room[^1] is 'N' or 'M' && !WaveRoomSweepTests.WaveChapter(map.Chapter))
            .OrderBy(static map => (map.Chapter, map.Room))
            .SelectMany(static map => Enumerable.Range(0, XDocument.Load(map.Path).Root!.Elements("layer").Count())
                .Select(layout => (map.Chapter, map.Room, layout))),
    ];

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Every_creature_falls_to_a_hero_that_stands_still_at_the_entry(int chapter, string room, int layout)
    {
        var map = ChapterStand.Room(chapter, room, creator =>
        {
            var strings = (IDictionary)typeof(MapCreator).GetField("mMapStrings", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(creator)!;
            strings[creator.GetTmxPath(room)] = OneLayout(creator.GetTmxPath(room), layout);
        });
        var hero = PlaceHero(map.GetWorldPosition(map.width / 2, map.height - 2));
        hero.m_EntityData.Modify_Invincible(true);

        for (var now = 0f; now < Limit && ChapterStand.Alive().Count > 0; now += 0.5f)
            Host.Run(0.5f);

        var left = ChapterStand.Alive();
        Assert.True(left.Count == 0,
            $"{room} of chapter {chapter}, layout {layout}, still holds after {Limit} s: " + string.Join(", ", left.Select(m =>
                $"{m.ClassID} at {map.GetRoomXY(m.position)} with {m.m_EntityData.CurrentHP} HP, in view {m.GetIsInCamera()}, in the line of fire {GameLogic.GetCanHit(hero, m)}")));
    }
}
