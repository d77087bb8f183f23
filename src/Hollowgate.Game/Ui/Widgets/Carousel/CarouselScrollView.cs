using System.Globalization;

namespace Hollowgate.Game;

/// <summary>
/// The looping carousel of collection tiers: one item for each tier, dimmed until the player's points reach its
/// threshold, opening on the last tier that they reach.
/// </summary>
public sealed class CarouselScrollView : CurveCarousel<CarouselItem>
{
    private static CarouselScrollView? instance;

    public string? mCollectorNames;
    public string? mCollectorPoints;
    public string? mCollectorTipText;
    public List<int> collectorAwardPoints = [];

    static CarouselScrollView() => RunState.WhenReset(() => (instance, ItemCount, mCurrentCollectorPoint) = (null, 0, 0));

    /// <summary>The carousel made last.</summary>
    public static CarouselScrollView? GetInstance => instance;

    public static int ItemCount { get; set; }

    /// <summary>The player's collection points.</summary>
    public static int mCurrentCollectorPoint { get; set; }

    protected override float EndStopX => 250f;

    public void SetCollectorItemsData(string names, string points) => (mCollectorNames, mCollectorPoints) = (names, points);

    public void SetCollectorTipText(string tip) => mCollectorTipText = tip;

    public void SetCollectorPoints(int point)
    {
        if (!collectorAwardPoints.Contains(point))
            collectorAwardPoints.Add(point);
    }

    /// <summary>Makes one item for each tier and sets the carousel up; once, for the template goes with it.</summary>
    public void InstiateItem()
    {
        string[] names = (mCollectorNames ?? "").Split('-');
        string[] points = (mCollectorPoints ?? "").Split('-');
        ItemCount = names.Length;
        for (int i = listCarouselItems.Count; i < ItemCount && item != null; i++)
        {
            var tier = MakeItem(i).AddComponent<MyUICarouselItem>();
            tier.InitItem(names[i], i < points.Length ? points[i] : "0", mCurrentCollectorPoint, collectorAwardPoints);
            listCarouselItems.Add(tier);
        }

        FinishItems();
    }

    /// <summary>The last tier whose threshold the current points reach; the first when none is reached.</summary>
    public int GetCurrentDesignationIndex()
    {
        string[] points = (mCollectorPoints ?? "").Split('-');
        for (int j = 0; j < points.Length; j++)
        {
            // A threshold that is no number is out of reach.
            if (!int.TryParse(points[j], NumberStyles.Integer, CultureInfo.InvariantCulture, out int threshold) || threshold > mCurrentCollectorPoint)
                return Math.Max(j - 1, 0);
        }

        return points.Length - 1;
    }

    protected override int StartIndex() => GetCurrentDesignationIndex();

    protected override void BindDragSurface(CarouselItem one) => one.GetComponent<UDragCarouselView>()?.SetScrollView(this);

    protected override void OnCreate() => instance = this;
}
