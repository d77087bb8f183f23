/*
 * Holds three colour types, as bytes without alpha, bytes with alpha and floats, with the
 * conversions between them and to NdColor. Bytes run from 0 to 255 and floats take 1 as full, so a
 * step between the two scales by 255. Channel decides how a number becomes a byte, and its callers
 * choose between wrapping and clamping. Alpha depends on the route to NdColor3B: coming from
 * NdColor4B it is dropped, coming from NdColor4F it is multiplied in.
 */
using System.Globalization;

namespace Hollowgate.Game.KfAction;

/// <summary>The ways in which a number becomes a colour's byte.</summary>
internal static class Channel
{
    /// <summary>Negative gives 0; above 255 it wraps round.</summary>
    public static byte LowByte(float value) => (byte)(uint)MathF.Max(value, 0);

    /// <summary>
    /// The fraction is cut off, not rounded: halfway from 0 to 255 is 127.5 and gives 127.
    /// </summary>
    public static byte Lerp(byte from, byte to, float t) => LowByte(MathHelper.Lerp(from, to, t));

    public static byte Clamped(float value) => (byte)MathHelper.Clamp(value, 0, 255);

    /// <summary>
    /// A share of 0.5 gives 127, and 1.2 stops at 255 where LowByte would wrap.
    /// </summary>
    public static byte Scaled(float share) => Clamped(share * 255);
}

public record struct NdColor3B(byte R, byte G, byte B)
{
    public static readonly NdColor3B White = new(255, 255, 255), Yellow = new(255, 255, 0), Blue = new(0, 0, 255);
    public static readonly NdColor3B Green = new(0, 255, 0), Red = new(255, 0, 0), Magenta = new(255, 0, 255);
    public static readonly NdColor3B Black = new(0, 0, 0), Orange = new(255, 127, 0), Gray = new(166, 166, 166);

    public static implicit operator NdColor(NdColor3B c) => new(c.R, c.G, c.B);

    public readonly NdColor4B AsColor4B(byte alpha = 255) => new(R, G, B, alpha);

    /// <summary>
    /// The alpha is on the scale of 0 to 1, while AsColor4B takes 0 to 255; both defaults mean
    /// opaque.
    /// </summary>
    public readonly NdColor4F AsColor4F(float alpha = 1) => new(R / 255f, G / 255f, B / 255f, alpha);
}

/// <summary>
/// Arguments that are int variables do not fit the byte constructor and bind to the float one,
/// which goes through LowByte: 300 gives 44.
/// </summary>
public record struct NdColor4B(byte R, byte G, byte B, byte A = 255)
{
    public static readonly NdColor4B White = NdColor3B.White, Yellow = NdColor3B.Yellow, Blue = NdColor3B.Blue;
    public static readonly NdColor4B Green = NdColor3B.Green, Red = NdColor3B.Red, Magenta = NdColor3B.Magenta;
    public static readonly NdColor4B Black = NdColor3B.Black, Orange = NdColor3B.Orange, Gray = NdColor3B.Gray;

    /// <summary>On the scale of 0 to 255.</summary>
    public NdColor4B(float r, float g, float b, float a)
        : this(Channel.LowByte(r), Channel.LowByte(g), Channel.LowByte(b), Channel.LowByte(a))
    {
    }

    public static implicit operator NdColor(NdColor4B c) => new(c.R, c.G, c.B, c.A);

    /// <summary>
    /// The colour channels stay as they are: (255, 0, 0, 128) gives (255, 0, 0).
    /// </summary>
    public static implicit operator NdColor3B(NdColor4B c) => new(c.R, c.G, c.B);

    public static implicit operator NdColor4B(NdColor3B c) => c.AsColor4B();

    public static NdColor4B Lerp(NdColor4B a, NdColor4B b, float amount) => new(
        Channel.Lerp(a.R, b.R, amount), Channel.Lerp(a.G, b.G, amount), Channel.Lerp(a.B, b.B, amount), Channel.Lerp(a.A, b.A, amount));

    /// <summary>
    /// Parts after the fourth are ignored. A part above 255 or below 0 makes byte.Parse throw an
    /// OverflowException, and one that is no number a FormatException.
    /// </summary>
    public static NdColor4B Parse(string text) =>
        text.Split(',').Take(4).Select(part => byte.Parse(part, CultureInfo.InvariantCulture)).ToArray() is [var r, var g, var b, var a]
            ? new NdColor4B(r, g, b, a)
            : throw new FormatException($"\"{text}\" has fewer than four channels.");

    public override readonly string ToString() => $"{R},{G},{B},{A}";
}

/// <summary>
/// Nothing holds the channels to 0..1. On the way to NdColor3B, (1, 0.5, 0, 0.5) gives (127, 63,
/// 0), and a product above 1 wraps: 1.2 becomes 306 and then 50.
/// </summary>
public record struct NdColor4F(float R, float G, float B, float A)
{
    public static implicit operator NdColor(NdColor4F c) => new(c.R, c.G, c.B, c.A);

    /// <summary>Premultiplied by the alpha that it loses.</summary>
    public static implicit operator NdColor3B(NdColor4F c) =>
        new(Channel.LowByte(c.R * c.A * 255), Channel.LowByte(c.G * c.A * 255), Channel.LowByte(c.B * c.A * 255));

    public static implicit operator NdColor4F(NdColor3B c) => c.AsColor4F();

    /// <summary>
    /// Keeps the alpha and changes only the colour channels, as * and / do; NdTypes.HSVToColor
    /// relies on this.
    /// </summary>
    public static NdColor4F operator +(NdColor4F c, float amount) => new(c.R + amount, c.G + amount, c.B + amount, c.A);

    public static NdColor4F operator *(NdColor4F c, float amount) => new(c.R * amount, c.G * amount, c.B * amount, c.A);

    public static NdColor4F operator /(NdColor4F c, float amount) => new(c.R / amount, c.G / amount, c.B / amount, c.A);

    public static NdColor4F Lerp(NdColor4F a, NdColor4F b, float t) =>
        new(MathHelper.Lerp(a.R, b.R, t), MathHelper.Lerp(a.G, b.G, t), MathHelper.Lerp(a.B, b.B, t), MathHelper.Lerp(a.A, b.A, t));

    public static NdColor4F Parse(string text)
    {
        string[] parts = text.Split(',');
        // A fourth part is read as alpha only when there are exactly four; with any other accepted
        // count the alpha is 1.
        return parts.Length >= 3
            ? new NdColor4F(Part(0), Part(1), Part(2), parts.Length == 4 ? Part(3) : 1)
            : throw new FormatException($"\"{text}\" has fewer than three channels.");

        float Part(int index) => float.Parse(parts[index], CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Compares as numbers, so a colour with a NaN channel does not equal itself; == and
    /// NdTypes.ColorsAreEqual follow this.
    /// </summary>
    public readonly bool Equals(NdColor4F other) => R == other.R && G == other.G && B == other.B && A == other.A;

    public override readonly int GetHashCode() => HashCode.Combine(R, G, B, A);

    public override readonly string ToString() => $"{R},{G},{B},{A}";
}
