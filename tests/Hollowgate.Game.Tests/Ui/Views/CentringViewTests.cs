/*
 * Checks that ScrollMoveCenter brings a chosen item to the middle of the view, enlarges it and
 * shows arrows where more items wait. The constructor builds a row of seven items, lays it out and
 * hands over the buttons before Init. The tests then set SetCenterIndex, drag or click, and let
 * the glide run out.
 */
namespace Hollowgate.Game.Tests;

public sealed class CentringViewTests : PointerTest
{
    private readonly ScrollMoveCenter centring;
    private readonly UiRect content;
    private readonly Button left, right;

    public CentringViewTests()
    {
        var view = Box("View", width: 300, height: 120);
        var marker = Add<UiRect>(view, width: 1, height: 1);
        marker.Name = "centerPoint";
        content = Add<UiRect>(view, width: 700, height: 120);
        content.SceneObject.AddComponent<HorizontalLayout>();
        for (int i = 0; i < 7; i++)
            Box($"Item{i}", content, width: 100, height: 100);
        // Item positions come from the layout, so it is forced now, before Init and the first
        // frame.
        Layout.RebuildNow(content);
        var scroll = view.SceneObject.AddComponent<ScrollView>();
        (scroll.Content, scroll.Vertical, scroll.Edges, scroll.Inertia) = (content, false, ScrollEdges.Free, false);
        (left, right) = (Button("Left", y: -300), Button("Right", y: 300));
        new SceneObject("Actions").AddComponent<KfAction.KfActionBehaviour>();
        centring = view.SceneObject.AddComponent<ScrollMoveCenter>();
        (centring.btn_left, centring.btn_right) = (left, right);
        centring.Init();
        Player.Step();
    }

    [Theory]
    [InlineData(3, 0f, true, true)]
    [InlineData(1, 200f, false, true)]
    [InlineData(5, -200f, true, false)]
    public void An_item_glides_to_the_middle_and_the_arrows_show_where_there_is_more(int item, float x, bool leftShown, bool rightShown)
    {
        centring.SetCenterIndex = item;
        Player.Run(0.5f);
        // Item 3 of 0 to 6 is in the middle at x = 0, so item i needs (3 - i) * 100. The view
        // holds three items: at item 1, item 0 is already in sight and the left arrow goes.
        Assert.Equal(x, content.LocalPosition.X, 0.01f);
        Assert.Equal((leftShown, rightShown), (left.SceneObject.ActiveSelf, right.SceneObject.ActiveSelf));
        Assert.Equal(1.3f, content.GetChild(item).LocalScale.X, 0.01f);
        Assert.Equal(1f, content.GetChild(item == 1 ? 2 : item - 1).LocalScale.X, 0.01f);
    }

    [Fact]
    public void A_drag_settles_on_the_item_nearest_the_marker_and_the_arrows_step_from_there()
    {
        centring.SetCenterIndex = 3;
        Player.Run(0.5f);
        // -130 lies 30 from item 4's place at -100 and 70 from item 5's at -200.
        Player.DragOn(content.GetChild(3).SceneObject, new Vector2(-130, 0), frames: 10);
        Player.Run(1f);
        Assert.Equal(4, centring.SetCenterIndex);
        Assert.Equal(-100, content.LocalPosition.X, 0.5f);

        Player.Click(left.UiRect.WorldRect.Center);
        Player.Run(0.5f);
        Assert.Equal(3, centring.SetCenterIndex);
    }
}
