/*
 * Checks the meshes that Image builds for its kinds, fill methods and sprite borders, and the
 * effect of a Shadow on them. Framed supplies an image with a bordered sprite, and the tests read
 * positions, colours and texture coordinates straight from image.Mesh. Nothing is rendered.
 */
using Hollowgate.Engine.Rendering;
using Hollowgate.Engine.Ui;

namespace Hollowgate.Engine.Tests;

public sealed class ImageTests : CanvasTest
{
    /// <summary>
    /// The full area is 200 * 100 = 20,000. NaN counts as an empty fill. A radial 0.375 is one
    /// whole quarter, 5000, plus half of the next, 2500: the share goes by area, not by true angle.
    /// </summary>
    [Theory]
    [InlineData(ImageKind.Simple, FillMethod.Horizontal, 1, 20_000)]
    [InlineData(ImageKind.Sliced, FillMethod.Horizontal, 1, 20_000)]
    [InlineData(ImageKind.Tiled, FillMethod.Horizontal, 1, 20_000)]
    [InlineData(ImageKind.Filled, FillMethod.Horizontal, 0.3f, 6000)]
    [InlineData(ImageKind.Filled, FillMethod.Vertical, 0.05f, 1000)]
    [InlineData(ImageKind.Filled, FillMethod.Horizontal, float.NaN, 0)]
    [InlineData(ImageKind.Filled, FillMethod.Radial, 0, 0)]
    [InlineData(ImageKind.Filled, FillMethod.Radial, 0.375f, 7500)]
    [InlineData(ImageKind.Filled, FillMethod.Radial, 1, 20_000)]
    public void An_image_covers_its_share_of_the_rectangle(ImageKind kind, FillMethod method, float amount, float expected)
    {
        Image image = Framed(200, 100);
        (image.Kind, image.FillMethod, image.FillAmount) = (kind, method, amount);

        List<Vertex> stream = [];
        image.Mesh.GetTriangleStream(stream);
        float area = stream.Chunk(3)
            .Sum(t => Vector3.Cross(t[1].Position - t[0].Position, t[2].Position - t[0].Position).Length());
        // The length of a cross product is twice the triangle's area, hence the halving. Being
        // unsigned, it would count overlapping triangles twice.
        Assert.Equal(expected, area / 2, 1f);
    }

    [Theory]
    [InlineData(100, 10), InlineData(10, 5)]
    public void Corners_keep_their_size_or_shrink_without_distortion(float height, float corner)
    {
        Image image = Framed(200, height);
        image.Kind = ImageKind.Sliced;

        Span<Vertex> first = image.Mesh.Vertices;
        // Vertices 0 and 2 are opposite corners of the first quad. At height 10 the two borders of
        // 10 need 20, so both axes shrink by half, to 5, although the width has room.
        AssertNear(new Vector3(corner, corner, 0), first[2].Position - first[0].Position);
        Assert.Equal(image.Sprite!.InnerUv.Min, first[2].Uv);
    }

    [Fact]
    public void Aspect_and_native_size_come_from_the_sprite()
    {
        Image image = Framed(200, 200);
        image.PreserveAspect = true;
        // The 50 by 40 sprite grows by the smaller of 200 / 50 and 200 / 40, so by 4, and stays
        // centred.
        AssertNear(new Rect(-100, -80, 200, 160), image.Mesh.Bounds());

        image.UiRect.FillParent();
        image.SetNativeSize();
        AssertNear(new Rect(-25, -20, 50, 40), image.Mesh.Bounds());
    }

    [Fact]
    public void A_shadow_is_drawn_first_and_goes_with_its_component()
    {
        Image image = Framed(100, 100);
        Shadow shadow = image.SceneObject.AddComponent<Shadow>();
        Span<Vertex> stream = image.Mesh.Vertices;
        // With a shadow the mesh is a plain triangle stream of six vertices per quad, so vertex 6
        // is the same corner in the image itself.
        Assert.Equal(new Vector3(1, -1, 0), stream[0].Position - stream[6].Position);
        Assert.Equal(new Color32(0, 0, 0, 128), stream[0].Color);

        shadow.Enabled = false;
        Assert.Equal(4, image.Mesh.VertexCount);
    }

    private Image Framed(float width, float height)
    {
        Image image = Add<Image>(null, width, height);
        image.Sprite = new Sprite(new Texture(64, 64), new Rect(0, 0, 50, 40), default, border: new Vector4(10));
        return image;
    }
}
