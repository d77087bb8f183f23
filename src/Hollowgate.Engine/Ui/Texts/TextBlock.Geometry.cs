namespace Hollowgate.Engine.Ui;

internal sealed partial class TextBlock
{
    private const float ItalicSlant = 0.2f;

    /// <summary>Room round a glyph's edge for smoothing, in ems.</summary>
    private const float Fringe = 0.05f;

    /// <summary>
    /// Adds one quad for each character, corners top left, top right, bottom right, bottom left. Blanks and tags get quads
    /// without area, so that character i is always quad i.
    /// </summary>
    public void AddQuads(MeshBuilder mesh, in TextFrame frame, Color color, float outlineWidth)
    {
        for (int row = 0; row < frame.Lines; row++)
        {
            TextLine line = lines[row];
            Vector2 origin = Origin(line, frame);
            for (int i = line.Start; i < line.End; i++)
            {
                AddQuad(mesh, letters[i], origin, color, outlineWidth);
            }
        }
    }

    /// <summary>The caret before a character: no width, and as high as its line.</summary>
    public Rect Caret(int index, in TextFrame frame)
    {
        index = Math.Clamp(index, 0, length);
        int row = 0;
        while (row < lines.Count - 1 && index >= lines[row].End)
        {
            row++;
        }

        TextLine line = lines[row];
        Vector2 origin = Origin(line, frame);
        float x = index < length ? letters[index].X : index > line.Start ? letters[index - 1].X + letters[index - 1].Advance : 0;
        return new Rect(origin.X + x, origin.Y - line.Size * Typeface.Descent, 0, line.Bottom - line.Top);
    }

    /// <summary>The caret position nearest to a point.</summary>
    public int IndexAt(Vector2 point, in TextFrame frame)
    {
        int row = 0;
        while (row < frame.Lines - 1 && point.Y < Origin(lines[row], frame).Y - lines[row].Size * Typeface.Descent)
        {
            row++;
        }

        TextLine line = lines[row];
        float x = point.X - Origin(line, frame).X;
        int end = row < lines.Count - 1 ? line.End - 1 : line.End;
        for (int i = line.Start; i < end; i++)
        {
            if (letters[i].Glyph is not null && x < letters[i].X + letters[i].Advance / 2)
            {
                return i;
            }
        }

        return end;
    }

    private Vector2 Origin(in TextLine line, in TextFrame frame)
    {
        Vector2 share = frame.Alignment.FromTopLeft();
        float top = frame.Area.YMax - (frame.Area.Height - lines[frame.Lines - 1].Bottom) * share.Y;
        return new Vector2(frame.Area.X + (frame.Area.Width - line.Width) * share.X, top - line.Baseline);
    }

    private static void AddQuad(MeshBuilder mesh, in Letter letter, Vector2 origin, Color color, float outlineWidth)
    {
        origin.X += letter.X;
        Rect box = default, uv = default;
        if (letter.Glyph is { } glyph)
        {
            GlyphAtlas.Place(glyph);
            if (glyph.Box.Width > 0)
            {
                // Only as much of the field's margin as the outline needs: pixels are dear on a software renderer.
                float trim = Math.Max(GlyphAtlas.Margin - Fringe - outlineWidth / letter.Size, GlyphAtlas.TexelEms / 2);
                box = Shrink(glyph.Box, trim);
                uv = Shrink(glyph.Uv, trim * glyph.Uv.Width / glyph.Box.Width);
            }
        }

        Color32 shade = letter.Color is { } tagged ? tagged with { A = tagged.A * color.A } : color;
        float size = letter.Size, slant = letter.Italic ? ItalicSlant : 0;
        int first = mesh.VertexCount;
        Corner(box.X, box.YMax, uv.X, uv.YMax);
        Corner(box.XMax, box.YMax, uv.XMax, uv.YMax);
        Corner(box.XMax, box.Y, uv.XMax, uv.Y);
        Corner(box.X, box.Y, uv.X, uv.Y);
        mesh.AddQuadIndices(first);

        // The second coordinates tell the shader how far to swell the glyph (not at all, here) and the ink pass its size.
        void Corner(float x, float y, float u, float v) => mesh.AddVertex(
            new Vector3(origin + new Vector2(x + y * slant, y) * size, 0), shade, new Vector2(u, v), new Vector2(0, size));
    }

    private static Rect Shrink(Rect rect, float by) => new(rect.X + by, rect.Y + by, rect.Width - 2 * by, rect.Height - 2 * by);
}
