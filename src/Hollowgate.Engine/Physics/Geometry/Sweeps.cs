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
        return MayMeet(bounds, collider.Bounds, direction, length) && CastExactly(moving, direction, length, collider, out hit);
    }

    /// <summary>As <see cref="Cast"/>, with the exact tests alone.</summary>
    internal static bool CastExactly(in Shape moving, Vector3 direction, float length, Collider collider, out CastHit hit)
    {
        ref readonly Shape target = ref collider.Shape;
        hit = default;
        if (Overlap(moving, target))
        {
            Vector3 point = target.ClosestPoint(moving.Center);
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

    private static JQuaternion Relative(in Shape frame, in Shape shape)
    {
        Quaternion turn = Quaternion.Conjugate(frame.Rotation) * shape.Rotation;
        return new JQuaternion(turn.X, turn.Y, turn.Z, turn.W);
    }
}
