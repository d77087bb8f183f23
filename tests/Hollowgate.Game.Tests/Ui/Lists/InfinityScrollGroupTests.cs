/*
 * Checks a scrolling grid that shows many items through a few recycled views. The constructor
 * builds a 300 by 200 vertical view with three columns and a callback that logs the index of each
 * filled item. Tests call Init with a view count and an item count, move the content through
 * ScrollTo, then use Take for the fills since the last look and Shown for the active views.
 * Further tests cover jumps, content sizing, bad templates and the typed list binder.
 */
using Hollowgate.Game.Kf.UI;

namespace Hollowgate.Game.Tests;

public sealed class InfinityScrollGroupTests : CanvasTest
{
    private readonly ScrollView view;
    private readonly InfinityScrollGroup grid;
    private readonly List<int> filled = [];

    public InfinityScrollGroupTests()
    {
        view = Add<ScrollView>(width: 300, height: 200);
        view.Horizontal = false;
        var content = Add<UiRect>(view);
        (content.AnchorMin, content.AnchorMax, content.Pivot) = (new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1));
        view.Content = content;
        var item = new SceneObject("Cell");
        item.AddComponent<UiRect>();
        item.AddComponent<Image>();
        item.SetActive(false);
        grid = content.SceneObject.AddComponent<InfinityScrollGroup>();
        (grid.scrollRect, grid.constraintCount, grid.copyItemChild) = (view, 3, item);
        grid.RegUpdateCallback((index, _) => filled.Add(index));
    }

    [Fact]
    public void Scrolling_refills_only_the_row_that_comes_in_and_hides_views_past_the_end()
    {
        grid.Init(6, 10, null);
        // Ten items in three columns need 4 rows, six views cover 2, and 4 rows of 100 give a
        // height of 400.
        Assert.Equal((4, 2, 400f), (grid.itemMaxRow, grid.displayMaxRow, grid.preferredHeight));
        Assert.Equal([0, 1, 2, 3, 4, 5], Take());

        ScrollTo(y: 150);
        // An offset of 150 lies in row 1. Row 0 has left, so its three views take over row 2,
        // items 6 to 8, while row 1 keeps its contents.
        Assert.Equal(1, grid.lastRowIndex);
        Assert.Equal([6, 7, 8], Take());

        ScrollTo(y: 900);
        // The offset is far past the end, so the first row is held at 4 - 2 = 2. Row 3 has just
        // item 9, which leaves two of the six views hidden.
        Assert.Equal(2, grid.lastRowIndex);
        Assert.Equal([9], Take());
        Assert.Equal(["Item_(6)", "Item_(7)", "Item_(8)", "Item_(9)"], Shown());
    }

    [Fact]
    public void Fewer_items_hide_the_views_past_the_end_without_refilling_and_a_refresh_refills_the_rest()
    {
        grid.Init(6, 10, null);
        Take();

        grid.SetItemCount(4, true);
        // Going from ten items to four hides views 4 and 5 but calls no fill. Data that changed
        // behind the remaining items needs RefreshAll.
        Assert.Empty(Take());
        Assert.Equal(4, Shown().Length);

        grid.RefreshAll();
        Assert.Equal([0, 1, 2, 3], Take());
    }

    [Fact]
    public void A_type_callback_gets_the_views_component()
    {
        var images = new List<(int, Image)>();
        grid.RegUpdateCallback<Image>((index, image) => images.Add((index, image)));
        grid.Init(3, 2, null);

        Assert.Equal([0, 1], images.Select(pair => pair.Item1));
        Assert.All(images, pair => Assert.Same(pair.Item2.Transform, grid.rectChildren[pair.Item1]));
    }

    [Fact]
    public void A_jump_goes_to_the_items_row_and_ignores_an_item_that_does_not_exist()
    {
        grid.Init(6, 10, null);
        grid.ScrollToItem(7);
        // Item 7 is in row 7 / 3 = 2, and two rows of 100 put the content at 200. Item 10 is one
        // past the last index, so the position stays.
        Assert.Equal(200, view.Content.AnchoredPosition.Y);

        grid.ScrollToItem(10);
        Assert.Equal(200, view.Content.AnchoredPosition.Y);
    }

    [Fact]
    public void Items_that_fill_fewer_rows_than_the_views_keep_their_places()
    {
        grid.constraintCount = 1;
        grid.Init(4, 2, null);
        ScrollTo(y: 10);

        // Two rows of items under four rows of views make the upper limit 2 - 4 = -2. The row
        // index goes negative, yet items 0 and 1 must stay at 0 and -100.
        Assert.Equal(-2, grid.lastRowIndex);
        Assert.Equal(["Item_(0)", "Item_(1)"], Shown());
        Assert.Equal([0f, -100f], grid.rectChildren.Where(view => view.SceneObject.ActiveSelf).Select(view => view.AnchoredPosition.Y));
    }

    [Fact]
    public void The_content_follows_the_grid_along_its_scroll()
    {
        var fit = view.Content.SceneObject.AddComponent<InfinityScrollContent>();
        fit.mGroup = grid;
        // The subscription comes before Init, whose size change then sets both axes: 3 columns of
        // 100 wide, replacing the 123, and 4 rows of 100 high.
        grid.onSizeChange += fit.FitContent;
        view.Content.SizeDelta = new Vector2(123, 0);

        grid.Init(6, 10, null);

        Assert.Equal(new Vector2(300, 400), view.Content.Rect.Size);
    }

    [Fact]
    public void A_template_that_is_missing_or_not_a_rectangle_is_refused_by_name_and_leaves_no_copy()
    {
        var plain = new SceneObject("Plain");
        // Asking twice shows that a refused template is refused again with the same message, with
        // no half-made state carried over.
        for (int asked = 0; asked < 2; asked++)
        {
            var fault = Assert.Throws<InvalidOperationException>(() => grid.Init(1, 1, plain));
            Assert.Equal("copyItem(Plain) is not a RectTransform type", fault.Message);
        }

        Step();
        // The name prefix also catches copies whose name extends the template's, and the search
        // includes inactive objects. Just the template itself may remain.
        Assert.Equal([plain], Scene.FindAll<Transform>(includeInactive: true).Select(node => node.SceneObject).Where(made => made.Name.StartsWith("Plain", StringComparison.Ordinal)));

        grid.copyItemChild = null;
        var missing = Assert.Throws<InvalidOperationException>(() => grid.Init(2, 1, null));
        Assert.Contains("has no item template", missing.Message);
    }

    [Fact]
    public void A_list_binder_hands_each_filled_view_to_its_callback_once_however_often_it_is_filled()
    {
        var binder = grid.SceneObject.AddComponent<ImageList>();
        (binder.infinity, binder.copyItem, binder.initDisplayCount) = (grid, grid.copyItemChild, 3);
        var got = new List<int>();
        binder.updatecallback = (index, _) => got.Add(index);

        binder.Init(2);
        binder.Init(2);

        // Each Init fills items 0 and 1 once. Had the second Init registered the callback again,
        // its fills would be reported twice.
        Assert.Equal([0, 1, 0, 1], got);
    }

    private void ScrollTo(float y)
    {
        view.Content.AnchoredPosition = new Vector2(0, y);
        // The argument is zero in every call, so the grid must take its row from the content's
        // position, which has to be set first.
        grid.Scroll(Vector2.Zero);
    }

    private int[] Take()
    {
        int[] taken = [.. filled];
        filled.Clear();
        return taken;
    }

    private string[] Shown() => [.. grid.rectChildren.Where(view => view.SceneObject.ActiveSelf).Select(view => view.Name)];

    public sealed class ImageList : IterationBase<Image>;
}
