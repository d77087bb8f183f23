namespace Hollowgate.Engine.Physics;

/// <summary>A touch of two solid colliders, as one side sees it.</summary>
/// <param name="Collider">The other side's collider.</param>
/// <param name="OwnCollider">This side's collider.</param>
/// <param name="Point">Where they touch, or last touched.</param>
/// <param name="Normal">Level, and points from the other side towards this one.</param>
public readonly record struct Collision(Collider Collider, Collider OwnCollider, Vector3 Point, Vector3 Normal)
{
    /// <summary>The other collider's own object, which may be a child of its body.</summary>
    public SceneObject SceneObject => Collider.SceneObject;
}
