namespace Hollowgate.Game;

/// <summary>An item of the looping carousel; subclasses give its layering and its centred look.</summary>
public class CarouselItem : CurveCarouselItem
{
    public override void OnClickCarouselItem() => CarouselScrollView.GetInstance?.SetHorizontalTargetItemIndex(this);
}
