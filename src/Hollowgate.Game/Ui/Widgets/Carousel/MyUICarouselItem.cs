using System.Globalization;

namespace Hollowgate.Game;

/// <summary>
/// A collection tier in the carousel: its name and the points that it needs, under a grey cover until the player has
/// them, and whether its award is claimed. Later siblings draw on top; the centred one is at full colour.
/// </summary>
public sealed class MyUICarouselItem : CarouselItem
{
    public Button? uButton;
    public RawImage? rawImage;
    public Text? mName;
    public Text? mCollectorPoint;
    public List<int> mAwardCollectorPoints = [];
    public SceneObject? mAwardBtn;
    public SceneObject? mHaveAwardBtn;

    public void InitItem(string name, string point, int collectorPoint, List<int> pointList)
    {
        mName = Transform.Child("collectorName_text")?.SceneObject.GetComponent<Text>();
        mCollectorPoint = Transform.Child("collectorPoint_text")?.SceneObject.GetComponent<Text>();
        mAwardBtn = Transform.Child("award_btn")?.SceneObject;
        mHaveAwardBtn = Transform.Child("have_award_btn")?.SceneObject;

        mName?.Value = name;
        Transform.Child("collectorPointTip_text")?.SceneObject.GetComponent<Text>()?.Value = CarouselScrollView.GetInstance?.mCollectorTipText ?? "";
        mCollectorPoint?.Value = point;

        // Points that are no number are out of reach, and their award unclaimed.
        bool known = int.TryParse(point, NumberStyles.Integer, CultureInfo.InvariantCulture, out int needed);
        if (known && collectorPoint >= needed)
            Transform.Child("black_img")?.SceneObject.SetActive(false);

        mAwardCollectorPoints = pointList;
        bool claimed = known && pointList.Contains(needed);
        mAwardBtn?.SetActive(!claimed);
        mHaveAwardBtn?.SetActive(claimed);
    }

    public override void SetItemDepth(float depthCurveValue, int depthFactor, float itemCount) =>
        DrawInDepthOrder(depthCurveValue, itemCount);

    public override void SetSelectState(bool isCenter)
    {
        rawImage ??= GetComponent<RawImage>();
        TintCentred(rawImage, isCenter);
    }

    protected override void OnStart()
    {
        rawImage = GetComponent<RawImage>();
        uButton = GetComponent<Button>();
        uButton?.Clicked += OnClickUIButton;
    }

    private void OnClickUIButton() => OnClickCarouselItem();
}
