using SkiaSharp;

namespace Hollowgate.Engine.Ui;

/// <summary>Turns a shape into the signed distance of each texel from its edge.</summary>
internal static class DistanceField
{
    public const int Oversampling = 2;

    private const float Far = 1e9f;

    /// <summary>
    /// Distances in texels, positive inside, top row first. The path is in oversampled pixels and
    /// <paramref name="area"/> is the part of it to cover, in texels.
    /// </summary>
    public static float[] Of(SKPath path, SKRectI area)
    {
        int width = area.Width * Oversampling, height = area.Height * Oversampling;
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8));
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { IsAntialias = true })
        {
            canvas.Clear();
            canvas.Translate(-area.Left * Oversampling, -area.Top * Oversampling);
            canvas.DrawPath(path, paint);
        }

        // A partly covered pixel tells how far its centre is from the edge, which keeps curves smooth.
        float[] toInside = new float[width * height], toOutside = new float[width * height];
        ReadOnlySpan<byte> coverage = bitmap.GetPixelSpan();
        int stride = bitmap.RowBytes;
        for (int y = 0, i = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++, i++)
            {
                byte covered = coverage[y * stride + x];
                float depth = covered / 255f - 0.5f;
                toInside[i] = covered == 0 ? Far : depth < 0 ? depth * depth : 0;
                toOutside[i] = covered == 255 ? Far : depth > 0 ? depth * depth : 0;
            }
        }

        Spread(toInside, width, height);
        Spread(toOutside, width, height);

        const float Share = 1f / (Oversampling * Oversampling * Oversampling);
        float[] field = new float[area.Width * area.Height];
        for (int y = 0, i = 0; y < height; y++)
        {
            int row = y / Oversampling * area.Width;
            for (int x = 0; x < width; x++, i++)
            {
                field[row + x / Oversampling] += (MathF.Sqrt(toOutside[i]) - MathF.Sqrt(toInside[i])) * Share;
            }
        }

        return field;
    }

    /// <summary>Replaces each squared distance by the least that any other cell offers, one axis at a time.</summary>
    private static void Spread(float[] grid, int width, int height)
    {
        int longest = Math.Max(width, height);
        Span<float> costs = stackalloc float[longest], starts = stackalloc float[longest];
        Span<int> sources = stackalloc int[longest];
        for (int x = 0; x < width; x++)
        {
            SpreadLine(grid.AsSpan(x), width, height, costs, starts, sources);
        }

        for (int y = 0; y < height; y++)
        {
            SpreadLine(grid.AsSpan(y * width), 1, width, costs, starts, sources);
        }
    }

    // Each cell casts a parabola along the line; the answer is their lower envelope.
    private static void SpreadLine(Span<float> line, int step, int count, Span<float> costs, Span<float> starts, Span<int> sources)
    {
        int last = -1;
        for (int cell = 0; cell < count; cell++)
        {
            float cost = line[cell * step], start = -Far;
            if (cost >= Far)
            {
                continue;
            }

            for (; last >= 0; last--)
            {
                int other = sources[last];
                start = (cost - costs[last] + cell * cell - other * other) / (2 * (cell - other));
                if (start > starts[last])
                {
                    break;
                }
            }

            last++;
            sources[last] = cell;
            costs[last] = cost;
            starts[last] = start;
        }

        for (int cell = 0, k = 0; cell < count && last >= 0; cell++)
        {
            while (k < last && starts[k + 1] < cell)
            {
                k++;
            }

            line[cell * step] = costs[k] + (cell - sources[k]) * (cell - sources[k]);
        }
    }
}
