namespace Hollowgate.Engine.Physics;

public sealed class BoxCollider : Collider
{
    /// <summary>The full edge lengths, before the object's scale.</summary>
    [Stored]
    public Vector3 Size { get; set => Reshape(ref field, value); } = Vector3.One;

    private protected override Shape Place(Vector3 center, Quaternion rotation, Vector3 scale) =>
        Shape.Box(center, Size * scale / 2, rotation);
}
