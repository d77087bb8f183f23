/*
 * Supplies plane geometry for points: products, turns, angles and line crossings. Turns treat a
 * point as a complex number, so a direction from ForAngle rotates another point by multiplication.
 * The segment test and the crossing point both build on LineIntersect, which reports positions as
 * fractions along each line.
 */
namespace Hollowgate.Game.KfAction;

public partial record struct NdPoint
{
    public static float Dot(NdPoint a, NdPoint b) => (a.X * b.X) + (a.Y * b.Y);

    public static float DotProduct(NdPoint a, NdPoint b) => Dot(a, b);

    public static float CrossProduct(NdPoint a, NdPoint b) => (a.X * b.Y) - (a.Y * b.X);

    public static float Distance(NdPoint a, NdPoint b) => (a - b).Length;

    public static NdPoint Midpoint(NdPoint a, NdPoint b) => (a + b) * 0.5f;

    /// <summary>NaN for the zero point.</summary>
    public static NdPoint Normalize(NdPoint p) => p * (1 / p.Length);

    /// <summary>
    /// A quarter turn anticlockwise: (1, 0) becomes (0, 1).
    /// </summary>
    public static NdPoint Perp(NdPoint p) => new(-p.Y, p.X);

    public static NdPoint PerpendicularCounterClockwise(NdPoint p) => Perp(p);

    public static NdPoint PerpendicularClockwise(NdPoint p) => -Perp(p);

    /// <summary>
    /// The part of a that lies along b: (3, 4) on (2, 0) has factor 6 / 4 and gives (3, 0). A zero
    /// b gives NaN.
    /// </summary>
    public static NdPoint Project(NdPoint a, NdPoint b) => b * (Dot(a, b) / Dot(b, b));

    /// <summary>The product of the two as complex numbers.</summary>
    public static NdPoint Rotate(NdPoint a, NdPoint b) => (a * b.X) + (Perp(a) * b.Y);

    /// <summary>
    /// Multiplies by the mirror image of b, which undoes Rotate when b has length 1. Otherwise the
    /// squared length of b remains as a factor.
    /// </summary>
    public static NdPoint Unrotate(NdPoint a, NdPoint b) => Rotate(a, b.InvertY);

    public static NdPoint RotateByAngle(NdPoint p, NdPoint pivot, float angle) => Rotate(p - pivot, ForAngle(angle)) + pivot;

    public static NdPoint ForAngle(float angle) => new((float)Math.Cos(angle), (float)Math.Sin(angle));

    public static float ToAngle(NdPoint p) => (float)Math.Atan2(p.Y, p.X);

    /// <summary>Positive when <paramref name="b"/> lies anticlockwise from <paramref name="a"/>.</summary>
    public static float AngleSigned(NdPoint a, NdPoint b)
    {
        // Turning b back by a leaves the angle between them, already within -π to π, so no
        // wrapping is needed. A zero vector gives NaN.
        float angle = ToAngle(Unrotate(Normalize(b), Normalize(a)));
        return MathF.Abs(angle) < NdMacros.FLT_EPSILON ? 0 : angle;
    }

    /// <summary>The lines AB and CD meet at A + S (B - A) = C + T (D - C). Lines that coincide count as meeting.</summary>
    public static bool LineIntersect(NdPoint A, NdPoint B, NdPoint C, NdPoint D, ref float S, ref float T)
    {
        // Two equal points define no line. S and T are left as they were.
        if (A == B || C == D)
        {
            return false;
        }

        // Crossing both sides of the equation with one direction removes the other unknown. For A
        // (0, 0), B (2, 0), C (1, -1), D (1, 1), S and T are 2 and slant is 4, so both fractions
        // are 0.5.
        S = CrossProduct(D - C, A - C);
        T = CrossProduct(B - A, A - C);
        float slant = CrossProduct(B - A, D - C);
        // Parallel lines. A zero product then means that A lies on the line CD, so the two
        // coincide.
        if (slant == 0)
        {
            return S == 0 || T == 0;
        }

        (S, T) = (S / slant, T / slant);
        return true;
    }

    public static bool SegmentIntersect(NdPoint A, NdPoint B, NdPoint C, NdPoint D)
    {
        float s = 0, t = 0;
        // For crossing lines, fractions from 0 to 1 lie within both segments, ends included.
        return LineIntersect(A, B, C, D, ref s, ref t) && s is >= 0 and <= 1 && t is >= 0 and <= 1;
    }

    /// <summary>Zero when the lines do not meet.</summary>
    public static NdPoint IntersectPoint(NdPoint A, NdPoint B, NdPoint C, NdPoint D)
    {
        float s = 0, t = 0;
        return LineIntersect(A, B, C, D, ref s, ref t) ? A + ((B - A) * s) : Zero;
    }
}
