namespace Hollowgate.Game;

/// <summary>A clock carousel item: a picture with a name, grey unless it is in the centre. Later siblings draw on top.</summary>
public sealed class ClockMyCanvasCarouselItem : ClockCarouselItem
{
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    public Text? mCollectorPoint;
    public List<int> mAwardCollectorPoints = [];
    public SceneObject? mAwardBtn;
    public SceneObject? mHaveAwardBtn;

    private Button? uButton;
    private RawImage? rawImage;
    private Text? mName;

    public void InitItem(string name)
    {
        mName = Transform.Find("collectorName_text")?.SceneObject.GetComponent<Text>();
        mName?.Value = name;
    }

    public override void SetItemDepth(float depthCurveValue, int depthFactor, float itemCount) =>
        Transform.SiblingIndex = (int)(depthCurveValue * itemCount);

    public override void SetSelectState(bool isCenter)
    {
        rawImage ??= GetComponent<RawImage>();
        rawImage?.Color = isCenter ? Color.White : Grey;
    }

    protected override void OnStart()
    {
        rawImage = GetComponent<RawImage>();
        uButton = GetComponent<Button>();
        uButton?.Clicked += OnClickCanvasButton;
    }

    private void OnClickCanvasButton() => OnClickCarouselItem();
}
