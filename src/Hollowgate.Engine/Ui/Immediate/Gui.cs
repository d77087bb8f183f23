using Hollowgate.Engine.Rendering;

namespace Hollowgate.Engine.Ui;

/// <summary>One label or box of a pass, as it was asked for; its rectangle is in screen units from the top left.</summary>
public readonly record struct GuiItem(Rect Rect, string Text, int Depth, Color Tint, GuiStyle Style);

/// <summary>
/// Labels and boxes drawn by code in each picture, over the overlay canvases. Rectangles are in the game's 720 x 1280
/// screen units, measured from the top left, y down. Within a pass, <see cref="Depth"/> and <see cref="Color"/> start at 0
/// and white; items of lower depth cover those of higher depth.
/// </summary>
public static class Gui
{
    private static readonly List<IGuiPass> Passes = [];
    private static readonly List<GuiItem> Items = [];
    private static readonly List<GuiItem> Ordered = [];
    private static readonly List<IGuiPass> Running = [];
    private static readonly List<GuiStyle> KeptStyles = [];
    private static readonly TextBlock Block = new();
    private static readonly MeshBuilder Mesh = new();

    public static int Depth { get; set; }

    /// <summary>Multiplies what is drawn next, background and text alike.</summary>
    public static Color Color { get; set; } = Color.White;

    public static GuiSkin Skin { get; } = new();

    /// <summary>What the last pass asked for, in the order asked.</summary>
    public static IReadOnlyList<GuiItem> Drawn => Items;

    public static void Enlist(IGuiPass pass)
    {
        if (!Passes.Contains(pass))
        {
            Passes.Add(pass);
        }
    }

    public static void Delist(IGuiPass pass) => Passes.Remove(pass);

    /// <summary>Text on no background, unless the style gives one.</summary>
    public static void Label(Rect rect, string text, GuiStyle? style = null) => Add(rect, text, style ?? Skin.Label);

    /// <summary>Text on the skin's box.</summary>
    public static void Box(Rect rect, string text, GuiStyle? style = null) => Add(rect, text, style ?? Skin.Box);

    /// <summary>Asks every enlisted pass for its items, as a picture does before drawing them.</summary>
    public static void Run()
    {
        Items.Clear();
        Running.Clear();
        Running.AddRange(Passes);
        foreach (var pass in Running)
        {
            (Depth, Color) = (0, Color.White);
            if (pass is Component { IsLive: false })
            {
                continue;
            }

            try
            {
                pass.OnGui();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, pass as EngineObject);
            }
        }
    }

    /// <summary>Runs the passes and adds what they ask for to the overlay's list, last of all.</summary>
    internal static void Paint(DrawList overlay)
    {
        if (Passes.Count == 0)
        {
            Items.Clear();
            return;
        }

        Run();
        Ordered.Clear();
        Ordered.AddRange(Items);

        // By insertion, which keeps items of one depth in the order in which they were asked for.
        for (int i = 1; i < Ordered.Count; i++)
        {
            for (int j = i; j > 0 && Ordered[j - 1].Depth < Ordered[j].Depth; j--)
            {
                (Ordered[j - 1], Ordered[j]) = (Ordered[j], Ordered[j - 1]);
            }
        }

        foreach (var item in Ordered)
        {
            Draw(overlay, item);
        }
    }

    internal static void Reset()
    {
        Passes.Clear();
        Items.Clear();
        (Depth, Color) = (0, Color.White);
        Skin.Reset();
    }

    private static void Add(Rect rect, string text, GuiStyle style)
    {
        // A copy, since a pass may change a shared style after asking; the copies are kept for the next pictures.
        if (KeptStyles.Count <= Items.Count)
        {
            KeptStyles.Add(new GuiStyle());
        }

        var kept = KeptStyles[Items.Count].CopyFrom(style);
        Items.Add(new GuiItem(rect, text ?? "", Depth, Color, kept));
    }

    private static void Draw(DrawList overlay, GuiItem item)
    {
        var area = new Rect(item.Rect.X, Camera.ScreenHeight - item.Rect.Y - item.Rect.Height, item.Rect.Width, item.Rect.Height);
        var style = item.Style;
        Color background = style.Background * item.Tint;
        if (background.A > 0)
        {
            var quad = overlay.AddQuads(null, Texture.White, 1);
            for (int i = 0; i < quad.Length; i++)
            {
                var corner = new Vector2(i < 2 ? area.X : area.XMax, i is 1 or 2 ? area.YMax : area.Y);
                quad[i] = new Vertex(new Vector3(corner, 0), new Vector2(0.5f), background);
            }
        }

        if (item.Text.Length == 0)
        {
            return;
        }

        var inner = new Rect(area.X + style.Padding, area.Y + style.Padding, Math.Max(0, area.Width - 2 * style.Padding),
            Math.Max(0, area.Height - 2 * style.Padding));
        var textStyle = new TextStyle(style.Font, Math.Max(style.FontSize, 1), Italic: false, Rich: false, LineSpacing: 1);
        Block.Set(item.Text, textStyle, style.Wrap ? inner.Width : float.PositiveInfinity);
        Mesh.Clear();
        Block.AddQuads(Mesh, new TextFrame(inner, style.Alignment, Block.LineCount), style.TextColor * item.Tint, 0);
        overlay.Add(GlyphAtlas.Material, GlyphAtlas.Texture, Mesh.Vertices, Mesh.Indices, Matrix4x4.Identity, Color.White);
    }
}
