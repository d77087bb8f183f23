namespace Hollowgate.Game;

/// <summary>Turns drags on an item into moves of its clock carousel, and still runs the events set on it.</summary>
public sealed class ClockUDragCarouselView : EventRelay
{
    /// <summary>A steeper step than this is not the carousel's.</summary>
    private const float MostVerticalStep = 100f;

    private ClockCarouselScrollView? carouselScrollView;

    public void SetScrollView(ClockCarouselScrollView? view) => carouselScrollView = view;

    public override void OnDrag(PointerEvent pointer)
    {
        base.OnDrag(pointer);
        if (Math.Abs(pointer.Delta.Y) > MostVerticalStep || carouselScrollView == null)
            return;

        carouselScrollView.OnDragCarouselViewMove(pointer.Delta);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        carouselScrollView?.OnDragCarouselViewEnd();
    }
}
