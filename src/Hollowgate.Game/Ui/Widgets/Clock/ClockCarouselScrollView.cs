using System.Globalization;

namespace Hollowgate.Game;

/// <summary>
/// A picker of labels laid out along curves: position, scale and drawing depth follow one scroll value, and the centred
/// item is the chosen one. Drags move it along the pointer's y, and every other move is a short linear glide.
/// </summary>
public sealed class ClockCarouselScrollView : Component
{
    private static ClockCarouselScrollView? instance;

    public Curve scaleCurve = new(new CurveKey(0f, 1f), new CurveKey(1f, 1f));
    public Curve positionCurve = Curve.Linear(0f, 0f, 1f, 1f);
    public Curve depthCurve = new(new CurveKey(0f, 0f), new CurveKey(0.5f, 1f), new CurveKey(1f, 0f));
    public int startCenterIndex;
    public float cellWidth = 10f;
    public float totalHorizontalWidth = 500f;

    /// <summary>Every item's local y.</summary>
    public float yFixedPositionValue = 46f;

    public float lerpDuration = 0.2f;
    public int depthFactor = 5;

    /// <summary>The template of an item; destroyed once the items are made.</summary>
    public SceneObject? item;

    /// <summary>Scroll value for each unit that the pointer moves.</summary>
    public float factor = 0.001f;

    private readonly List<ClockCarouselItem> listCarouselItems = [];
    private readonly List<ClockCarouselItem> listSortedItems = [];
    private float mCurrentDuration;
    private int mCenterIndex;
    private bool enableLerpTween = true;
    private bool canChangeItem = true;
    private ClockCarouselItem? curCenterItem;
    private ClockCarouselItem? preCenterItem;
    private float dFactor = 0.01f;
    private float originHorizontalValue = 0.1f;
    private float curHorizontalValue = 0.5f;
    private string mTimes = "";
    private bool mIsDontMove;

    static ClockCarouselScrollView() => RunState.WhenReset(() => (instance, ItemCount, mCurrentMidIndex) = (null, 0, 0));

    /// <summary>The carousel made last.</summary>
    public static ClockCarouselScrollView? GetInstance => instance;

    public static int ItemCount { get; private set; }

    /// <summary>The number of the chosen item.</summary>
    public static int mCurrentMidIndex { get; set; }

    public IReadOnlyList<ClockCarouselItem> Items => listCarouselItems;

    public float HorizontalValue => curHorizontalValue;

    public bool IsMoving => enableLerpTween;

    /// <summary>The labels, separated by "-".</summary>
    public void SetTimeItemsData(string times) => mTimes = times;

    /// <summary>One item for each label, the labels in reverse order; then <see cref="Init"/>.</summary>
    public void InstiateItem()
    {
        string[] labels = mTimes.Split('-');
        ItemCount = labels.Length;
        for (int i = listCarouselItems.Count; i < ItemCount && item != null; i++)
        {
            var made = Scene.Instantiate(item, Transform);
            made.Name = i.ToString(CultureInfo.InvariantCulture);
            made.SetActive(true);
            made.Transform.LocalPosition = Vector3.Zero;
            made.Transform.LocalScale = Vector3.One;
            made.Transform.LocalRotation = Rotations.Around(Vector3.UnitZ, -90f);
            var label = made.AddComponent<ClockMyCanvasCarouselItem>();
            label.InitItem(labels[ItemCount - i - 1]);
            listCarouselItems.Add(label);
        }

        Scene.Destroy(item);
        item = null;
        if (listCarouselItems.Count > 0)
            Init();
    }

    public void Init()
    {
        mCurrentMidIndex = 0;
        canChangeItem = true;
        int n = listCarouselItems.Count;
        dFactor = (float)(Math.Round(10000.0 / n, MidpointRounding.ToEven) / 10000.0);
        mCenterIndex = n % 2 == 1 ? n / 2 : (n / 2) - 1;
        for (int k = n - 1; k >= 0; k--)
        {
            var one = listCarouselItems[k];
            one.CurveOffSetIndex = k;
            one.CenterOffSet = dFactor * (mCenterIndex - (n - 1 - k));
            one.SetSelectState(false);
            one.GetComponent<ClockUDragCarouselView>()?.SetScrollView(this);
        }

        if (startCenterIndex < 0 || startCenterIndex >= n)
        {
            Diagnostic.Error("## startCenterIndex < 0 || startCenterIndex >= listCarouselItems.Count  out of index ##");
            startCenterIndex = mCenterIndex;
        }

        listSortedItems.Clear();
        listSortedItems.AddRange(listCarouselItems);
        totalHorizontalWidth = cellWidth * n;
        curCenterItem = listCarouselItems[startCenterIndex];
        curHorizontalValue = 0.5f - curCenterItem.CenterOffSet;
        LerpTweenToTarget(0f, curHorizontalValue, false);
        mCurrentMidIndex = curCenterItem.Number;
    }

    /// <summary>Glides until the item is in the centre; nothing while another glide runs.</summary>
    public void SetHorizontalTargetItemIndex(ClockCarouselItem selectItem)
    {
        if (!canChangeItem || selectItem == curCenterItem)
            return;

        canChangeItem = false;
        preCenterItem = curCenterItem;
        curCenterItem = selectItem;
        SortItems();
        int steps = Math.Abs(curCenterItem.RealIndex - (preCenterItem?.RealIndex ?? 0));
        bool right = selectItem.Transform.LocalPosition.X > positionCurve.Evaluate(0.5f) * totalHorizontalWidth;
        originHorizontalValue = curHorizontalValue;
        curHorizontalValue += (right ? -dFactor : dFactor) * steps;
        mCurrentDuration = 0f;
        enableLerpTween = true;
    }

    /// <summary>The next item, the first after the last.</summary>
    public void OnBtnRightClick() => Step(1);

    /// <summary>The item before, the last before the first.</summary>
    public void OnBtnLeftClick() => Step(-1);

    /// <summary>A drag step, along its y alone; the ends of the list stop it.</summary>
    public void OnDragCarouselViewMove(Vector2 delta)
    {
        float dy = delta.Y;
        mIsDontMove = false;
        if (Transform.ChildCount > 0 && Transform.GetChild(Transform.ChildCount - 1) is UiRect last)
        {
            string lastName = (Transform.ChildCount - 1).ToString(CultureInfo.InvariantCulture);
            mIsDontMove = (dy < 0f && last.Name == lastName && last.AnchoredPosition.X <= 300f)
                || (dy > 0f && last.Name == "0" && last.AnchoredPosition.X >= 300f);
        }

        if (dy == 0f || float.IsNaN(dy) || mIsDontMove)
            return;

        curHorizontalValue += factor * dy;
        LerpTweenToTarget(originHorizontalValue, curHorizontalValue, false);
    }

    /// <summary>Settles on the item nearest the centre.</summary>
    public void OnDragCarouselViewEnd()
    {
        if (mIsDontMove || listCarouselItems.Count == 0)
            return;

        float v = curHorizontalValue;
        float h = v < 0f ? -0.5f : 0.5f;
        float whole = MathF.Truncate(v);
        float frac = Math.Abs(v - whole);
        var chosen = listCarouselItems[0];
        float best = float.MaxValue;
        foreach (var one in listCarouselItems)
        {
            float distance = Math.Abs(frac - Math.Abs(h - one.CenterOffSet));
            if (distance < best)
                (best, chosen) = (distance, one);
        }

        originHorizontalValue = v;
        preCenterItem = curCenterItem;
        curCenterItem = chosen;
        mCurrentMidIndex = chosen.Number;
        curHorizontalValue = h - chosen.CenterOffSet + whole;
        mCurrentDuration = 0f;
        enableLerpTween = true;
        canChangeItem = false;
        mIsDontMove = false;
    }

    public ClockCarouselItem? GetCurrentCenterItem() => curCenterItem;

    /// <summary>Stops a glide where it is.</summary>
    public void DisableLerpTween() => enableLerpTween = false;

    protected override void OnCreate() => instance = this;

    protected override void OnFrame()
    {
        if (!enableLerpTween)
            return;

        mCurrentDuration = Math.Min(mCurrentDuration + Clock.Delta, lerpDuration);
        Place(Maths.LerpUnclamped(originHorizontalValue, curHorizontalValue, lerpDuration > 0f ? mCurrentDuration / lerpDuration : 1f));
        if (mCurrentDuration >= lerpDuration)
        {
            enableLerpTween = false;
            canChangeItem = true;
            UpdateSelectStates();
        }
    }

    private void Step(int by)
    {
        if (!canChangeItem || curCenterItem == null || listCarouselItems.Count == 0)
            return;

        int n = listCarouselItems.Count;
        SetHorizontalTargetItemIndex(listCarouselItems[(curCenterItem.CurveOffSetIndex + by + n) % n]);
    }

    private void LerpTweenToTarget(float origin, float target, bool needTween)
    {
        if (needTween)
        {
            (originHorizontalValue, curHorizontalValue, mCurrentDuration) = (origin, target, 0f);
        }
        else
        {
            SortItems();
            originHorizontalValue = target;
            Place(target);
            UpdateSelectStates();
        }

        enableLerpTween = needTween;
    }

    private void Place(float value)
    {
        float n = listCarouselItems.Count;
        foreach (var one in listCarouselItems)
        {
            float at = value + one.CenterOffSet;
            one.UpdateScrollViewItems(
                positionCurve.Evaluate(at) * totalHorizontalWidth,
                depthCurve.Evaluate(at),
                depthFactor,
                n,
                yFixedPositionValue,
                scaleCurve.Evaluate(at));
        }
    }

    private void SortItems()
    {
        listSortedItems.Sort(static (a, b) => a.Transform.LocalPosition.X.CompareTo(b.Transform.LocalPosition.X));
        for (int i = 0; i < listSortedItems.Count; i++)
            listSortedItems[i].RealIndex = i;
    }

    private void UpdateSelectStates()
    {
        preCenterItem?.SetSelectState(false);
        curCenterItem?.SetSelectState(true);
    }
}
