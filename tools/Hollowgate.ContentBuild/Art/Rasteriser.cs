/*
 * Draws one isolated SVG document into a texture, using Skia. Draw renders with premultiplied
 * alpha, converts the result to straight alpha, lets Bleed spread colour into the clear texels,
 * and finally has Split separate colour from alpha if the drawing asks for it. Bleed has to come
 * before Split, which makes every texel opaque and so leaves no clear ones to find.
 */
using Hollowgate.Engine.Rendering;
using SkiaSharp;
using Svg.Skia;

namespace Hollowgate.ContentBuild;

internal static class Rasteriser
{
    public static Texture Draw(Drawing drawing)
    {
        var layout = new SKImageInfo(drawing.Width, drawing.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(layout);
        using var canvas = new SKCanvas(bitmap);
        using var svg = new SKSvg();
        canvas.Clear();
        // The scale comes from the rounded size, not from Density, so that the drawing fills the
        // bitmap exactly: 10.3 design pixels at density 2 become 21 texels, a scale of about 2.04.
        canvas.Scale(drawing.Width / drawing.Size.X, drawing.Height / drawing.Size.Y);
        try
        {
            canvas.DrawPicture(svg.FromSvg(drawing.Document));
        }
        catch (Exception error)
        {
            throw new ContentException(drawing.Place, $"'{drawing.Name}' cannot be drawn. {error.Message}", error);
        }

        // Premultiplied clear texels cannot hold a colour, so Bleed needs straight alpha to work
        // on.
        using var straight = new SKBitmap(layout.WithAlphaType(SKAlphaType.Unpremul));
        using SKPixmap drawn = bitmap.PeekPixels();
        drawn.ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes);
        var picture =
            new Texture(layout.Width, layout.Height, straight.GetPixelSpan(), topRowFirst: true) { Repeats = drawing.Repeats };
        Bleed(picture.Pixels, picture.Width);
        return drawing.Split == SplitAxis.None ? picture : Split(picture, drawing.Split);
    }

    /// <summary>Its colour, opaque, in one half and its alpha as grey in the other: for pictures packed without alpha.</summary>
    public static Texture Split(Texture picture, SplitAxis axis)
    {
        bool sideways = axis == SplitAxis.Horizontal;
        var (width, height) = (picture.Width, picture.Height);
        var split = new Texture(sideways ? 2 * width : width, sideways ? height : 2 * height);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                Color32 texel = picture[x, y];
                split[x, y] = texel with { A = 255 };
                // Rows count from the bottom, so adding the height puts the alpha above the
                // colour.
                split[sideways ? x + width : x, sideways ? y : y + height] = new Color32(texel.A, texel.A, texel.A, 255);
            }
        }

        return split;
    }

    // Filtering mixes clear texels into the edge, which would darken it if they were left black.
    private static void Bleed(Color32[] texels, int width)
    {
        // Spreads outwards from all visible texels at once, so each clear texel takes its colour
        // from one of the nearest, counted in steps along rows and columns. Alpha stays 0, and a
        // wholly clear picture is left unchanged.
        bool[] coloured = Array.ConvertAll(texels, texel => texel.A > 0);
        var frontier = new Queue<int>(Enumerable.Range(0, texels.Length).Where(i => coloured[i]));
        while (frontier.TryDequeue(out int from))
        {
            int column = from % width;
            // Sideways steps need the column check, since from - 1 in the first column is the end
            // of another row. Steps up and down that leave the picture fail the range check below.
            ReadOnlySpan<int> around =
                [column > 0 ? from - 1 : -1, column < width - 1 ? from + 1 : -1, from - width, from + width];
            foreach (int to in around)
            {
                if (to >= 0 && to < texels.Length && !coloured[to])
                {
                    // Marked when queued, not when taken out, so that no texel is queued twice.
                    coloured[to] = true;
                    texels[to] = texels[from] with { A = 0 };
                    frontier.Enqueue(to);
                }
            }
        }
    }
}
