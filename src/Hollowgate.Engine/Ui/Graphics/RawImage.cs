/*
 * Draws one quad over the rectangle, with UvRect choosing the part of the texture; a new texture
 * needs no new mesh, because the mesh holds only coordinates.
 */
using Hollowgate.Engine.Rendering;

namespace Hollowgate.Engine.Ui;

/// <summary>Shows any texture, or a part of it.</summary>
public class RawImage : Graphic
{
    [Stored]
    public Texture? Texture { get; set; }

    [Stored]
    public Rect UvRect { get; set => ChangeMesh(ref field, value); } = new(0, 0, 1, 1);

    public override Texture? MainTexture => Texture.OrNull();

    public override void SetNativeSize()
    {
        if (MainTexture is { } texture)
        {
            // Half the texture's width in UvRect makes a 256 texel texture 128 wide.
            Resize(new Vector2(texture.Width, texture.Height) * UvRect.Size);
        }
    }

    protected override void BuildMesh(MeshBuilder mesh) => mesh.AddQuad(UiRect.Rect, Color, UvRect);
}
