namespace Hollowgate.Engine.Physics;

/// <summary>
/// Makes the solid colliders on and under its object one movable thing. It has no velocity: code moves the transform,
/// and after each physics step the body is pushed out of whatever it was moved into.
/// </summary>
public sealed class RigidBody : Component
{
    /// <summary>Changes whenever a collider may have gained or lost its body.</summary>
    internal static int Revision { get; private set; }

    /// <summary>Of two bodies that overlap, each gives way by the other's share of their total mass.</summary>
    [Stored]
    public float Mass
    {
        get;
        set => field = value > 0 && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "A mass must be a number above 0.");
    } = 1;

    /// <summary>A kinematic body pushes others and reports its contacts, but is never pushed.</summary>
    [Stored]
    public bool IsKinematic { get; set; }

    [Stored]
    public BodyConstraints Constraints { get; set; }

    internal bool CanBePushed => !IsKinematic && Constraints != BodyConstraints.FreezeAll;

    internal Mover Mover { get; } = new();

    internal static RigidBody? Above(Transform? node) =>
        node is null ? null : node.GetComponent<RigidBody>() is { IsLive: true } body ? body : Above(node.Parent);

    protected override void OnEnable()
    {
        Revision++;
        Mover.Forget();
    }

    protected override void OnDisable() => Revision++;
}
