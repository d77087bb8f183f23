/*
 * Measures every room template's door parts against its floor and wall, in world space, where z
 * grows from the floor towards the wall. Each template is instantiated, its collider boxes are
 * compared with the floor's far edge and the wall's near face, and it is destroyed again. Faults
 * are gathered in a list, so that one run names every template that is off.
 */
namespace Hollowgate.Game.Tests.Rooms;

/// <summary>
/// The door of every room template, as the battle scales it: the bar that shuts it and the trigger that takes the hero on.
/// </summary>
public sealed class RoomDoorTests : GameTest
{
    /// <summary>
    /// Differences up to this many world units pass, so float rounding is not taken for a gap or an
    /// overlap.
    /// </summary>
    private const float Slack = 0.001f;

    [Fact]
    public void The_bar_across_a_shut_door_stands_in_the_wall_line_off_the_floor_and_the_open_doors_trigger_reaches_the_floor()
    {
        var templates = ContentLibrary.Entries().Select(entry => entry.Path)
            .Where(path => path.StartsWith("Resource/Map/CreateMap_", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .ToList();
        // Without a fixed count, a changed path prefix would leave the list empty and the loop
        // would pass without checking a room. A new template means raising the number.
        Assert.Equal(18, templates.Count);

        var faults = new List<string>();
        foreach (var path in templates)
        {
            var room = Scene.Instantiate(ResourceManager.Load<SceneObject>(path)!);
            var floor = room.Transform.Find("Floor")!;
            var depth = floor.SceneObject.GetComponent<SpriteRenderer>()!.Size.Y;
            // Both ends of the floor's picture are taken to the world and the larger z wins, so
            // the result holds whichever way the floor's own y axis points.
            var edge = MathF.Max(floor.TransformPoint(new Vector3(0, depth / 2, 0)).Z,
                floor.TransformPoint(new Vector3(0, -depth / 2, 0)).Z);
            var (wall, bar, door) = (Box(room, "WallUp"), Box(room, "Collider/up"), Box(room, "Collider/door"));

            if (bar.Min.Z < edge - Slack)
                faults.Add($"{path}: the bar starts at z {bar.Min.Z:0.00}, on the floor, whose top edge is at {edge:0.00}");
            if (bar.Min.Z > wall.Min.Z + Slack)
                faults.Add($"{path}: the bar starts at z {bar.Min.Z:0.00}, behind the wall's face at {wall.Min.Z:0.00}");
            if (bar.Min.X > door.Min.X + Slack || bar.Max.X < door.Max.X - Slack)
                faults.Add($"{path}: the bar spans x {bar.Min.X:0.00} to {bar.Max.X:0.00}, the door {door.Min.X:0.00} to "
                    + $"{door.Max.X:0.00}");
            if (door.Min.Z > edge - Slack)
                faults.Add($"{path}: the door's trigger starts at z {door.Min.Z:0.00}, beyond the floor's edge at {edge:0.00}");

            Scene.DestroyNow(room);
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    private static Bounds Box(SceneObject room, string path) =>
        room.Transform.Find(path)!.SceneObject.GetComponent<BoxCollider>()!.Bounds;
}
