/*
 * Packs pictures into as few columns and rows as a simple shelf layout allows, then draws the
 * pages. The constructor does all the work: it gives each picture a cell, places the cells from
 * left to right on shelves stacked upwards, and has DrawPage copy the pictures in. Places keeps
 * the order of the input although placing goes by height, and its page numbers index Pages.
 */
using Hollowgate.Engine.Rendering;

namespace Hollowgate.ContentBuild;

/// <summary>Lays pictures out on pages in shelves, tallest first.</summary>
internal sealed class AtlasPacker
{
    private const int PageSide = 2048;

    /// <summary>
    /// Texels around each picture that repeat its edge. Cells also start at multiples of it, so that the smaller copies
    /// of a page never mix two pictures.
    /// </summary>
    private const int Gutter = 4;

    public AtlasPacker(Texture[] pictures)
    {
        Places = new (int, Rect)[pictures.Length];
        double area = pictures.Sum(picture => (double)Cell(picture.Width) * Cell(picture.Height));
        // Aims at a roughly square page with about 30% to spare. It is only the width at which a
        // shelf wraps: a wider picture still gets a shelf, and the page grows to hold it.
        int pageWidth = Math.Min(PageSide, (int)Math.Sqrt(area * 1.3));
        int page = 0, x = 0, y = 0, top = 0;
        foreach (int i in Enumerable.Range(0, pictures.Length).OrderByDescending(i => (pictures[i].Height, pictures[i].Width)))
        {
            var (width, height) = (Cell(pictures[i].Width), Cell(pictures[i].Height));
            // The first picture of a shelf is its tallest, thanks to the sorting, so top is
            // settled at once. With top at 1900, a cell 200 high would end at 2100, beyond 2048,
            // and opens a new page.
            if (x > 0 && x + width > pageWidth)
            {
                (page, x, y, top) = top + height > PageSide ? (page + 1, 0, 0, 0) : (page, 0, top, top);
            }

            Places[i] = (page, new Rect(x + Gutter, y + Gutter, pictures[i].Width, pictures[i].Height));
            x += width;
            top = Math.Max(top, y + height);
        }

        Pages = [.. Places.Zip(pictures).GroupBy(pair => pair.First.Page, pair => (pair.First.Rect, pair.Second))
            .OrderBy(group => group.Key).Select(DrawPage)];
    }

    /// <summary>For each picture, in the order given.</summary>
    public (int Page, Rect Rect)[] Places { get; }

    public IReadOnlyList<Texture> Pages { get; }

    /// <summary>
    /// Adds a gutter on both sides and rounds up to a multiple of Gutter: 10 gives 10 + 8 = 18, so
    /// 20.
    /// </summary>
    private static int Cell(int side) => (side + (3 * Gutter) - 1) / Gutter * Gutter;

    private static Texture DrawPage(IEnumerable<(Rect Rect, Texture Picture)> contents)
    {
        var page = new Texture(
            contents.Max(one => (int)one.Rect.X - Gutter + Cell(one.Picture.Width)),
            contents.Max(one => (int)one.Rect.Y - Gutter + Cell(one.Picture.Height)));
        foreach (var (rect, picture) in contents)
        {
            // Covers the whole cell, including what rounding added, so no texel of it stays
            // unwritten.
            for (int y = -Gutter; y < Cell(picture.Height) - Gutter; y++)
            {
                for (int x = -Gutter; x < Cell(picture.Width) - Gutter; x++)
                {
                    page[(int)rect.X + x, (int)rect.Y + y] =
                        picture[Math.Clamp(x, 0, picture.Width - 1), Math.Clamp(y, 0, picture.Height - 1)];
                }
            }
        }

        return page;
    }
}
