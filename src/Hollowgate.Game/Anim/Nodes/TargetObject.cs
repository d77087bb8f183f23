/*
 * Property setters store a value in the cache and hand it to a virtual Notify method, which writes
 * it to the scene object's transform, canvas group or graphics. Single-axis setters take the other
 * axes from the cache, so they rely on it being up to date. CombineSceneObject has to come first,
 * as it replaces the object and refills the whole cache except the skew. Subclasses can override a
 * Notify method to send a value elsewhere and still keep the caching.
 */
namespace Hollowgate.Game.KfAction;

/// <summary>
/// Ties a node to a scene object. Values are cached here and pushed to the object when set; they are read from it only
/// by <see cref="CombineSceneObject"/>. With the object gone, the cache still changes and nothing is pushed.
/// </summary>
public class TargetObject
{
    protected SceneObject? m_gameObject;
    protected bool m_bVisible;
    protected NdPoint m_obPosition;
    /// <summary>
    /// Cached apart from the 2D position: a setter changes just its own copy, and
    /// CombineSceneObject is where both are filled from the same source. The 2D and 3D scales work
    /// alike.
    /// </summary>
    protected Vector3 m_obPosition3D;

    private Vector3 angles;
    private Vector2 scale;
    private Vector3 scale3D;
    private Vector2 skew;

    /// <summary>
    /// The reference as it was stored, without the OrNull check that transform makes.
    /// </summary>
    public SceneObject? gameObject => m_gameObject;

    public Transform? transform => m_gameObject.OrNull()?.Transform;

    public virtual NdPoint Position { get => m_obPosition; set => SetPosition(value.X, value.Y); }

    /// <summary>
    /// Goes through the virtual SetPosition, so an override of that sees single-axis changes too.
    /// </summary>
    public float PositionX { get => m_obPosition.X; set => SetPosition(value, m_obPosition.Y); }

    public float PositionY { get => m_obPosition.Y; set => SetPosition(m_obPosition.X, value); }

    public virtual Vector3 Position3D
    {
        get => m_obPosition3D;
        set
        {
            m_obPosition3D = value;
            NotifyPosition3D(value.X, value.Y, value.Z);
        }
    }

    /// <summary>Reads the angle about x, and sets all three.</summary>
    public virtual float Rotation { get => angles.X; set => SetRotation(new Vector3(value)); }

    /// <summary>
    /// The other two angles come from the cache, so a turn made directly on the transform in the
    /// meantime is overwritten.
    /// </summary>
    public virtual float RotationX { get => angles.X; set => SetRotation(angles with { X = value }); }

    public virtual float RotationY { get => angles.Y; set => SetRotation(angles with { Y = value }); }

    public virtual float RotationZ { get => angles.Z; set => SetRotation(angles with { Z = value }); }

    /// <summary>
    /// Reads x, but sets x and y alike.
    /// </summary>
    public virtual float Scale { get => scale.X; set => SetScale(new Vector2(value)); }

    public virtual float ScaleX { get => scale.X; set => SetScale(scale with { X = value }); }

    public virtual float ScaleY { get => scale.Y; set => SetScale(scale with { Y = value }); }

    public virtual float ScaleX3D { get => scale3D.X; set => SetScale3D(scale3D with { X = value }); }

    public virtual float ScaleY3D { get => scale3D.Y; set => SetScale3D(scale3D with { Y = value }); }

    public virtual float ScaleZ3D { get => scale3D.Z; set => SetScale3D(scale3D with { Z = value }); }

    public virtual float SkewX { get => skew.X; set => NotifySkew(skew.X = value, skew.Y); }

    public virtual float SkewY { get => skew.Y; set => NotifySkew(skew.X, skew.Y = value); }

    public virtual bool Visible { get => m_bVisible; set => NotifyVisible(m_bVisible = value); }

    /// <summary>
    /// With no object, the node counts as visible, unrotated, at the origin and at a scale of 1.
    /// Before the first call the fields hold plain defaults instead: scales of 0 and not visible.
    /// </summary>
    public virtual void CombineSceneObject(SceneObject? obj)
    {
        // Must come first, since transform below reads this field.
        m_gameObject = obj;
        // The object's own flag, not whether its parents are active, to match what NotifyVisible
        // sets.
        m_bVisible = obj.OrNull()?.ActiveSelf ?? true;
        angles = transform?.LocalEulerAngles ?? Vector3.Zero;
        scale3D = transform?.LocalScale ?? Vector3.One;
        scale = scale3D.XY();
        m_obPosition3D = transform?.LocalPosition ?? Vector3.Zero;
        m_obPosition = new NdPoint(m_obPosition3D.X, m_obPosition3D.Y);
    }

    public void GetPosition(out float x, out float y) => (x, y) = m_obPosition;

    public virtual void SetPosition(float x, float y)
    {
        m_obPosition = new NdPoint(x, y);
        NotifyPosition(x, y);
    }

    public virtual void SetRotation(Vector3 degrees)
    {
        angles = degrees;
        NotifyRotation(degrees.X, degrees.Y, degrees.Z);
    }

    /// <summary>
    /// Keeps the depth that the object has now, not the cached one. With no transform the right
    /// side is not evaluated, so reading its z there is fine.
    /// </summary>
    public virtual void NotifyPosition(float x, float y) => transform?.LocalPosition = new Vector3(x, y, transform.LocalPosition.Z);

    public virtual void NotifyPosition3D(float x, float y, float z) => transform?.LocalPosition = new Vector3(x, y, z);

    /// <summary>
    /// Leaves the object's own z scale as it is, so flat scaling does not undo a depth set through
    /// ScaleZ3D.
    /// </summary>
    public virtual void NotifyScale(float x, float y) => transform?.LocalScale = new Vector3(x, y, transform.LocalScale.Z);

    public virtual void NotifyScale3D(float x, float y, float z) => transform?.LocalScale = new Vector3(x, y, z);

    public virtual void NotifyRotation(float x, float y, float z) => transform?.LocalEulerAngles = new Vector3(x, y, z);

    /// <summary>
    /// Expects 0 to 1; NdNodeRGBA divides its byte opacity by 255. The first call may add a
    /// CanvasGroup to the object.
    /// </summary>
    public virtual void NotifyAlpha(float alpha) => m_gameObject.OrNull()?.GetOrAddComponent<CanvasGroup>().Alpha = alpha;

    /// <summary>Scene objects cannot be skewed.</summary>
    public virtual void NotifySkew(float x, float y)
    {
    }

    public virtual void NotifyVisible(bool visible) => m_gameObject.OrNull()?.SetActive(visible);

    public virtual void NotifyTint(byte r, byte g, byte b)
    {
        using var graphics = Scratch<Graphic>.Take();
        // Hidden parts too, so that they show in the same colour once they are shown.
        m_gameObject.OrNull()?.GetComponentsInChildren(includeInactive: true, found: graphics.Items);
        foreach (Graphic graphic in graphics.Items)
        {
            graphic.Tint = new Color32(r, g, b);
        }
    }

    private void SetScale(Vector2 value)
    {
        scale = value;
        NotifyScale(value.X, value.Y);
    }

    private void SetScale3D(Vector3 value)
    {
        scale3D = value;
        NotifyScale3D(value.X, value.Y, value.Z);
    }
}
