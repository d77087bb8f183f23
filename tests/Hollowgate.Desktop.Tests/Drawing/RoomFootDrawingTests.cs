using System.Globalization;
using System.Xml.Linq;
using Hollowgate.Engine;
using Hollowgate.Engine.Content;
using Hollowgate.Engine.Physics;
using Hollowgate.Engine.Rendering;
using Hollowgate.Game;

namespace Hollowgate.Desktop.Tests.Drawing;

/// <summary>
/// The hedge at the foot of every room template of every chapter, drawn through the battle camera at the window's own
/// size: the hero and the creatures of the chapter's first room, each standing as near the foot as its body lets it, at
/// the middle and in both corners, are seen whole over it.
/// </summary>
[Collection(HiddenWindow.Collection)]
public sealed class RoomFootDrawingTests : HiddenWindowTest
{
    // What of an actor the hedge may hide: the odd pixel of an outline that touches its tops.
    private const float Hidden = 0.01f;

    [Theory]
    [MemberData(nameof(BattleView.Templates), MemberType = typeof(BattleView))]
    public void At_the_foot_of_the_room_the_hero_and_its_creatures_are_seen_whole(int chapter, int height) => BattleView.InChapter(chapter, () =>
    {
        // With the hero at the foot the rig stands as low as the room's bounds let it.
        var room = BattleView.Room(chapter, height);
        BattleView.Camera(Cfg_Local_MgrManager.Instance.Room_room.GetBeanById(height)!.CameraRound[2]);
        var hedges = room.Transform.Find("WallDown")!.SceneObject.GetComponentsInChildren<SpriteRenderer>();
        Assert.NotEmpty(hedges);

        // The foot's inner face, where a body that is pushed against it stops.
        var foot = room.Transform.Find("WallDown")!.SceneObject.GetComponent<BoxCollider>()!.Bounds.Max.Z;
        var faults = new List<string>();
        foreach (var (who, model, radius) in Actors(chapter))
        {
            var body = Scene.Instantiate(ResourceManager.Load<SceneObject>("Resource/Models/" + model)!);
            body.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI); // walking down, to the camera
            // Its body is what must show; its shadow on the floor may run on under the hedge.
            var renderers = body.GetComponentsInChildren<Renderer>();
            var shadow = renderers.Where(part => part.SceneObject.Name == "Shadow").ToList();
            Assert.NotEmpty(shadow);
            shadow.ForEach(part => part.Enabled = false);
            renderers = [.. renderers.Except(shadow)];
            foreach (var x in (ReadOnlySpan<float>)[0f, radius - 5.5f, 5.5f - radius])
            {
                body.Transform.Position = new Vector3(x, 0f, foot + radius);
                Host.Step();
                var seen = Picture();
                hedges.ForEach(bush => bush.Enabled = false);
                var bare = Picture();
                renderers.ForEach(part => part.Enabled = false);
                var empty = Picture();
                hedges.ForEach(bush => bush.Enabled = true);
                renderers.ForEach(part => part.Enabled = true);

                var drawn = Changed(bare, empty);
                var covered = drawn.Count(pixel => Differs(seen[pixel.X, pixel.Y], bare[pixel.X, pixel.Y]));
                var at = $"template {height} of chapter {chapter}: {who} at {x:0.00} across";
                Assert.True(drawn.Count > 400, $"{at} shows only {drawn.Count} pixels");
                if (covered > Hidden * drawn.Count)
                    faults.Add($"{at}: the hedge hides {(float)covered / drawn.Count:P0} of it");
            }

            Scene.DestroyNow(body);
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    });

    /// <summary>The first hero and every creature that the chapter's first room places, each with its model and its body's radius.</summary>
    private static IEnumerable<(string Who, string Model, float Radius)> Actors(int chapter)
    {
        var characters = Cfg_Local_MgrManager.Instance.Character_Char;
        yield return ("the hero", characters.GetBeanById(1001)!.ModelID, Radius("Resource/Player/PlayerNode"));

        var map = XDocument.Parse(ContentLibrary.Load<TextAsset>($"Resource/Map/Tiled/eLevel/Main{chapter}/Room01N")!.Text).Root!;
        var monsters = XDocument.Parse(ContentLibrary.Load<TextAsset>("Resource/Map/Tiled/map_monster")!.Text).Root!;
        var ids = monsters.Descendants("terrain").ToDictionary(terrain => (string)terrain.Attribute("tile")!, terrain => (string)terrain.Attribute("name")!);
        var placed = map.Elements("layer")
            .SelectMany(layer => ((string)layer.Element("data")!).Split([',', '\n'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            .Where(ids.ContainsKey)
            .Select(key => int.Parse(ids[key], CultureInfo.InvariantCulture))
            .Distinct()
            .Order()
            .ToList();
        Assert.NotEmpty(placed);
        foreach (var id in placed)
            yield return ($"creature {id}", characters.GetBeanById(id)!.ModelID, Radius($"Resource/CreateSoldier/CreateSoldier_{id}"));
    }

    private static float Radius(string template) =>
        ResourceManager.Load<SceneObject>(template)!.GetComponent<CapsuleCollider>()!.Radius;

    private Texture Picture()
    {
        Device.DrawOffscreen(BattleView.Width, BattleView.Height);
        return Device.Capture();
    }

    private static bool Differs(Color32 a, Color32 b) =>
        Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B))) > 8;

    private static List<(int X, int Y)> Changed(Texture one, Texture other)
    {
        var changed = new List<(int, int)>();
        for (var y = 0; y < one.Height; y++)
        {
            for (var x = 0; x < one.Width; x++)
            {
                if (Differs(one[x, y], other[x, y]))
                    changed.Add((x, y));
            }
        }

        return changed;
    }
}
