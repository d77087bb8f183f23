namespace Hollowgate.Game;

/// <summary>Where a split sprite keeps its alpha: none, in its top half or in its right half.</summary>
public enum AlphaUnpackDirection
{
    None = 0,
    Vertical = 1,
    Horizontal = 2,
}

/// <summary>
/// An image for split sprites, whose texture holds the picture's colour in one half and its opacity in the other: each
/// vertex points into the colour half with its first coordinates and at the same place of the alpha half with its
/// second, and the shared material "ui_split_alpha" puts the two together. Any other sprite draws as a plain image.
/// </summary>
public class ImageEx : Image, ILayoutElement
{
    public const string SplitAlphaMaterial = "ui_split_alpha";

    private static Material? ms_splited_alpha_material;

    /// <summary>Read from where the sprite turns: at its left edge side by side, at its right edge one above the other.</summary>
    public AlphaUnpackDirection alphaUnpackDirection
    {
        get
        {
            if (ShownSprite is not { Rect: { Width: >= 2, Height: >= 2 } rect } sprite)
                return AlphaUnpackDirection.None;

            float pivot = sprite.Pivot.X * rect.Width;
            return pivot < 1 ? AlphaUnpackDirection.Horizontal
                : pivot >= rect.Width - 1 ? AlphaUnpackDirection.Vertical
                : AlphaUnpackDirection.None;
        }
    }

    /// <summary>One texel along the split, in texture coordinates, when a column or row between the halves belongs to neither.</summary>
    public float alphaPixelOffset
    {
        get
        {
            if (ShownSprite is not { } sprite)
                return 0;

            return alphaUnpackDirection switch
            {
                AlphaUnpackDirection.Horizontal when (int)sprite.Rect.Width % 2 == 1 => 1f / sprite.Texture.Width,
                AlphaUnpackDirection.Vertical when (int)sprite.Rect.Height % 2 == 1 => 1f / sprite.Texture.Height,
                _ => 0,
            };
        }
    }

    public Material? defaultMaterial => DefaultMaterial;

    public float preferredWidth => Measure(Axis.Horizontal).Preferred;

    public float preferredHeight => Measure(Axis.Vertical).Preferred;

    // Loaded again should the content have been let go since.
    protected override Material? DefaultMaterial => alphaUnpackDirection == AlphaUnpackDirection.None
        ? null
        : ms_splited_alpha_material = ms_splited_alpha_material.OrNull() ?? BuiltInResources.Load<Material>(SplitAlphaMaterial);

    /// <summary>0 when the colour lies beside the alpha, 1 when below it.</summary>
    private int SplitAxis => alphaUnpackDirection == AlphaUnpackDirection.Horizontal ? 0 : 1;

    public new LayoutSize Measure(Axis axis)
    {
        LayoutSize size = base.Measure(axis);
        bool halved = alphaUnpackDirection != AlphaUnpackDirection.None && (int)axis == SplitAxis;
        return halved ? size with { Preferred = size.Preferred * 0.5f } : size;
    }

    public override void SetNativeSize()
    {
        Log.Info("SetNativeSize");
        if (alphaUnpackDirection == AlphaUnpackDirection.None || ShownSprite is not { } sprite)
        {
            base.SetNativeSize();
            return;
        }

        int a = SplitAxis;
        Vector2 size = sprite.Size;
        float texel = size[a] / sprite.Rect.Size[a];
        size[a] = alphaPixelOffset > 0 ? (size[a] - texel) * 0.5f : size[a] * 0.5f;
        Resize(size);
        SetMeshDirty();
        SetLayoutDirty();
    }

    /// <summary>Corners bottom left, top left, top right, bottom right, each with its colour and its alpha coordinates.</summary>
    public static void AddQuad(
        MeshBuilder mesh, Vector2 min, Vector2 max, Color32 color, Vector2 uvMin, Vector2 uvMax, Vector2 alphaMin,
        Vector2 alphaMax)
    {
        mesh.AddQuadIndices(mesh.VertexCount);
        mesh.AddVertex(new Vector3(min.X, min.Y, 0), color, uvMin, alphaMin);
        mesh.AddVertex(new Vector3(min.X, max.Y, 0), color, new(uvMin.X, uvMax.Y), new(alphaMin.X, alphaMax.Y));
        mesh.AddVertex(new Vector3(max.X, max.Y, 0), color, uvMax, alphaMax);
        mesh.AddVertex(new Vector3(max.X, min.Y, 0), color, new(uvMax.X, uvMin.Y), new(alphaMax.X, alphaMin.Y));
    }

    /// <summary>Borders that do not fit the rectangle shrink, along each axis by itself.</summary>
    public static Vector4 GetAdjustedBorders(Vector4 border, Rect rect)
    {
        for (int axis = 0; axis < 2; axis++)
        {
            float sum = border[axis] + border[axis + 2];
            if (sum != 0 && rect.Size[axis] < sum)
            {
                float scale = rect.Size[axis] / sum;
                border[axis] *= scale;
                border[axis + 2] *= scale;
            }
        }

        return border;
    }

    protected override void BuildMesh(MeshBuilder mesh)
    {
        if (alphaUnpackDirection == AlphaUnpackDirection.None || ShownSprite is not { } sprite)
        {
            base.BuildMesh(mesh);
            return;
        }

        switch (Kind)
        {
            case ImageKind.Sliced:
                if (!AddSliced(mesh, sprite))
                    AddSimple(mesh, sprite);
                break;
            case ImageKind.Simple:
                AddSimple(mesh, sprite);
                break;
            case ImageKind.Tiled:
                AddTiled(mesh, sprite);
                break;
            default:
                base.BuildMesh(mesh);
                SplitFilled(mesh, sprite);
                break;
        }
    }

    /// <summary>Where the colour half lands in the rectangle: x min, y min, x max, y max.</summary>
    private Vector4 GetDrawingDimensions(Sprite sprite, bool preserveAspect)
    {
        Vector2 size = sprite.Size;
        size[SplitAxis] = size[SplitAxis] * 0.5f - alphaPixelOffset;
        size = new Vector2(MathF.Round(size.X), MathF.Round(size.Y));
        Rect r = UiRect.Rect;

        // The content build trims no sprite, so the picture reaches every edge of its rectangle.
        if (preserveAspect && size.X > 0 && size.Y > 0)
        {
            if (size.X / size.Y > r.Width / r.Height)
            {
                float height = r.Width * size.Y / size.X;
                r = r with { Y = r.Y + (r.Height - height) * UiRect.Pivot.Y, Height = height };
            }
            else
            {
                float width = r.Height * size.X / size.Y;
                r = r with { X = r.X + (r.Width - width) * UiRect.Pivot.X, Width = width };
            }
        }

        return new Vector4(r.X, r.Y, r.XMax, r.YMax);
    }

    private void AddSimple(MeshBuilder mesh, Sprite sprite)
    {
        int a = SplitAxis;
        Rect outer = sprite.Uv;
        float n = alphaPixelOffset, half = (outer.Size[a] * 0.5f) - n;
        Vector2 colourMax = outer.Max, alphaMin = outer.Min;
        colourMax[a] = outer.Min[a] + half;
        alphaMin[a] = outer.Min[a] + half + (2 * n);
        Vector4 v = GetDrawingDimensions(sprite, PreserveAspect);
        mesh.Clear();
        AddQuad(mesh, new(v.X, v.Y), new(v.Z, v.W), Color, outer.Min, colourMax, alphaMin, outer.Max);
    }

    private bool AddSliced(MeshBuilder mesh, Sprite sprite)
    {
        if (sprite.Border == Vector4.Zero)
            return false;

        int a = SplitAxis;
        Rect outer = sprite.Uv, inner = sprite.InnerUv, r = UiRect.Rect;
        Vector4 border = sprite.Border;
        float texel = sprite.Size[a] / sprite.Rect.Size[a];
        border[2 + a] -= MathF.Round((sprite.Rect.Size[a] * 0.5f) + 0.1f) * texel;
        Vector4 adjusted = GetAdjustedBorders(border, r);
        ReadOnlySpan<Vector2> cuts =
        [
            r.Min, r.Min + new Vector2(adjusted.X, adjusted.Y), r.Max - new Vector2(adjusted.Z, adjusted.W), r.Max,
        ];

        float n = alphaPixelOffset, half = (outer.Size[a] * 0.5f) - (n * 0.5f), shift = half + n;
        Vector2 outerEnd = outer.Max;
        outerEnd[a] = outer.Min[a] + half;
        Span<Vector2> colour = [outer.Min, inner.Min, inner.Max, outerEnd];
        Span<Vector2> alpha = stackalloc Vector2[4];
        for (int i = 0; i < 4; i++)
        {
            alpha[i] = colour[i];
            alpha[i][a] += shift;
        }

        mesh.Clear();
        for (int x = 0; x < 3; x++)
        {
            for (int y = 0; y < 3; y++)
            {
                if (x == 1 && y == 1 && !FillCenter)
                    continue;

                AddQuad(mesh, new(cuts[x].X, cuts[y].Y), new(cuts[x + 1].X, cuts[y + 1].Y), Color,
                    new(colour[x].X, colour[y].Y), new(colour[x + 1].X, colour[y + 1].Y),
                    new(alpha[x].X, alpha[y].Y), new(alpha[x + 1].X, alpha[y + 1].Y));
            }
        }

        return true;
    }

    private void AddTiled(MeshBuilder mesh, Sprite sprite)
    {
        const int mostTiles = 100;
        int a = SplitAxis;
        Rect uv = sprite.Uv, r = UiRect.Rect;
        float n = alphaPixelOffset, texel = sprite.Size[a] / sprite.Rect.Size[a];
        Vector2 size = sprite.Size, outerMin = uv.Min, outerMax = uv.Max;
        Vector4 border = sprite.Border;
        size[a] = n > 0 ? (size[a] - texel) * 0.5f : size[a] * 0.5f;
        if (border != Vector4.Zero)
            border[2 + a] -= (n > 0 ? sprite.Rect.Size[a] + 1 : sprite.Rect.Size[a]) * 0.5f * texel;
        outerMax[a] = outerMin[a] + (uv.Size[a] * 0.5f) - (n * 0.5f);

        // Without a border the inside is the whole sprite, both halves; only the colour half is tiled.
        Vector2 innerMax = Vector2.Min(sprite.InnerUv.Max, outerMax);
        Rect inner = Rect.FromCorners(sprite.InnerUv.Min, innerMax);

        float tileWidth = size.X - border.X - border.Z, tileHeight = size.Y - border.Y - border.W;
        Vector4 adjusted = GetAdjustedBorders(border, r);
        float xMin = adjusted.X, xMax = r.Width - adjusted.Z, yMin = adjusted.Y, yMax = r.Height - adjusted.W;

        // A tile of no size, or less, is one tile across; a tiny one is made larger rather than repeated without end.
        tileWidth = tileWidth <= 0 ? xMax - xMin : Math.Max(tileWidth, (xMax - xMin) / mostTiles);
        tileHeight = tileHeight <= 0 ? yMax - yMin : Math.Max(tileHeight, (yMax - yMin) / mostTiles);
        Vector2 at = r.Min;
        mesh.Clear();
        if (FillCenter)
        {
            foreach (var (y1, y2, v) in Steps(yMin, yMax, tileHeight, inner.Y, inner.YMax))
            {
                foreach (var (x1, x2, u) in Steps(xMin, xMax, tileWidth, inner.X, inner.XMax))
                    Quad(new(x1, y1), new(x2, y2), inner.Min, new(u, v));
            }
        }

        if (border != Vector4.Zero)
        {
            foreach (var (y1, y2, v) in Steps(yMin, yMax, tileHeight, inner.Y, inner.YMax))
            {
                Quad(new(0, y1), new(xMin, y2), new(outerMin.X, inner.Y), new(inner.X, v));
                Quad(new(xMax, y1), new(r.Width, y2), new(inner.XMax, inner.Y), new(outerMax.X, v));
            }

            foreach (var (x1, x2, u) in Steps(xMin, xMax, tileWidth, inner.X, inner.XMax))
            {
                Quad(new(x1, 0), new(x2, yMin), new(inner.X, outerMin.Y), new(u, inner.Y));
                Quad(new(x1, yMax), new(x2, r.Height), new(inner.X, inner.YMax), new(u, outerMax.Y));
            }

            Quad(new(0, 0), new(xMin, yMin), outerMin, inner.Min);
            Quad(new(xMax, 0), new(r.Width, yMin), new(inner.XMax, outerMin.Y), new(outerMax.X, inner.Y));
            Quad(new(0, yMax), new(xMin, r.Height), new(outerMin.X, inner.YMax), new(inner.X, outerMax.Y));
            Quad(new(xMax, yMax), new(r.Width, r.Height), inner.Max, outerMax);
        }

        // The alpha half starts half a texture along, which holds for sprites that fill their texture.
        foreach (ref Vertex vertex in mesh.Vertices)
        {
            vertex.Uv1 = vertex.Uv;
            vertex.Uv1[a] += 0.5f + (n * 0.5f);
        }

        void Quad(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax) =>
            mesh.AddQuad(Rect.FromCorners(at + min, at + max), Color, Rect.FromCorners(uvMin, uvMax));
    }

    /// <summary>From <paramref name="start"/> to <paramref name="end"/> in tiles, the last one cut, with its end coordinate.</summary>
    private static IEnumerable<(float From, float To, float Uv)> Steps(float start, float end, float tile, float uvMin, float uvMax)
    {
        for (float from = start; from < end; from += tile)
        {
            float to = from + tile;
            yield return to > end ? (from, end, uvMin + ((uvMax - uvMin) * (end - from) / (to - from))) : (from, to, uvMax);
        }
    }

    /// <summary>Keeps the plain image's fill and halves its coordinates into the colour half, with the alpha beside them.</summary>
    private void SplitFilled(MeshBuilder mesh, Sprite sprite)
    {
        int a = SplitAxis;
        Rect outer = sprite.Uv;
        float f = alphaPixelOffset * 0.5f;
        foreach (ref Vertex vertex in mesh.Vertices)
        {
            float c = vertex.Uv[a];
            if (c > outer.Min[a])
                vertex.Uv[a] = c = outer.Min[a] + ((c - outer.Min[a]) * 0.5f) - f;
            vertex.Uv1 = vertex.Uv;
            vertex.Uv1[a] = c + (outer.Size[a] * 0.5f) + f;
        }
    }
}
