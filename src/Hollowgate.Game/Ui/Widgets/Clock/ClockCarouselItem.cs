using System.Globalization;

namespace Hollowgate.Game;

// TODO: CarouselItem: ClockMyWorldCarouselItem, an item of the plain carousel that keeps its click, derives from it.

/// <summary>An item of the clock carousel, placed on its curves. The item's object is named with its number.</summary>
public class ClockCarouselItem : Component
{
    protected Transform mTrs = null!;

    private int curveOffSetIndex;
    private int curRealIndex;
    private float dCurveCenterOffset;

    /// <summary>The item's place in the carousel's list.</summary>
    public int CurveOffSetIndex { get => curveOffSetIndex; set => curveOffSetIndex = value; }

    /// <summary>Its rank from left to right after the last sort.</summary>
    public int RealIndex { get => curRealIndex; set => curRealIndex = value; }

    /// <summary>Its fixed offset on the curves.</summary>
    public float CenterOffSet { get => dCurveCenterOffset; set => dCurveCenterOffset = value; }

    /// <summary>The item's number, from its object's name.</summary>
    public int Number => int.Parse(SceneObject.Name, CultureInfo.InvariantCulture);

    /// <summary>Centres the carousel on this item.</summary>
    public virtual void OnClickCarouselItem()
    {
        ClockCarouselScrollView.mCurrentMidIndex = Number;
        ClockCarouselScrollView.GetInstance?.SetHorizontalTargetItemIndex(this);
    }

    public void UpdateScrollViewItems(float xValue, float depthCurveValue, int depthFactor, float itemCount, float yValue, float scaleValue)
    {
        mTrs.LocalPosition = new Vector3(xValue, yValue, 1f);
        SetItemDepth(depthCurveValue, depthFactor, itemCount);
        mTrs.LocalScale = new Vector3(scaleValue, scaleValue, 1f);
    }

    public virtual void SetItemDepth(float depthCurveValue, int depthFactor, float itemCount) { }

    public virtual void SetSelectState(bool isCenter) { }

    protected virtual void OnStart() { }

    protected virtual void OnAwake() { }

    protected override void OnCreate()
    {
        mTrs = Transform;
        OnAwake();
    }

    protected override void OnFirstFrame() => OnStart();
}
