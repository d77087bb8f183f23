namespace Hollowgate.Engine.Physics;

/// <summary>
/// Rays in closed form, because the game leans on their edge cases: a ray along the floor meets a box that stands on the
/// floor, and a ray that rebounds from a wall does not meet that wall again.
/// </summary>
internal static class RayTests
{
    public static bool Cast(Vector3 origin, Vector3 direction, float length, Collider collider, out CastHit hit)
    {
        ref readonly Shape target = ref collider.Shape;
        Vector3 start = target.ToLocal(origin - target.Center);
        Vector3 along = target.ToLocal(direction);
        float distance = target.Radius > 0
            ? EnterCapsule(start, along, target.HalfSize.Y, target.Radius, out Vector3 normal)
            : EnterBox(start, along, target.HalfSize, out normal);
        hit = new CastHit(collider, distance, origin + (direction * distance), target.Rotation.Rotate(normal));
        return distance >= 0 && distance <= length && float.IsFinite(distance);
    }

    /// <summary>How far along the line the box begins: negative behind the start, infinite for a miss.</summary>
    private static float EnterBox(Vector3 start, Vector3 along, Vector3 halfSize, out Vector3 normal)
    {
        const float Graze = 1e-5f;
        (float enter, float leave) = (float.NegativeInfinity, float.PositiveInfinity);
        normal = default;
        for (int axis = 0; axis < 3; axis++)
        {
            if (MathF.Abs(along[axis]) < Graze)
            {
                if (MathF.Abs(start[axis]) > halfSize[axis] + Graze)
                {
                    return float.PositiveInfinity;
                }

                continue;
            }

            float side = -MathF.Sign(along[axis]);
            float near = ((side * halfSize[axis]) - start[axis]) / along[axis];
            leave = MathF.Min(leave, ((-side * halfSize[axis]) - start[axis]) / along[axis]);
            if (near > enter)
            {
                enter = near;
                normal = Vector3.Zero.WithElement(axis, side);
            }
        }

        return enter <= leave ? enter : float.PositiveInfinity;
    }

    private static float EnterCapsule(Vector3 start, Vector3 along, float halfLength, float radius, out Vector3 normal)
    {
        var cap = new Vector3(0, halfLength, 0);
        float distance = MathF.Min(EnterBall(start - cap, along, radius), EnterBall(start + cap, along, radius));
        float tube = EnterBall(start with { Y = 0 }, along with { Y = 0 }, radius);
        if (MathF.Abs(start.Y + (along.Y * tube)) <= halfLength)
        {
            distance = MathF.Min(distance, tube);
        }

        // From inside the tube, a cap's ball may still lie ahead.
        if (Vector3.Distance(start, Vector3.Clamp(start, -cap, cap)) < radius)
        {
            distance = -1;
        }

        Vector3 point = start + (along * distance);
        normal = (point - Vector3.Clamp(point, -cap, cap)) / radius;
        return distance;
    }

    private static float EnterBall(Vector3 start, Vector3 along, float radius)
    {
        float speedSquared = along.LengthSquared();
        float closest = -Vector3.Dot(start, along) / speedSquared;
        float room = (radius * radius) - (start + (along * closest)).LengthSquared();
        return room >= 0 ? closest - MathF.Sqrt(room / speedSquared) : float.PositiveInfinity;
    }
}
