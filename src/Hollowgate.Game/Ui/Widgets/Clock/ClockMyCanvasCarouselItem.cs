/*
 * Receives its label from the carousel right after creation, then has its depth and tint driven by
 * it, and passes button clicks back as requests to be centred.
 */
namespace Hollowgate.Game;

/// <summary>A clock carousel item: a picture with a name, grey unless it is in the centre. Later siblings draw on top.</summary>
public sealed class ClockMyCanvasCarouselItem : ClockCarouselItem
{
    public Text? mCollectorPoint;
    public List<int> mAwardCollectorPoints = [];
    public SceneObject? mAwardBtn;
    public SceneObject? mHaveAwardBtn;

    private Button? uButton;
    private RawImage? rawImage;
    private Text? mName;

    public void InitItem(string name)
    {
        mName = Transform.Child("collectorName_text")?.SceneObject.GetComponent<Text>();
        mName?.Value = name;
    }

    /// <summary>
    /// Ignores depthFactor: a curve depth of 0.5 among 5 items gives sibling index 2.
    /// </summary>
    public override void SetItemDepth(float depthCurveValue, int depthFactor, float itemCount) =>
        DrawInDepthOrder(depthCurveValue, itemCount);

    public override void SetSelectState(bool isCenter)
    {
        // Carousel setup tints new items in the call that makes them, before OnStart runs, so the
        // image is fetched on demand.
        rawImage ??= GetComponent<RawImage>();
        TintCentred(rawImage, isCenter);
    }

    protected override void OnStart()
    {
        rawImage = GetComponent<RawImage>();
        uButton = GetComponent<Button>();
        uButton?.Clicked += OnClickCanvasButton;
    }

    private void OnClickCanvasButton() => OnClickCarouselItem();
}
