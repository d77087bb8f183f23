namespace Hollowgate.Game;

/// <summary>What a drag surface hands its drags to.</summary>
public interface ICarouselDrag
{
    void OnDragCarouselViewMove(Vector2 delta);

    void OnDragCarouselViewEnd();
}

/// <summary>Turns drags on an item into moves of its carousel, and still runs the events set on it.</summary>
public abstract class CarouselDragRelay : EventRelay
{
    /// <summary>A steeper step than this is not the carousel's.</summary>
    private const float MostVerticalStep = 100f;

    protected abstract ICarouselDrag? Carousel { get; }

    public override void OnDrag(PointerEvent pointer)
    {
        base.OnDrag(pointer);
        if (Math.Abs(pointer.Delta.Y) <= MostVerticalStep && Carousel is { } carousel)
            carousel.OnDragCarouselViewMove(pointer.Delta);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        Carousel?.OnDragCarouselViewEnd();
    }
}
