/*
 * Tests SpecialList, a row whose items take their place, depth and scale from five marker slots.
 * The constructor builds the markers and hands them over with the items' parent in a
 * SceneObjectList, then records each StopMiddleCallBack. Each test calls SetItem, which in the
 * first test already reports the item in the middle. The drag tests therefore clear that record,
 * then let the row settle and check what came to rest.
 */
using Hollowgate.Game.FramePlugins;
using Hollowgate.Game.KfFrame.Item;

namespace Hollowgate.Game.Tests;

public sealed class DepthCarouselTests : PointerTest
{
    private readonly SpecialList row;
    private readonly Image surface;
    private readonly List<(int Index, string Name)> rested = [];

    public DepthCarouselTests()
    {
        var root = Box("Row", width: 720, height: 300);
        surface = Box("Items", root, width: 720, height: 300);
        var markers = Add<UiRect>(root, width: 10, height: 10);
        // The middle slot is the nearest and largest; depth and scale fall off alike on both
        // sides.
        float[] depths = [0, -50, -100, -50, 0], scales = [0.6f, 0.8f, 1, 0.8f, 0.6f];
        for (int k = 0; k < 5; k++)
        {
            var marker = Add<UiRect>(markers, width: 10, height: 10);
            // The slots stand at -400, -200, 0, 200 and 400, so the third is the middle.
            marker.LocalPosition = new Vector3(-400 + (200 * k), 0, depths[k]);
            marker.LocalScale = new Vector3(scales[k]);
        }

        root.SceneObject.AddComponent<SceneObjectList>().SceneObjectLst = [surface.SceneObject, markers.SceneObject];
        row = root.SceneObject.AddComponent<SpecialList>();
        row.StopMiddleCallBack = (index, item) => rested.Add((index, item.Name));
        new SceneObject("Actions").AddComponent<KfAction.KfActionBehaviour>();
    }

    [Fact]
    public void Items_take_the_slots_and_sink_and_shrink_away_from_the_middle()
    {
        var items = Items(7);
        row.SetItem(items, 0);
        // Item 0 takes the first slot, which puts item 2 in the middle.
        Assert.Equal([(2, "item2")], rested);
        // Items beyond the last marker keep the spacing of 200: item 5 stands at -400 + 5 * 200 =
        // 600.
        Assert.Equal([600f, 800], items.Skip(5).Select(item => item.Transform.LocalPosition.X));
        // X 100 is halfway between the slots at 0 and 200, so depth is the mean of -100 and -50,
        // and scale the mean of 1 and 0.8.
        Assert.Equal((-75f, 0.9f), (row.DepthAt(100), row.ScaleAt(100)), new PairComparer());
    }

    [Fact]
    public void A_release_settles_the_nearest_item_in_the_middle_and_reports_it_once_after_every_move()
    {
        var items = Items(7);
        row.SetItem(items, 0);
        rested.Clear();

        // The drag takes item 3 from 200 to about -50 and item 4 from 400 to about 150, so item 3
        // is nearest to the middle.
        Player.Drag(Middle, Middle + new Vector2(-250, 0), frames: 10);
        Player.Run(0.5f);

        Assert.Single(rested);
        int middle = rested[0].Index;
        Assert.Equal(3, middle);
        Assert.Equal(new Vector3(0, 0, -100), items[middle].Transform.LocalPosition);
        Assert.Equal(new Vector3(200, 0, -50), items[middle + 1].Transform.LocalPosition);
        Assert.Equal(1f, items[middle].Transform.LocalScale.X, 0.001f);
    }

    [Fact]
    public void A_row_let_go_wholly_right_of_the_middle_rests_on_its_first_item()
    {
        var items = Items(3);
        row.SetItem(items, 3);
        rested.Clear();
        Player.Drag(Middle, Middle + new Vector2(30, 0), frames: 4);
        Player.Run(0.5f);
        // There is no item before the first to settle on, so item 0 comes to the middle and the
        // slots on its left stay empty.
        Assert.Equal([(0, "item0")], rested);
        Assert.Equal(0, items[0].Transform.LocalPosition.X, 0.01f);
    }

    /// <summary>
    /// The name carries the index, so a report can be checked for giving the right object with its
    /// number.
    /// </summary>
    private List<SceneObject> Items(int count) => [.. Enumerable.Range(0, count).Select(i =>
    {
        var item = new SceneObject($"item{i}");
        item.AddComponent<UiRect>();
        return item;
    })];

    private sealed class PairComparer : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) x, (float, float) y) => MathF.Abs(x.Item1 - y.Item1) < 1e-3f && MathF.Abs(x.Item2 - y.Item2) < 1e-3f;

        /// <summary>
        /// Pairs within the tolerance count as equal and so must share a hash; a constant ensures
        /// that.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
