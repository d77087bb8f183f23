/*
 * Tests ScrollView with drags, the wheel, a scrollbar and nesting. List builds a view of 400 over
 * content of 4000 pinned by its top edge, so the content's y is the distance scrolled and runs
 * from 0 to 3600. VerticalPosition runs the other way, from 1 at the top to 0 at the bottom. Tests
 * that need exact distances switch inertia off, so that the content stops on release.
 */
using Hollowgate.Engine.Ui;

namespace Hollowgate.Engine.Tests;

public sealed class ScrollViewTests : PointerTest
{
    [Fact]
    public void A_fling_on_a_button_scrolls_instead_of_clicking_and_coasts_to_rest_while_the_game_is_paused()
    {
        // With the game clock stopped, the fling can coast only on unscaled time.
        Clock.Scale = 0;
        ScrollView list = List();
        // The content's middle is 2000 below its top, so 1800 up puts the button 200 down, in the
        // middle of the view.
        Button("Row", list.Content, y: 1800);
        Player.DragOn("Row", new Vector2(30, 150));
        float released = list.Content.AnchoredPosition.Y;
        Assert.InRange(list.Velocity.Y, 500, 900);
        Player.Run(5);
        Assert.InRange(list.Content.AnchoredPosition.Y - released, 250, 450);
        Assert.Equal((0f, Vector2.Zero), (list.Content.AnchoredPosition.X, list.Velocity));
        AssertHeard("");
    }

    [Theory]
    [InlineData(ScrollEdges.Elastic, -90, -60), InlineData(ScrollEdges.Clamped, 0, 0)]
    public void A_pull_past_the_end_settles_exactly_on_the_end(ScrollEdges edges, float least, float most)
    {
        ScrollView list = List();
        list.Edges = edges;
        Player.DragOn("List", new Vector2(0, -200));
        // An elastic edge lets the content follow a pull of 200 only in part; a clamped one does
        // not yield.
        Assert.InRange(list.Content.AnchoredPosition.Y, least, most);
        Player.Run(2);
        Assert.Equal(0, list.Content.AnchoredPosition.Y, 0.02f);

        list.ValueChanged += _ => Heard.Add("moved");
        // Once at rest the view must fall silent: leftover tiny corrections would go on raising
        // ValueChanged.
        Step(10);
        AssertHeard("");
    }

    [Fact]
    public void Position_wheel_and_bar_agree()
    {
        ScrollView list = List();
        Scrollbar bar = Box<Scrollbar>("Bar", width: 20, height: 400, x: 300);
        (bar.Direction, bar.Handle) = (TrackDirection.Up, Box("Handle", bar, 0, 0).UiRect);
        // The tuple below assigns from left to right, so the bar is in place before the view is
        // switched on again.
        list.Enabled = false;
        (list.VerticalBar, list.Enabled) = (bar, true);

        list.VerticalPosition = 0.75f;
        Step();
        // A quarter of 3600 is 900, and the handle shows 400 / 4000 = 0.1 of the bar.
        Assert.Equal((900f, 0.75f, 0.1f), (list.Content.AnchoredPosition.Y, bar.Value, bar.HandleShare));
        // The handle is 40 high on a bar of 400, leaving 360 to travel. Moving 90 is a quarter of
        // that, from 0.75 to 0.5, which is 1800.
        Player.DragOn("Handle", new Vector2(0, -90));
        Assert.Equal(1800, list.Content.AnchoredPosition.Y, 0.1f);

        Player.MoveTo(Middle);
        Player.Scroll(-2);
        // Two notches down add 160, so 80 each.
        Assert.Equal(1960, list.Content.AnchoredPosition.Y, 0.1f);
        Player.Scroll(100);
        Assert.Equal(1, list.VerticalPosition, 1e-4f);
    }

    [Fact]
    public void Content_that_shrinks_below_the_view_returns_to_its_pivot()
    {
        ScrollView list = List();
        list.VerticalPosition = 0;
        list.Content.SetSize(Axis.Vertical, 100);
        Player.Run(3);
        Assert.Equal(0, list.Content.AnchoredPosition.Y, 0.02f);
        // With nothing left to scroll, the normalized position reads zero instead of dividing by
        // an empty range.
        Assert.Equal(Vector2.Zero, list.NormalizedPosition);
    }

    [Fact]
    public void A_list_inside_pages_hands_over_sideways_drags_and_the_wheel_leaves_the_pages_alone()
    {
        ScrollView pages = Box<ScrollView>("Pages", width: 400, height: 400);
        (pages.Vertical, pages.Inertia, pages.Content) = (false, false, Add<UiRect>(pages, 2000, 400));
        ScrollView list = List(pages.Content);
        (list.PassesCrossDrags, list.Inertia, list.WheelStep) = (true, false, 0);

        // Mostly upright, so the list keeps this drag and its 20 sideways are dropped. The later
        // drag is mostly sideways and goes to the pages, leaving the list at 110.
        Player.DragOn("List", new Vector2(20, 110), frames: 10);
        Player.Scroll(1);
        Player.DragOn("List", new Vector2(-110, 20), frames: 10);
        Assert.Equal(-110, pages.Content.AnchoredPosition.X, 0.1f);
        Assert.Equal(110, list.Content.AnchoredPosition.Y, 0.1f);
    }

    // The way to the drag threshold counts: a swipe that crosses it and ends in the same frame is not lost.
    [Theory]
    [InlineData(1), InlineData(2), InlineData(10)]
    public void The_content_follows_the_finger_from_where_it_went_down(int frames)
    {
        ScrollView list = List();
        list.Inertia = false;
        Player.DragOn("List", new Vector2(0, 150), frames);
        Assert.Equal(150, list.Content.AnchoredPosition.Y, 0.1f);
    }

    /// <summary>A view 400 high over content 4000 high, at its top.</summary>
    private ScrollView List(Component? parent = null)
    {
        ScrollView list = Box<ScrollView>("List", parent, 400, 400);
        UiRect content = Add<UiRect>(list, 400, 4000);
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1);
        (list.Horizontal, list.Content) = (false, content);
        return list;
    }
}
