using System.Globalization;
using System.Xml.Linq;
using Hollowgate.Engine.Ui;

namespace Hollowgate.Game.Tests.Rooms;

/// <summary>
/// The battle view over every room of every chapter and mode, drawn in every style that may draw it: wherever the hero
/// stands (each corner, the gate, the entry), once the rig has caught up with him, the room's floor runs from under
/// the HUD's top row down past the stick, its wall and gate stand under that row, every creature that a layout places
/// is in sight, and over the wall the place goes on to the top of the screen.
/// </summary>
public sealed class RoomFramingTests : GameTest
{
    private const string Folder = "Resource/Map/Tiled/";
    private const string Chapters = Folder + "eLevel/Main";

    // The floor reaches up to at most this share of the view's height from its top, and down to at least that share.
    private const float FloorTop = 0.30f;
    private const float FloorFoot = 0.85f;

    // A chapter's rooms are drawn in its own style; those of the modes and the stand-ins in any chapter's.
    private static IEnumerable<string> Styles(string path) => path.StartsWith(Chapters, StringComparison.Ordinal)
        ? [$"{int.Parse(path[Chapters.Length..path.LastIndexOf('/')], CultureInfo.InvariantCulture):D2}01"]
        : Enumerable.Range(1, 6).Select(chapter => $"{chapter:D2}01");

    // A creature's body and its health bar stand this high over its cell; the gate is the tallest thing on the wall.
    private const float CreatureHeight = 2.5f;

    [Fact]
    public void Wherever_the_hero_stands_the_room_fills_the_view_between_the_HUD_and_the_foot_of_the_picture()
    {
        var hudBottom = HudBottom();
        var (rig, camera) = Rig();
        var faults = new List<string>();
        var maps = ContentLibrary.Entries().Select(entry => entry.Path)
            .Where(path => path.StartsWith(Folder, StringComparison.Ordinal))
            .Select(path => (Path: path, Map: XDocument.Parse(ContentLibrary.Load<TextAsset>(path)!.Text).Root!))
            .Where(map => map.Map.Name == "map")
            .OrderBy(map => map.Path, StringComparer.Ordinal)
            .ToList();
        Assert.Contains(maps, map => map.Path == Chapters + "1/Room10B");
        Assert.Contains(maps, map => map.Path == Chapters + "6/Room30B");
        Assert.Contains(maps, map => map.Path.StartsWith(Folder + "eBombDodge/", StringComparison.Ordinal));
        Assert.Contains(maps, map => map.Path.StartsWith(Folder + "eGold1/", StringComparison.Ordinal));

        var (floorTops, floorFeet) = (new List<float>(), new List<float>());
        foreach (var (path, map) in maps)
        {
            var (width, height) = ((int)map.Attribute("width")!, (int)map.Attribute("height")!);
            var resource = MapCreator.ResourceIdOfHeight(height);
            var offset = Cfg_Local_MgrManager.Instance.Room_room.GetBeanById(resource)!.GoodsOffset;
            Vector3 Cell(int x, int y) => new(offset[0] + x, 0f, (offset[1] - y) * MapCreator.RoomScaleZ);

            var (near, far) = (Cell(0, height - 1).Z - (MapCreator.RoomScaleZ / 2), Cell(0, 0).Z + (MapCreator.RoomScaleZ / 2));
            var (left, right) = (Cell(0, 0).X - 0.5f, Cell(width - 1, 0).X + 0.5f);
            var creatures = new List<(string What, Vector3 At)>();
            foreach (var layer in map.Elements("layer"))
            {
                var rows = layer.Element("data")!.Value.Trim().Split('\n');
                for (var y = 0; y < rows.Length; y++)
                {
                    var keys = rows[y].Trim().TrimEnd(',').Split(',');
                    for (var x = 0; x < keys.Length; x++)
                    {
                        if (int.Parse(keys[x], CultureInfo.InvariantCulture) > 100)
                            creatures.Add(($"the creature at ({x}, {y}) of {layer.Attribute("name")}", Cell(x, y)));
                    }
                }
            }

            var standing = new (string Where, Vector3 At)[]
            {
                ("at the far left corner", Cell(0, 0)),
                ("at the far right corner", Cell(width - 1, 0)),
                ("at the near left corner", Cell(0, height - 1)),
                ("at the near right corner", Cell(width - 1, height - 1)),
                ("at the gate", Cell(width / 2, 0)),
                ("at the entry", new Vector3(0f, 0f, (-height * 0.5f) - 1f)),
            };
            foreach (var style in Styles(path))
            {
                var room = Scene.Instantiate(ResourceManager.Load<SceneObject>($"Resource/Map/CreateMap_{style}{resource:D2}")!);
                room.Transform.LocalScale = new Vector3(1f, 1f, MapCreator.RoomScaleZ);
                var floor = room.Transform.Find("Floor")!.SceneObject.GetComponent<SpriteRenderer>()!;
                if (floor.Size != new Vector2(width, height))
                    faults.Add($"{path}: a map of {width} by {height} in a room of {floor.Size}");

                var wall = room.Transform.Find("WallUp")!;
                var gate = wall.Find("gate")!;
                var tops = new (string What, Vector3 At)[]
                {
                    ("the wall's top left", Top(wall, camera) with { X = left }),
                    ("the wall's top right", Top(wall, camera) with { X = right }),
                    ("the gate's top", Top(gate, camera)),
                };

                // As the room is entered, the rig takes its bounds and stands on the hero; then he walks to his place.
                rig.SetCurrentRoom(resource);
                foreach (var (where, hero) in standing)
                {
                    rig.Transform.Position = new Vector3(0f, 0f, standing[^1].At.Z);
                    rig.SetCameraRound();
                    for (var step = 0; step < 600; step++)
                        rig.Follow(hero, 1f / 60f);

                    var at = $"{path} in {style}, the hero {where}";
                    var top = (1280f - camera.WorldToScreen(new Vector3(0f, 0f, far)).Y) / 1280f;
                    var foot = (1280f - camera.WorldToScreen(new Vector3(0f, 0f, near)).Y) / 1280f;
                    floorTops.Add(top);
                    floorFeet.Add(foot);
                    if (top > FloorTop || foot < FloorFoot)
                        faults.Add($"{at}: the floor shows from {top:P0} to {foot:P0} of the view's height");

                    foreach (var (what, point) in tops)
                    {
                        var screen = camera.WorldToScreen(point);
                        if (screen.X < -0.5f || screen.X > 720.5f || screen.Y < 0 || screen.Y > hudBottom)
                            faults.Add($"{at}: {what} shows at ({screen.X:0}, {1280 - screen.Y:0}) from the top left");
                    }

                    foreach (var (what, cell) in creatures)
                    {
                        var (foothold, head) = (camera.WorldToScreen(cell), camera.WorldToScreen(Standing(cell, CreatureHeight, camera)));
                        if (foothold.X < 0 || foothold.X > 720 || foothold.Y < 0 || head.Y > hudBottom)
                            faults.Add($"{at}: {what} stands from {1280 - head.Y:0} to {1280 - foothold.Y:0} down, {foothold.X:0} across");
                    }

                    // Over every chapter's wall its surroundings go on to the top of the screen: no empty night shows there.
                    var drawn = room.GetComponentsInChildren<SpriteRenderer>().Select(sprite => OnScreen(sprite, camera)).ToList();
                    foreach (var x in (ReadOnlySpan<float>)[2f, 360f, 718f])
                    {
                        if (!drawn.Any(box => box.Left <= x && x <= box.Right && box.Bottom <= 1278f && 1278f <= box.Top))
                            faults.Add($"{at}: nothing of the room is drawn at the top of the screen at {x:0} across");
                    }
                }

                Scene.DestroyNow(room);
            }
        }

        Assert.True(faults.Count == 0,
            $"{faults.Count} faults; the floor's top from {floorTops.Min():P0} to {floorTops.Max():P0} of the view's height, its foot from "
            + $"{floorFeet.Min():P0} to {floorFeet.Max():P0}\n" + string.Join('\n', faults.Take(40)));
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
