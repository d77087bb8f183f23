/*
 * Builds a carousel of point tiers by hand and checks where it opens, what each tier shows and how
 * a drag turns it. The Carousel helper makes the item template with the child names the widget
 * looks up, feeds in names and thresholds as dash-separated lists, marks claimed tiers and then
 * creates the items. The player's points sit in a static field, so the helper sets them anew on
 * each build. The drag tests either move the pointer through Host or call OnDrag on one tier with
 * a chosen step.
 */
namespace Hollowgate.Game.Tests;

public sealed class LoopingCarouselTests : WidgetTest
{
    private CarouselScrollView Carousel(string names, string points, int current, params int[] claimed)
    {
        var root = Ui("Carousel", width: 500, height: 300);
        // Kept inactive while the component is added, so that item and cellWidth are in place when
        // the carousel wakes.
        root.SetActive(false);
        var template = Ui("Item", root.Transform, 120, 160);
        template.AddComponent<RawImage>();
        template.AddComponent<Button>();
        template.AddComponent<UDragCarouselView>();
        foreach (var name in new[] { "collectorName_text", "collectorPoint_text", "collectorPointTip_text" })
            Ui(name, template.Transform).AddComponent<Text>();
        foreach (var name in new[] { "black_img", "award_btn", "have_award_btn" })
            Ui(name, template.Transform);
        var carousel = root.AddComponent<CarouselScrollView>();
        carousel.item = template;
        carousel.cellWidth = 100;
        root.SetActive(true);
        CarouselScrollView.mCurrentCollectorPoint = current;
        // Names, thresholds and claims go in before InstiateItem, since the items are built from
        // them.
        carousel.SetCollectorItemsData(names, points);
        carousel.SetCollectorTipText("points");
        foreach (int point in claimed)
            carousel.SetCollectorPoints(point);
        carousel.InstiateItem();
        Host.Step();
        return carousel;
    }

    /// <summary>
    /// With 150 points the tier at 100 is reached and the one at 300 is not, so index 1 opens; -5
    /// reaches none and falls back to the first.
    /// </summary>
    [Theory]
    [InlineData(150, 1), InlineData(300, 2), InlineData(-5, 0)]
    public void It_opens_on_the_last_tier_that_the_points_reach(int current, int tier)
    {
        var carousel = Carousel("a-b-c", "0-100-300", current);
        Assert.Same(carousel.Items[tier], carousel.GetCurrentCenterItem());
        // The scroll value that centres a tier is 0.5 less its own offset.
        Assert.Equal(0.5f - carousel.Items[tier].CenterOffSet, carousel.HorizontalValue, 1e-4f);
    }

    [Fact]
    public void A_tier_shows_its_cover_and_claim_by_the_points()
    {
        // Five tiers lie 1/5 = 0.2 apart with index 2 in the middle. 200 points uncover thresholds
        // 0, 100 and 200, and the claim on 100 takes the award button from the second tier only.
        var carousel = Carousel("a-b-c-d-e", "0-100-200-300-400", 200, 100);
        Assert.Equal((0.2f, 2), (carousel.DistanceBetweenItems, carousel.MiddleIndex));
        Assert.Equal([false, false, false, true, true], carousel.Items.Select(tier => Child(tier, "black_img").ActiveSelf));
        Assert.Equal([true, false, true, true, true], carousel.Items.Select(tier => Child(tier, "award_btn").ActiveSelf));
        Assert.Equal("points", Child(carousel.Items[0], "collectorPointTip_text").GetComponent<Text>()!.Value);

        carousel.Items[0].SetItemDepth(0.75f, 0, 5);
        Assert.Equal(3, carousel.Items[0].Transform.SiblingIndex);
    }

    [Fact]
    public void A_tier_whose_points_are_no_number_is_out_of_reach_covered_and_unclaimed()
    {
        // Reading "lots" as 0 would show up twice: 150 points would open on that tier, and the
        // claim on 0 would take its award button.
        var carousel = Carousel("a-b-c", "0-lots-300", 150, 0);
        Assert.Same(carousel.Items[0], carousel.GetCurrentCenterItem());
        Assert.Equal([false, true, true], carousel.Items.Select(tier => Child(tier, "black_img").ActiveSelf));
        Assert.Equal([false, true, true], carousel.Items.Select(tier => Child(tier, "award_btn").ActiveSelf));
    }

    [Fact]
    public void A_drag_turns_it_and_the_release_settles_with_one_tier_in_the_middle()
    {
        var carousel = Carousel("a-b-c-d-e", "0-0-0-0-0", 0);
        var before = carousel.GetCurrentCenterItem();
        // The last sibling is drawn over the others, so it is the one the pointer hits.
        var front = carousel.Transform.GetChild(carousel.Transform.ChildCount - 1).SceneObject;

        // 120 over 12 frames is 10 a frame, well below the step of 101 that OnDrag turns down.
        Host.DragOn(front, new Vector2(0, 120), frames: 12);
        Host.Run(0.5f);

        var centred = carousel.GetCurrentCenterItem()!;
        Assert.NotSame(before, centred);
        Assert.False(carousel.IsMoving);
        // The resting place is the position curve at 0.5 times the total width; the centred tier
        // alone is pure white there.
        float middle = carousel.positionCurve.Evaluate(0.5f) * carousel.totalHorizontalWidth;
        Assert.Equal(middle, centred.Transform.LocalPosition.X, 0.5f);
        Assert.Equal(Color.White, centred.GetComponent<RawImage>()!.Color);
        Assert.All(carousel.Items.Where(tier => tier != centred), tier => Assert.NotEqual(Color.White, tier.GetComponent<RawImage>()!.Color));
    }

    [Fact]
    public void A_step_steeper_than_a_hundred_is_not_the_carousel_s()
    {
        var carousel = Carousel("a-b-c", "0-0-0", 0);
        float before = carousel.HorizontalValue;
        var surface = carousel.Items[1].GetComponent<UDragCarouselView>()!;
        surface.OnDrag(new PointerEvent { Delta = new Vector2(0, 101) });
        Assert.Equal(before, carousel.HorizontalValue);
        surface.OnDrag(new PointerEvent { Delta = new Vector2(0, 50) });
        // A step of 50 adds 0.05, so one unit of vertical drag is worth 0.001 of the scroll value.
        Assert.Equal(before + 0.05f, carousel.HorizontalValue, 1e-4f);
    }

    private static SceneObject Child(Component tier, string name) => tier.Transform.Find(name)!.SceneObject;
}
