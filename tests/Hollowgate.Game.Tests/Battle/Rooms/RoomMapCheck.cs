/*
 * Reads the shipped map files and walks each layout on the game's own path finder, without running
 * a battle. Each layer is cut out into a map of its own, because the reader picks one layer of a
 * map by chance. The map then goes through a fixed order: InitTiledMap2Goods for the keys,
 * TryReadLayout for the cells, DeriveGrids for the grids that are queried. Further tests follow
 * the order in which chapters introduce creatures and look for the pictures that water and stones
 * need.
 */
using System.Xml.Linq;

namespace Hollowgate.Game.Tests.Rooms;

/// <summary>
/// Every shipped room, in each of its layouts and waves: its keys are known, and its door and creatures reachable. A
/// wave stands on the ground of the room's first layout.
/// </summary>
public sealed class RoomMapCheck : GameTest
{
    private const string Folder = "Resource/Map/Tiled/";

    [Fact]
    public void The_tile_sets_share_no_key()
    {
        // When two tile sets name the same key, the first one added wins, so a shared key would
        // hide the later set's goods.
        var keys = new[] { "map_boss", "map_monster", "map_good" }
            .SelectMany(name => Xml(Folder + name).Descendants("terrain").Select(terrain => (int)terrain.Attribute("tile")!))
            .ToList();

        Assert.Equal(keys.Count, keys.Distinct().Count());
    }

    [Fact]
    public void From_the_entry_the_door_and_every_creature_can_be_reached()
    {
        // The files whose names start with map_ are the tile sets, which hold no layers to walk.
        var maps = ContentLibrary.Entries().Select(entry => entry.Path)
            .Where(path => path.StartsWith(Folder, StringComparison.Ordinal) && !path[Folder.Length..].StartsWith("map_"))
            .ToList();
        Assert.Contains(Folder + "firstroom", maps);

        var faults = new List<string>();
        foreach (var path in maps)
        {
            var map = Xml(path);
            var first = map.Elements("layer").First();
            foreach (var layer in map.Elements("layer"))
            {
                // The copy keeps the map's width and height and leaves the loaded element as it is
                // for the next layer.
                var single = new XElement(map);
                single.Elements("layer").Remove();
                single.Add(IsWave(layer) ? OnGround(first, layer) : layer);
                faults.AddRange(Faults(single.ToString()).Select(fault => $"{path} {layer.Attribute("name")}: {fault}"));
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// The second number is the least count of different creatures that the chapter must show
    /// alone; without it, a chapter with neither solo nor mixed layouts would pass.
    /// </summary>
    [Theory]
    [InlineData(2, 14)]
    [InlineData(3, 6)]
    [InlineData(4, 4)]
    [InlineData(5, 5)]
    [InlineData(6, 5)]
    public void Each_creature_of_the_later_chapters_is_met_alone_on_a_first_visit_before_a_room_mixes_it_in(int chapter, int alone)
    {
        var folder = Folder + $"eLevel/Main{chapter}/";
        var chapters = Cfg_Local_MgrManager.Instance.Stage_Level_chapter1;
        chapters.Init();
        var layers = chapters.GetStageLevel(chapter).Layers;
        var met = new HashSet<int>();
        var faults = new List<string>();
        for (var room = 1; room <= layers.Count; room++)
        {
            var layer = layers[room - 1];
            // RoomIds1 lists the rooms of a first visit; where it is empty, the first visit draws
            // on the same rooms as later ones.
            var first = layer.RoomIds1.Length > 0 ? layer.RoomIds1 : layer.RoomIds;
            if (first.Any(id => id.EndsWith('B')))
                continue;

            // What the first visit brings alone is met from then on; a mixed room may bring only creatures met before.
            var brought = first.SelectMany(id => Layouts(folder + id)).ToList();
            // This runs before the check of the same room's RoomIds, so a creature that a room's
            // first visit shows alone may already be mixed in that room. Moving it below the check
            // would report such rooms.
            foreach (var creatures in brought.Where(c => c.Count == 1))
                met.UnionWith(creatures);

            foreach (var id in layer.RoomIds)
            {
                // With 3001 met, a layout of 3001 and 3002 is reported for 3002. Layouts with one
                // kind or none cannot mix anything in and are passed over.
                foreach (var creatures in Layouts(folder + id).Where(c => c.Count > 1 && !c.IsSubsetOf(met)))
                    faults.Add($"room {room}, {id}: {string.Join(' ', creatures.Except(met))} not met alone before");
            }
        }

        Assert.Equal(30, layers.Count);
        Assert.True(met.Count >= alone, $"met {met.Count}");
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    // The creatures of each layout of a map.
    private static IEnumerable<HashSet<int>> Layouts(string path)
    {
        // The sets hold kinds, not individuals: three soldiers with the same id count as one.
        // Waves are read without the ground below them, since only creature ids are collected.
        var map = Xml(path);
        foreach (var layer in map.Elements("layer"))
        {
            var single = new XElement(map);
            single.Elements("layer").Remove();
            single.Add(layer);
            var room = new SceneObject("Release").AddComponent<ReleaseManager>().MapCreatorCtrl;
            room.InitTiledMap2Goods();
            Assert.True(room.TryReadLayout(single.ToString(), out var error), error);
            room.DeriveGrids();
            var creatures = new HashSet<int>();
            for (var x = 0; x < room.width; x++)
            {
                for (var y = 0; y < room.height; y++)
                {
                    if (room.IsMonster(room.GetGoodID(x, y)))
                        creatures.Add(room.GetGoodID(x, y));
                }
            }

            yield return creatures;
        }
    }

    [Fact]
    public void Every_water_cell_finds_a_picture_of_the_room_style()
    {
        AddService<AssetService>();
        var map = new MapCreator();
        map.InitTiledMap2Goods();
        var water = Xml(Folder + "map_good").Descendants("terrain")
            .First(terrain => (string?)terrain.Attribute("name") == "1006");
        var key = (string)water.Attribute("tile")!;
        // The 256 values are all the ways to fill eight neighbours. Cells 0 to 3 take bits 0 to 3
        // and cells 5 to 8 take bits 4 to 7, because the middle cell 4 is always water. For
        // example, 1 sets water in the top left and the middle only.
        for (var around = 0; around < 256; around++)
        {
            // Each of the eight cells around the middle is water when its bit is set.
            var cells = Enumerable.Range(0, 9)
                .Select(i => i == 4 || ((around >> (i < 4 ? i : i - 1)) & 1) == 1 ? key : "0").ToArray();
            var rows = string.Join(",\n", cells.Chunk(3).Select(row => string.Join(',', row)));
            Assert.True(map.TryReadLayout($"<map width=\"3\" height=\"3\"><layer><data>\n{rows}\n</data></layer></map>", out _));
            map.DeriveGrids();

            Assert.NotNull(SpriteManager.GetMap("liquid_" + map.GetWaterID(1, 1)));
        }
    }

    [Fact]
    public void Every_stone_variant_that_the_chapter_draws_has_its_pictures()
    {
        AddService<AssetService>();
        var map = new MapCreator();
        for (var element = 1; element <= 4; element++)
        {
            Assert.NotNull(map.GetElementShadow(element));
            // GetRandomElement may answer with a different picture each time, so one draw would
            // not do; the 40 draws make a missing variant likely to show, not certain.
            for (var draw = 0; draw < 40; draw++)
                Assert.NotNull(map.GetRandomElement(element));
        }
    }

    /// <summary>
    /// A layer without a name yields null here, which compares as not true, so it counts as an
    /// ordinary layout.
    /// </summary>
    private static bool IsWave(XElement layer) => ((string?)layer.Attribute("name"))?.StartsWith("wave", StringComparison.Ordinal) == true;

    // The wave's creatures in the cells of the first layout, whose stones and water stay while the waves come.
    private static XElement OnGround(XElement ground, XElement wave)
    {
        // The comma at the end of a row is cut off before the split; otherwise each such row would
        // gain an empty last cell.
        static string[][] Cells(XElement layer) =>
            [.. ((string?)layer.Element("data") ?? "").Trim().Split('\n').Select(row => row.Trim().TrimEnd(',').Split(','))];

        var (under, over) = (Cells(ground), Cells(wave));
        // A wave's key replaces the ground's unless it is 0: ground 1,0,2 under wave 0,5,0 gives
        // 1,5,2. The wave must be at least as large as the ground, or the index runs out of range.
        var rows = under.Select((row, y) => string.Join(',', row.Select((cell, x) => over[y][x].Trim() == "0" ? cell : over[y][x])));
        var merged = new XElement(wave);
        merged.Element("data")!.Value = "\n" + string.Join(",\n", rows) + "\n";
        return merged;
    }

    private static IEnumerable<string> Faults(string text)
    {
        var room = new SceneObject("Release").AddComponent<ReleaseManager>();
        var map = room.MapCreatorCtrl;
        map.InitTiledMap2Goods();
        // A layout that cannot be read has no grids to query, so its error is the only fault
        // given.
        if (!map.TryReadLayout(text, out var error))
        {
            yield return error!;
            yield break;
        }

        map.DeriveGrids();
        var walls = map.GetFindPathRect();
        var finder = new FindPath(walls);
        // The entry is the middle cell of the bottom row and the door the middle cell of the top
        // row, row 0.
        var entry = map.GetWorldPosition(map.width / 2, map.height - 1);
        var targets = new List<(string, int, int)> { ("the door", map.width / 2, 0) };
        for (var x = 0; x < map.width; x++)
        {
            for (var y = 0; y < map.height; y++)
            {
                // Empty cells and unknown keys both have a negative goods id; a grid value above 0
                // tells the unknown key from open ground.
                if (map.IsMonster(map.GetGoodID(x, y)))
                    targets.Add(($"creature {map.GetGoodID(x, y)}", x, y));
                else if (walls[x, y] > 0 && map.GetGoodID(x, y) < 0)
                    yield return $"the key at ({x}, {y}) is in no tile set";
            }
        }

        foreach (var (what, x, y) in targets)
        {
            // The finder answers an unreachable target with an empty path, not with null or an
            // exception.
            if (finder.FindingPath(entry, map.GetWorldPosition(x, y)).Count == 0)
                yield return $"{what} at ({x}, {y}) cannot be reached";
        }
    }

    private static XElement Xml(string path) => XDocument.Parse(ContentLibrary.Load<TextAsset>(path)!.Text).Root!;
}
