using Hollowgate.Engine.Rendering;

namespace Hollowgate.Engine.Ui;

/// <summary>One thing under the pointer; the default value is nothing.</summary>
public readonly record struct PointerHit
{
    public SceneObject? Object { get; init; }

    /// <summary>Null for a graphic whose canvas has no <see cref="GraphicRaycaster"/>.</summary>
    public Raycaster? Raycaster { get; init; }

    /// <summary>Null for a graphic on an overlay canvas.</summary>
    public Camera? Camera { get; init; }

    public float Distance { get; init; }

    /// <summary>Its place in the list when it was found.</summary>
    public int Index { get; init; }

    /// <summary>Above 0 for a graphic, and higher for one that is drawn later; 0 for a collider.</summary>
    public int Depth { get; init; }

    public SortingLayer SortingLayer { get; init; }

    public int SortingOrder { get; init; }

    public Vector3 WorldPosition { get; init; }

    public Vector3 WorldNormal { get; init; }

    public Vector2 ScreenPosition { get; init; }

    internal bool Covers(in PointerHit other) =>
        Depth > 0 && other.Depth > 0 ? Depth > other.Depth : Rank().CompareTo(other.Rank()) > 0;

    private (float, int, int, int, float) Rank() =>
        (Camera?.Depth ?? float.MaxValue, (int)SortingLayer, SortingOrder, Depth, -Distance);
}
