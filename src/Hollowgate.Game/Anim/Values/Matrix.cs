/*
 * Stores a 4x4 matrix as sixteen named floats and leaves the arithmetic to Matrix4x4. Rows
 * reinterprets the fields as that type, the operation runs there, and Of reinterprets the result
 * back. The named methods forward to the operators, and the direction properties read and write
 * the first three elements of a row.
 */
using System.Runtime.CompilerServices;

namespace Hollowgate.Game.KfAction;

/// <summary>For row vectors: the translation is in the last row, and <c>a * b</c> applies a first.</summary>
public partial record struct Matrix(
    float M11, float M12, float M13, float M14, float M21, float M22, float M23, float M24,
    float M31, float M32, float M33, float M34, float M41, float M42, float M43, float M44)
{
    public static readonly Matrix Identity = Of(Matrix4x4.Identity);

    public Matrix(NdVector4 r1, NdVector4 r2, NdVector4 r3, NdVector4 r4)
        : this(r1.X, r1.Y, r1.Z, r1.W, r2.X, r2.Y, r2.Z, r2.W, r3.X, r3.Y, r3.Z, r3.W, r4.X, r4.Y, r4.Z, r4.W)
    {
    }

    /// <summary>
    /// The setter leaves the fourth element of the row as it was, and so do the setters of the
    /// other directions.
    /// </summary>
    public NdVector3 Right { readonly get => new(M11, M12, M13); set => (M11, M12, M13) = value; }

    public NdVector3 Up { readonly get => new(M21, M22, M23); set => (M21, M22, M23) = value; }

    public NdVector3 Backward { readonly get => new(M31, M32, M33); set => (M31, M32, M33) = value; }

    public NdVector3 Translation { readonly get => new(M41, M42, M43); set => (M41, M42, M43) = value; }

    /// <summary>
    /// Negated both ways, so a value that is set reads back the same while the row holds its
    /// opposite.
    /// </summary>
    public NdVector3 Left { readonly get => -Right; set => Right = -value; }

    public NdVector3 Down { readonly get => -Up; set => Up = -value; }

    public NdVector3 Forward { readonly get => -Backward; set => Backward = -value; }

    /// <summary>
    /// Copies the bits without converting, which needs both types to have the same size and the
    /// same row-by-row order. Reordering the record's parameters would silently swap elements, and
    /// an added field would make the cast throw.
    /// </summary>
    internal readonly Matrix4x4 Rows => Unsafe.BitCast<Matrix, Matrix4x4>(this);

    /// <summary>
    /// Counts along the rows: index 13 is row 13 &gt;&gt; 2 = 3, column 13 &amp; 3 = 1, which is
    /// M42. Valid indexes are 0 to 15.
    /// </summary>
    public float this[int index]
    {
        readonly get => Rows[index >> 2, index & 3];
        set => this = Of(Rows.WithElement(index >> 2, index & 3, value));
    }

    public float this[int row, int column] { readonly get => this[(row * 4) + column]; set => this[(row * 4) + column] = value; }

    public static Matrix operator +(Matrix a, Matrix b) => Of(a.Rows + b.Rows);

    public static Matrix operator -(Matrix a, Matrix b) => Of(a.Rows - b.Rows);

    public static Matrix operator -(Matrix m) => Of(-m.Rows);

    public static Matrix operator *(Matrix a, Matrix b) => Of(a.Rows * b.Rows);

    public static Matrix operator *(Matrix m, float factor) => Of(m.Rows * factor);

    /// <summary>
    /// Multiplies by the reciprocal, so the last digit can differ from a true division. A zero
    /// divisor gives infinities, and NaN where the element is 0.
    /// </summary>
    public static Matrix operator /(Matrix m, float divisor) => m * (1 / divisor);

    /// <summary>Element by element.</summary>
    public static Matrix operator /(Matrix a, Matrix b) =>
        Of(Matrix4x4.Create(a.Rows.X / b.Rows.X, a.Rows.Y / b.Rows.Y, a.Rows.Z / b.Rows.Z, a.Rows.W / b.Rows.W));

    public static Matrix Add(Matrix a, Matrix b) => a + b;

    public static Matrix Subtract(Matrix a, Matrix b) => a - b;

    public static Matrix Negate(Matrix m) => -m;

    public static Matrix Multiply(Matrix a, Matrix b) => a * b;

    public static Matrix Multiply(Matrix m, float factor) => m * factor;

    public static Matrix Divide(Matrix a, Matrix b) => a / b;

    public static Matrix Divide(Matrix m, float divisor) => m / divisor;

    /// <summary>
    /// Blends each element alone and does not limit t. Halfway between two rotations the axes are
    /// generally shorter than 1.
    /// </summary>
    public static Matrix Lerp(Matrix a, Matrix b, float t) => a + ((b - a) * t);

    public static Matrix Transpose(Matrix m) => Of(Matrix4x4.Transpose(m.Rows));

    /// <summary>
    /// Replaces the record's own comparison, and == goes through it. Elements compare as numbers,
    /// so a matrix holding NaN is not equal even to itself.
    /// </summary>
    public readonly bool Equals(Matrix other) => Rows == other.Rows;

    public override readonly int GetHashCode() => Rows.GetHashCode();

    public override readonly string ToString() =>
        $"{{M11:{M11} M12:{M12} M13:{M13} M14:{M14}}} {{M21:{M21} M22:{M22} M23:{M23} M24:{M24}}} " +
        $"{{M31:{M31} M32:{M32} M33:{M33} M34:{M34}}} {{M41:{M41} M42:{M42} M43:{M43} M44:{M44}}}";

    private static Matrix Of(Matrix4x4 rows) => Unsafe.BitCast<Matrix4x4, Matrix>(rows);
}
