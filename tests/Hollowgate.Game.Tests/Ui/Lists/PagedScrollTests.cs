/*
 * Tests a horizontal pager of five pages, each 200 wide: which page a release picks, how locks and
 * animation affect it, and how drags are refused or handed over. The constructor sets the page
 * figures by hand, while UsePages derives them from a grid through SetWhole. Positions are
 * fractions of the 800 between first and last page, so page n rests at n / 4. Several tests call
 * the begin and end drag methods directly, in that order, instead of moving a pointer.
 */
namespace Hollowgate.Game.Tests;

public sealed class PagedScrollTests : PointerTest
{
    private readonly ScrollRecttransformtBase pages;

    public PagedScrollTests()
    {
        pages = Box<ScrollRecttransformtBase>("Pages", width: 200, height: 200);
        pages.Vertical = false;
        var content = Box("Content", pages, width: 200, height: 200).UiRect;
        (content.AnchorMin, content.AnchorMax, content.Pivot) = (new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f));
        content.AnchoredPosition = Vector2.Zero;
        pages.Content = content;
        (pages.Whole_Count, pages.Whole_PerOne, pages.AllWidth) = (5, 200, 800);
    }

    [Theory]
    [InlineData(0.74f, 3), InlineData(0.2f, 1), InlineData(0.15f, 0), InlineData(1f, 4)]
    public void A_slow_release_picks_the_page_under_the_position(float position, int page)
    {
        pages.scrollpercent = position;
        Assert.Equal(page, pages.GetPage());
    }

    [Theory]
    [InlineData("", 2, -30, 0, 3)]
    [InlineData("---L-", 2, -30, 0, 4)]
    [InlineData("---LL", 2, -30, 0, 2)]
    [InlineData("", 4, -30, 0, 4)]
    [InlineData("", 2, 30, 0, 1)]
    [InlineData("---L-", 2, 5, 0.74f, 2)]
    [InlineData("-----", 2, 5, 0.74f, 3)]
    public void A_release_turns_to_the_next_free_page_or_settles_where_it_is(
        string locks, int from, float movement, float position, int page)
    {
        pages.SetLocks(locks.Length > 0 ? [.. locks.Select(mark => mark == 'L')] : null);
        (pages.currentPage, pages.scrollpercent) = (from, position);
        var heard = new List<int>();
        pages.EndDragItem = heard.Add;

        pages.OnBeginDragWhole();
        // The speed goes in between begin and end, because the end of the drag is what reads it to
        // choose a page.
        pages.speed = movement;
        pages.OnEndDragWhole();

        Assert.Equal([page], heard);
        Assert.Equal((page, page / 4f, false), (pages.currentPage, pages.scrollendpos, pages._dragging));
    }

    [Fact]
    public void An_animated_page_runs_its_callback_on_arrival_and_again_after_each_later_snap()
    {
        UsePages();
        int finished = 0;
        pages.SetPage(3, true, () => finished++);
        Step(5);
        Assert.Equal(0, finished);
        Player.Run(2);
        Assert.Equal((1, 0.75f), (finished, pages.HorizontalPosition));

        pages.OnBeginDragWhole();
        pages.OnEndDragWhole();
        Player.Run(2);
        // The callback given to SetPage is kept after its first run, so a later drag that snaps
        // back to the page calls it again.
        Assert.Equal(2, finished);
    }

    [Fact]
    public void A_forced_lock_ignores_drags_but_not_one_that_a_nested_view_hands_over()
    {
        int heard = 0;
        pages.Drag = _ => heard++;
        (pages.DragDisableForce, pages.Edges) = (true, ScrollEdges.Free);
        pages.Content.SizeDelta = new Vector2(1000, 200);

        Player.DragOn("Pages", new Vector2(-100, 0));
        Assert.Equal((0, 0f), (heard, pages.Content.AnchoredPosition.X));
        Assert.False(pages.UseDrag);

        var pointer = new PointerEvent { Position = Middle, PressPosition = Middle };
        // The internal methods skip the forced lock, which is how a nested view can pass its drag
        // on. Moving the same event 60 to the left carries the content to -60.
        pages.OnBeginDragInternal(pointer);
        pointer.Position = Middle - new Vector2(60, 0);
        pages.OnDragInternal(pointer);
        Assert.Equal((1, -60f), (heard, pages.Content.AnchoredPosition.X));
    }

    [Fact]
    public void An_animated_goto_covers_a_fifth_of_the_way_each_frame_and_stops_short()
    {
        pages.Edges = ScrollEdges.Free;
        pages.Goto(100, true);
        int frames = 0;
        // The limit of 100 frames makes a goto that does not end fail the test instead of hanging
        // it.
        while (pages.bGotoStart && frames < 100)
        {
            Step();
            frames++;
        }

        Assert.Equal(17, frames);
        // Each frame leaves 0.8 of the remaining way, so after 17 frames 100 × 0.8^17, about 2.25,
        // is still missing and the content rests near 97.75.
        Assert.Equal(100 - (100 * MathF.Pow(0.8f, 17)), pages.Content.AnchoredPosition.X, 0.01f);
    }

    private void UsePages()
    {
        var grid = pages.Content.SceneObject.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(200, 200);
        pages.SetWhole(grid, 5);
        Assert.Equal((200f, 800f, new Vector2(800, 0)), (pages.Whole_PerOne, pages.AllWidth, pages.Content.SizeDelta));
    }
}
