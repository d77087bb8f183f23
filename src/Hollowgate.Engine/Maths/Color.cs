/*
 * Holds a colour as four floats and does its arithmetic by way of Vector4, so alpha is added,
 * subtracted, multiplied and blended like the other channels. Nothing clamps the results, which
 * can leave 0 to 1. Text in hexadecimal is read into one integer, from which the channels are then
 * cut.
 */
using System.Globalization;

namespace Hollowgate.Engine;

/// <summary>A colour with channels from 0 to 1, not premultiplied.</summary>
public record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color Clear => default;

    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Gray => new(0.5f, 0.5f, 0.5f);

    public static Color Red => new(1, 0, 0);

    public static Color Green => new(0, 1, 0);

    public static Color Blue => new(0, 0, 1);

    public static Color Yellow => new(1, 1, 0);

    public static Color operator +(Color a, Color b) => FromVector(a.ToVector() + b.ToVector());

    /// <summary>
    /// Opaque white minus opaque black has alpha 0, since alpha is subtracted too.
    /// </summary>
    public static Color operator -(Color a, Color b) => FromVector(a.ToVector() - b.ToVector());

    public static Color operator *(Color a, Color b) => FromVector(a.ToVector() * b.ToVector());

    public static Color operator *(Color color, float factor) => FromVector(color.ToVector() * factor);

    public static Color FromVector(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    /// <summary>With <paramref name="t"/> held to 0..1.</summary>
    public static Color Lerp(Color from, Color to, float t) => LerpUnclamped(from, to, Maths.Clamp01(t));

    public static Color LerpUnclamped(Color from, Color to, float t) => FromVector(Vector4.Lerp(from.ToVector(), to.ToVector(), t));

    /// <summary>Reads "#rgb", "#rgba", "#rrggbb" or "#rrggbbaa".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        // At most eight digits pass, so the value fits 32 bits; the hex style refuses signs and
        // spaces.
        if (text is not ['#', .. { Length: 3 or 4 or 6 or 8 } digits]
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint bits))
        {
            return false;
        }

        int width = digits.Length <= 4 ? 4 : 8;
        uint full = (1u << width) - 1;
        // Three or six digits carry no alpha, so a full one is appended: "#f80" becomes 0xf80f,
        // giving red 1, green 8/15, blue 0, alpha 1.
        bits = digits.Length % 3 == 0 ? (bits << width) | full : bits;
        color = new Color(Channel(3), Channel(2), Channel(1), Channel(0));
        return true;

        float Channel(int place) => ((bits >> (place * width)) & full) / (float)full;
    }

    public readonly Vector4 ToVector() => new(R, G, B, A);
}
