using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Hollowgate.Engine.Physics;

/// <summary>
/// A box, sphere or capsule placed in the world, all three as a core box padded by a radius: a sphere's core is a point
/// and a capsule's a line along its own y axis.
/// </summary>
internal readonly record struct Shape(Vector3 Center, Quaternion Rotation, Vector3 HalfSize, float Radius) : ISupportMappable
{
    public static Shape Box(Vector3 center, Vector3 halfSize, Quaternion rotation) =>
        new(center, rotation, Vector3.Abs(halfSize), 0);

    public static Shape Sphere(Vector3 center, float radius) => new(center, Quaternion.Identity, default, MathF.Max(radius, 0));

    /// <summary>The ends are the centres of the two caps.</summary>
    public static Shape Capsule(Vector3 endA, Vector3 endB, float radius)
    {
        Vector3 half = (endA - endB) / 2;
        Quaternion rotation = half.XZ().IsNear(Vector2.Zero) ? Quaternion.Identity : Rotations.FromTo(Vector3.UnitY, half);
        return new Shape(endB + half, rotation, new Vector3(0, half.Length(), 0), MathF.Max(radius, 0));
    }

    public Bounds GetBounds()
    {
        var core = new Bounds(Vector3.Zero, HalfSize * 2);
        Vector3 size = Rotation.IsIdentity ? core.Size : core.Transformed(Matrix4x4.CreateFromQuaternion(Rotation)).Size;
        return new Bounds(Center, size + new Vector3(Radius * 2));
    }

    public Vector3 ToLocal(Vector3 direction) => Quaternion.Conjugate(Rotation).Rotate(direction);

    /// <summary>The point itself when it lies inside.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        Vector3 onCore = Center + Rotation.Rotate(Vector3.Clamp(ToLocal(point - Center), -HalfSize, HalfSize));
        return onCore + (point - onCore).LimitedTo(Radius);
    }

    public void SupportMap(in JVector direction, out JVector result)
    {
        Vector3 towards = direction;
        float length = towards.Length();
        result = Vector3.CopySign(HalfSize, towards) + (length > 0 ? towards * (Radius / length) : Vector3.Zero);
    }

    public void GetCenter(out JVector point) => point = default;
}
