namespace Hollowgate.Game;

/// <summary>The drag surface of a looping carousel's item.</summary>
public sealed class UDragCarouselView : CarouselDragRelay
{
    public CarouselScrollView? carouselScrollView;

    protected override ICarouselDrag? Carousel => carouselScrollView.OrNull();

    public void SetScrollView(CarouselScrollView? view) => carouselScrollView = view;
}
