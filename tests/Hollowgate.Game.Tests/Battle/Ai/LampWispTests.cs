using System.Xml.Linq;
using Hollowgate.Game.Tests.Hero;

namespace Hollowgate.Game.Tests.Ai;

/// <summary>
/// A lamp wisp in the Frostlamp Halls' rooms of stones and water, where their creatures are placed, with the hero at the
/// entry: one that dashes up to a wall or a stone flies off again, and it falls to the hero's shots.
/// </summary>
public sealed class LampWispTests : HeroTest
{
    private const int Wisp = 103103;
    private const string WispKey = "143"; // its key in the monster tile set
    private const string Maps = "Resource/Map/Tiled/eLevel/";

    [Theory]
    [InlineData("Room21N", 5, 5)]
    [InlineData("Room17N", 5, 1)]
    [InlineData("Room17N", 0, 1)]
    [InlineData("Room17N", 9, 4)]
    [InlineData("Room03N", 0, 2)]
    [InlineData("Room03N", 9, 2)]
    [InlineData("Room03N", 1, 4)]
    [InlineData("Room03N", 9, 5)]
    public void A_wisp_stays_inside_the_room_and_falls_to_the_hero_at_the_entry(string room, int x, int y)
    {
        var map = Build(room, ResourceManager.Load<TextAsset>($"{Maps}Main3/{room}")!.Text);
        var (left, right, down, up) = (Wall("WallLeft").Max.X, Wall("WallRight").Min.X, Wall("WallDown").Max.Z, Wall("WallUp").Min.Z);
        var wisp = Place(map, x, y);
        for (var t = 0f; t < 90f && !wisp.GetIsDead(); t += 0.1f)
        {
            Host.Run(0.1f);
            var p = wisp.position;
            Assert.InRange(p.X, left, right);
            Assert.InRange(p.Z, down, up);
        }

        Assert.True(wisp.GetIsDead(), $"the wisp lives on at {wisp.position}");
    }

    /// <summary>Every cell where a shipped layout places a lamp wisp: the map, the layout's place among its layers, the cell.</summary>
    public static TheoryData<string, int, int, int> Placed()
    {
        var placed = new TheoryData<string, int, int, int>();
        foreach (var path in ContentLibrary.Entries().Select(entry => entry.Path).Where(path => path.StartsWith(Maps, StringComparison.Ordinal)))
        {
            var layers = XDocument.Parse(ContentLibrary.Load<TextAsset>(path)!.Text).Root!.Elements("layer").ToList();
            for (var layer = 0; layer < layers.Count; layer++)
            {
                var rows = ((string?)layers[layer].Element("data") ?? "").Trim().Split('\n');
                for (var y = 0; y < rows.Length; y++)
                {
                    var cells = rows[y].Trim().TrimEnd(',').Split(',');
                    for (var x = 0; x < cells.Length; x++)
                    {
                        if (cells[x].Trim() == WispKey)
                            placed.Add(path[Maps.Length..], layer, x, y);
                    }
                }
            }
        }

        return placed;
    }

    /// <summary>
    /// However the layout's stones and water lie, a wisp does not keep out of the shots of a hero who stands at the entry:
    /// a pocket or a corner that it seldom dashes out of would hold a run still. Its dashes are drawn at random, so each
    /// place is played three times, and a wisp may outlast a minute and a half once, as one that roams the far side can.
    /// </summary>
    [Theory]
    [MemberData(nameof(Placed))]
    public void A_wisp_where_a_layout_places_it_comes_into_the_shots_of_the_hero_at_the_entry(string path, int layer, int x, int y)
    {
        var map = Build(path[(path.LastIndexOf('/') + 1)..], OneLayout(Maps + path, layer));
        var seen = new Dictionary<Vector2Int, int>();
        var outlasted = 0;
        for (var play = 0; play < 3; play++)
        {
            Rng.Seed(x + (10 * y) + (100 * layer) + (1000 * play));
            var wisp = Place(map, x, y);
            for (var t = 0f; t < 90f && !wisp.GetIsDead(); t += 0.5f)
            {
                Host.Run(0.5f);
                var cell = map.GetRoomXY(wisp.position);
                seen[cell] = seen.GetValueOrDefault(cell) + 1;
            }

            if (!wisp.GetIsDead())
            {
                outlasted++;
                wisp.ChangeHP(null, -wisp.m_EntityData.MaxHP * 10);
                Host.Run(1f);
            }
        }

        Assert.True(outlasted < 2, $"{outlasted} of 3 wisps were still about after a minute and a half, mostly at " +
            string.Join(", ", seen.OrderByDescending(c => c.Value).Take(5).Select(c => $"({c.Key.x}, {c.Key.y})")));
    }

    // The room of the map text, with the invincible hero at the entry and the room's own creatures gone.
    private MapCreator Build(string room, string text) => BuildRoom(room, text, 5, 14);

    private static EntityMonsterBase Place(MapCreator map, int x, int y)
    {
        var at = map.GetWorldPosition(x, y);
        return Assert.IsAssignableFrom<EntityMonsterBase>(map.CreateEntity(new()
        {
            entityid = Wisp,
            x = at.X,
            y = at.Z,
            v = map.GetRoomXY(at.X, at.Z),
        }));
    }

    private static Bounds Wall(string name) =>
        Scene.FindAll<BoxCollider>().Single(c => c.SceneObject.Name == name && !c.IsTrigger).Bounds;
}
