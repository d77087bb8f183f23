using System.Runtime.InteropServices;

namespace Hollowgate.Engine.Rendering;

/// <summary>A beam or a chain through given points.</summary>
public sealed class LineRenderer : RibbonRenderer
{
    private static readonly List<Vector3> Placed = [];

    [Stored]
    public List<Vector3> Points { get; set; } = [];

    /// <summary>Whether the points are world positions, rather than local to the transform.</summary>
    [Stored]
    public bool WorldSpace { get; set; } = true;

    /// <summary>Makes it a straight line.</summary>
    public void SetEnds(Vector3 start, Vector3 end)
    {
        Points.Clear();
        Points.Add(start);
        Points.Add(end);
    }

    public override void Draw(DrawList list)
    {
        var place = WorldSpace ? Matrix4x4.Identity : Transform.LocalToWorld;
        Placed.Clear();
        foreach (var point in Points)
        {
            Placed.Add(Vector3.Transform(point, place));
        }

        DrawThrough(list, CollectionsMarshal.AsSpan(Placed));
    }
}
