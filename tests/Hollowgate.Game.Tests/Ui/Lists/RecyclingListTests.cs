/*
 * Runs two scrolling lists in a 300 by 300 view and checks which cells stand where after the
 * content moves. InfiniteList is a grid of equal cells set up by Grid; UnlimitedList takes items
 * of their own lengths and is set up by Unlimited. The tests move the shared content, step the
 * player so that the list can catch up, and compare the live cells with positions worked out
 * afresh in AssertShowsView and AssertCovers.
 */
using Hollowgate.Game.KfFrame.Item;

namespace Hollowgate.Game.Tests;

public sealed class RecyclingListTests : PointerTest
{
    private readonly Image view;
    private readonly UiRect content;
    private readonly ScrollView scroll;

    public RecyclingListTests()
    {
        view = Box("List", width: 300, height: 300);
        content = Add<UiRect>(view, width: 300, height: 300);
        content.Name = "Content";
        (content.AnchorMin, content.AnchorMax, content.Pivot) = (new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1));
        // Anchors and pivot at the top left make AnchoredPosition.Y the distance scrolled down: 0
        // shows the first row, and larger values show later ones.
        content.AnchoredPosition = Vector2.Zero;
        scroll = view.SceneObject.AddComponent<ScrollView>();
        (scroll.Content, scroll.Horizontal, scroll.Edges) = (content, false, ScrollEdges.Clamped);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(20, 1)]
    [InlineData(20, 3)]
    public void The_grid_shows_every_entry_that_the_view_reaches_all_the_way_to_the_last(float spacing, int columns)
    {
        var list = Grid(spacing, columns, count: 60);

        Player.Drag(Middle + new Vector2(0, -100), Middle + new Vector2(0, 150), frames: 8);
        Player.Step(2);
        AssertShowsView(list);

        // The last position at which the content still fills the view. Sixty rows of 100 without
        // spacing give 6000 - 300 = 5700.
        content.AnchoredPosition = new Vector2(0, content.Rect.Height - 300);
        Player.Step(3);
        AssertShowsView(list);
        Assert.Contains(59, Shown(list));
        Assert.Equal(list.InstantiateCount, content.ChildCount);

        content.AnchoredPosition = Vector2.Zero;
        Player.Step(3);
        AssertShowsView(list);
        Assert.Equal(0, list.DataIndex);
    }

    [Fact]
    public void Two_lines_on_a_slot_zero_shows_entry_six_and_a_removed_entry_rebinds_the_rest()
    {
        var entries = Enumerable.Range(0, 30).Cast<object>().ToList();
        var list = Grid(0, 3, count: 30, entries);
        content.AnchoredPosition = new Vector2(0, 350);
        Player.Step();
        // At 350 the rows 0 to 2 have gone by, yet the list starts one row earlier, at row 2,
        // whose first entry is 2 * 3 = 6.
        Assert.Equal((6, 2), (list.DataIndex, list.CurrentIndex));
        Assert.Equal(6, Cell(list.InstantiateItems[0]).Shown);

        // The entry leaves the data before its cell is deleted. TestCell records the index and not
        // the entry, so slots 1 to 3 read 7, 8, 9 once they are bound to what moved up.
        entries.RemoveAt(7);
        list.DelListItem(list.InstantiateItems[1]);
        Assert.Equal([7, 8, 9], list.InstantiateItems.Skip(1).Take(3).Select(cell => Cell(cell).Shown));

        list.Data(entries);
        Assert.Equal((0, Vector2.Zero), (list.DataIndex, content.AnchoredPosition));
    }

    [Fact]
    public void A_release_pulled_past_the_end_reports_the_overflow_and_the_end()
    {
        var list = Grid(0, 1, count: 5);
        var heard = new List<string>();
        (list.MoveOverFlowCB, list.MoveToEndCB) = (() => heard.Add("overflow"), () => heard.Add("end"));
        // Five rows make 500, so the view of 300 can scroll 200. Free edges let the drag pull the
        // content beyond that, where Clamped, set in the constructor, would hold it.
        scroll.Edges = ScrollEdges.Free;
        Player.Drag(Middle, Middle + new Vector2(0, 400), frames: 6);
        Player.Step();
        Assert.Equal(["overflow", "end"], heard);
    }

    [Fact]
    public void An_unlimited_list_places_items_of_their_own_lengths_and_brings_them_back_one_a_frame()
    {
        var list = Unlimited([100, 50, 200], spacing: 10);
        // Spacing lies between items and not after the last: 100 + 10 + 50 + 10 + 200 = 370.
        // Starts count downwards as negatives, the third at -(110 + 60) = -170.
        Assert.Equal(370, list.ContentSize);
        Assert.Equal([0f, -110, -170], list.ShownItems.Select(item => item.Position));

        list.GoTail();
        Assert.Equal(70, content.AnchoredPosition.Y);
        Assert.Equal([0, 1, 2], list.ShownItems.Select(item => item.Index));

        // Positions are held between 0 and the tail at 370 - 300 = 70.
        list.SetScrollPosition(900);
        Assert.Equal(70, content.AnchoredPosition.Y);
        list.SetScrollPosition(-50);
        Assert.Equal(0, content.AnchoredPosition.Y);
    }

    [Fact]
    public void A_long_unlimited_list_follows_a_drag_with_pooled_items()
    {
        var lengths = Enumerable.Range(0, 200).Select(i => 40f + (i % 5 * 20)).ToArray();
        var list = Unlimited(lengths, spacing: 4);
        for (int round = 0; round < 3; round++)
        {
            Player.Drag(Middle + new Vector2(0, -120), Middle + new Vector2(0, 120), frames: 30);
            Player.Step(20);
            AssertCovers(list, lengths, 4);
        }

        // Live items plus those parked under cache_root are the items made so far. The sum must
        // not grow on the way back, which shows that items are reused.
        int made = list.ShownItems.Count + view.Transform.Find("cache_root")!.ChildCount;
        scroll.StopMovement();
        // The shortest item takes 40 + 4 units, so steps of 5 bring in at most one item a frame.
        for (int step = 0; step < 40; step++)
        {
            content.AnchoredPosition -= new Vector2(0, 5);
            Player.Step();
        }

        AssertCovers(list, lengths, 4);
        Assert.Equal(made, list.ShownItems.Count + view.Transform.Find("cache_root")!.ChildCount);
    }

    private InfiniteList Grid(float spacing, int columns, int count, IList? entries = null)
    {
        var cell = Add<Image>(view, width: 100, height: 100);
        cell.Name = "Cell";
        cell.SceneObject.SetActive(false);
        var list = view.SceneObject.AddComponent<InfiniteList>();
        (list.m_Cell, list.m_Page, list.m_BufferNo) = (cell.UiRect, new Vector2(3, columns), 3);
        (list.m_ItemSpacing, list.itemType) = (new Vector2(spacing, spacing), typeof(TestCell));
        list.Data(entries ?? Enumerable.Range(0, count).ToList());
        return list;
    }

    private UnlimitedList Unlimited(float[] lengths, float spacing)
    {
        var template = Add<Image>(view, width: 300, height: 10);
        (template.UiRect.AnchorMin, template.UiRect.AnchorMax, template.UiRect.Pivot) = (new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1));
        template.UiRect.AnchoredPosition = Vector2.Zero;
        template.SceneObject.AddComponent<UnlimitedItem>();
        var list = view.SceneObject.AddComponent<UnlimitedList>();
        Assert.True(list.Init(template.SceneObject, spacing, entry => (float)entry!));
        list.SetItemDataList(lengths, reset_position: true, fill_content: true);
        return list;
    }

    private static TestCell Cell(UiRect cell) => cell.SceneObject.GetComponent<TestCell>()!;

    private static List<int> Shown(InfiniteList list) =>
        [.. list.InstantiateItems.Where(cell => cell.SceneObject.ActiveSelf).Select(cell => Cell(cell).Shown)];

    // Every entry whose row reaches into the view is shown by a cell in its place.
    private void AssertShowsView(InfiniteList list)
    {
        float pitch = 100 + list.m_ItemSpacing.Y, top = content.AnchoredPosition.Y;
        // Throws when two active cells show the same entry, so a doubled cell fails here.
        var shown = list.InstantiateItems.Where(cell => cell.SceneObject.ActiveSelf).ToDictionary(cell => Cell(cell).Shown);
        for (int index = 0; index < list.Datas.Count; index++)
        {
            // The division is between whole numbers: with 3 columns and a pitch of 120, entry 7 is
            // in row 2, at 240.
            float rowTop = index / (int)list.m_Page.Y * pitch;
            if (rowTop + 100 <= top || rowTop >= top + 300)
                continue;
            Assert.True(shown.TryGetValue(index, out var cell), $"entry {index} is not shown at {top}");
            Assert.Equal(list.GetPosByIndex(index), cell.AnchoredPosition);
        }
    }

    private void AssertCovers(UnlimitedList list, float[] lengths, float spacing)
    {
        float top = content.AnchoredPosition.Y, start = 0;
        var shown = list.ShownItems.ToDictionary(item => item.Index);
        // The step runs after continue too, and adds the length at the old index before moving on:
        // lengths 40, 60 and 80 with spacing 4 start at 0, 44 and 108.
        for (int index = 0; index < lengths.Length; start += lengths[index++] + spacing)
        {
            // An item that reaches 20 units or less into the view, at either edge, is not required
            // to be there.
            if (start + lengths[index] <= top + 20 || start >= top + 280)
                continue;
            Assert.True(shown.TryGetValue(index, out var item), $"item {index} is not shown at {top}");
            Assert.Equal(-start, item.Position, 0.01f);
        }
    }

    private sealed class TestCell : Component, InfiniteList.IInfiniteListItem
    {
        public int Shown { get; private set; } = -1;

        public void UpdateItem(int index, SceneObject go, object? data, ScrollView? ScrollRect) => Shown = index;

        public void RefreshItemUI() { }
    }
}
