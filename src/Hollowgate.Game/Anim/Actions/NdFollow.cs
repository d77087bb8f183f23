/*
 * Scrolls a target, such as a layer, against the movement of a followed node. The constructor
 * turns the rectangle into the lowest and highest position that the target may take, and Step
 * clamps to these. The action has no duration and runs until the followed node stops running.
 */
namespace Hollowgate.Game.KfAction;

/// <summary>Moves its target so that the followed node stays in the middle of the view, which stays within the rectangle.</summary>
public sealed class NdFollow : NdAction
{
    private static readonly NdPoint FullScreenSize = new(1334, 750);

    private readonly NdNode m_pobFollowedNode;
    private readonly NdPoint lowest;
    private readonly NdPoint highest;
    private readonly bool m_bBoundaryFullyCovered;

    public NdFollow(NdNode followedNode, NdRect rect)
    {
        m_pobFollowedNode = followedNode;
        // A zero rectangle means no limits.
        BoundarySet = rect != NdRect.Zero;
        if (BoundarySet)
        {
            (float left, float right) = Span(FullScreenSize.X - rect.MaxX, -rect.MinX);
            (float bottom, float top) = Span(FullScreenSize.Y - rect.MaxY, -rect.MinY);
            (lowest, highest) = (new NdPoint(left, bottom), new NdPoint(right, top));
            m_bBoundaryFullyCovered = lowest == highest;
        }

        // A rectangle narrower than the screen gives low above high, and both become their mean,
        // which centres it: x from 0 to 1000 gives 334 and 0, so 167.
        static (float, float) Span(float low, float high) => high < low ? ((low + high) / 2, (low + high) / 2) : (low, high);
    }

    public bool BoundarySet { get; set; }

    public override bool IsDone => !m_pobFollowedNode.IsRunning;

    public override void Step(float dt)
    {
        // A followed node at x 1000 puts the target at 667 - 1000 = -333.
        NdPoint centred = (FullScreenSize / 2) - m_pobFollowedNode.Position;
        // When both axes allow a single position only, the target is not moved at all.
        if (!BoundarySet || !m_bBoundaryFullyCovered)
        {
            Target?.Position = BoundarySet ? NdPoint.Clamp(centred, lowest, highest) : centred;
        }
    }
}
