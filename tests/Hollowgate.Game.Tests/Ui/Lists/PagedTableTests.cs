/*
 * Tests a table that splits items into pages and turns them like a book. The constructor registers
 * the asset service, names the page and item templates, sets 10 items per page and 25 in total,
 * and installs callbacks that log to turns and filled. ShowPage is a coroutine, so Show runs the
 * host until it finishes. The order of the log is the main thing checked: pages coming into view,
 * turning in or out, then leaving the view.
 */
using Hollowgate.Game.KfFrame.Item;

namespace Hollowgate.Game.Tests;

public sealed class PagedTableTests : GameTest
{
    private readonly TableGroup table;
    private readonly List<string> turns = [];
    private readonly Dictionary<int, SceneObject> filled = [];

    public PagedTableTests()
    {
        AddService<AssetService>();
        var book = new SceneObject("Book");
        book.AddComponent<UiRect>();
        table = book.AddComponent<TableGroup>();
        table.InitRes("table_page", "prefab/ui/table_page", "table_item", "prefab/ui/table_item");
        table.InitCount(10, 25);
        table.InitDelegate(
            (item, index) => filled[index] = item,
            (_, page) => turns.Add($"in {page}"),
            (_, page) => turns.Add($"out {page}"),
            (_, page) => turns.Add($"view {page}"),
            (_, page) => turns.Add($"away {page}"));
    }

    [Fact]
    public void Pages_are_made_around_the_one_shown_and_turned_with_their_callbacks_in_order()
    {
        Show(0);
        // Showing page 0 fills all 25 items, because its two neighbours are made along with it.
        Assert.Equal(Enumerable.Range(0, 25), filled.Keys.Order());
        Assert.Equal(["view 0", "away 1", "away 2"], turns);
        Assert.Equal([10, 10, 5], Enumerable.Range(0, 3).Select(page => table.GetPage(page)!.GetPageItemsCount()));
        // Item 13 is the same object as item 3 of page 1, since 13 = 1 × 10 + 3.
        Assert.Same(table.GetPage(1)!.GetItemGo(3), table.GetItemGo(13));

        turns.Clear();
        Show(2);
        // Going from 0 to 2 passes page 1, so it comes into view and turns out as well, then
        // leaves with page 0. Going back turns the pages in, in reverse order.
        Assert.Equal(["view 0", "view 1", "view 2", "out 0", "out 1", "away 0", "away 1"], turns);

        turns.Clear();
        Show(0);
        Assert.Equal(["view 2", "view 1", "view 0", "in 1", "in 0", "away 1", "away 2"], turns);
        // Three children after three showings mean the pages are reused, not made again.
        Assert.Equal(3, table.Transform.ChildCount);
    }

    [Fact]
    public void Pages_leave_the_view_in_the_order_they_were_made()
    {
        // Page 3 first, then its neighbours after it, then those before it.
        table.InitCount(10, 70);
        Show(3);
        // Seventy items make 7 pages, created as 3, 4, 5, 6, 2, 1, 0. The away calls keep that
        // order without page 3.
        Assert.Equal(["view 0", "view 1", "view 2", "view 3", "out 0", "out 1", "out 2", "away 4", "away 5", "away 6", "away 2", "away 1", "away 0"], turns);

        turns.Clear();
        Show(3);
        // Showing the current page again turns nothing, but still reports its view and the other
        // pages' leaving.
        Assert.Equal(["view 3", "away 4", "away 5", "away 6", "away 2", "away 1", "away 0"], turns);
    }

    [Fact]
    public void A_page_past_the_end_is_refused_and_a_page_shown_during_a_full_update_waits_for_it()
    {
        // Pages 0 to 2 exist, so index 3 yields zero items and a logged error, not an exception.
        Assert.Equal(0, table.GetPageItemsCount(3));
        ExpectError("pageIndex = 3, maxPageCount = 3");

        Show(0);
        var update = EngineCoroutine.StartCoroutine(table, table.UpdateAllPages());
        var show = EngineCoroutine.StartCoroutine(table, table.ShowPage(1));
        Assert.True(Host.RunUntil(() => show.IsFinished, 5f));
        // The update starts first, so a finished showing with the update still running would mean
        // that it did not wait.
        Assert.True(update.IsFinished);
    }

    [Fact]
    public void A_page_template_without_its_page_is_reported_at_each_showing_and_leaves_no_copy_in_the_table()
    {
        // The item template carries no page component.
        table.InitRes("table_item", "prefab/ui/table_item", "table_item", "prefab/ui/table_item");
        // The second round shows that the failure is reported afresh, not remembered silently.
        for (int showing = 0; showing < 2; showing++)
        {
            EngineCoroutine.StartCoroutine(table, table.ShowPage(0));
            Host.RunUntil(() => table.Transform.ChildCount > 0, 0.5f);
            ExpectError("TableGroup :: CreatePage : (page == null)");
        }

        // The copy may still be in the table when the error is logged, so a few frames pass before
        // counting.
        Step(3);
        Assert.Equal(0, table.Transform.ChildCount);
    }

    private void Show(int page)
    {
        var showing = EngineCoroutine.StartCoroutine(table, table.ShowPage(page));
        // The time limit turns a showing that gets stuck into a failed assertion.
        Assert.True(Host.RunUntil(() => showing.IsFinished, 5f));
    }
}
