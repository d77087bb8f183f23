/*
 * Offers short factory functions and named colours over the library's value types; most of it only
 * forwards to a constructor or a conversion, while HSVToColor does a calculation of its own.
 */
namespace Hollowgate.Game.KfAction;

public static class NdTypes
{
    public static readonly NdColor3B NdWhite = NdColor3B.White, NdYellow = NdColor3B.Yellow, NdBlue = NdColor3B.Blue;
    public static readonly NdColor3B NdGreen = NdColor3B.Green, NdRed = NdColor3B.Red, NdMagenta = NdColor3B.Magenta;
    public static readonly NdColor3B NdBlack = NdColor3B.Black, NdOrange = NdColor3B.Orange, NdGray = NdColor3B.Gray;

    public static NdColor3B CreateColor(byte r, byte g, byte b) => new(r, g, b);

    public static NdColor4B CreateColor(byte r, byte g, byte b, byte opacity) => new(r, g, b, opacity);

    public static NdColor4F CreateColor(NdColor3B c) => c.AsColor4F();

    /// <summary>
    /// The cast drops the alpha, so it is passed on separately, brought from 0..255 to 0..1.
    /// </summary>
    public static NdColor4F CreateColor(NdColor4B c) => ((NdColor3B)c).AsColor4F(c.A / 255f);

    public static bool ColorsAreEqual(NdColor4F a, NdColor4F b) => a == b;

    public static NdVertex2F Vertex2(float x, float y) => new(x, y);

    public static NdVertex3F Vertex3(float x, float y, float z) => new(x, y, z);

    public static NdTex2F Tex2(float u, float v) => new(u, v);

    public static NdGridSize GridSize(int x, int y) => new(x, y);

    /// <summary>The hue is in sixths of a turn, from 0 to 6.</summary>
    public static NdColor4F HSVToColor(float h, float s, float v)
    {
        float chroma = s * v;
        // The second strongest channel rises and falls over each pair of sixths: for h = 1.5 and a
        // chroma of 1 it is 0.5.
        float second = chroma * (1 - MathF.Abs((h % 2) - 1));
        // A hue of 6 falls to the last arm with second at 0, which gives the same red as a hue of
        // 0.
        NdColor4F pure = h switch
        {
            < 1 => new(chroma, second, 0, 1),
            < 2 => new(second, chroma, 0, 1),
            < 3 => new(0, chroma, second, 1),
            < 4 => new(0, second, chroma, 1),
            < 5 => new(second, 0, chroma, 1),
            _ => new(chroma, 0, second, 1),
        };
        // Lifts the three colour channels so that the strongest equals v; the operator leaves the
        // alpha at 1.
        return pure + (v - chroma);
    }
}
