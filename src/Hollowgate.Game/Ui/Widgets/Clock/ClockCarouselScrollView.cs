namespace Hollowgate.Game;

/// <summary>
/// A picker of labels laid out along curves, the centred one chosen. Its items are named with their numbers, and the
/// number of the chosen one is kept for all to read.
/// </summary>
public sealed class ClockCarouselScrollView : CurveCarousel<ClockCarouselItem>
{
    private static ClockCarouselScrollView? instance;

    private string mTimes = "";

    static ClockCarouselScrollView() => RunState.WhenReset(() => (instance, ItemCount, mCurrentMidIndex) = (null, 0, 0));

    /// <summary>The carousel made last.</summary>
    public static ClockCarouselScrollView? GetInstance => instance;

    public static int ItemCount { get; private set; }

    /// <summary>The number of the chosen item.</summary>
    public static int mCurrentMidIndex { get; set; }

    protected override float EndStopX => 300f;

    /// <summary>The labels, separated by "-".</summary>
    public void SetTimeItemsData(string times) => mTimes = times;

    /// <summary>One item for each label, the labels in reverse order; then <see cref="CurveCarousel{TItem}.Init"/>.</summary>
    public void InstiateItem()
    {
        string[] labels = mTimes.Split('-');
        ItemCount = labels.Length;
        for (int i = listCarouselItems.Count; i < ItemCount && item != null; i++)
        {
            var label = MakeItem(i).AddComponent<ClockMyCanvasCarouselItem>();
            label.InitItem(labels[ItemCount - i - 1]);
            listCarouselItems.Add(label);
        }

        mCurrentMidIndex = 0;
        FinishItems();
    }

    protected override void OnCentred(ClockCarouselItem centred) => mCurrentMidIndex = centred.Number;

    protected override void BindDragSurface(ClockCarouselItem one) => one.GetComponent<ClockUDragCarouselView>()?.SetScrollView(this);

    protected override void OnCreate() => instance = this;
}
