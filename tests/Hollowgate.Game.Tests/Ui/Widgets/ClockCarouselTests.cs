/*
 * Checks the clock carousel: how a dash-separated label string becomes items, how they are spaced
 * round the middle, and how arrows, drags and clicks move them. The Carousel helper builds a
 * template and a scroll view, feeds in the labels, creates the items and steps once, so tests
 * start from a settled layout. Moves are animated, hence the 0.3 second runs before the centre
 * item is read.
 */
namespace Hollowgate.Game.Tests;

public sealed class ClockCarouselTests : WidgetTest
{
    private ClockCarouselScrollView Carousel(string labels, int start = 0)
    {
        var root = Ui("Carousel");
        // The root stays inactive until the template and start index are set, so the view does not
        // wake without them.
        root.SetActive(false);
        var template = Ui("Item", root.Transform);
        template.AddComponent<RawImage>();
        template.AddComponent<Button>();
        template.AddComponent<ClockUDragCarouselView>();
        Ui("collectorName_text", template.Transform).AddComponent<Text>();
        var carousel = root.AddComponent<ClockCarouselScrollView>();
        (carousel.item, carousel.startCenterIndex) = (template, start);
        root.SetActive(true);
        // The labels must be set before InstiateItem, which makes one item for each of them.
        carousel.SetTimeItemsData(labels);
        carousel.InstiateItem();
        Host.Step();
        return carousel;
    }

    private static string Label(ClockCarouselItem item) => item.Transform.Find("collectorName_text")!.SceneObject.GetComponent<Text>()!.Value;

    [Fact]
    public void Five_labels_become_items_in_reverse_around_the_middle()
    {
        var carousel = Carousel("a-b-c-d-e");
        Assert.Equal(["e", "d", "c", "b", "a"], carousel.Items.Select(Label));
        // Five items lie 1 / 5 = 0.2 apart, with the third at offset 0.
        Assert.Equal([-0.4f, -0.2f, 0f, 0.2f, 0.4f], carousel.Items.Select(item => MathF.Round(item.CenterOffSet, 4)));
        // Item 0 has offset -0.4, and centring it puts the value at 0.5 + 0.4 = 0.9.
        Assert.Equal(0.9f, carousel.HorizontalValue, 0.0001f);
        Assert.Equal((0, 5), (ClockCarouselScrollView.mCurrentMidIndex, ClockCarouselScrollView.ItemCount));
        Assert.Equal(Color.White, carousel.Items[0].GetComponent<RawImage>()!.Color);
    }

    [Fact]
    public void Four_items_lean_to_the_left_of_the_middle()
    {
        var carousel = Carousel("a-b-c-d", start: 1);
        // With four items the spacing is 0.25 and index 2 is the middle, which leaves two items on
        // its left and one on its right.
        Assert.Equal([-0.5f, -0.25f, 0f, 0.25f], carousel.Items.Select(item => MathF.Round(item.CenterOffSet, 4)));
    }

    [Fact]
    public void The_arrows_wrap_around_and_a_second_move_waits_for_the_first()
    {
        var carousel = Carousel("a-b-c-d-e", start: 4);
        carousel.OnBtnRightClick();
        // This click arrives during the first move and is dropped. From index 4 one step wraps to
        // 0; had both counted, item 1 would be in the centre.
        carousel.OnBtnRightClick();
        Host.Run(0.3f);
        Assert.Same(carousel.Items[0], carousel.GetCurrentCenterItem());

        carousel.OnBtnLeftClick();
        Host.Run(0.3f);
        Assert.Same(carousel.Items[4], carousel.GetCurrentCenterItem());
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), carousel.Items[0].GetComponent<RawImage>()!.Color);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(100f, 0.1f)]
    [InlineData(100.5f, 0f)]
    public void A_drag_moves_by_its_vertical_step_unless_that_is_steep_or_nothing(float dy, float moved)
    {
        var carousel = Carousel("a-b-c-d-e", start: 2);
        float before = carousel.HorizontalValue;
        // The horizontal 3 is ignored and the vertical step counts a thousandth per unit, so 100
        // moves 0.1. A step of 100.5 is over the limit and moves nothing.
        carousel.Items[0].GetComponent<ClockUDragCarouselView>()!.OnDrag(new PointerEvent { Delta = new Vector2(3f, dy) });
        Assert.Equal(before + moved, carousel.HorizontalValue, 0.0001f);
    }

    [Fact]
    public void A_click_on_an_item_brings_it_to_the_centre()
    {
        var carousel = Carousel("a-b-c-d-e", start: 2);
        carousel.Items[3].OnClickCarouselItem();
        Host.Run(0.3f);
        Assert.Equal((3, carousel.Items[3]), (ClockCarouselScrollView.mCurrentMidIndex, carousel.GetCurrentCenterItem()));
        Assert.False(carousel.IsMoving);
    }
}
