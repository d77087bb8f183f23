/*
 * Changes a node's scale, rotation or skew over an interval. Begin notes the values the node
 * starts from, and Apply writes that start plus the share t of the whole change, so rounding does
 * not build up from step to step. The To classes aim at fixed values, while the By classes work
 * relative to the start. NdQuaternionBy also reads the node again in each Apply, so it combines
 * with other rotations where the Euler actions overwrite them.
 */
namespace Hollowgate.Game.KfAction;

public class NdScaleTo(float duration, float scaleX, float scaleY) : NodeAction(duration)
{
    protected readonly Vector2 amount = new(scaleX, scaleY);

    private Vector2 start;

    public NdScaleTo(float duration, float scale) : this(duration, scale, scale) { }

    /// <summary>
    /// Asked for again in every Apply, so an override must depend only on the start scale and
    /// amount.
    /// </summary>
    protected virtual Vector2 EndFrom(Vector2 startScale) => amount;

    protected override void Begin(NdNode node) => start = new Vector2(node.ScaleX, node.ScaleY);

    protected override void Apply(NdNode node, float t)
    {
        Vector2 now = start + ((EndFrom(start) - start) * t);
        (node.ScaleX, node.ScaleY) = (now.X, now.Y);
    }
}

public sealed class NdScaleBy(float duration, float factorX, float factorY) : NdScaleTo(duration, factorX, factorY)
{
    public NdScaleBy(float duration, float factor) : this(duration, factor, factor) { }

    /// <summary>
    /// Factors are undone by their inverses: 2 and 4 reverse to 0.5 and 0.25.
    /// </summary>
    public override NdActionInterval Reverse() => new NdScaleBy(Duration, 1 / amount.X, 1 / amount.Y);

    protected override Vector2 EndFrom(Vector2 startScale) => startScale * amount;
}

public sealed class NdScaleTo3D(float duration, float scaleX, float scaleY, float scaleZ) : NodeAction(duration)
{
    private Vector3 start;

    public NdScaleTo3D(float duration, float scale) : this(duration, scale, scale, scale) { }

    protected override void Begin(NdNode node) => start = new Vector3(node.ScaleX3D, node.ScaleY3D, node.ScaleZ3D);

    protected override void Apply(NdNode node, float t)
    {
        Vector3 now = start + ((new Vector3(scaleX, scaleY, scaleZ) - start) * t);
        (node.ScaleX3D, node.ScaleY3D, node.ScaleZ3D) = (now.X, now.Y, now.Z);
    }
}

/// <summary>Turns each Euler angle by itself, in degrees.</summary>
public abstract class EulerAction(float duration) : NodeAction(duration)
{
    protected Vector3 start;
    /// <summary>
    /// Must be set before the first Apply: at construction for a fixed turn, in Begin where it
    /// depends on the start.
    /// </summary>
    protected Vector3 turn;

    protected override void Begin(NdNode node) => start = new Vector3(node.RotationX, node.RotationY, node.RotationZ);

    protected override void Apply(NdNode node, float t)
    {
        Vector3 now = start + (turn * t);
        (node.RotationX, node.RotationY, node.RotationZ) = (now.X, now.Y, now.Z);
    }
}

public sealed class NdRotateBy : EulerAction
{
    public NdRotateBy(float duration, float x, float y, float z) : base(duration) => turn = new Vector3(x, y, z);

    public NdRotateBy(float duration, float angle) : this(duration, angle, angle, angle) { }

    public override NdActionInterval Reverse() => new NdRotateBy(Duration, -turn.X, -turn.Y, -turn.Z);
}

/// <summary>Does not look for the shorter way round.</summary>
public sealed class NdRotateTo(float duration, float x, float y, float z) : EulerAction(duration)
{
    /// <summary>
    /// A single angle goes to X and Y and brings Z to 0, whereas NdRotateBy turns all three axes by
    /// it.
    /// </summary>
    public NdRotateTo(float duration, float angle) : this(duration, angle, angle, 0) { }

    protected override void Begin(NdNode node)
    {
        // Whole turns are dropped first: from 370 to 350 the start becomes 10 and the turn 340,
        // not -20.
        start = new Vector3(node.RotationX % 360, node.RotationY % 360, node.RotationZ % 360);
        turn = new Vector3(x, y, z) - start;
    }
}

/// <summary>Adds to whatever else turns the node meanwhile.</summary>
public sealed class NdQuaternionBy(float duration, float x, float y, float z, float w) : NodeAction(duration)
{
    private readonly Quaternion _rotation = new(x, y, z, w);
    private Quaternion _startRotation;
    private Quaternion _previousPosition;

    public override NdActionInterval Reverse()
    {
        Quaternion back = Quaternion.Inverse(_rotation);
        return new NdQuaternionBy(Duration, back.X, back.Y, back.Z, back.W);
    }

    protected override void Begin(NdNode node) => _startRotation = _previousPosition = RotationOf(node);

    protected override void Apply(NdNode node, float t)
    {
        // What others turned since the last write is the node's rotation times the inverse of the
        // one written then. It goes into the start, so that the next line keeps it.
        _startRotation *= RotationOf(node) * Quaternion.Inverse(_previousPosition);
        _previousPosition = Quaternion.Lerp(_startRotation, _startRotation * _rotation, t);
        node.SetRotation(_previousPosition.ToEuler());
    }

    private static Quaternion RotationOf(NdNode node) => Rotations.Euler(node.RotationX, node.RotationY, node.RotationZ);
}

public class NdSkewTo(float duration, float skewX, float skewY) : NodeAction(duration)
{
    protected readonly Vector2 amount = new(skewX, skewY);

    private Vector2 start;

    protected virtual Vector2 DeltaFrom(Vector2 startSkew) => new(Shorter(amount.X - startSkew.X), Shorter(amount.Y - startSkew.Y));

    protected override void Begin(NdNode node) => start = new Vector2(node.SkewX % 180, node.SkewY % 360);

    protected override void Apply(NdNode node, float t)
    {
        Vector2 now = start + (DeltaFrom(start) * t);
        (node.SkewX, node.SkewY) = (now.X, now.Y);
    }

    /// <summary>
    /// From 30 to 350 the difference of 320 becomes -40. At most one whole turn is added or taken
    /// away.
    /// </summary>
    private static float Shorter(float turn) => turn > 180 ? turn - 360 : turn < -180 ? turn + 360 : turn;
}

public sealed class NdSkewBy(float duration, float deltaX, float deltaY) : NdSkewTo(duration, deltaX, deltaY)
{
    public override NdActionInterval Reverse() => new NdSkewBy(Duration, -amount.X, -amount.Y);

    /// <summary>
    /// A relative skew is taken as given, so 270 stays 270 instead of becoming -90.
    /// </summary>
    protected override Vector2 DeltaFrom(Vector2 startSkew) => amount;
}
