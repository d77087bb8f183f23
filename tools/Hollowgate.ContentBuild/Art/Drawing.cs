using System.Xml.Linq;

namespace Hollowgate.ContentBuild;

/// <summary>One sprite to be: what its svg element says about it, and a document that draws it alone.</summary>
internal sealed class Drawing
{
    private const int LargestSide = 4096;

    private static readonly string[] Settings =
        [
            "data-border", "data-pivot", "data-pixels-per-unit", "data-density", "data-repeat", "data-also",
            "data-outline", "data-split",
        ];

    public Drawing(string name, XElement svg, Vector2 size, string document)
    {
        (Name, Place, Size, Document) = (name, svg.Place(), size, document);
        if (svg.AncestorsAndSelf().Attributes().Select(attribute => attribute.Name.LocalName)
            .FirstOrDefault(key => key.StartsWith("data-") && !Settings.Contains(key)) is { } unknown)
        {
            throw svg.Error($"'{unknown}' is no setting of a sprite.{Spelling.Hint(unknown, Settings)}");
        }

        var (low, high) = RectShorthand.Margins(Setting("data-border"));
        Border = new(low.X, low.Y, high.X, high.Y);
        Pivot = RectShorthand.Point(Setting("data-pivot"));
        PixelsPerUnit = Setting("data-pixels-per-unit")?.As<float>() ?? 100;
        Density = Setting("data-density")?.As<float>() ?? 2;
        Repeats = Setting("data-repeat")?.As<bool>() ?? false;
        Outlined = Setting("data-outline")?.As<bool>() ?? false;
        Split = Setting("data-split")?.Text switch
        {
            null or "none" => SplitAxis.None,
            "horizontal" => SplitAxis.Horizontal,
            "vertical" => SplitAxis.Vertical,
            var other => throw svg.Error($"data-split is 'horizontal' or 'vertical', not '{other}'."),
        };
        if (Split != SplitAxis.None && (Outlined || Repeats))
        {
            throw svg.Error("A split sprite can be neither traced nor repeated.");
        }

        // Its halves are found by where it turns: at the left edge side by side, at the right edge one above the other.
        if (Split != SplitAxis.None)
        {
            Pivot = Pivot with { X = Split == SplitAxis.Horizontal ? 0 : 1 };
        }

        OtherFolders = Setting("data-also") is { } also ? [.. (also.IsList ? also.Items : [also]).Select(one => one.Text)] : [];
        if (Math.Min(Width, Height) < 1 || Math.Max(Width, Height) > LargestSide)
        {
            throw svg.Error($"It would be {Width} x {Height} texels; a side must be from 1 to {LargestSide}.");
        }

        if (Vector2.GreaterThanAny(low + high, size))
        {
            throw svg.Error($"The borders overlap in a sprite of {size.X} x {size.Y}.");
        }

        // A sheet's settings hold for all its sprites.
        DataNode? Setting(string key) => svg.Data(key) ?? svg.Parent?.Data(key);
    }

    public string Name { get; }

    public SourcePlace Place { get; }

    public string Document { get; }

    /// <summary>In design pixels.</summary>
    public Vector2 Size { get; }

    /// <summary>Left, bottom, right and top, in design pixels.</summary>
    public Vector4 Border { get; }

    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Texels in one design pixel.</summary>
    public float Density { get; }

    public bool Repeats { get; }

    /// <summary>Traced into a few triangles round its opaque part, rather than drawn as its whole rectangle.</summary>
    public bool Outlined { get; }

    /// <summary>Written with its colour in one half and its alpha, as grey, in the other.</summary>
    public SplitAxis Split { get; }

    /// <summary>Where else it can be loaded from, under its own name.</summary>
    public string[] OtherFolders { get; }

    public int Width => (int)MathF.Round(Size.X * Density);

    public int Height => (int)MathF.Round(Size.Y * Density);
}

internal enum SplitAxis
{
    None,

    /// <summary>Colour on the left, alpha on the right.</summary>
    Horizontal,

    /// <summary>Colour below, alpha above.</summary>
    Vertical,
}
