using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Hollowgate.Engine.Physics;

/// <summary>Where two shapes meet.</summary>
internal static class Sweeps
{
    private const float Tolerance = 1e-4f;

    public static bool Overlap(in Shape a, in Shape b)
    {
        if (a.HalfSize == Vector3.Zero || b.HalfSize == Vector3.Zero)
        {
            (Shape ball, Shape other) = a.HalfSize == Vector3.Zero ? (a, b) : (b, a);
            return Vector3.Distance(other.ClosestPoint(ball.Center), ball.Center) <= ball.Radius + Tolerance;
        }

        // Between the bare cores the search ends after a few steps, and exactly; on curved surfaces it only converges.
        bool apart = NarrowPhase.Distance(
            a with { Radius = 0 }, b with { Radius = 0 }, Relative(a, b), a.ToLocal(b.Center - a.Center),
            out _, out _, out _, out float distance);
        return !apart || distance <= a.Radius + b.Radius + Tolerance;
    }

    /// <summary>Moves a shape along a unit direction until it touches the target.</summary>
    /// <param name="bounds">The box around the moving shape where it starts.</param>
    public static bool Cast(in Shape moving, in Bounds bounds, Vector3 direction, float length, Collider collider, out CastHit hit)
    {
        hit = default;
        return MayHit(moving, bounds, direction, length, collider) && CastExactly(moving, direction, length, collider, out hit);
    }

    /// <summary>The tests of <see cref="Cast"/> before the exact ones: false only where the shapes cannot meet.</summary>
    public static bool MayHit(in Shape moving, in Bounds bounds, Vector3 direction, float length, Collider collider) =>
        MayMeet(bounds, collider.Bounds, direction, length)
        && (!IsRound(moving) || !IsRound(collider.Shape) || RoundsMayMeet(moving, collider.Shape, direction, length));

    /// <summary>As <see cref="Cast"/>, with the exact tests alone.</summary>
    internal static bool CastExactly(in Shape moving, Vector3 direction, float length, Collider collider, out CastHit hit)
    {
        ref readonly Shape target = ref collider.Shape;
        hit = default;

        // A moving ball overlaps where the target's point nearest to its centre lies within its radius, as in Overlap: that
        // point is the one the hit reports, found once.
        Vector3 point = default;
        bool ball = moving.HalfSize == Vector3.Zero;
        if (ball)
        {
            point = target.ClosestPoint(moving.Center);
        }

        if (ball ? Vector3.Distance(point, moving.Center) <= moving.Radius + Tolerance : Overlap(moving, target))
        {
            if (!ball)
            {
                point = target.ClosestPoint(moving.Center);
            }

            Vector3 away = (moving.Center - point).Normalized();
            hit = new CastHit(collider, 0, point, away == Vector3.Zero ? -direction : away);
            return true;
        }

        if (length == 0
            || !NarrowPhase.Sweep(
                target, moving, Relative(target, moving), target.ToLocal(moving.Center - target.Center),
                target.ToLocal(direction), out JVector onTarget, out _, out JVector normal, out float distance)
            || distance > length)
        {
            return false;
        }

        hit = new CastHit(collider, distance, target.Center + target.Rotation.Rotate(onTarget), target.Rotation.Rotate(normal));
        return true;
    }

    /// <summary>
    /// False only when the box around the moving shape, carried along the direction, never comes near the box around the
    /// target, and so the shapes in them cannot meet either: most pairs that a search finds end here, before the exact and
    /// far dearer tests.
    /// </summary>
    private static bool MayMeet(Bounds moving, Bounds target, Vector3 direction, float length)
    {
        // Well above the tolerance of the exact tests and the rounding of the boxes.
        const float Slack = 0.01f;
        Vector3 reach = target.Extents + moving.Extents + new Vector3(Slack);
        Vector3 low = target.Center - reach - moving.Center;
        Vector3 high = target.Center + reach - moving.Center;
        float enter = 0;
        float leave = length + Slack;
        for (int axis = 0; axis < 3; axis++)
        {
            float step = direction[axis];
            if (MathF.Abs(step) < 1e-12f)
            {
                if (low[axis] > 0 || high[axis] < 0)
                {
                    return false;
                }

                continue;
            }

            float near = low[axis] / step;
            float far = high[axis] / step;
            enter = MathF.Max(enter, MathF.Min(near, far));
            leave = MathF.Min(leave, MathF.Max(near, far));
        }

        // With a value that is not a number somewhere, every comparison fails and the exact tests decide.
        return !(enter > leave);
    }

    // A sphere, or a capsule: a point or a line padded by a radius.
    private static bool IsRound(in Shape shape) => shape.HalfSize.X == 0 && shape.HalfSize.Z == 0;

    /// <summary>
    /// False only when the line that the moving core runs along stays farther from the target's core than the two radii:
    /// the boxes around a shot and a body, a ball and an upright capsule, often meet where the shapes themselves come
    /// nowhere near each other. Only a sphere that moves is tested so, whose core runs along a line.
    /// </summary>
    private static bool RoundsMayMeet(in Shape moving, in Shape target, Vector3 direction, float length)
    {
        // As in MayMeet, well above the tolerance of the exact tests.
        const float Slack = 0.01f;
        if (moving.HalfSize != Vector3.Zero)
        {
            return true;
        }

        Vector3 axis = target.Rotation.Rotate(new Vector3(0, target.HalfSize.Y, 0));
        float reach = moving.Radius + target.Radius + Slack;
        float distance = SegmentDistance(
            moving.Center, direction * (length + Slack), target.Center - axis, axis * 2);

        // With a value that is not a number somewhere, the comparison fails and the exact tests decide.
        return !(distance > reach);
    }

    /// <summary>The least distance between the segments from <paramref name="a"/> along <paramref name="alongA"/> and from
    /// <paramref name="b"/> along <paramref name="alongB"/>; either may have no length.</summary>
    internal static float SegmentDistance(Vector3 a, Vector3 alongA, Vector3 b, Vector3 alongB)
    {
        Vector3 between = a - b;
        float lengthA = Vector3.Dot(alongA, alongA);
        float lengthB = Vector3.Dot(alongB, alongB);
        float onB = Vector3.Dot(alongB, between);
        float s;
        float t;
        if (lengthA <= float.Epsilon && lengthB <= float.Epsilon)
        {
            (s, t) = (0, 0);
        }
        else if (lengthA <= float.Epsilon)
        {
            (s, t) = (0, Math.Clamp(onB / lengthB, 0, 1));
        }
        else
        {
            float onA = Vector3.Dot(alongA, between);
            if (lengthB <= float.Epsilon)
            {
                (s, t) = (Math.Clamp(-onA / lengthA, 0, 1), 0);
            }
            else
            {
                float cross = Vector3.Dot(alongA, alongB);
                float denominator = (lengthA * lengthB) - (cross * cross);

                // Parallel lines: any point of the first will do, the second then finds its nearest.
                s = denominator > 0 ? Math.Clamp(((cross * onB) - (onA * lengthB)) / denominator, 0, 1) : 0;
                t = ((cross * s) + onB) / lengthB;
                if (t < 0)
                {
                    (s, t) = (Math.Clamp(-onA / lengthA, 0, 1), 0);
                }
                else if (t > 1)
                {
                    (s, t) = (Math.Clamp((cross - onA) / lengthA, 0, 1), 1);
                }
            }
        }

        return Vector3.Distance(a + (alongA * s), b + (alongB * t));
    }

    private static JQuaternion Relative(in Shape frame, in Shape shape)
    {
        Quaternion turn = Quaternion.Conjugate(frame.Rotation) * shape.Rotation;
        return new JQuaternion(turn.X, turn.Y, turn.Z, turn.W);
    }
}
