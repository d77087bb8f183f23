/*
 * Tests layout groups, size fitters and aspect fitters by the rectangles they produce. A change
 * takes effect at the next Step, or at once through Layout.RebuildNow or Canvas.ForceUpdate.
 * Fitted makes a group whose height follows its content while its width stays as set. Positions
 * are measured to a child's middle, with y negative below the top of the group.
 */
using Hollowgate.Engine.Ui;

namespace Hollowgate.Engine.Tests;

public sealed class LayoutTests : CanvasTest
{
    [Fact]
    public void A_fitted_list_follows_its_rows_by_the_end_of_each_frame()
    {
        VerticalLayout list = Fitted<VerticalLayout>(Root);
        (list.Padding, list.Spacing) = (new Padding(0, 0, 5, 15), 10);
        UiRect first = Add<UiRect>(list), second = Add<UiRect>(list, 100, 50);
        // The height is 5 + 100 + 10 + 50 + 15 = 180, and the second row's middle lies 5 + 100 +
        // 10 + 25 = 140 down.
        Expect(height: 180, secondY: -140);

        first.SizeDelta = new Vector2(100, 20);
        Expect(height: 100, secondY: -60);

        second.MoveToFirstSibling();
        Expect(height: 100, secondY: -30);

        first.SceneObject.SetActive(false);
        // An inactive row gives up its spacing too: 5 + 50 + 15 = 70.
        Expect(height: 70, secondY: -30);

        first.SceneObject.SetActive(true);
        Expect(height: 100, secondY: -30);

        Scene.Destroy(first.SceneObject);
        Expect(height: 70, secondY: -30);

        void Expect(float height, float secondY)
        {
            Step();
            Assert.Equal((height, secondY), (list.UiRect.Rect.Height, second.AnchoredPosition.Y));
        }
    }

    [Fact]
    public void Nested_fitted_groups_settle_in_one_immediate_rebuild()
    {
        VerticalLayout list = Fitted<VerticalLayout>(Root);
        GridLayout grid = Fitted<GridLayout>(list);
        grid.UiRect.SetSize(Axis.Horizontal, 330);
        (grid.Spacing, grid.ChildAlignment) = (new Vector2(10), Alignment.Top);
        UiRect[] cells = [.. Enumerable.Range(0, 5).Select(_ => Add<UiRect>(grid, 1, 1))];

        Layout.RebuildNow(list.UiRect);

        // Three cells of 100 with gaps of 10 fit into 330, so five cells make two rows: 100 + 10 +
        // 100 = 210.
        Assert.Equal(210, list.UiRect.Rect.Height);
        // The block of three columns, 320 wide, is centred as a whole, leaving 5 at the side. The
        // short last row starts at the block's left, so its second cell is at 5 + 110 + 50 = 165.
        Assert.Equal((new Vector2(165, -160), new Vector2(100)), (cells[4].AnchoredPosition, cells[4].SizeDelta));
    }

    [Fact]
    public void A_text_is_given_its_width_before_its_height_is_asked()
    {
        VerticalLayout list = Fitted<VerticalLayout>(Root);
        list.ControlWidth = list.ControlHeight = true;
        Text text = Add<Text>(list, 1000);
        Step();

        text.Value = "light the gates";
        Canvas.ForceUpdate();
        // At the list's width of 100 the text wraps into two lines of 30. Asked for its height
        // before the width is known, it could answer for a single line.
        Assert.Equal(new Vector2(100, 60), text.UiRect.Rect.Size);
        Assert.Equal(60, list.UiRect.Rect.Height);
    }

    /// <summary>
    /// At 30 both keep their minimum and overflow. At 130 the 70 beyond the minimums is half of the
    /// 140 missing to the preferred sizes: 20 + 40 and 40 + 30. At 400 the spare 200 is shared 1 to
    /// 3.
    /// </summary>
    [Theory]
    [InlineData(30, 20, 40), InlineData(130, 60, 70), InlineData(400, 150, 250)]
    public void Room_goes_to_minimum_then_preferred_then_flexible_sizes(float room, float first, float second)
    {
        HorizontalLayout row = Add<HorizontalLayout>(null, room);
        row.ControlWidth = true;
        LayoutElement a = Add<LayoutElement>(row), b = Add<LayoutElement>(row);
        (a.MinWidth, a.PreferredWidth, a.FlexibleWidth) = (20, 100, 1);
        (b.MinWidth, b.PreferredWidth, b.FlexibleWidth) = (40, 100, 3);
        Add<LayoutElement>(row).IgnoreLayout = true;
        Step();

        Assert.Equal((first, second), (a.UiRect.Rect.Width, b.UiRect.Rect.Width));
        Assert.Equal(a.UiRect.WorldRect.XMax, b.UiRect.WorldRect.X);
    }

    [Theory]
    [InlineData(AspectFit.InsideParent, 300, 150), InlineData(AspectFit.CoverParent, 800, 400)]
    public void An_aspect_fitter_follows_its_parent(AspectFit fit, float width, float height)
    {
        UiRect parent = Add<UiRect>();
        AspectFitter fitter = Add<AspectFitter>(parent);
        (fitter.Fit, fitter.Ratio) = (fit, 2);
        Step();

        // Resized after a first layout, so the fitter must notice its parent change. With ratio 2,
        // fitting inside 300 by 400 gives 300 by 150, and covering it gives 800 by 400.
        parent.SizeDelta = new Vector2(300, 400);
        Step();
        Assert.Equal(new Vector2(width, height), fitter.UiRect.Rect.Size);
    }

    private T Fitted<T>(Component parent) where T : LayoutGroup
    {
        T group = Add<T>(parent);
        group.SceneObject.AddComponent<SizeFitter>().Height = SizeFit.Preferred;
        return group;
    }
}
