/*
 * Stores a colour as four byte channels that can also be read or set as one packed word. The
 * constructors limit int and float input through Channel. Scaling and blending widen the channels
 * to a float vector and come back through FromBytes, which uses the int constructor.
 */
using System.Diagnostics;

namespace Hollowgate.Game.KfAction;

/// <summary>Four bytes in one word, red lowest. Float channels run from 0 to 1; everything is clamped.</summary>
[DebuggerDisplay("{DebugDisplayString,nq}")]
public partial record struct NdColor
{
    public NdColor(uint packedValue) => PackedValue = packedValue;

    /// <summary>
    /// The argument types choose the range: new(1, 1, 1) lands here and is almost black, while
    /// new(1f, 1f, 1f) is white.
    /// </summary>
    public NdColor(int r, int g, int b, int alpha = 255) =>
        (R, G, B, A) = (Channel.Clamped(r), Channel.Clamped(g), Channel.Clamped(b), Channel.Clamped(alpha));

    public NdColor(float r, float g, float b, float alpha = 1) =>
        (R, G, B, A) = (Channel.Scaled(r), Channel.Scaled(g), Channel.Scaled(b), Channel.Scaled(alpha));

    public NdColor(NdVector3 v) : this(v.X, v.Y, v.Z) { }

    public NdColor(NdVector4 v) : this(v.X, v.Y, v.Z, v.W) { }

    public NdColor(NdColor color, int alpha) : this(color.R, color.G, color.B, alpha) { }

    public NdColor(NdColor color, float alpha) : this(color, Channel.Scaled(alpha)) { }

    public byte R { get; set; }

    public byte G { get; set; }

    public byte B { get; set; }

    public byte A { get; set; }

    public uint PackedValue
    {
        // An alpha of 128 or more sets the sign bit of the int, and the cast keeps the bits:
        // opaque black is 0xFF000000.
        readonly get => (uint)(R | (G << 8) | (B << 16) | (A << 24));
        set => (R, G, B, A) = ((byte)value, (byte)(value >> 8), (byte)(value >> 16), (byte)(value >> 24));
    }

    internal readonly string DebugDisplayString => $"{R}  {G}  {B}  {A}";

    private readonly NdVector4 Bytes => new(R, G, B, A);

    /// <summary>
    /// Alpha is scaled with the colours, which suits colours already multiplied by alpha.
    /// </summary>
    public static NdColor operator *(NdColor color, float scale) => FromBytes(color.Bytes * scale);

    public static NdColor Multiply(NdColor color, float scale) => color * scale;

    public static NdColor Lerp(NdColor a, NdColor b, float amount) => FromBytes(NdVector4.Lerp(a.Bytes, b.Bytes, Maths.Clamp01(amount)));

    public static NdColor LerpPrecise(NdColor a, NdColor b, float amount) =>
        FromBytes(NdVector4.LerpPrecise(a.Bytes, b.Bytes, Maths.Clamp01(amount)));

    public static NdColor FromNonPremultiplied(NdVector4 v) => new(v.X * v.W, v.Y * v.W, v.Z * v.W, v.W);

    /// <summary>
    /// Multiplies before dividing, since a / 255 alone would be 0 for any alpha from 0 to 254. With
    /// r = 100 and a = 128, 12800 / 255 gives 50.
    /// </summary>
    public static NdColor FromNonPremultiplied(int r, int g, int b, int a) => new(r * a / 255, g * a / 255, b * a / 255, a);

    public readonly NdVector3 ToVector3() => new(R / 255f, G / 255f, B / 255f);

    public readonly NdVector4 ToVector4() => new(ToVector3(), A / 255f);

    public override readonly int GetHashCode() => (int)PackedValue;

    public override readonly string ToString() => $"{{R:{R} G:{G} B:{B} A:{A}}}";

    /// <summary>
    /// The casts cut the fraction, so 127.5 becomes 127, and select the int constructor, which
    /// clamps a channel scaled past 255.
    /// </summary>
    private static NdColor FromBytes(NdVector4 v) => new((int)v.X, (int)v.Y, (int)v.Z, (int)v.W);
}
