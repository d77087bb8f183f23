using Hollowgate.Engine.Device;
using Hollowgate.Engine.Rendering;

namespace Hollowgate.Engine.Ui;

/// <summary>
/// Draws the graphics, models and particles under it in sibling order. A root canvas that covers the screen places
/// itself so that world x and y are screen units, with the origin at the bottom left. A disabled canvas hides its tree.
/// </summary>
[Requires(typeof(UiRect))]
public sealed partial class Canvas : Drawable, IRendererHost
{
    public Canvas() => SortingLayer = SortingLayer.UI;

    /// <summary>Only a root canvas's mode and camera count.</summary>
    [Stored]
    public CanvasMode Mode { get; set; }

    /// <summary>In <see cref="CanvasMode.Camera"/> mode the canvas keeps this camera squarely in front of itself.</summary>
    [Stored]
    public Camera? Camera { get; set; }

    /// <summary>How far the camera stands back; models in a window have this much room in front of it.</summary>
    [Stored]
    public float PlaneDistance { get; set; } = 1000;

    /// <summary>A nested canvas with this set is drawn by its own layer and order, and no mask above it clips it.</summary>
    [Stored]
    public bool OverrideSorting { get; set; }

    /// <summary>Off, the pointer passes through this canvas and what it draws.</summary>
    [Stored]
    public bool ReceivesPointer { get; set; } = true;

    public UiRect UiRect => (UiRect)Transform;

    public bool IsRoot => Above(Transform.Parent) is null;

    public Canvas Root => Above(Transform.Parent)?.Root ?? this;

    /// <summary>Screen units for each unit of the canvas.</summary>
    public float ScaleFactor => Root.GetComponent<CanvasScaler>() is { Enabled: true } scaler ? scaler.FactorFor(Screen.Size) : 1;

    /// <summary>The camera through which the canvas is seen; null for an overlay.</summary>
    public Camera? EventCamera => Root.Mode switch
    {
        CanvasMode.Camera => Root.Camera.OrNull(),
        CanvasMode.World => Root.Camera.OrNull() ?? Camera.Main,
        _ => null,
    };

    /// <summary>The canvas whose layer and order count for this one: itself, or the one that draws it.</summary>
    public Canvas SortingCanvas => SortsItself ? this : Above(Transform.Parent)!.SortingCanvas;

    /// <summary>Drawn on its own, rather than as part of the canvas above.</summary>
    internal bool SortsItself => OverrideSorting || IsRoot;

    private bool IsShown => Enabled && (Above(Transform.Parent)?.IsShown ?? true);

    /// <summary>The nearest canvas on or above a transform.</summary>
    public static Canvas? Above(Transform? transform) => transform?.GetComponentInParent<Canvas>(includeInactive: true);

    public override bool IsSeenBy(Camera? camera) =>
        SortsItself && IsShown && (Root.Mode == CanvasMode.World ? base.IsSeenBy(camera) : camera == EventCamera);

    public override void Draw(DrawList list) => CanvasPainter.Paint(this, list);

    protected override void OnEnable()
    {
        base.OnEnable();
        Enlisted.Add(this);
        CoverScreen();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Enlisted.Remove(this);
    }

    protected override void OnParentChanged()
    {
        base.OnParentChanged();
        CoverScreen();
    }

    private void CoverScreen()
    {
        if (Mode == CanvasMode.World || !IsRoot)
        {
            return;
        }

        float scale = ScaleFactor;
        var centre = new Vector3(Screen.Size / 2, 0);
        UiRect.AnchorMin = UiRect.AnchorMax = UiRect.Pivot = new Vector2(0.5f);
        UiRect.SizeDelta = Screen.Size / scale;
        if (Transform.Position != centre || Transform.LocalScale != new Vector3(scale))
        {
            Transform.Position = centre;
            Transform.LocalScale = new Vector3(scale);
        }

        // The camera may hang from a rig that follows the hero; the windows must not.
        if (EventCamera is { } camera)
        {
            camera.Orthographic = true;
            camera.Size = centre.Y;
            camera.Far = Math.Max(camera.Far, 2 * PlaneDistance);
            camera.Transform.Rotation = Quaternion.Identity;
            camera.Transform.Position = centre with { Z = -PlaneDistance };
        }
    }
}
