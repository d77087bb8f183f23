namespace Hollowgate.Game;

/// <summary>An item of a carousel laid out on curves: its place in the list, its rank from the left and its offset.</summary>
public abstract class CurveCarouselItem : Component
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

    /// <summary>Centres its carousel on this item.</summary>
    public abstract void OnClickCarouselItem();

    public void UpdateScrollViewItems(float xValue, float depthCurveValue, int depthFactor, float itemCount, float yValue, float scaleValue)
    {
        mTrs.LocalPosition = new Vector3(xValue, yValue, 1f);
        SetItemDepth(depthCurveValue, depthFactor, itemCount);
        mTrs.LocalScale = new Vector3(scaleValue, scaleValue, 1f);
    }

    public virtual void SetItemDepth(float depthCurveValue, int depthFactor, float itemCount) { }

    public virtual void SetSelectState(bool isCenter) { }

    protected virtual void OnStart() { }

    /// <summary>Draws later among its siblings the higher its depth: the front item last.</summary>
    protected void DrawInDepthOrder(float depthCurveValue, float itemCount) => Transform.SiblingIndex = (int)(depthCurveValue * itemCount);

    /// <summary>Full colour in the centre, grey elsewhere.</summary>
    protected static void TintCentred(RawImage? image, bool isCenter) => image?.Color = isCenter ? Color.White : new Color(0.5f, 0.5f, 0.5f, 1f);

    protected virtual void OnAwake() { }

    protected override void OnCreate()
    {
        mTrs = Transform;
        OnAwake();
    }

    protected override void OnFirstFrame() => OnStart();
}
