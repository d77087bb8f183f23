/*
 * Moves nodes along lines, hops and Bézier curves. The By actions take offsets from where the node
 * stands at the start; the To actions take absolute points and turn them into offsets in Begin,
 * once the start position is known. StackingMove.Apply asks OffsetAt for the offset at a time and
 * adds it to a start position that it keeps shifting by outside movement.
 */
namespace Hollowgate.Game.KfAction;

/// <summary>A move that adds to whatever else moves the node meanwhile, so that two moves at once add up.</summary>
public abstract class StackingMove(float duration) : NodeAction(duration)
{
    protected NdPoint m_startPosition;

    private NdPoint m_previousPosition;

    protected abstract NdPoint OffsetAt(float t);

    protected override void Begin(NdNode node) => m_startPosition = m_previousPosition = node.Position;

    protected override void Apply(NdNode node, float t)
    {
        // Whatever moved the node since the last step shifts the start. A move by 10 puts the node
        // at 5 at t 0.5; if something else pushes it to 8, the start becomes 3 and t 0.6 gives 9.
        m_startPosition += node.Position - m_previousPosition;
        node.Position = m_previousPosition = m_startPosition + OffsetAt(t);
    }
}

public class NdMoveBy(float duration, NdPoint delta) : StackingMove(duration)
{
    protected NdPoint m_positionDelta = delta;

    public override NdActionInterval Reverse() => new NdMoveBy(Duration, -m_positionDelta);

    protected override NdPoint OffsetAt(float t) => m_positionDelta * t;
}

/// <summary>Arrives whatever else moves the node.</summary>
public sealed class NdMoveTo(float duration, NdPoint destination) : NdMoveBy(duration, NdPoint.Zero)
{
    protected override void Begin(NdNode node)
    {
        base.Begin(node);
        // Measured anew at each start, after the base call has set m_startPosition.
        m_positionDelta = destination - m_startPosition;
    }

    /// <summary>
    /// Skips the stacking, so that shifts by others are overwritten and t 1 lands on the
    /// destination.
    /// </summary>
    protected override void Apply(NdNode node, float t) => node.Position = m_startPosition + OffsetAt(t);
}

public sealed class NdMoveBy3D(float duration, float x, float y, float z) : NodeAction(duration)
{
    private Vector3 m_startPosition;
    private Vector3 m_previousPosition;

    protected override void Begin(NdNode node) => m_startPosition = m_previousPosition = node.Position3D;

    /// <summary>
    /// Stacks as StackingMove does, but on Position3D.
    /// </summary>
    protected override void Apply(NdNode node, float t)
    {
        m_startPosition += node.Position3D - m_previousPosition;
        node.Position3D = m_previousPosition = m_startPosition + (new Vector3(x, y, z) * t);
    }
}

public class NdJumpBy(float duration, NdPoint delta, float height, uint jumps) : StackingMove(duration)
{
    protected NdPoint m_delta = delta;

    public override NdActionInterval Reverse() => new NdJumpBy(Duration, -m_delta, height, jumps);

    protected override NdPoint OffsetAt(float t)
    {
        // The fraction of the current hop. With 2 jumps, t of 0.25 gives 0.5, the top of the first
        // hop, and t of 0.5 gives 0, on the ground between the two.
        float hop = t * jumps % 1;
        // 4 * hop * (1 - hop) is a parabola that is 0 at both ends and 1 in the middle, so height
        // is the peak above the straight line.
        return (m_delta * t).Offset(0, height * 4 * hop * (1 - hop));
    }
}

public sealed class NdJumpTo(float duration, NdPoint destination, float height, uint jumps)
    : NdJumpBy(duration, NdPoint.Zero, height, jumps)
{
    protected override void Begin(NdNode node)
    {
        base.Begin(node);
        // Apply still stacks here, so a push from elsewhere also shifts the landing point.
        m_delta = destination - m_startPosition;
    }
}

public record struct NdBezierConfig(NdPoint ControlPoint1, NdPoint ControlPoint2, NdPoint EndPosition);

public class NdBezierBy(float duration, NdBezierConfig config) : StackingMove(duration)
{
    protected NdBezierConfig m_sConfig = config;

    public override NdActionInterval Reverse()
    {
        (NdPoint first, NdPoint second, NdPoint end) = m_sConfig;
        // The reverse starts at the old end, so the points are measured from there and the control
        // points swap. On one axis, 2, 8 and 10 become -2, -8 and -10.
        return new NdBezierBy(Duration, new NdBezierConfig(second - end, first - end, -end));
    }

    protected override NdPoint OffsetAt(float t)
    {
        (NdPoint first, NdPoint second, NdPoint end) = m_sConfig;
        return new NdPoint(
            NdSplineMath.CubicBezier(0, first.X, second.X, end.X, t), NdSplineMath.CubicBezier(0, first.Y, second.Y, end.Y, t));
    }
}

public sealed class NdBezierTo(float duration, NdBezierConfig points) : NdBezierBy(duration, default)
{
    protected override void Begin(NdNode node)
    {
        base.Begin(node);
        NdPoint start = m_startPosition;
        // The absolute points stay untouched, so a later start can convert them again from a new
        // position.
        m_sConfig = new NdBezierConfig(points.ControlPoint1 - start, points.ControlPoint2 - start, points.EndPosition - start);
    }
}
