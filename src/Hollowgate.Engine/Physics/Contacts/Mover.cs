namespace Hollowgate.Engine.Physics;

/// <summary>
/// A body while it is being pushed about in one step. All its motion goes through <see cref="Slide"/>, in strides too
/// short to cross a wall, so neither its own speed nor a heavier body can force it through one.
/// </summary>
internal sealed class Mover
{
    /// <summary>The furthest that other bodies can push it in one step, and so how far around it looks for solids.</summary>
    public const float Reach = 0.5f;

    // A longer move within one step (60 units/s) is taken as being placed there, and crosses whatever lies between.
    private const float LongestMove = 1;
    private const float ShortestStride = 0.02f;
    private const float Slop = 1e-4f;
    private const int MostCorrections = 8;

    private readonly List<(int Pair, Collider Own, Collider Other)> obstacles = [];
    private Transform transform = null!;
    private Vector2? restedAt;
    private Vector2 freedom;
    private Vector2 unpushed;
    private float stride;

    public bool IsInStep { get; private set; }

    /// <summary>How far code has moved the body since the last step.</summary>
    public Vector2 Travel { get; private set; }

    /// <summary>Where the body is now, from where its transform stands.</summary>
    public Vector2 Shift { get; private set; }

    public void Forget() => restedAt = null;

    public void Begin(RigidBody body)
    {
        transform = body.Transform;
        freedom = new Vector2(
            (body.Constraints & BodyConstraints.FreezeX) == 0 ? 1 : 0,
            (body.Constraints & BodyConstraints.FreezeZ) == 0 ? 1 : 0);
        Vector2 travel = (transform.Position.XZ() - restedAt) ?? Vector2.Zero;
        Travel = travel.Length() <= LongestMove ? travel : Vector2.Zero;
        Shift = Vector2.Zero;
        stride = LongestMove;
        IsInStep = true;
    }

    public void AddObstacle(int pair, Collider own, Collider other)
    {
        obstacles.Add((pair, own, other));
        stride = MathF.Min(stride, MathF.Max(own.Footprint.Girth * 0.75f, ShortestStride));
    }

    /// <summary>Walks the way that code moved the body once more, this time minding the obstacles.</summary>
    public void Retrace(Span<Contact> pairs)
    {
        Shift = -Travel;
        Slide(Travel, pairs);
        unpushed = Shift;
    }

    public void Push(Vector2 push, Span<Contact> pairs) =>
        Slide(unpushed + (Shift + (push * freedom) - unpushed).LimitedTo(Reach) - Shift, pairs);

    public void End()
    {
        if (!Shift.IsNear(Vector2.Zero))
        {
            transform.Position += new Vector3(Shift.X, 0, Shift.Y);
        }

        restedAt = transform.Position.XZ();
        obstacles.Clear();
        IsInStep = false;
    }

    private void Slide(Vector2 move, Span<Contact> pairs)
    {
        int strides = 1 + (int)(move.Length() / stride);
        for (int i = 0; i < strides; i++)
        {
            Shift += move / strides;
            int corrections = 0;
            while (corrections < MostCorrections && LeaveDeepestObstacle(pairs))
            {
                corrections++;
            }
        }
    }

    /// <summary>Deepest first: along a row of blocks that is the face beside the body, never a corner at the next seam.</summary>
    private bool LeaveDeepestObstacle(Span<Contact> pairs)
    {
        (int Pair, float Gap, Vector2 Away) deepest = (-1, -Slop, default);
        foreach ((int pair, Collider own, Collider other) in obstacles)
        {
            float gap = own.Footprint.MovedBy(Shift).GapTo(other.Footprint, out Vector2 away);
            if (gap < deepest.Gap)
            {
                deepest = (pair, gap, away);
            }
        }

        if (deepest.Pair < 0)
        {
            return false;
        }

        Shift -= deepest.Away * deepest.Gap * freedom;
        pairs[deepest.Pair].WasPushed = true;
        return true;
    }
}
