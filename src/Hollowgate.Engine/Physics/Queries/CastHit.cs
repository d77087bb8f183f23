namespace Hollowgate.Engine.Physics;

/// <summary>What a cast met.</summary>
/// <param name="Collider">The collider that was hit.</param>
/// <param name="Distance">How far the cast had come, in world units; 0 when it started in the collider.</param>
/// <param name="Point">On the collider. For an overlap at the start, its point nearest to the cast's centre.</param>
/// <param name="Normal">Points off the collider, towards the cast.</param>
public readonly record struct CastHit(Collider Collider, float Distance, Vector3 Point, Vector3 Normal)
{
    /// <summary>The collider's own object, which may be a child of its body.</summary>
    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;
}
