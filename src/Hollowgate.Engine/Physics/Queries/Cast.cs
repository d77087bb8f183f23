namespace Hollowgate.Engine.Physics;

/// <summary>
/// A question to the colliders of some layers, triggers included: <c>Cast.Ray(from, direction, 5, walls).Any()</c>.
/// A direction may have any length. A shape also hits what it overlaps at its start, at distance 0, so one that is given
/// no length or no direction is an overlap test; a ray ignores a collider that it starts in.
/// </summary>
public readonly struct Cast
{
    // Far beyond any room, and still exact enough in 32 bits.
    private const float Longest = 10_000;

    private static readonly List<CastHit> Hits = [];

    // The colliders that a cast may meet, between its cheap tests and its exact ones.
    private static readonly List<Collider> Met = [];

    private readonly Shape shape;
    private readonly Vector3 direction;
    private readonly float length;
    private readonly LayerMask layers;
    private readonly bool isRay;

    private Cast(in Shape shape, Vector3 direction, float length, LayerMask layers, bool isRay = false)
    {
        this.shape = shape;
        this.direction = direction.Normalized();
        this.length = length > 0 && this.direction != Vector3.Zero ? MathF.Min(length, Longest) : 0;
        this.layers = isRay && this.length == 0 ? LayerMask.None : layers;
        this.isRay = isRay;
    }

    public static Cast Ray(Vector3 origin, Vector3 direction, float length, LayerMask layers) =>
        new(Shape.Sphere(origin, 0), direction, length, layers, isRay: true);

    public static Cast Sphere(Vector3 center, float radius, Vector3 direction, float length, LayerMask layers) =>
        new(Shape.Sphere(center, radius), direction, length, layers);

    public static Cast Box(
        Vector3 center, Vector3 halfSize, Quaternion rotation, Vector3 direction, float length, LayerMask layers) =>
        new(Shape.Box(center, halfSize, rotation), direction, length, layers);

    /// <summary>The ends are the centres of the two caps.</summary>
    public static Cast Capsule(Vector3 endA, Vector3 endB, float radius, Vector3 direction, float length, LayerMask layers) =>
        new(Shape.Capsule(endA, endB, radius), direction, length, layers);

    /// <summary>Every hit, nearest first; at equal distances, the collider that was enabled first comes first.</summary>
    public CastHit[] All() => [.. All(Hits)];

    /// <summary>As <see cref="All()"/>, but replaces the contents of a list and allocates nothing.</summary>
    public List<CastHit> All(List<CastHit> hits) => All(hits, null);

    /// <summary>
    /// As <see cref="All(List{CastHit})"/>, leaving out the colliders on <paramref name="skip"/> and below it, such as those of
    /// the one who casts, without testing them at all.
    /// </summary>
    public List<CastHit> All(List<CastHit> hits, Transform? skip) => All(hits, skip, null);

    /// <summary>
    /// As <see cref="All(List{CastHit}, Transform?)"/>, but where none of the colliders that the cast may meet is one that
    /// <paramref name="matters"/>, no hit at all, and none of the exact tests, the dearest part of a cast. The question is
    /// asked before any exact test, of colliders that the cast may still miss, and must not cast itself. Null: every
    /// collider matters.
    /// </summary>
    public List<CastHit> All(List<CastHit> hits, Transform? skip, Predicate<Collider>? matters)
    {
        hits.Clear();
        Bounds start = shape.GetBounds();
        Vector3 travel = direction * length;
        Vector3 min = start.Min + Vector3.Min(travel, Vector3.Zero);
        Vector3 max = start.Max + Vector3.Max(travel, Vector3.Zero);
        List<Collider> met = Met;
        met.Clear();
        bool anyMatters = matters is null;
        // The hits are sorted below, to an order of their own.
        foreach (Collider collider in ColliderIndex.Search(min, max, layers, inAnyOrder: true))
        {
            if ((skip is not null && collider.Transform.IsWithin(skip))
                || (!isRay && !Sweeps.MayHit(shape, start, direction, length, collider)))
            {
                continue;
            }

            met.Add(collider);
            anyMatters = anyMatters || matters!(collider);
        }

        if (!anyMatters)
        {
            return hits;
        }

        foreach (Collider collider in met)
        {
            if (isRay
                ? RayTests.Cast(shape.Center, direction, length, collider, out CastHit hit)
                : Sweeps.CastExactly(shape, direction, length, collider, out hit))
            {
                hits.Add(hit);
            }
        }

        hits.Sort(static (a, b) => (a.Distance, a.Collider.Proxy.Serial).CompareTo((b.Distance, b.Collider.Proxy.Serial)));
        return hits;
    }

    public bool Nearest(out CastHit hit)
    {
        bool found = Any();
        hit = found ? Hits[0] : default;
        return found;
    }

    public bool Any() => All(Hits).Count > 0;
}
