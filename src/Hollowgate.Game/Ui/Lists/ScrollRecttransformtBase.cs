namespace Hollowgate.Game;

/// <summary>
/// The app's scroll view: optionally cut into equal pages that a drag snaps to (a flick turns one page, skipping locked
/// ones), with a move of the content to a position, and callbacks for the owner's screen. A nested view that decides a
/// drag belongs here hands it over through the <c>...Internal</c> handlers, which skip the checks.
/// </summary>
public partial class ScrollRecttransformtBase : ScrollView, IPointerClickListener
{
    // Snap speed per second of game time, and how close in content units counts as there.
    private const float SnapRate = 7;
    private const float SnapDone = 2;

    // The share of the way an animated move covers in each frame, and how close in units ends it.
    private const float GotoRate = 0.2f;
    private const float GotoDone = 3;

    public Action<PointerEvent>? BeginDrag;
    public Action<PointerEvent>? Drag;
    public Action<PointerEvent>? EndDrag;
    public Action? OnClick;
    public Action<int>? EndDragItem;
    public Action? BeginDragItem;

    /// <summary>
    /// The owner's listener of the normalised position. The view's own event is kept for <see cref="OnValueChanged"/>,
    /// which passes the position on to this one.
    /// </summary>
    public new Action<Vector2>? ValueChanged;

    public float scrollpercent;
    public bool UseWhole;
    public bool _usegrag = true;
    public bool DragDisableForce;
    public bool bUseScrollEvent = true;

    /// <summary>The sideways pointer movement in one drag step, in screen units, above which a release turns a page.</summary>
    public float SpeedCritical = 20;

    public float Whole_PerOne;
    public int Whole_Count;
    public float AllWidth;

    public bool _dragging;
    public bool _sendfinish;
    public bool bUpdateEnd;
    public float speed;
    public int currentPage;
    public float scrollendpos;
    public Action? mPageAniFinish;
    public bool[]? mLocks;
    public bool bGotoStart;
    public float mGotoValue;
    public float mGotoTemp;

    public bool UseDrag
    {
        get => !DragDisableForce && _usegrag;
        set
        {
            _usegrag = value;
            if (!value)
                _dragging = false;
        }
    }

    public bool bDragging
    {
        get => _dragging;
        set
        {
            _dragging = value;
            if (value)
                _sendfinish = false;
        }
    }

    public bool bSendFinish { get => _sendfinish; set => _sendfinish = value; }

    public void SetWhole(GridLayout grid, int count)
    {
        UseWhole = true;
        Whole_PerOne = Horizontal ? grid.CellSize.X : grid.CellSize.Y;
        Whole_Count = count;
        AllWidth = Whole_PerOne * (count - 1);
        Content.SizeDelta = new Vector2(AllWidth, 0);
    }

    public void SetPage(int page, bool animate, Action? onFinish)
    {
        currentPage = page;
        mPageAniFinish = onFinish;
        if (animate)
        {
            _sendfinish = false;
            bUpdateEnd = false;
        }
        else
        {
            if (Horizontal)
                HorizontalPosition = PagePosition(page);

            if (Vertical)
                VerticalPosition = PagePosition(page);
        }

        scrollendpos = PagePosition(page);
    }

    public void Goto(float value, bool playanimation)
    {
        var at = Content.AnchoredPosition;
        if (playanimation)
        {
            mGotoTemp = Horizontal ? at.X : at.Y;
            mGotoValue = value;
            bGotoStart = true;
        }
        else
        {
            Content.AnchoredPosition = Horizontal ? at with { X = value } : at with { Y = value };
            mGotoTemp = value;
        }
    }

    public void SetLocks(bool[]? locks) => mLocks = locks;

    /// <summary>The next free page that way; the current one when the walk runs off the locks first.</summary>
    public int GetNextUnlock(int currentindex, bool left)
    {
        int step = left ? -1 : 1;
        if (mLocks is null)
            return currentindex + step;

        for (int page = currentindex + step; page >= 0 && page < mLocks.Length; page += step)
        {
            if (!mLocks[page])
                return page;
        }

        return currentindex;
    }

    public int GetPage() => Math.Clamp((int)(scrollpercent * Whole_Count), 0, Math.Max(Whole_Count - 1, 0));

    public void UpdateScrollEndPos() => scrollendpos = PagePosition(currentPage);

    public void OnValueChanged(Vector2 value)
    {
        scrollpercent = value.X;
        ValueChanged?.Invoke(value);
    }

    public void OnPointerClick(PointerEvent pointer) => OnClick?.Invoke();

    public void RemoveAllListeners() => base.ValueChanged = null;

    protected override void OnCreate()
    {
        base.OnCreate();
        base.ValueChanged = OnValueChanged;
    }

    protected override void OnFrame()
    {
        if (UseWhole && !_dragging && !_sendfinish)
            Snap();

        if (bGotoStart)
            StepGoto();
    }

    /// <summary>Page 0 at 0 and the last at 1; with fewer than two pages there is nowhere to go but 0.</summary>
    private float PagePosition(int page) => AllWidth > 0 ? Whole_PerOne * page / AllWidth : 0;

    private void Snap()
    {
        float rate = Updater.delta * SnapRate;
        if (Horizontal)
        {
            float at = HorizontalPosition = Maths.Lerp(HorizontalPosition, scrollendpos, rate);
            if (MathF.Abs(at - scrollendpos) * Content.SizeDelta.X < SnapDone)
                (HorizontalPosition, bUpdateEnd) = (scrollendpos, true);
        }

        // A view that scrolls both ways snaps on both.
        if (Vertical)
        {
            float at = VerticalPosition = Maths.Lerp(VerticalPosition, scrollendpos, rate);
            if (MathF.Abs(at - scrollendpos) * Content.SizeDelta.Y < SnapDone)
                (VerticalPosition, bUpdateEnd) = (scrollendpos, true);
        }

        if (bUpdateEnd)
        {
            // The callback stays, and runs again whenever a later snap settles.
            mPageAniFinish?.Invoke();
            _sendfinish = true;
        }
    }

    private void StepGoto()
    {
        if (MathF.Abs(mGotoTemp - mGotoValue) < GotoDone)
            bGotoStart = false;

        var at = Content.AnchoredPosition;
        if (Horizontal)
        {
            mGotoTemp = Maths.Lerp(at.X, mGotoValue, GotoRate);
            Content.AnchoredPosition = at with { X = mGotoTemp };
        }
        else
        {
            mGotoTemp = Maths.Lerp(at.Y, mGotoValue, GotoRate);
            Content.AnchoredPosition = at with { Y = mGotoTemp };
        }
    }
}
