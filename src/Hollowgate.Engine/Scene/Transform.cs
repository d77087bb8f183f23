namespace Hollowgate.Engine;

/// <summary>Where an object is. Left-handed: x right, y up, z forward; angles in degrees.</summary>
public partial class Transform : Component
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld;
    private Quaternion rotation;
    private int version;
    private bool stale = true;

    // The angles last set, good while the turn has not been set otherwise since: a flag of its own rather than a nullable
    // value, whose flag would take a word of its own in every transform.
    private Vector3 localEulerAngles;
    private bool eulerAnglesKept = true;

    // Set when a child reads its world pose: until then every child is stale too, and a move need not visit them.
    private bool childRead;

    /// <summary>
    /// The world pose has changed, also through an ancestor. Raised once until the pose is next read, and in the middle
    /// of the change: take a note, and read the pose later.
    /// </summary>
    public event Action? Moved;

    /// <summary>Its placement is all stored; a renew ends the tweens that move it. A kind made from it says for itself.</summary>
    protected override bool CanRenew => GetType() == typeof(Transform);

    [Stored]
    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            Place(value);
            OnLocalPositionSet();
        }
    }

    [Stored]
    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            eulerAnglesKept = false;
            Invalidate();
        }
    }

    [Stored]
    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            Invalidate();
        }
    }

    /// <summary>Each in [0, 360). Angles that were set are read back as set, without a trip through the quaternion.</summary>
    public Vector3 LocalEulerAngles
    {
        get
        {
            if (!eulerAnglesKept)
            {
                (localEulerAngles, eulerAnglesKept) = (localRotation.ToEuler(), true);
            }

            return localEulerAngles;
        }

        set
        {
            LocalRotation = Rotations.Euler(value);
            (localEulerAngles, eulerAnglesKept) = (Rotations.Wrap(value), true);
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return rotation;
        }
        set => LocalRotation = Parent is null ? value : Quaternion.Normalize(Quaternion.Conjugate(Parent.Rotation) * value);
    }

    public Vector3 EulerAngles
    {
        get => HasUnturnedParent ? LocalEulerAngles : Rotation.ToEuler();
        set
        {
            if (HasUnturnedParent)
            {
                LocalEulerAngles = value;
            }
            else
            {
                Rotation = Rotations.Euler(value);
            }
        }
    }

    /// <summary>The scale along the object's own axes; approximate when it is turned under an unevenly scaled parent.</summary>
    public Vector3 WorldScale => localScale * InheritedScale();

    /// <summary>For row vectors, as <see cref="Vector3.Transform(Vector3, Matrix4x4)"/> takes it.</summary>
    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return ref localToWorld;
        }
    }

    /// <summary>Differs from an earlier reading if the world pose was touched in between.</summary>
    public int PoseVersion
    {
        get
        {
            Refresh();
            return version;
        }
    }

    public Vector3 Right => Rotation.Rotate(Vector3.UnitX);

    public Vector3 Up => Rotation.Rotate(Vector3.UnitY);

    public Vector3 Forward
    {
        get => Rotation.Rotate(Vector3.UnitZ);
        set => Rotation = Rotations.Look(value);
    }

    private bool HasUnturnedParent => Parent is null || Parent.Rotation.IsIdentity;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorld);

    public Vector3 TransformDirection(Vector3 local) => Rotation.Rotate(local);

    /// <summary>An axis that is scaled to 0 comes back as 0.</summary>
    public Vector3 InverseTransformPoint(Vector3 world) => Unwind((Parent?.InverseTransformPoint(world) ?? world) - localPosition);

    public Vector3 InverseTransformVector(Vector3 world) => Unwind(Parent?.InverseTransformVector(world) ?? world);

    public Vector3 InverseTransformDirection(Vector3 world) => Quaternion.Conjugate(Rotation).Rotate(world);

    /// <summary>Moves along the object's own axes, in world units.</summary>
    public void Translate(Vector3 offset) => Position += TransformDirection(offset);

    /// <summary>Turns about the object's own axes.</summary>
    public void Rotate(Vector3 eulerAngles) => LocalRotation = Quaternion.Normalize(localRotation * Rotations.Euler(eulerAngles));

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        Quaternion turn = Rotations.Around(axis, degrees);
        Position = point + turn.Rotate(Position - point);
        Rotation = Quaternion.Normalize(turn * Rotation);
    }

    public void LookAt(Vector3 point)
    {
        if (point != Position)
        {
            Forward = point - Position;
        }
    }

    /// <summary>
    /// Asks into the cache, through <see cref="CacheHint"/>, what a move of this transform visits first: who hears of it and
    /// the list of its children. It changes nothing.
    /// </summary>
    public void PrefetchMove()
    {
        CacheHint.Prefetch(Moved);
        CacheHint.Prefetch(children);
    }

    /// <summary>For a subclass that works the position out itself: sets it without <see cref="OnLocalPositionSet"/>.</summary>
    protected void Place(Vector3 position)
    {
        localPosition = position;
        Invalidate();
    }

    protected virtual void OnLocalPositionSet()
    {
    }

    private static Vector3 Divide(Vector3 value, Vector3 by) =>
        new(by.X == 0 ? 0 : value.X / by.X, by.Y == 0 ? 0 : value.Y / by.Y, by.Z == 0 ? 0 : value.Z / by.Z);

    private Vector3 Unwind(Vector3 inParent) => Divide(Quaternion.Conjugate(localRotation).Rotate(inParent), localScale);

    private Vector3 InheritedScale()
    {
        return Parent is null ? Vector3.One : new Vector3(Along(Vector3.UnitX), Along(Vector3.UnitY), Along(Vector3.UnitZ));

        float Along(Vector3 axis) => Vector3.Dot(Parent.TransformVector(localRotation.Rotate(axis)), Rotation.Rotate(axis));
    }

    /// <summary>
    /// The scale, then the turn: the product of the two matrices, to the last bit. Each of its elements is one product of
    /// a scale and a turn element, the rest of its terms being zeros, and a sum that comes to zero is +0.
    /// </summary>
    internal static Matrix4x4 Compose(Vector3 scale, Quaternion rotation)
    {
        // Far beyond any turn; an element of a larger one could overflow, where the zeros of the product are not zeros.
        if (!(rotation.LengthSquared() < 1e30f))
        {
            return Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation);
        }

        Matrix4x4 turn = Matrix4x4.CreateFromQuaternion(rotation);
        Vector4 zero = Vector4.Zero;
        turn.X = (turn.X * scale.X) + zero;
        turn.Y = (turn.Y * scale.Y) + zero;
        turn.Z = (turn.Z * scale.Z) + zero;
        return turn;
    }

    private void Invalidate()
    {
        // Below a stale transform everything is stale already.
        if (stale)
        {
            return;
        }

        stale = true;
        version++;
        Moved?.Invoke();
        if (!childRead)
        {
            return;
        }

        childRead = false;
        foreach (Transform child in Children)
        {
            child.Invalidate();
        }
    }

    private void Refresh()
    {
        if (!stale)
        {
            return;
        }

        localToWorld = Compose(localScale, localRotation);
        localToWorld.Translation = localPosition;
        rotation = localRotation;
        if (Parent is not null)
        {
            localToWorld *= Parent.LocalToWorld;
            rotation = Parent.rotation * localRotation;
            Parent.childRead = true;
        }

        stale = false;
    }
}
