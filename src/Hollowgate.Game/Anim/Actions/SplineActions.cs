/*
 * Moves a node along a cardinal spline through a list of points. Apply picks the piece of the
 * curve that t falls in, evaluates it with NdSplineMath and hands the result to UpdatePosition,
 * which the relative variant overrides to add the start position. Movement by other code between
 * two updates is collected and added on top, so several movers can work on one node.
 */
namespace Hollowgate.Game.KfAction;

/// <summary>Passes through the points, of which there must be at least one.</summary>
public class NdCardinalSplineTo(float duration, List<NdPoint> points, float tension) : NodeAction(duration)
{
    protected readonly float m_fTension = tension;

    private NdPoint m_previousPosition;
    private NdPoint m_accumulatedDiff;

    public List<NdPoint> Points { get; set; } = points;

    /// <summary>
    /// Remembers what was written, so that the next Apply can tell movement by others from its own.
    /// </summary>
    public virtual void UpdatePosition(NdPoint position) => Target!.Position = m_previousPosition = position;

    public override NdActionInterval Reverse() => new NdCardinalSplineTo(Duration, [.. Enumerable.Reverse(Points)], m_fTension);

    protected override void Begin(NdNode node) => (m_previousPosition, m_accumulatedDiff) = (node.Position, NdPoint.Zero);

    protected override void Apply(NdNode node, float t)
    {
        // Four points give a share of 0.25, so t = 0.6 lies in piece 2, at 0.4 of its length.
        float share = 1f / Points.Count;
        int piece = t == 1 ? Points.Count - 1 : (int)(t / share);
        float within = t == 1 ? 1 : (t - (share * piece)) / share;
        m_accumulatedDiff += node.Position - m_previousPosition;
        UpdatePosition(m_accumulatedDiff
            + NdSplineMath.NdCardinalSplineAt(At(piece - 1), At(piece), At(piece + 1), At(piece + 2), m_fTension, within));

        // The end points are repeated where a piece needs a neighbour beyond the list.
        NdPoint At(int index) => Points[Math.Clamp(index, 0, Points.Count - 1)];
    }

    protected override void OnCopied()
    {
        base.OnCopied();
        Points = [.. Points];
    }
}

/// <summary>Its points are offsets from where the node starts.</summary>
public class NdCardinalSplineBy(float duration, List<NdPoint> points, float tension) : NdCardinalSplineTo(duration, points, tension)
{
    private NdPoint m_startPosition;

    public override void UpdatePosition(NdPoint position) => base.UpdatePosition(position + m_startPosition);

    public override NdActionInterval Reverse()
    {
        // The same strides, backwards and in the opposite order.
        List<NdPoint> back = [-Points[0]];
        for (int i = Points.Count - 1; i > 0; i--)
        {
            // Offsets 0, 10, 30 turn into 0, -20, -30.
            back.Add(back[^1] - (Points[i] - Points[i - 1]));
        }

        return new NdCardinalSplineBy(Duration, back, m_fTension);
    }

    protected override void Begin(NdNode node)
    {
        base.Begin(node);
        m_startPosition = node.Position;
    }
}

public sealed class NdCatmullRomTo(float duration, List<NdPoint> points) : NdCardinalSplineTo(duration, points, 0.5f);

public sealed class NdCatmullRomBy(float duration, List<NdPoint> points) : NdCardinalSplineBy(duration, points, 0.5f);
