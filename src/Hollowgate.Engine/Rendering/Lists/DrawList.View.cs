using System.Runtime.InteropServices;

namespace Hollowgate.Engine.Rendering;

public sealed partial class DrawList
{
    // Deep enough for a model that is scaled up to fill a window.
    private const float OverlayDepth = 10_000;

    private static readonly Matrix4x4 OverlayProjection = Matrix4x4.CreateOrthographicOffCenterLeftHanded(
        0, Camera.ScreenWidth, 0, Camera.ScreenHeight, -OverlayDepth, OverlayDepth);

    private readonly List<Entry> sorted = [];
    private readonly Plane[] sides = new Plane[4];

    /// <summary>Starts empty, as the overlay.</summary>
    public DrawList() => Begin(null);

    /// <summary>The camera that looks; null for the overlay, whose world units are screen units.</summary>
    public Camera? Camera { get; private set; }

    /// <summary>From world space to x and y in -1..1 and depth in 0..1.</summary>
    public Matrix4x4 ViewProjection { get; private set; }

    /// <summary>The world direction that points right on the screen.</summary>
    public Vector3 Right { get; private set; }

    public Vector3 Up { get; private set; }

    public Vector3 Forward { get; private set; }

    /// <summary>The longest of a matrix's axes.</summary>
    public static float ScaleOf(in Matrix4x4 matrix) =>
        MathF.Sqrt(Math.Max(matrix.X.LengthSquared(), Math.Max(matrix.Y.LengthSquared(), matrix.Z.LengthSquared())));

    /// <summary>Empties the list, to be filled by hand.</summary>
    public void Begin(Camera? camera)
    {
        Camera = camera;
        ViewProjection = camera?.ViewProjection ?? OverlayProjection;
        var rotation = camera?.Transform.Rotation ?? Quaternion.Identity;
        Right = Vector3.Transform(Vector3.UnitX, rotation);
        Up = Vector3.Transform(Vector3.UnitY, rotation);
        Forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var columns = Matrix4x4.Transpose(ViewProjection);
        sides[0] = Plane.Normalize(new Plane(columns.W + columns.X));
        sides[1] = Plane.Normalize(new Plane(columns.W - columns.X));
        sides[2] = Plane.Normalize(new Plane(columns.W + columns.Y));
        sides[3] = Plane.Normalize(new Plane(columns.W - columns.Y));
        vertices.Clear();
        indices.Clear();
        poses.Clear();
        commands.Clear();
        coveredByHost = true;
        DropClipping();
    }

    /// <summary>Replaces the list by all that a camera sees, or by the overlay.</summary>
    public void Collect(Camera? camera)
    {
        Begin(camera);
        foreach (var drawable in Drawable.Live)
        {
            if (drawable.IsSeenBy(camera))
            {
                if (camera is not null)
                {
                    drawable.MarkSeen();
                }

                sorted.Add(new Entry(drawable, Vector3.Dot(drawable.Transform.Position, Forward)));
            }
        }

        CollectionsMarshal.AsSpan(sorted).Sort();
        foreach (var entry in sorted)
        {
            try
            {
                entry.Drawable.Draw(this);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
                hosting = false;
                DropClipping();
            }
        }

        sorted.Clear();
    }

    /// <summary>Whether any of a ball, given in the space of a matrix, can be in view.</summary>
    public bool Sees(Vector3 center, float radius, in Matrix4x4 toWorld)
    {
        center = Vector3.Transform(center, toWorld);
        radius *= ScaleOf(toWorld);
        foreach (var side in sides)
        {
            if (Plane.DotCoordinate(side, center) < -radius)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Where a world point shows, from (0, 0) at the bottom left to (1, 1).</summary>
    public Vector2 ToViewport(Vector3 point)
    {
        var projected = Vector4.Transform(point, ViewProjection);
        return new Vector2(projected.X, projected.Y) / (2 * projected.W) + new Vector2(0.5f);
    }

    /// <summary>The box around what some of the list's commands draw, in fractions of the viewport; empty for nothing.</summary>
    public Rect ViewportBounds(ReadOnlySpan<DrawCommand> some, bool meshesOnly = false)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (ref readonly var command in some)
        {
            for (int i = 0; i < command.Count && (command.Mesh is not null || !meshesOnly); i++)
            {
                if (command.Mesh is null)
                {
                    Include(ToViewport(vertices[indices[command.First + i]].Position));
                }
                else if (poses[command.First + i] is { M44: not 0 } pose)
                {
                    var box = command.Mesh.PartBounds[i];
                    for (int corner = 0; corner < 8; corner++)
                    {
                        var local = box.Min + box.Size * new Vector3(corner & 1, (corner >> 1) & 1, corner >> 2);
                        Include(ToViewport(Vector3.Transform(local, pose)));
                    }
                }
            }
        }

        return min.X <= max.X ? Rect.FromCorners(min, max) : default;

        void Include(Vector2 point) => (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
    }

    /// <summary>A drawable's place in the order that docs/rendering.md describes.</summary>
    private readonly struct Entry : IComparable<Entry>
    {
        private readonly long rank;
        private readonly float nearness;

        public Entry(Drawable drawable, float distance)
        {
            Drawable = drawable;
            int queue = drawable.Queue;
            bool solid = drawable.Stands && queue < Material.BlendedQueue;
            int layer = Math.Max((int)drawable.SortingLayer, (int)(drawable.Stands ? SortingLayer.Player : SortingLayer.Floor));
            long order = solid ? 0 : 1L + uint.MaxValue + drawable.SortingOrder;
            rank = ((long)layer << 52) + (order << 16) + queue;

            // Solid things go from near to far, so that what is hidden is never shaded.
            nearness = solid ? distance : -distance;
        }

        public Drawable Drawable { get; }

        public int CompareTo(Entry other) =>
            rank != other.rank ? rank.CompareTo(other.rank)
            : nearness != other.nearness ? nearness.CompareTo(other.nearness)
            : Drawable.Serial.CompareTo(other.Drawable.Serial);
    }
}
