using System.Runtime.InteropServices;

namespace Hollowgate.Engine.Rendering;

/// <summary>What a camera wipes before it draws.</summary>
public enum ClearMode
{
    /// <summary>Everything, to its background colour.</summary>
    Color,

    /// <summary>Only depth: it draws over the cameras before it.</summary>
    Depth,
    Nothing,
}

/// <summary>
/// Looks along its transform's +z. Screen and viewport points start at the bottom left; their z is world distance.
/// </summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    internal const int ScreenWidth = 720;
    internal const int ScreenHeight = 1280;

    private static readonly List<Camera> Live = [];

    /// <summary>The first live camera tagged <see cref="MainTag"/>.</summary>
    public static Camera? Main => Live.Find(static camera => camera.SceneObject.Tag == MainTag);

    /// <summary>The live cameras, by rising depth.</summary>
    public static Camera[] All => [.. Sorted()];

    [Stored]
    public bool Orthographic { get; set; } = true;

    /// <summary>Half the height that an orthographic camera sees, in world units.</summary>
    [Stored]
    public float Size { get; set; } = 5;

    /// <summary>The vertical angle that a perspective camera sees, in degrees.</summary>
    [Stored]
    public float FieldOfView { get; set; } = 60;

    /// <summary>May be negative for an orthographic camera.</summary>
    [Stored]
    public float Near { get; set; } = 0.3f;

    [Stored]
    public float Far { get; set; } = 1000;

    /// <summary>Cameras of greater depth draw later.</summary>
    [Stored]
    public float Depth { get; set; }

    [Stored]
    public ClearMode Clear { get; set; }

    [Stored]
    public Color Background { get; set; } = Color.Black;

    /// <summary>The object layers that it draws.</summary>
    [Stored]
    public LayerMask CullingMask { get; set; } = LayerMask.All;

    /// <summary>The part of the target that it fills, in fractions.</summary>
    [Stored]
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>What it draws into; null is the screen.</summary>
    public RenderTexture? Target
    {
        get => field.OrNull();
        set;
    }

    public float PixelWidth => TargetSize.X * Viewport.Width;

    public float PixelHeight => TargetSize.Y * Viewport.Height;

    public float Aspect => PixelWidth / PixelHeight;

    internal Matrix4x4 ViewProjection =>
        Matrix4x4.CreateTranslation(-Transform.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation))
        * (Orthographic
            ? Matrix4x4.CreateOrthographicLeftHanded(2 * Size * Aspect, 2 * Size, Near, Far)
            : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(float.DegreesToRadians(FieldOfView), Aspect, Near, Far));

    private Vector2 TargetSize => Target is { } target ? new(target.Width, target.Height) : new(ScreenWidth, ScreenHeight);

    private Vector3 PixelOrigin => new(TargetSize * new Vector2(Viewport.X, Viewport.Y), 0);

    private Vector3 PixelScale => new(PixelWidth, PixelHeight, 1);

    public bool Sees(int layer) => CullingMask.Contains(layer);

    public Vector3 WorldToViewport(Vector3 point)
    {
        var local = Vector3.Transform(point - Transform.Position, Quaternion.Conjugate(Transform.Rotation));
        var seen = SeenAt(local.Z);
        return seen.Y == 0 ? default : new Vector3(local.X / seen.X + 0.5f, local.Y / seen.Y + 0.5f, local.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point)
    {
        var local = new Vector3(new Vector2(point.X - 0.5f, point.Y - 0.5f) * SeenAt(point.Z), point.Z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    public Vector3 ViewportToScreen(Vector3 point) => point * PixelScale + PixelOrigin;

    public Vector3 ScreenToViewport(Vector3 point) => (point - PixelOrigin) / PixelScale;

    public Vector3 WorldToScreen(Vector3 point) => ViewportToScreen(WorldToViewport(point));

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(ScreenToViewport(point));

    /// <summary>The ray through a screen point, starting on the near plane.</summary>
    public Ray ScreenToRay(Vector2 point)
    {
        var start = ScreenToWorld(new Vector3(point, Near));
        return new Ray(start, Vector3.Normalize(ScreenToWorld(new Vector3(point, Far)) - start));
    }

    /// <summary>Draws now, live or not, into its target or over the last frame.</summary>
    public void Render()
    {
        if ((Target ?? Painter.Screen) is { } target)
        {
            Painter.Prepare();
            Painter.Draw(this, target);
        }
    }

    internal static void ForgetAll() => Live.Clear();

    internal static ReadOnlySpan<Camera> Sorted()
    {
        // By insertion, which keeps cameras of equal depth in the order they were enabled.
        for (int i = 1; i < Live.Count; i++)
        {
            for (int j = i; j > 0 && Live[j - 1].Depth > Live[j].Depth; j--)
            {
                (Live[j - 1], Live[j]) = (Live[j], Live[j - 1]);
            }
        }

        return CollectionsMarshal.AsSpan(Live);
    }

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);

    /// <summary>The width and height of the view at a distance, in world units.</summary>
    private Vector2 SeenAt(float distance) =>
        new Vector2(Aspect, 1) * 2 * (Orthographic ? Size : distance * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2));
}
