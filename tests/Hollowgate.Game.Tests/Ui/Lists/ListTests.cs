/*
 * Tests a two-column item list inside a clamped vertical scroll view: its content height,
 * scrolling to a line, telling taps from drags and long presses, and requests for more items. The
 * constructor assembles view, content, grid, scroll view and object list, then adds List last,
 * when its neighbours already point at the content. Items makes the cells that SetList takes, and
 * Centre turns a cell into a pointer position. Row arithmetic rests on a pitch of 100, a cell of
 * 90 plus a gap of 10.
 */
using Hollowgate.Game.FramePlugins;
using Hollowgate.Game.KfFrame.Item;

namespace Hollowgate.Game.Tests;

public sealed class ListTests : PointerTest
{
    private readonly List list;
    private readonly UiRect content;
    private readonly GridLayout grid;
    private readonly List<string> heard = [];

    public ListTests()
    {
        var view = Box("List", width: 400, height: 300);
        content = Add<UiRect>(view, width: 400, height: 300);
        content.Name = "Content";
        (content.AnchorMin, content.AnchorMax, content.Pivot) = (new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1));
        content.AnchoredPosition = Vector2.Zero;
        grid = content.SceneObject.AddComponent<GridLayout>();
        (grid.CellSize, grid.Spacing, grid.Padding) = (new Vector2(180, 90), new Vector2(20, 10), new Padding(10, 10, 5, 0));
        var scroll = view.SceneObject.AddComponent<ScrollView>();
        (scroll.Content, scroll.Horizontal, scroll.Edges) = (content, false, ScrollEdges.Clamped);
        view.SceneObject.AddComponent<SceneObjectList>().SceneObjectLst = [content.SceneObject];
        list = view.SceneObject.AddComponent<List>();
    }

    [Fact]
    public void The_content_holds_every_row_and_a_line_scrolls_into_view_no_further_than_the_last()
    {
        list.SetList(Items(11), isVertical: true, isAutoDestroy: true);
        Assert.Equal((6, 2), (list.GetRows(), list.GetLines()));
        // Eleven items in two columns make 6 rows. Five full pitches, a last cell of 90, the top
        // padding of 5 and 10 more give 605.
        Assert.Equal((100 * 5) + 90 + 5 + 10, content.SizeDelta.Y);

        list.ScrollItemToViewPort(2);
        Assert.Equal(200, content.LocalPosition.Y);
        list.ScrollItemToViewPort(40);
        Assert.Equal(content.Rect.Height - 300, content.LocalPosition.Y);

        var first = list.GetListItemByIndex(0)!;
        list.SetList([], isVertical: true, isAutoDestroy: false);
        // With no rows the same sum still takes off one gap, leaving 5 rather than zero.
        Assert.Equal(5 + 10 - 10, content.SizeDelta.Y);
        Player.Step();
        // The old items were set with isAutoDestroy true and are gone after one step, although the
        // call that replaced them passes false.
        Assert.False(first.Exists());
        Assert.Equal(5 + 10 - 10, content.SizeDelta.Y);
    }

    [Fact]
    public void A_tap_clicks_a_drag_scrolls_the_list_and_a_long_press_fires_once()
    {
        var items = Items(11);
        list.SetList(items, isVertical: true, isAutoDestroy: true);
        // Cells get their places from the layout, so it must run before Centre reads one.
        Layout.RebuildNow(content);
        var item = items[2]!.GetComponent<ListItemBehaviour>()!;
        item.OnItemPointerClick = _ => heard.Add("click");
        item.OnItemLongDown = _ => heard.Add("long");
        var at = Centre(items[2]!);

        Player.Click(at);
        Assert.Equal(["click"], heard);

        Player.Drag(at, at + new Vector2(0, 120), frames: 8);
        Player.Step(30);
        Assert.True(content.AnchoredPosition.Y > 60, $"the list moved to {content.AnchoredPosition.Y}");
        // The drag starts and ends with a press and release, yet must not count as a click on the
        // item.
        Assert.Equal(["click"], heard);

        // Both count scaled time: while it stands still, a hold never grows long and still ends as a click.
        Clock.Scale = 0;
        // The drag moved the list, so the cell's centre has to be worked out again.
        Player.MoveTo(Centre(items[2]!));
        Player.Press();
        Player.Run(2);
        Player.Release();
        Player.Step(2);
        Assert.Equal(["click", "click"], heard);

        Clock.Scale = 1;
        Player.Press();
        Player.Run(2);
        Player.Release();
        Player.Step(2);
        // The release after a long press adds no click, and holding on does not fire it again.
        Assert.Equal(["click", "click", "long"], heard);
    }

    [Fact]
    public void The_load_head_asks_for_the_first_batch_at_once_and_the_next_after_a_batch_has_scrolled_by()
    {
        var asked = new List<int>();
        (list.InitialItemNum, list.BufferSize, list.LoadHeadCallBack, list.IsLoadedHead) = (20, 4, asked.Add, true);
        list.SetList(Items(20), isVertical: true, isAutoDestroy: true);
        Player.Step();
        // The first request carries InitialItemNum, the next adds BufferSize: 20, then 20 + 4 =
        // 24. The second comes at an offset of 400, four row pitches, and 399 is still too little.
        Assert.Equal([20], asked);
        content.AnchoredPosition = new Vector2(0, 399);
        Player.Step();
        Assert.Equal([20], asked);
        content.AnchoredPosition = new Vector2(0, 400);
        Player.Step();
        Assert.Equal([20, 24], asked);
    }

    private List<SceneObject?> Items(int count) => [.. Enumerable.Range(0, count).Select(i =>
    {
        var cell = Box($"Item{i}", width: 180, height: 90);
        cell.SceneObject.AddComponent<ListItemBehaviour>();
        return (SceneObject?)cell.SceneObject;
    })];

    private static Vector2 Centre(SceneObject item)
    {
        var rect = (UiRect)item.Transform;
        // Going through the rectangle's centre keeps the result right whatever the cell's pivot
        // is.
        var world = rect.TransformPoint(new Vector3(rect.Rect.Center, 0));
        return new Vector2(world.X, world.Y);
    }
}
