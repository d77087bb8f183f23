/*
 * Checks two components that adapt the scene to the device: MultiResolutionSetting, which places a
 * camera from reference items chosen or blended by screen ratio, and GraphicLevelBehaviour, which
 * hides its object on the first step when there is no performer.
 */
namespace Hollowgate.Game.Tests;

public sealed class AdaptationTests : GameTest
{
    [Fact]
    public void An_upright_screen_takes_the_squarest_reference_and_a_shape_between_two_blends_them()
    {
        var camera = new SceneObject("Eye").AddComponent<Camera>();
        var setting = camera.SceneObject.AddComponent<MultiResolutionSetting>();
        (setting._1024x768.position, setting._1024x768.fov_or_size) = (new Vector3(1, 2, 3), 7);
        setting._1024x768.rotation = new Vector3(0, 30, 0);
        setting.MakeApply(camera.Transform);
        Assert.Equal(new Vector3(1, 2, 3), camera.Transform.LocalPosition);
        Assert.Equal(7, camera.Size);

        var lower = new MultiResolutionSetting.SettingItem(1.6f) { position = Vector3.Zero, fov_or_size = 10 };
        var upper = new MultiResolutionSetting.SettingItem(1.775f) { position = new Vector3(7, 0, 0), fov_or_size = 17, rotation = new Vector3(0, 90, 0) };
        var blend = MultiResolutionSetting.LerpItem(lower, upper, 1.7f);
        // Ratio 1.7 lies (1.7 - 1.6) / (1.775 - 1.6) = 4/7 of the way up, so x is 7 * 4/7 = 4 and
        // the size is 10 + 7 * 4/7 = 14.
        Assert.Equal(4, blend.position.X, 0.01f);
        Assert.Equal(14, blend.fov_or_size, 0.01f);
        Assert.Equal(0, blend.ratio);
        // A ratio above the upper item gives the upper position itself, not one extrapolated
        // beyond it.
        Assert.Equal(upper.position, MultiResolutionSetting.LerpItem(lower, upper, 1.9f).position);
    }

    [Fact]
    public void Without_a_performer_a_graded_effect_hides_itself_once_and_may_be_shown_again()
    {
        var effect = new SceneObject("Glow");
        effect.AddComponent<GraphicLevelBehaviour>();
        Step();
        Assert.False(effect.ActiveSelf);
        // The hiding must not repeat, or other code could not bring the effect back.
        effect.SetActive(true);
        Step();
        Assert.True(effect.ActiveSelf);
    }
}
