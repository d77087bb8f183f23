/*
 * Add collects pictures with their labels, and EncodePng lays them out and draws them in two
 * passes. The first pass computes a place for each cell and with it the extent of the whole, which
 * the bitmap needs before it can be created; the second draws the cells at those places, paired by
 * order. Pictures arrive at Oversampling times their shown size and are scaled down while drawing.
 */
using System.Runtime.InteropServices;
using Hollowgate.Engine.Rendering;
using SkiaSharp;

namespace Hollowgate.Preview;

/// <summary>Lays pictures out in rows, each under its name. A lone picture is left as it is.</summary>
internal sealed class Sheet
{
    /// <summary>Pictures are drawn this much larger than they are shown, for clean edges on any driver.</summary>
    public const int Oversampling = 2;

    private const int Widest = 1800;
    private const int Gap = 10;
    private const int LabelHeight = 22;

    private readonly List<(string Label, Texture Picture, bool StartsRow)> cells = [];

    public bool IsEmpty => cells.Count == 0;

    /// <summary>Several moments of one subject start a row of their own.</summary>
    public void Add(string name, List<Texture> moments) =>
        cells.AddRange(moments.Select((picture, i) => (i == 0 ? name : "", picture, i == 0 && moments.Count > 1)));

    public byte[] EncodePng()
    {
        using var font = new SKFont(SKTypeface.Default, 15);
        using var ink = new SKPaint { Color = new SKColor(0xff, 0xf6, 0xe5), IsAntialias = true };
        // A lone picture gets no gap and no label space, so the PNG is exactly as large as the
        // picture is shown.
        var (gap, labelHeight) = cells.Count == 1 ? (0, 0) : (Gap, LabelHeight);
        var places = new List<SKRect>();
        float x = gap, y = gap, right = 0, bottom = 0;
        foreach (var (label, picture, startsRow) in cells)
        {
            var size = new SKSize(picture.Width / Oversampling, picture.Height / Oversampling);
            // A cell is at least as wide as its label, so that neighbouring names don't run into
            // each other.
            float width = labelHeight == 0 ? size.Width : Math.Max(size.Width, MathF.Ceiling(font.MeasureText(label)));
            // The first cell of a row does not wrap, so a picture wider than Widest still gets a
            // place. With two pictures 900 wide, x stands at 920 after the first, and 920 + 900
            // exceeds 1800, so the second starts a new row at bottom, below the tallest cell so
            // far.
            if (x > gap && (startsRow || x + width > Widest))
            {
                (x, y) = (gap, bottom);
            }

            places.Add(SKRect.Create(new SKPoint(x, y + labelHeight), size));
            x += width + gap;
            (right, bottom) = (Math.Max(right, x), Math.Max(bottom, places[^1].Bottom + gap));
        }

        // Both extents already include the closing gap. With no cells they stay 0, which is why
        // the caller asks IsEmpty first.
        using var bitmap = new SKBitmap((int)right, (int)bottom);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(0x1d, 0x16, 0x33));
        foreach (var ((label, picture, _), place) in cells.Zip(places))
        {
            using var image = SKImage.FromPixelCopy(
                new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul),
                MemoryMarshal.AsBytes(picture.Pixels.AsSpan()));
            // Drawn before the canvas is flipped, or the text would stand upside down.
            canvas.DrawText(label, place.Left, place.Top - 6, SKTextAlign.Left, font, ink);

            // A texture's bottom row comes first.
            canvas.Save();
            // Mirrors about the middle of the place, so the picture is turned over without moving.
            canvas.Scale(1, -1, 0, place.MidY);
            canvas.DrawImage(image, place, new SKSamplingOptions(SKFilterMode.Linear));
            canvas.Restore();
        }

        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
