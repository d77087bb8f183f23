namespace Hollowgate.Engine.Rendering;

/// <summary>How a sprite fills its drawn size.</summary>
public enum SpriteFill
{
    /// <summary>At its natural size.</summary>
    Simple,

    /// <summary>The border keeps its thickness and the rest stretches.</summary>
    Sliced,

    /// <summary>The border keeps its thickness and the rest repeats from the bottom left.</summary>
    Tiled,
}

/// <summary>How a sprite is placed in the world.</summary>
public enum SpriteStance
{
    /// <summary>In the xy plane of its transform.</summary>
    Free,

    /// <summary>Turned to the camera: glows, sparks, round shots.</summary>
    Facing,

    /// <summary>Shown undistorted, standing on its pivot like a wall that models pass in front of and behind.</summary>
    Upright,
}

/// <summary>Draws a sprite in the world.</summary>
public sealed class SpriteRenderer : Renderer
{
    protected override bool CanRenew => true;

    private Vector2? size;

    [Stored]
    public Sprite? Sprite { get; set; }

    [Stored]
    public Color Color { get; set; } = Color.White;

    [Stored]
    public bool FlipX { get; set; }

    [Stored]
    public bool FlipY { get; set; }

    [Stored]
    public SpriteFill Fill { get; set; }

    [Stored]
    public SpriteStance Stance { get; set; }

    /// <summary>The drawn size of a sliced or tiled sprite, in local units; the sprite's own until it is set.</summary>
    [Stored]
    public Vector2 Size
    {
        get => size ?? Sprite?.WorldSize ?? Vector2.One;
        set => size = value;
    }

    internal override bool Stands => Stance == SpriteStance.Upright;

    /// <summary>Its sprite's box in the plane of its transform, whatever its stance.</summary>
    public override Bounds? WorldBounds => Sprite?.Bounds.Transformed(Transform.LocalToWorld);

    public override void Draw(DrawList list)
    {
        if (Sprite is not { } sprite || Color.A <= 0)
        {
            return;
        }

        var drawn = Fill == SpriteFill.Simple ? sprite.WorldSize : Vector2.Max(Size, Vector2.Zero);
        var corner = -sprite.Pivot * drawn;
        var place = Place(list);
        if (!list.Sees(new Vector3(corner + drawn / 2, 0), drawn.Length() / 2, place))
        {
            return;
        }

        var border = Fill == SpriteFill.Simple ? default : sprite.Border / sprite.PixelsPerUnit;
        var (uv, inner) = (sprite.Uv, Fill == SpriteFill.Simple ? sprite.Uv : sprite.InnerUv);
        var tile = Fill == SpriteFill.Tiled ? sprite.WorldSize - new Vector2(border.X + border.Z, border.Y + border.W) : default;
        var columns = new SpriteSlices(drawn.X, border.X, border.Z, tile.X, new(uv.X, inner.X, inner.XMax, uv.XMax));
        var rows = new SpriteSlices(drawn.Y, border.Y, border.W, tile.Y, new(uv.Y, inner.Y, inner.YMax, uv.YMax));
        var quads = list.AddQuads(SharedMaterial, sprite.Texture, columns.Count * rows.Count, depthTested: Stands);
        Color32 color = Color;
        int next = 0;
        for (int row = 0; row < rows.Count; row++)
        {
            var (bottom, top, v0, v1) = rows[row];
            for (int column = 0; column < columns.Count; column++)
            {
                var (left, right, u0, u1) = columns[column];
                quads[next++] = At(left, bottom, u0, v0);
                quads[next++] = At(left, top, u0, v1);
                quads[next++] = At(right, top, u1, v1);
                quads[next++] = At(right, bottom, u1, v0);
            }
        }

        Vertex At(float x, float y, float u, float v) =>
            new(Vector3.Transform(new Vector3(corner.X + x, corner.Y + y, 0), place), new Vector2(u, v), color);
    }

    private Matrix4x4 Place(DrawList list)
    {
        var place = Transform.LocalToWorld;
        if (Stance != SpriteStance.Free)
        {
            // A wall is foreshortened by the camera's pitch, so it is made that much taller.
            var up = Stance == SpriteStance.Upright && list.Up.Y > 0.1f ? Vector3.UnitY / list.Up.Y : list.Up;
            place.X = new Vector4(list.Right * place.X.Length(), 0);
            place.Y = new Vector4(up * place.Y.Length(), 0);
        }

        place.X *= FlipX ? -1 : 1;
        place.Y *= FlipY ? -1 : 1;
        return place;
    }
}
