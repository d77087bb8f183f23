namespace Hollowgate.Engine.Physics;

public enum CapsuleAxis
{
    X,
    Y,
    Z,
}

/// <summary>Stays round under an uneven scale, by growing with the larger of the two axes across it.</summary>
public sealed class CapsuleCollider : Collider
{
    [Stored]
    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    /// <summary>From tip to tip. Anything under twice the radius makes a sphere.</summary>
    [Stored]
    public float Height { get; set => Reshape(ref field, value); } = 2;

    [Stored]
    public CapsuleAxis Direction { get; set => Reshape(ref field, value); } = CapsuleAxis.Y;

    private protected override Shape Place(Vector3 center, Quaternion rotation, Vector3 scale)
    {
        int axis = (int)Direction;
        float radius = Radius * MathF.Max(scale[(axis + 1) % 3], scale[(axis + 2) % 3]);
        Vector3 toCap = rotation.Rotate(Vector3.Zero.WithElement(axis, MathF.Max((Height * scale[axis] / 2) - radius, 0)));
        return Shape.Capsule(center + toCap, center - toCap, radius);
    }
}
