/*
 * Checks that starting a blur tween adds a child with an image whose material uses the blur
 * shader, which needs the asset service to be registered first.
 */
using Hollowgate.Game.NTween;

namespace Hollowgate.Game.Tests;

public sealed class MaterialTweenerTests : GameTest
{
    [Fact]
    public void A_blur_lays_an_image_over_its_object_with_the_blur_shader_from_the_shader_bundle()
    {
        AddService<AssetService>();
        var blur = new SceneObject("Panel").AddComponent<UiRect>().SceneObject.AddComponent<TweenBlur>();

        blur.Init();

        var image = blur.Transform.Find("obj_blur")!.GetComponent<RawImage>()!;
        Assert.EndsWith("based_shaders/UIGaussianBlur", image.Material!.Shader.Name);
    }
}
