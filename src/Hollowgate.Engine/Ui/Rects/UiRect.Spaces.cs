using Hollowgate.Engine.Rendering;

namespace Hollowgate.Engine.Ui;

public sealed partial class UiRect
{
    /// <summary>The upright box round the rectangle in world x and y, which on a screen canvas are screen units.</summary>
    public Rect WorldRect => ToWorld(Rect, LocalToWorld);

    /// <summary>Bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        Rect rect = Rect;
        corners[0] = TransformPoint(new Vector3(rect.X, rect.Y, 0));
        corners[1] = TransformPoint(new Vector3(rect.X, rect.YMax, 0));
        corners[2] = TransformPoint(new Vector3(rect.XMax, rect.YMax, 0));
        corners[3] = TransformPoint(new Vector3(rect.XMax, rect.Y, 0));
    }

    /// <summary>
    /// Where a screen point falls on the rectangle's plane; false if the plane is edge-on or scaled to nothing. Only a
    /// canvas in the world needs the camera: on any other, screen units are world units.
    /// </summary>
    public bool ScreenToWorld(Vector2 screenPoint, Camera? camera, out Vector3 world)
    {
        Ray ray = camera is not null && !IsOnScreenCanvas()
            ? camera.ScreenToRay(screenPoint)
            : new Ray(screenPoint.WithZ(0), Vector3.UnitZ);
        Vector3 normal = Vector3.Cross(TransformVector(Vector3.UnitX), TransformVector(Vector3.UnitY));
        float approach = Vector3.Dot(normal, ray.Direction);
        bool meets = MathF.Abs(approach) > 1e-5f * normal.Length();
        world = meets ? ray.PointAt(Vector3.Dot(normal, Position - ray.Origin) / approach) : Position;
        return meets;
    }

    public bool ScreenToLocal(Vector2 screenPoint, Camera? camera, out Vector2 local)
    {
        bool meets = ScreenToWorld(screenPoint, camera, out Vector3 world);
        local = InverseTransformPoint(world).XY();
        return meets;
    }

    public bool ContainsScreenPoint(Vector2 screenPoint, Camera? camera = null) =>
        ScreenToLocal(screenPoint, camera, out Vector2 local) && Rect.Contains(local);

    /// <summary>The box, in this rectangle's space, round another one and (if asked) the active rectangles under it.</summary>
    public Bounds BoundsOf(UiRect other, bool withDescendants = true)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        other.GetWorldCorners(corners);
        var bounds = new Bounds(InverseTransformPoint(corners[0]), Vector3.Zero);
        foreach (Vector3 corner in corners[1..])
        {
            bounds = bounds.Including(InverseTransformPoint(corner));
        }

        foreach (Transform child in withDescendants ? other.Children : default)
        {
            if (child is UiRect { SceneObject.ActiveSelf: true } rect)
            {
                bounds = bounds.Including(BoundsOf(rect));
            }
        }

        return bounds;
    }

    internal static Rect ToWorld(Rect local, in Matrix4x4 localToWorld)
    {
        Bounds world = new Bounds(local.Center.WithZ(0), local.Size.WithZ(0)).Transformed(localToWorld);
        return new Rect(world.Min.XY(), world.Size.XY());
    }

    private bool IsOnScreenCanvas() => Canvas.Above(this) is { Root.Mode: not CanvasMode.World };
}
