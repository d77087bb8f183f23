using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Hollowgate.Engine.Ui;

/// <summary>Turns a shape into the signed distance of each texel from its edge.</summary>
internal sealed class DistanceField
{
    /// <summary>How far, in texels, the straight pieces may stray from a curve.</summary>
    private const float Tolerance = 0.02f;

    private readonly int width;
    private readonly int height;
    private readonly float reach;
    private readonly float[] squares;

    // For each texel, whether an odd number of edges lie between it and its left neighbour.
    private readonly bool[] crossings;

    private DistanceField(int width, int height, float reach)
    {
        (this.width, this.height, this.reach) = (width, height, reach);
        squares = new float[width * height];
        crossings = new bool[width * height];
        Array.Fill(squares, reach * reach);
    }

    /// <summary>
    /// Distances up to <paramref name="reach"/>, positive inside, top row first. The path is in texels, its contours do
    /// not overlap, and it lies well within <paramref name="area"/>.
    /// </summary>
    public static float[] Of(SKPath path, SKRectI area, float reach)
    {
        var field = new DistanceField(area.Width, area.Height, reach);
        var firstCentre = new Vector2(area.Left + 0.5f, area.Top + 0.5f);
        using SKPath.Iterator pieces = path.CreateIterator(forceClose: true);
        Span<SKPoint> points = stackalloc SKPoint[4];
        Span<Vector2> controls = stackalloc Vector2[4];
        for (SKPathVerb verb; (verb = pieces.Next(points)) != SKPathVerb.Done;)
        {
            int count = verb switch
            {
                SKPathVerb.Line => 2,
                SKPathVerb.Quad or SKPathVerb.Conic => 3,
                SKPathVerb.Cubic => 4,
                _ => 0,
            };
            for (int i = 0; i < count; i++)
            {
                controls[i] = new Vector2(points[i].X, points[i].Y) - firstCentre;
            }

            if (count > 0)
            {
                field.AddCurve(controls[..count]);
            }
        }

        return field.Finish();
    }

    private static Vector2 PointAt(ReadOnlySpan<Vector2> controls, float t) =>
        controls.Length == 1 ? controls[0] : Vector2.Lerp(PointAt(controls[..^1], t), PointAt(controls[1..], t), t);

    private void AddCurve(ReadOnlySpan<Vector2> controls)
    {
        float bend = 0;
        for (int i = 2; i < controls.Length; i++)
        {
            bend += (controls[i] - 2 * controls[i - 1] + controls[i - 2]).Length();
        }

        int steps = 1 + (int)MathF.Sqrt(bend / (4 * Tolerance));
        Vector2 from = controls[0];
        for (int step = 1; step <= steps; step++)
        {
            Vector2 to = step == steps ? controls[^1] : PointAt(controls, (float)step / steps);
            AddLine(from, to);
            from = to;
        }
    }

    // A window of Chinese text asks for a hundred glyphs in its first frame, before the runtime would optimise this.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AddLine(Vector2 from, Vector2 to)
    {
        Vector2 min = Vector2.Min(from, to), max = Vector2.Max(from, to), along = to - from;
        int left = Math.Max((int)(min.X - reach), 0), right = Math.Min((int)(max.X + reach), width - 1);
        int top = Math.Max((int)(min.Y - reach), 0), bottom = Math.Min((int)(max.Y + reach), height - 1);
        Vector2 share = along / Math.Max(along.LengthSquared(), 1e-12f);
        for (int y = top; y <= bottom; y++)
        {
            float down = y - from.Y;
            if (y >= min.Y && y < max.Y)
            {
                crossings[y * width + (int)MathF.Ceiling(from.X + along.X * down / along.Y)] ^= true;
            }

            for (int x = left; x <= right; x++)
            {
                float across = x - from.X, t = float.ClampNative(across * share.X + down * share.Y, 0, 1);
                float dx = across - along.X * t, dy = down - along.Y * t;
                ref float square = ref squares[y * width + x];
                square = float.MinNative(square, dx * dx + dy * dy);
            }
        }
    }

    private float[] Finish()
    {
        bool inside = false;
        for (int i = 0; i < squares.Length; i++)
        {
            inside ^= crossings[i];
            squares[i] = MathF.Sqrt(squares[i]) * (inside ? 1 : -1);
        }

        return squares;
    }
}
