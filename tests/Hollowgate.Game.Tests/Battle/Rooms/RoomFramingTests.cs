using System.Globalization;
using System.Xml.Linq;
using Hollowgate.Engine.Ui;

namespace Hollowgate.Game.Tests.Rooms;

/// <summary>
/// The battle view over every chapter's rooms and those that every mode shares: with the hero in any corner of the room,
/// once the rig has followed him as far as the room's bounds let it, the camera sees the room's whole width, its wall and gate to their tops and its floor to its foot, all below the HUD's top
/// row, and every creature that a layout places; over the wall it sees the place go on, up to its top edge.
/// </summary>
public sealed class RoomFramingTests : GameTest
{
    private const string Folder = "Resource/Map/Tiled/";

    // Every chapter's rooms and the two that stand in for a missing or an empty one.
    private static readonly string[] Framed = [Folder + "firstroom", Folder + "emptyroom", Folder + "eLevel/Main"];

    // The chapter of a chapter's map, by its map set; the rooms that every mode shares stand in the courtyard.
    private static int Chapter(string path) => path.StartsWith(Folder + "eLevel/Main", StringComparison.Ordinal)
        ? int.Parse(path[(Folder.Length + "eLevel/Main".Length)..path.LastIndexOf('/')], CultureInfo.InvariantCulture)
        : 1;

    // The room style of a chapter's maps: Main n is drawn as 0n01.
    private static string Style(string path) => $"{Chapter(path):D2}01";

    // A creature's body and its health bar stand this high over its cell; the gate is the tallest thing on the wall.
    private const float CreatureHeight = 2.5f;

    [Fact]
    public void From_every_corner_of_every_room_the_camera_sees_the_whole_room_below_the_top_row_of_the_HUD()
    {
        var hudBottom = HudBottom();
        var (rig, camera) = Rig();
        var faults = new List<string>();
        var maps = ContentLibrary.Entries().Select(entry => entry.Path)
            .Where(path => Framed.Any(framed => path.StartsWith(framed, StringComparison.Ordinal)))
            .OrderBy(Chapter).ThenBy(path => path, StringComparer.Ordinal)
            .ToList();
        Assert.Contains(Folder + "eLevel/Main1/Room10B", maps);
        Assert.Contains(Folder + "eLevel/Main5/Room30B", maps);

        var standing = 1;
        foreach (var path in maps)
        {
            // A map's height, and so its room, is read from the map set of the chapter that the battle stands in.
            if (Chapter(path) != standing)
                ChapterStand.Enter(standing = Chapter(path));

            var map = XDocument.Parse(ContentLibrary.Load<TextAsset>(path)!.Text).Root!;
            var (width, height) = ((int)map.Attribute("width")!, (int)map.Attribute("height")!);
            var resource = new MapCreator().GetRoomResourceID(path[(path.LastIndexOf('/') + 1)..]);
            var room = Scene.Instantiate(ResourceManager.Load<SceneObject>($"Resource/Map/CreateMap_{Style(path)}{resource:D2}")!);
            var offset = Cfg_Local_MgrManager.Instance.Room_room.GetBeanById(resource)!.GoodsOffset;
            Vector3 Cell(int x, int y) => new(offset[0] + x, 0f, (offset[1] - y) * MapCreator.RoomScaleZ);

            rig.SetCurrentRoom(resource);
            var floor = room.Transform.Find("Floor")!.SceneObject.GetComponent<SpriteRenderer>()!;
            if (floor.Size != new Vector2(width, height))
                faults.Add($"{path}: a map of {width} by {height} in a room of {floor.Size}");

            var (near, far) = (Cell(0, height - 1).Z - (MapCreator.RoomScaleZ / 2), Cell(0, 0).Z + (MapCreator.RoomScaleZ / 2));
            var (left, right) = (Cell(0, 0).X - 0.5f, Cell(width - 1, 0).X + 0.5f);
            var wall = room.Transform.Find("WallUp")!;
            var gate = wall.Find("gate")!;
            var seen = new List<(string What, Vector3 At)>
            {
                ("the floor's near left corner", new(left, 0, near)),
                ("the floor's near right corner", new(right, 0, near)),
                ("the floor's far left corner", new(left, 0, far)),
                ("the floor's far right corner", new(right, 0, far)),
                ("the wall's top left", Top(wall, camera) with { X = left }),
                ("the wall's top right", Top(wall, camera) with { X = right }),
                ("the gate's top", Top(gate, camera)),
            };
            foreach (var layer in map.Elements("layer"))
            {
                var rows = layer.Element("data")!.Value.Trim().Split('\n');
                for (var y = 0; y < rows.Length; y++)
                {
                    var keys = rows[y].Trim().TrimEnd(',').Split(',');
                    for (var x = 0; x < keys.Length; x++)
                    {
                        if (int.Parse(keys[x], CultureInfo.InvariantCulture) > 100)
                            seen.Add(($"the creature at ({x}, {y}) of {layer.Attribute("name")}", Standing(Cell(x, y), CreatureHeight, camera)));
                    }
                }
            }

            foreach (var corner in new[] { Cell(0, 0), Cell(width - 1, 0), Cell(0, height - 1), Cell(width - 1, height - 1) })
            {
                // Once it has caught up, as it does within a few steps of the hero stopping.
                rig.Transform.Position = corner + new Vector3(0, 0, 0.1f);
                for (var step = 0; step < 300; step++)
                    rig.Follow(corner, 1f / 60f);
                foreach (var (what, at) in seen)
                {
                    var screen = camera.WorldToScreen(at);
                    if (screen.X < -0.5f || screen.X > 720.5f || screen.Y < 0 || screen.Y > hudBottom)
                        faults.Add($"{path}, the hero at {corner}: {what} shows at ({screen.X:0}, {1280 - screen.Y:0}) from the top left");
                }

                // Over every chapter's wall its surroundings go on to the top of the screen: no empty night shows there.
                var drawn = room.GetComponentsInChildren<SpriteRenderer>().Select(sprite => OnScreen(sprite, camera)).ToList();
                foreach (var x in (ReadOnlySpan<float>)[2f, 360f, 718f])
                {
                    if (!drawn.Any(box => box.Left <= x && x <= box.Right && box.Bottom <= 1278f && 1278f <= box.Top))
                        faults.Add($"{path}, the hero at {corner}: nothing of the room is drawn at the top of the screen at {x:0} across");
                }
            }

            Scene.DestroyNow(room);
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults.Take(40)));
    }

    /// <summary>The camera rig as the battle scene has it, with the camera zoomed out as it is in play.</summary>
    private static (CameraManager Rig, Camera Camera) Rig()
    {
        var scene = ContentLibrary.Load<SceneObject>("Scenes/First")!.Transform.Find("CameraManager")!;
        var child = scene.Find("Child")!;
        var shot = child.Find("Camera")!;
        var rig = new SceneObject("CameraManager");
        var placed = new SceneObject("Child", rig.Transform);
        placed.Transform.LocalPosition = child.LocalPosition;
        var camera = new SceneObject("Camera", placed.Transform).AddComponent<Camera>();
        camera.Transform.LocalPosition = shot.LocalPosition;
        camera.Transform.LocalRotation = shot.LocalRotation;
        camera.Size = 11.5f * CameraManager.AspectFactor;
        var manager = rig.AddComponent<CameraManager>();
        var bounds = scene.SceneObject.GetComponent<CameraManager>()!;
        (manager.minx, manager.maxx, manager.miny, manager.maxy) = (bounds.minx, bounds.maxx, bounds.miny, bounds.maxy);
        return (manager, camera);
    }

    /// <summary>The lowest edge of the HUD's top row, in screen units from the bottom.</summary>
    private static float HudBottom()
    {
        var root = new SceneObject("UIRoot").AddComponent<Canvas>();
        var hud = Scene.Instantiate(ResourceManager.Load<SceneObject>("UIPanel/BattleUI/battle_layer_panel")!, root.Transform);
        Step();
        var top = hud.Transform.Find("Top")!;
        return new[] { "Button_Pause", "Gold", "Bars" }
            .Min(name => top.Find(name)!.SceneObject.GetComponent<UiRect>()!.WorldRect.Y);
    }

    /// <summary>The top of an upright picture, which shows at its own height whatever the camera's pitch.</summary>
    private static Vector3 Top(Transform upright, Camera camera)
    {
        var sprite = upright.SceneObject.GetComponent<SpriteRenderer>()!.Sprite!;
        return Standing(upright.Position, sprite.WorldSize.Y * (1 - sprite.Pivot.Y), camera);
    }

    /// <summary>The box on the screen that a sprite of the room covers, as the renderer places it.</summary>
    private static (float Left, float Bottom, float Right, float Top) OnScreen(SpriteRenderer renderer, Camera camera)
    {
        var sprite = renderer.Sprite!;
        var size = renderer.Fill == SpriteFill.Simple ? sprite.WorldSize : renderer.Size;
        var transform = renderer.Transform;
        var corners = new[] { Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One }.Select(unit =>
        {
            var local = (unit - sprite.Pivot) * size;
            if (renderer.Stance != SpriteStance.Upright)
                return camera.WorldToScreen(transform.TransformPoint(new Vector3(local, 0)));

            var scale = new Vector3(transform.LocalToWorld.M11, transform.LocalToWorld.M12, transform.LocalToWorld.M13).Length();
            var up = new Vector3(transform.LocalToWorld.M21, transform.LocalToWorld.M22, transform.LocalToWorld.M23).Length();
            return camera.WorldToScreen(transform.Position + (camera.Transform.Right * local.X * scale)
                + (Vector3.UnitY / camera.Transform.Up.Y * local.Y * up));
        }).ToList();
        return (corners.Min(at => at.X), corners.Min(at => at.Y), corners.Max(at => at.X), corners.Max(at => at.Y));
    }

    private static Vector3 Standing(Vector3 foot, float height, Camera camera) =>
        foot + (Vector3.UnitY * height / camera.Transform.Up.Y);
}
