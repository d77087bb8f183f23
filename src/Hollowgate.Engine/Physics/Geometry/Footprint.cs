/*
 * Reduces a placed shape to its outline on the ground and measures how far two outlines are apart.
 * Of builds the outline, and GapTo compares the bare cores, by GapToPoint if either is a point and
 * otherwise by WidestGap, before it takes off both radii. The axis must have unit length, since
 * every projection here relies on it.
 */
namespace Hollowgate.Engine.Physics;

/// <summary>A shape seen from above, on x and z: a turned rectangle padded by a radius. Solids are pushed apart by it.</summary>
internal readonly record struct Footprint(Vector2 Center, Vector2 Axis, Vector2 HalfSize, float Radius)
{
    /// <summary>Half the width at the narrowest.</summary>
    public float Girth => Radius + MathF.Min(HalfSize.X, HalfSize.Y);

    private Vector2 CrossAxis => new(-Axis.Y, Axis.X);

    public static Footprint Of(in Shape shape)
    {
        if (shape.Rotation.IsIdentity)
        {
            return new Footprint(shape.Center.XZ(), Vector2.UnitX, shape.HalfSize.XZ(), shape.Radius);
        }

        // The shape's three half edges as seen from above. The longest gives the rectangle its
        // direction, and the sums of their parts along both axes make it wide enough to cover a
        // tilted box.
        Vector2 x = shape.Rotation.Rotate(Vector3.UnitX).XZ() * shape.HalfSize.X;
        Vector2 y = shape.Rotation.Rotate(Vector3.UnitY).XZ() * shape.HalfSize.Y;
        Vector2 z = shape.Rotation.Rotate(Vector3.UnitZ).XZ() * shape.HalfSize.Z;
        Vector2 longest = Longer(x, Longer(y, z)).Normalized();
        // With no extent on the ground, as for an upright capsule, the core is a point and any
        // axis serves.
        var print = new Footprint(shape.Center.XZ(), longest == default ? Vector2.UnitX : longest, default, shape.Radius);
        Vector2 halfSize = Vector2.Abs(print.ToLocal(x)) + Vector2.Abs(print.ToLocal(y)) + Vector2.Abs(print.ToLocal(z));
        return longest == default ? print : print with { HalfSize = halfSize };

        static Vector2 Longer(Vector2 a, Vector2 b) => a.LengthSquared() >= b.LengthSquared() ? a : b;
    }

    public Footprint MovedBy(Vector2 shift) => this with { Center = Center + shift };

    /// <summary>The room between the two, negative when they overlap, and the way that leads this one off the other.</summary>
    public float GapTo(in Footprint other, out Vector2 away)
    {
        float gap;
        if (HalfSize == Vector2.Zero)
        {
            gap = other.GapToPoint(Center, out away);
        }
        else if (other.HalfSize == Vector2.Zero)
        {
            gap = GapToPoint(other.Center, out away);
            away = -away;
        }
        else
        {
            gap = WidestGap(other, out away);
        }

        // Two circles of radius 0.5 with centres 0.8 apart give 0.8 - 0.5 - 0.5 = -0.2, an
        // overlap.
        return gap - Radius - other.Radius;
    }

    private Vector2 ToLocal(Vector2 v) => new(Vector2.Dot(v, Axis), Vector2.Dot(v, CrossAxis));

    private float GapToPoint(Vector2 point, out Vector2 towards)
    {
        Vector2 local = ToLocal(point - Center);
        // For a half size of (2, 1), the local point (5, -5) lies (3, 4) beyond, so the distance
        // is 5 and the way (0.6, -0.8). The point (1.5, -0.2) lies inside at (-0.5, -0.8): the x
        // side is nearest and the result is -0.5.
        Vector2 beyond = Vector2.Abs(local) - HalfSize;
        Vector2 outside = Vector2.Max(beyond, Vector2.Zero);
        float distance = outside.Length();
        Vector2 way = distance > 0 ? outside / distance : beyond.X >= beyond.Y ? Vector2.UnitX : Vector2.UnitY;
        way = Vector2.CopySign(way, local);
        towards = (Axis * way.X) + (CrossAxis * way.Y);
        return distance > 0 ? distance : MathF.Max(beyond.X, beyond.Y);
    }

    /// <summary>Two rectangles are apart exactly when they are apart along one of their four axes.</summary>
    private float WidestGap(in Footprint other, out Vector2 away)
    {
        float widest = float.NegativeInfinity;
        away = Axis;
        foreach (Vector2 axis in (ReadOnlySpan<Vector2>)[Axis, CrossAxis, other.Axis, other.CrossAxis])
        {
            float offset = Vector2.Dot(Center - other.Center, axis);
            float gap = MathF.Abs(offset) - ReachAlong(axis) - other.ReachAlong(axis);
            // When all gaps are negative, the widest is the shallowest overlap and so the shortest
            // way out.
            if (gap > widest)
            {
                (widest, away) = (gap, axis * Maths.Sign(offset));
            }
        }

        return widest;
    }

    /// <summary>
    /// How far the rectangle extends from its centre along a unit axis: for a half size of (2, 1)
    /// and a diagonal axis, 0.707 * 2 + 0.707 * 1, about 2.12.
    /// </summary>
    private float ReachAlong(Vector2 axis) => Vector2.Dot(Vector2.Abs(ToLocal(axis)), HalfSize);
}
