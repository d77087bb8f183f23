namespace Hollowgate.Game;

/// <summary>
/// Items laid out along curves: position, scale and drawing depth follow one scroll value plus each item's offset, and
/// the item at 0.5 is the centred one. Drags move it along the pointer's y; every other move is a short linear glide.
/// </summary>
public abstract class CurveCarousel<TItem> : Component, ICarouselDrag where TItem : CurveCarouselItem
{
    public Curve scaleCurve = new(new CurveKey(0f, 1f), new CurveKey(1f, 1f)) { Wrap = CurveWrap.Loop };
    public Curve positionCurve = Curve.Linear(0f, 0f, 1f, 1f);
    public Curve depthCurve = new(new CurveKey(0f, 0f), new CurveKey(0.5f, 1f), new CurveKey(1f, 0f)) { Wrap = CurveWrap.Loop };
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

    protected readonly List<TItem> listCarouselItems = [];
    private readonly List<TItem> listSortedItems = [];
    private float mCurrentDuration;
    private int mCenterIndex;
    private bool enableLerpTween = true;
    private bool canChangeItem = true;
    private TItem? curCenterItem;
    private TItem? preCenterItem;
    private float dFactor = 0.01f;
    private float originHorizontalValue = 0.1f;
    private float curHorizontalValue = 0.5f;
    private bool mIsDontMove;

    protected CurveCarousel() => positionCurve.Wrap = CurveWrap.Loop;

    public IReadOnlyList<TItem> Items => listCarouselItems;

    public float HorizontalValue => curHorizontalValue;

    public bool IsMoving => enableLerpTween;

    public float DistanceBetweenItems => dFactor;

    public int MiddleIndex => mCenterIndex;

    /// <summary>The anchored x of the front item beyond which a drag toward that end stops.</summary>
    protected abstract float EndStopX { get; }

    public void Init()
    {
        canChangeItem = true;
        int n = listCarouselItems.Count;
        dFactor = (float)(Math.Round(10000.0 / n, MidpointRounding.ToEven) / 10000.0);
        mCenterIndex = (n / 2) + (n % 2) - 1;
        for (int k = n - 1; k >= 0; k--)
        {
            var one = listCarouselItems[k];
            one.CurveOffSetIndex = k;
            one.CenterOffSet = dFactor * (mCenterIndex - (n - 1 - k));
            one.SetSelectState(false);
            BindDragSurface(one);
        }

        startCenterIndex = StartIndex();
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
        OnCentred(curCenterItem);
    }

    /// <summary>Glides until the item is in the centre; nothing while another glide runs.</summary>
    public void SetHorizontalTargetItemIndex(TItem selectItem)
    {
        if (!canChangeItem || selectItem == curCenterItem)
            return;

        canChangeItem = false;
        preCenterItem = curCenterItem;
        curCenterItem = selectItem;
        SortItems();
        int steps = Math.Abs(Math.Abs(curCenterItem.RealIndex) - Math.Abs(preCenterItem?.RealIndex ?? 0));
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
            string lastName = (Transform.ChildCount - 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            mIsDontMove = (dy < 0f && last.Name == lastName && last.AnchoredPosition.X <= EndStopX)
                || (dy > 0f && last.Name == "0" && last.AnchoredPosition.X >= EndStopX);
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
        OnCentred(chosen);
        curHorizontalValue = h - chosen.CenterOffSet + whole;
        mCurrentDuration = 0f;
        enableLerpTween = true;
        canChangeItem = false;
        mIsDontMove = false;
    }

    public TItem? GetCurrentCenterItem() => curCenterItem;

    /// <summary>Stops a glide where it is.</summary>
    public void DisableLerpTween() => enableLerpTween = false;

    /// <summary>The item that <see cref="Init"/> centres.</summary>
    protected virtual int StartIndex() => startCenterIndex;

    /// <summary>Heard when an item is chosen as the centre, by the start or by the end of a drag.</summary>
    protected virtual void OnCentred(TItem centred) { }

    protected abstract void BindDragSurface(TItem one);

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

    /// <summary>A copy of the template for item i, named with its number, turned a quarter round under the carousel.</summary>
    protected SceneObject MakeItem(int i)
    {
        var made = Scene.Instantiate(item!, Transform);
        made.Name = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        made.SetActive(true);
        made.Transform.LocalPosition = Vector3.Zero;
        made.Transform.LocalScale = Vector3.One;
        made.Transform.LocalRotation = Rotations.Around(Vector3.UnitZ, -90f);
        return made;
    }

    /// <summary>The template goes once the items are made; then the carousel is set up.</summary>
    protected void FinishItems()
    {
        Scene.Destroy(item);
        item = null;
        if (listCarouselItems.Count > 0)
            Init();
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
