namespace Hollowgate.Engine.Physics;

/// <summary>
/// A shape that casts can hit and that touches other colliders. It follows its object's world pose and layer; every
/// change counts for the very next query.
/// </summary>
public abstract class Collider : Component
{
    private Shape shape;
    private Bounds bounds;
    private Footprint footprint;
    private bool shapeIsStale = true;

    // Stale and noted in its layer, until the shape is next worked out: a move has nothing more to tell.
    private bool noted;
    private RigidBody? body;
    private int bodyRevision = -1;

    // Made once, so that taking it off again when the collider is destroyed makes no new one.
    private readonly Action invalidate;

    private protected Collider()
    {
        Proxy = new ColliderProxy(this);
        invalidate = Invalidate;
    }

    /// <summary>In the object's own space.</summary>
    [Stored]
    public Vector3 Center { get; set => Reshape(ref field, value); }

    /// <summary>A trigger reports what enters it and stops nothing. Casts hit it like any other collider.</summary>
    [Stored]
    public bool IsTrigger { get; set; }

    /// <summary>The body on this object or its nearest ancestor. All colliders of one body move as one.</summary>
    public RigidBody? Body
    {
        get
        {
            if (bodyRevision != RigidBody.Revision)
            {
                (body, bodyRevision) = (RigidBody.Above(Transform), RigidBody.Revision);
            }

            return body;
        }
    }

    public Bounds Bounds => Refreshed().bounds;

    internal ColliderProxy Proxy { get; }

    internal ref readonly Shape Shape => ref Refreshed().shape;

    internal ref readonly Footprint Footprint => ref Refreshed().footprint;

    /// <summary>The point itself when it lies inside.</summary>
    public Vector3 ClosestPoint(Vector3 point) => Shape.ClosestPoint(point);

    protected sealed override void OnCreate() => Transform.Moved += invalidate;

    protected sealed override void OnEnable()
    {
        bodyRevision = -1;
        shapeIsStale = true;
        ColliderIndex.Add(Proxy);
    }

    protected sealed override void OnDisable() => ColliderIndex.Remove(Proxy);

    protected sealed override void OnParentChanged() => bodyRevision = -1;

    protected sealed override void OnDestroy() => Transform.Moved -= invalidate;

    private protected abstract Shape Place(Vector3 center, Quaternion rotation, Vector3 scale);

    private protected void Reshape<T>(ref T member, T value)
    {
        member = value;
        Invalidate();
    }

    private void Invalidate()
    {
        if (noted)
        {
            return;
        }

        shapeIsStale = true;
        if (Proxy.Layer is { } layer)
        {
            layer.NoteChange(Proxy);
            noted = true;
        }
    }

    /// <summary>Its object has moved to another layer.</summary>
    internal void Relist()
    {
        if (IsLive)
        {
            ColliderIndex.Remove(Proxy);
            ColliderIndex.Add(Proxy);
        }
    }

    private Collider Refreshed()
    {
        // Until it is first live, a collider hears of no moves.
        if (shapeIsStale || !IsLive)
        {
            ref readonly Matrix4x4 pose = ref Transform.LocalToWorld;
            var scale = new Vector3(pose.X.Length(), pose.Y.Length(), pose.Z.Length());
            shape = Place(Vector3.Transform(Center, pose), Transform.Rotation, scale);
            bounds = shape.GetBounds();
            footprint = Footprint.Of(shape);
            (shapeIsStale, noted) = (false, false);
        }

        return this;
    }
}
