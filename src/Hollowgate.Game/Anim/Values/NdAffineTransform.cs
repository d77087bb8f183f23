/*
 * Represents a plane transform as two axis vectors and a translation, for points, sizes and
 * rectangles. Combining, inverting and blending pass through Matrix3x2 by way of Rows and From.
 * Scales and angles are not stored but read back from the axes, and the setters rebuild the axes
 * from them. The order in which an added step acts differs between methods, so check it before
 * swapping one for another.
 */
namespace Hollowgate.Game.KfAction;

/// <summary>Takes (x, y) to (x a + y c + tx, x b + y d + ty). Angles are radians.</summary>
public record struct NdAffineTransform(float a, float b, float c, float d, float tx, float ty)
{
    public static readonly NdAffineTransform Identity = new(1, 0, 0, 1, 0, 0);

    public float TranslationX { readonly get => tx; set => tx = value; }

    public float TranslationY { readonly get => ty; set => ty = value; }

    /// <summary>
    /// Where (1, 0) lands before translation. Its length is the x scale and its direction the
    /// rotation.
    /// </summary>
    private NdPoint XAxis { readonly get => new(a, b); set => (a, b) = value; }

    private NdPoint YAxis { readonly get => new(c, d); set => (c, d) = value; }

    private readonly Matrix3x2 Rows => new(a, b, c, d, tx, ty);

    public static NdPoint Transform(NdPoint point, NdAffineTransform t) => t.Transform(point);

    /// <summary>
    /// A size has no position, so the translation is left out. A turn can make a component
    /// negative.
    /// </summary>
    public static NdSize Transform(NdSize size, NdAffineTransform t) => new(
        (float)(((double)size.Width * t.a) + ((double)size.Height * t.c)),
        (float)(((double)size.Width * t.b) + ((double)size.Height * t.d)));

    public static NdRect Transform(NdRect rect, NdAffineTransform t) => t.Transform(rect);

    /// <summary>The translation acts before <paramref name="t"/>, as do the turn and the scale of the next two.</summary>
    public static NdAffineTransform Translate(NdAffineTransform t, float x, float y) => Concat(Identity with { tx = x, ty = y }, t);

    public static NdAffineTransform Rotate(NdAffineTransform t, float angle)
    {
        (float cos, float sin) = NdPoint.ForAngle(angle);
        // The rows are the turned axes: a quarter turn sends (1, 0) to (0, 1) and (0, 1) to (-1,
        // 0).
        return Concat(new NdAffineTransform(cos, sin, -sin, cos, 0, 0), t);
    }

    /// <summary>
    /// The scale acts before t, so only the axes grow and the translation stays as it is.
    /// </summary>
    public static NdAffineTransform Scale(NdAffineTransform t, float scaleX, float scaleY) =>
        t with { XAxis = t.XAxis * scaleX, YAxis = t.YAxis * scaleY };

    /// <summary><paramref name="t1"/>, then <paramref name="t2"/>.</summary>
    public static NdAffineTransform Concat(NdAffineTransform t1, NdAffineTransform t2) => From(t1.Rows * t2.Rows);

    public static bool Equal(NdAffineTransform t1, NdAffineTransform t2) => t1 == t2;

    /// <summary>Compares the fields as numbers, so a NaN field equals nothing and 0 equals -0.</summary>
    public readonly bool Equals(NdAffineTransform other) =>
        a == other.a && b == other.b && c == other.c && d == other.d && tx == other.tx && ty == other.ty;

    public override readonly int GetHashCode() => HashCode.Combine(a, b, c, d, tx, ty);

    /// <summary>
    /// Swaps and negates the elements, then divides by the determinant. Scale 2 with tx = 6 has
    /// determinant 4 and gives scale 0.5 with tx = -12 / 4 = -3, so 1 goes to 8 and back to 1. A
    /// determinant of 0 throws nothing but leaves non-finite fields.
    /// </summary>
    public static NdAffineTransform Invert(NdAffineTransform t) => From(
        new Matrix3x2(t.d, -t.b, -t.c, t.a, (t.c * t.ty) - (t.d * t.tx), (t.b * t.tx) - (t.a * t.ty)) * (1 / t.Rows.GetDeterminant()));

    /// <summary>
    /// Blends the six numbers, not the angles: halfway between no turn and a half turn both axes
    /// are zero.
    /// </summary>
    public static void Lerp(NdAffineTransform m1, NdAffineTransform m2, float t, out NdAffineTransform res) =>
        res = From(m1.Rows + ((m2.Rows - m1.Rows) * t));

    /// <summary>
    /// This transform acts first, then m.
    /// </summary>
    public void Concat(in NdAffineTransform m) => this = Concat(this, m);

    public void SetLerp(NdAffineTransform m1, NdAffineTransform m2, float t) => Lerp(m1, m2, t, out this);

    public void SetTranslation(float x, float y) => (tx, ty) = (x, y);

    /// <summary>
    /// Acts after the transform, unlike Translate. Under a scale of 2, adding x = 1 here moves
    /// results by 1, while Translate moves them by 2.
    /// </summary>
    public void ConcatTranslation(float x, float y) => SetTranslation(tx + x, ty + y);

    /// <summary>
    /// Acts before the transform, like Scale, so the translation is not scaled.
    /// </summary>
    public void ConcatScale(float xs, float ys) => this = Scale(this, xs, ys);

    /// <summary>
    /// A length has no sign, so a mirrored axis still reports a positive scale.
    /// </summary>
    public readonly float GetScaleX() => XAxis.Length;

    public readonly float GetScaleY() => YAxis.Length;

    public readonly float GetRotation() => NdPoint.ToAngle(XAxis);

    public readonly float GetRotationX() => GetRotation();

    /// <summary>
    /// The y axis is turned back a quarter first, so an unrotated transform gives 0 here too. The
    /// result differs from GetRotationX when the axes are skewed or mirrored.
    /// </summary>
    public readonly float GetRotationY() => NdPoint.ToAngle(NdPoint.PerpendicularClockwise(YAxis));

    /// <summary>
    /// Makes the axes perpendicular again, which drops any skew, and keeps the translation.
    /// </summary>
    public void SetScaleRotation(float scaleX, float scaleY, float angle) =>
        (XAxis, YAxis) = (NdPoint.ForAngle(angle) * scaleX, Across(angle) * scaleY);

    /// <summary>
    /// Takes the angle of the x axis for both axes, whereas SetScaleX and SetScaleY keep each axis
    /// on its own angle.
    /// </summary>
    public void SetScale(float scaleX, float scaleY) => SetScaleRotation(scaleX, scaleY, GetRotation());

    public void SetScaleX(float scale) => XAxis = NdPoint.ForAngle(GetRotation()) * scale;

    public void SetScaleY(float scale) => YAxis = Across(GetRotationY()) * scale;

    /// <summary>Keeps the lengths of the axes and the angle between them.</summary>
    public void SetRotation(float angle) =>
        (XAxis, YAxis) = (NdPoint.ForAngle(angle) * GetScaleX(), Across(GetRotationY() - GetRotation() + angle) * GetScaleY());

    public readonly NdPoint Transform(NdPoint point) => ((XAxis * point.X) + (YAxis * point.Y)).Offset(tx, ty);

    public readonly void Transform(ref NdPoint point) => point = Transform(point);

    public readonly void Transform(float x, float y, out float xr, out float yr) => (xr, yr) = Transform(new NdPoint(x, y));

    /// <summary>
    /// The inputs are passed by value, so writing x cannot disturb the calculation of y.
    /// </summary>
    public readonly void Transform(ref float x, ref float y) => Transform(x, y, out x, out y);

    public readonly void Transform(ref int x, ref int y)
    {
        // Both results are worked out as floats before the casts below cut them towards zero.
        Transform(x, y, out float xr, out float yr);
        (x, y) = ((int)xr, (int)yr);
    }

    /// <summary>The upright rectangle around the transformed one.</summary>
    public readonly NdRect Transform(NdRect rect)
    {
        // A turn can make any corner the outermost one, so all four are needed for the bounds.
        NdPoint[] corners =
        [
            Transform(rect.LowerLeft), Transform(new NdPoint(rect.MaxX, rect.MinY)),
            Transform(new NdPoint(rect.MinX, rect.MaxY)), Transform(rect.UpperRight),
        ];
        return NdRect.Between(corners.Min(p => p.X), corners.Min(p => p.Y), corners.Max(p => p.X), corners.Max(p => p.Y));
    }

    public readonly void Transform(ref NdRect rect) => rect = Transform(rect);

    private static NdAffineTransform From(Matrix3x2 m) => new(m.M11, m.M12, m.M21, m.M22, m.M31, m.M32);

    /// <summary>
    /// The direction of the y axis for a given rotation, a quarter turn anticlockwise from the x
    /// axis: angle 0 gives (0, 1).
    /// </summary>
    private static NdPoint Across(float angle) => NdPoint.Perp(NdPoint.ForAngle(angle));
}
