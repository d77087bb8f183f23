namespace Hollowgate.Engine.Physics;

/// <summary>Stays round under an uneven scale, by growing with the largest axis.</summary>
public sealed class SphereCollider : Collider
{
    [Stored]
    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    private protected override Shape Place(Vector3 center, Quaternion rotation, Vector3 scale) =>
        Shape.Sphere(center, Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
}
