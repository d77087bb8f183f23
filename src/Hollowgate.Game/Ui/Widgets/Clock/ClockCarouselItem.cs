using System.Globalization;

namespace Hollowgate.Game;

/// <summary>An item of the clock carousel, placed on its curves. The item's object is named with its number.</summary>
public class ClockCarouselItem : CurveCarouselItem
{
    /// <summary>The item's number, from its object's name.</summary>
    public int Number => int.Parse(SceneObject.Name, CultureInfo.InvariantCulture);

    /// <summary>Centres the clock carousel on this item.</summary>
    public override void OnClickCarouselItem()
    {
        ClockCarouselScrollView.mCurrentMidIndex = Number;
        ClockCarouselScrollView.GetInstance?.SetHorizontalTargetItemIndex(this);
    }
}
