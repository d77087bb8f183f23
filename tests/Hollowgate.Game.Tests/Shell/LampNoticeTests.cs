/*
 * Checks that the lamp notice loads in the background, hangs inactive under the pop root and is
 * held by one asset reference after the first load. A second load replaces the notice instead of
 * adding another, which the test sees by waiting for the object in stack.lampNotice to change.
 */
using Hollowgate.Game.KfFrame;
using Hollowgate.Game.KfFrame.Item;

namespace Hollowgate.Game.Tests;

public sealed class LampNoticeTests : WidgetTest
{
    [Fact]
    public void The_notice_hangs_hidden_under_the_pop_root_and_two_loads_hold_it_once()
    {
        var service = AddService<AssetService>();
        var stack = new PopManager { isOpenBlur = false };
        var popRoot = Ui("PopRoot").Transform;
        stack.Initialize(popRoot);
        // No stack is passed, yet the notice lands on the one initialised above.
        LampNotice.LoadLampNotice(null);

        Assert.True(Host.RunUntil(() => stack.lampNotice != null, 2f));
        Assert.Equal((popRoot, false, 1), (stack.lampNotice!.Transform.Parent, stack.lampNotice.ActiveSelf, popRoot.ChildCount));
        Assert.NotNull(stack.lampNotice.Transform.Find("Text")?.SceneObject.GetComponent<Text>());
        Assert.Equal(1, service.GetLoadedAsset(LampNotice.BundlePath, LampNotice.AssetName)!.RefCount);

        // Loaded again for the same stack, the notice takes the place of the one before rather than standing beside it.
        var first = stack.lampNotice;
        LampNotice.LoadLampNotice(stack);
        Assert.True(Host.RunUntil(() => stack.lampNotice != first, 2f));
        // The replaced notice needs a frame to leave the tree before the children are counted.
        Host.Step();
        Assert.Equal(1, popRoot.ChildCount);
    }
}
