/*
 * Builds an image's mesh for its kind. BuildMesh picks a plain quad, a radial fan, or up to nine
 * slices that AddTiles splits into quads. Filled bars and tiles both end in AddCropped, which cuts
 * position and texture coordinates together, so a part is cut off rather than squeezed.
 */
using Hollowgate.Engine.Rendering;

namespace Hollowgate.Engine.Ui;

public partial class Image
{
    /// <summary>Tiles grow rather than exceed this many along one side.</summary>
    private const int MaxTiles = 100;

    private Rect Uv => ShownSprite?.Uv ?? new Rect(0, 0, 1, 1);

    protected override void BuildMesh(MeshBuilder mesh)
    {
        bool hasBorder = Border != Vector4.Zero;
        if (Kind == ImageKind.Filled && FillMethod == FillMethod.Radial)
        {
            AddSector(mesh, PictureArea());
        }
        else if (Kind == ImageKind.Filled && hasBorder && !PreserveAspect)
        {
            AddSlices(mesh, FilledPart(UiRect.Rect));
        }
        else if (Kind == ImageKind.Filled)
        {
            AddCropped(mesh, PictureArea(), Uv, FilledPart(PictureArea()));
        }
        else if ((Kind == ImageKind.Sliced && hasBorder) || (Kind == ImageKind.Tiled && ShownSprite is not null))
        {
            AddSlices(mesh, UiRect.Rect);
        }
        else
        {
            mesh.AddQuad(PictureArea(), Color, Uv);
        }
    }

    private Rect PictureArea()
    {
        Rect area = UiRect.Rect;
        if (!PreserveAspect || ShownSprite is not { Size: { X: > 0, Y: > 0 } picture })
        {
            return area;
        }

        // The smaller ratio fits both axes: a 100 by 50 sprite in a 200 by 200 area doubles to 200
        // by 100. The spare room is shared out by the pivot, which is the local origin.
        Vector2 size = picture * Math.Min(area.Width / picture.X, area.Height / picture.Y);
        return new Rect(-size * UiRect.Pivot, size);
    }

    private Rect FilledPart(Rect area)
    {
        // Only the fill axis shrinks: a 200 by 20 bar filled horizontally to 0.25 gives 50 by 20,
        // at the right end if reversed.
        Vector2 size = area.Size * Vector2.One.WithElement(FillMethod == FillMethod.Horizontal ? 0 : 1, FillAmount);
        return new Rect(FillReversed ? area.Max - size : area.Min, size);
    }

    /// <summary>
    /// Needs a sprite, which a border that is not zero implies and BuildMesh checks for before
    /// tiling. The slices are laid out over the whole rectangle and then cropped to the shown part,
    /// so a bar's borders stay put as it fills.
    /// </summary>
    private void AddSlices(MeshBuilder mesh, Rect shown)
    {
        Rect area = UiRect.Rect, uv = Uv, inner = ShownSprite!.InnerUv;
        Vector2 near = new(Border.X, Border.Y), far = new(Border.Z, Border.W);
        Vector2 tile = Vector2.Max(ShownSprite.Size * BorderScale - near - far, area.Size / MaxTiles);

        // Borders that do not fit shrink on both axes alike, so that round corners stay round.
        Vector2 room = area.Size / Vector2.Max(near + far, new Vector2(1e-3f));
        // Borders of 30 and 30 in a width of 40 give 0.67, so each becomes 20 wide and the middle
        // vanishes.
        float shrink = Math.Min(1, Math.Min(room.X, room.Y));
        ReadOnlySpan<Vector2> cuts = [area.Min, area.Min + near * shrink, area.Max - far * shrink, area.Max];
        ReadOnlySpan<Vector2> uvs = [uv.Min, inner.Min, inner.Max, uv.Max];
        for (int x = 0; x < 3; x++)
        {
            for (int y = 0; y < 3; y++)
            {
                Rect cell = Cell(cuts, x, y).Intersect(area);
                if ((x == 1 && y == 1 && !FillCenter) || cell.Width < 1e-3f || cell.Height < 1e-3f)
                {
                    continue;
                }

                bool tiled = Kind == ImageKind.Tiled;
                // Tiles repeat only along the middle column and row; elsewhere one step spans the
                // cell.
                var step = new Vector2(tiled && x == 1 ? tile.X : cell.Width, tiled && y == 1 ? tile.Y : cell.Height);
                AddTiles(mesh, cell, step, Cell(uvs, x, y), shown);
            }
        }

        static Rect Cell(ReadOnlySpan<Vector2> lines, int x, int y) =>
            Rect.FromCorners(new Vector2(lines[x].X, lines[y].Y), new Vector2(lines[x + 1].X, lines[y + 1].Y));
    }

    private void AddTiles(MeshBuilder mesh, Rect cell, Vector2 tile, Rect uv, Rect shown)
    {
        // The small deduction keeps rounding from adding an empty tile: 3.00001 still gives three.
        // A count of 2.5 also gives three, the last one cropped by the cell.
        Vector2 count = cell.Size / tile - new Vector2(1e-4f);
        for (int x = 0; x < count.X; x++)
        {
            for (int y = 0; y < count.Y; y++)
            {
                AddCropped(mesh, new Rect(cell.Min + tile * new Vector2(x, y), tile), uv, cell.Intersect(shown));
            }
        }
    }

    private void AddCropped(MeshBuilder mesh, Rect area, Rect uv, Rect shown)
    {
        Rect part = area.Intersect(shown);
        if (part is { Width: > 0, Height: > 0 })
        {
            Vector2 scale = uv.Size / area.Size;
            mesh.AddQuad(part, Color, new Rect(uv.Min + (part.Min - area.Min) * scale, part.Size * scale));
        }
    }

    /// <summary>A fan from the centre, with a spoke at every eighth of a turn so that it reaches the corners.</summary>
    private void AddSector(MeshBuilder mesh, Rect area)
    {
        Rect uv = Uv;
        float eighths = FillAmount * 8;
        mesh.AddVertex(area.Center.WithZ(0), Color, uv.Center);
        // A fill of 0.3 is 2.4 eighths: spokes at 0, 1, 2 and, clamped, 2.4. A fill of 0 leaves
        // one spoke and no triangle.
        for (int spoke = 0; spoke < eighths + 1; spoke++)
        {
            (float sin, float cos) = float.SinCosPi(Math.Min(spoke, eighths) / 4);
            // Dividing by the larger component puts the spoke's end on the edge of a unit square,
            // so an eighth of a turn gives the corner (0.5, 0.5).
            Vector2 reach = new Vector2(FillReversed ? -sin : sin, cos) / (2 * Math.Max(Math.Abs(sin), Math.Abs(cos)));
            mesh.AddVertex((area.Center + reach * area.Size).WithZ(0), Color, uv.Center + reach * uv.Size);
            if (spoke > 0)
            {
                // Vertex 0 is the centre, so a spoke's own vertex is its number plus one. This
                // relies on the builder starting empty.
                mesh.AddTriangle(0, spoke, spoke + 1);
            }
        }
    }
}
