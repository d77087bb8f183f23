/*
 * Tests the centring carousel Scroll_Control through a subclass that shows Images. The constructor
 * wires up the viewport, content, holder and card template that Init needs, and records each
 * OnScrollEnd call in a shared list. Tests then call Init, move by GotoInt or by invoking EndDrag,
 * and step frames while a move or bounce plays. Init itself reports an end when there are items,
 * so some tests clear the list before checking what follows.
 */
namespace Hollowgate.Game.Tests;

public sealed class CarouselTests : CanvasTest
{
    private readonly ImageCarousel carousel;
    private readonly List<string> heard = [];

    public CarouselTests()
    {
        var left = new Vector2(0, 0.5f);
        carousel = Add<ImageCarousel>(width: 720, height: 300);
        (carousel.UiRect.Pivot, carousel.Vertical, carousel.Edges) = (left, false, ScrollEdges.Free);
        var content = Add<UiRect>(carousel, height: 300);
        (content.AnchorMin, content.AnchorMax, content.Pivot) = (left, left, left);
        carousel.Content = content;
        carousel.mScrollChild = Add<UiRect>(content);
        var item = new SceneObject("Card");
        item.AddComponent<UiRect>().SizeDelta = new Vector2(200, 200);
        item.AddComponent<Image>();
        // The template stays inactive so that it does not show as a card itself.
        item.SetActive(false);
        carousel.copyItem = item;
        // Records whether the view was present as well as the index, so an end reported without
        // its view would read False.
        carousel.OnScrollEnd = (index, view) => heard.Add($"end {index} {view is not null}");
    }

    [Fact]
    public void Only_items_within_600_units_of_the_centre_keep_a_view()
    {
        carousel.Init(7);
        // Views are kept up to three places from the centre. At item 0 that is items 0 to 3, at
        // item 3 all seven, and at item 2 item 6 is four places away and loses its view.
        Assert.Equal([true, true, true, true, false, false, false], HasView());
        Assert.Equal(["end 0 True"], heard);

        // Without animation the move and its callback finish inside the call, so no frame is
        // stepped.
        carousel.GotoInt(3, false);
        Assert.Equal([true, true, true, true, true, true, true], HasView());
        carousel.GotoInt(2, false);
        Assert.Equal([true, true, true, true, true, true, false], HasView());
        Assert.Equal(["end 0 True", "end 3 True", "end 2 True"], heard);
    }

    [Fact]
    public void The_centred_item_is_largest_and_drawn_over_its_neighbours()
    {
        carousel.Init(7);
        carousel.GotoInt(3, false);
        var items = carousel.GetSrollDatas();

        Assert.Equal([1, 1, 1, 1.5f, 1, 1, 1], items.Select(item => item.scalex));
        // Later siblings are drawn over earlier ones, so the centred item must come last under the
        // holder.
        Assert.Equal(carousel.mScrollChild.ChildCount - 1, items[3].transform!.SiblingIndex);
    }

    [Fact]
    public void No_items_give_no_callbacks_and_one_item_is_centred_at_full_size()
    {
        carousel.Init(0);
        carousel.GotoInt(0, false);
        Assert.Empty(heard);

        carousel.Init(1);
        Assert.Equal(["end 0 True"], heard);
        Assert.Equal(1.5f, carousel.GetSrollDatas()[0].scalex);
        // The only valid index is 0, so 1 is out of range and must add no callback.
        carousel.GotoInt(1, true);
        Assert.Single(heard);
    }

    [Fact]
    public void A_slow_release_snaps_in_the_first_settle_frame_and_bounces_home()
    {
        // The holder fills the content, so its place at rest is the content's middle, not its local zero.
        var holder = (UiRect)carousel.mScrollChild;
        (holder.AnchorMin, holder.AnchorMax) = (Vector2.Zero, Vector2.One);
        carousel.Init(7);
        var rest = carousel.mScrollChild.LocalPosition;
        // Init has already reported the same "end 0 True"; clearing leaves only what the release
        // causes.
        heard.Clear();
        carousel.Velocity = new Vector2(10, 0);

        // Invoked by hand instead of by a pointer, with a null event, so the handler must work
        // without reading it.
        carousel.EndDrag!(null!);
        Step();
        Assert.Equal(["end 0 True"], heard);
        Step(40);
        Assert.Equal(rest, carousel.mScrollChild.LocalPosition);
        // Further frames after the bounce show that the end is not reported a second time.
        Step(5);
        Assert.Single(heard);
    }

    [Fact]
    public void A_bounce_cut_short_by_a_close_leaves_the_views_in_place_at_the_next_opening()
    {
        carousel.Init(7);
        var rest = carousel.mScrollChild.LocalPosition;
        // With seven items one place is 1 / 6, about 0.167, so 0.1 lies between items 0 and 1 and
        // the release has a distance to bounce.
        carousel.HorizontalPosition = 0.1f;
        carousel.EndDrag!(null!);
        Step();
        Assert.NotEqual(rest, carousel.mScrollChild.LocalPosition);

        carousel.DeInit();
        carousel.Init(7);
        Assert.Equal(rest, carousel.mScrollChild.LocalPosition);
        // Had the old bounce survived the close, it would move the holder again during these
        // frames.
        Step(40);
        Assert.Equal(rest, carousel.mScrollChild.LocalPosition);
    }

    [Fact]
    public void An_animated_move_ends_on_its_item()
    {
        carousel.Init(7);
        carousel.GotoInt(5, true);
        Step(40);

        // Seven items have six gaps between them, so item 5 rests at 5 / 6 of the scroll range.
        Assert.Equal(5 / 6f, carousel.HorizontalPosition, 0.01f);
        Assert.Equal("end 5 True", heard[^1]);
    }

    [Fact]
    public void A_filling_anew_during_an_animated_move_stays_on_the_first_item_and_hears_no_end_of_the_move()
    {
        carousel.Init(7);
        carousel.GotoInt(5, true);
        // Five frames leave the move under way, so the second Init has to cancel it.
        Step(5);
        carousel.Init(7);
        heard.Clear();
        Step(40);

        Assert.Equal(0, carousel.HorizontalPosition, 0.01f);
        Assert.Empty(heard);
    }

    /// <summary>
    /// An item's data outlives its view; one is null while the item is too far from the centre.
    /// </summary>
    private bool[] HasView() => [.. carousel.GetSrollDatas().Select(item => item.one is not null)];

    public sealed class ImageCarousel : Scroll_Control<Image>;
}
