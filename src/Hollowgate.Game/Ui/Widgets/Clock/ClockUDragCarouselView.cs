namespace Hollowgate.Game;

/// <summary>The drag surface of a clock carousel's item.</summary>
public sealed class ClockUDragCarouselView : CarouselDragRelay
{
    private ClockCarouselScrollView? carouselScrollView;

    protected override ICarouselDrag? Carousel => carouselScrollView.OrNull();

    public void SetScrollView(ClockCarouselScrollView? view) => carouselScrollView = view;
}
