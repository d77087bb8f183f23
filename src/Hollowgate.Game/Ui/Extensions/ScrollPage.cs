namespace Hollowgate.Game;

/// <summary>
/// Pages a sideways scroll view: one stop for each shown child of its content. It glides to the current page, and after
/// a drag settles on the nearest one or, after a quick flick, the next one in the flick's direction.
/// </summary>
public sealed class ScrollPage : Component, IBeginDragListener, IDragListener, IEndDragListener
{
    private const float FlickSeconds = 0.25f;
    private const float FlickDistance = 200;

    private ScrollView? rect;
    private readonly List<float> pages = [];
    private int currentPageIndex = -1;
    private float targethorizontal;
    private bool isDrag;
    private float startime;
    private float dragPassTime;
    private Vector3 recordContentPos;

    public float smooting = 4;
    public float delay = 0.1f;

    /// <summary>The page count and the page now settled on.</summary>
    public Action<int, int>? OnPageChanged;

    public int CurrentPage => currentPageIndex;

    public IReadOnlyList<float> Pages => pages;

    /// <summary>Settles on a page: the view glides to its stop, and the change is told.</summary>
    public void SetPage(int pageIndex)
    {
        if (pageIndex >= 0 && pageIndex < pages.Count)
            targethorizontal = pages[pageIndex];
        currentPageIndex = pageIndex;
        OnPageChanged?.Invoke(pages.Count, pageIndex);
    }

    /// <summary>Takes a page as the current one and glides to the given position, telling no one.</summary>
    public void SetCurrentPageIndex(float currentPos, int pageIndex) => (currentPageIndex, targethorizontal) = (pageIndex, currentPos);

    public void ResetTargethorizontal() => targethorizontal = 0;

    public void OnBeginDrag(PointerEvent pointer)
    {
        isDrag = true;
        dragPassTime = Clock.Time;
        recordContentPos = rect?.Content.LocalPosition ?? default;
    }

    public void OnDrag(PointerEvent pointer) { }

    public void OnEndDrag(PointerEvent pointer) => Settle();

    protected override void OnFirstFrame()
    {
        rect = GetComponent<ScrollView>();
        startime = Clock.Time;
    }

    protected override void OnFrame()
    {
        if (rect is null || Clock.Time - startime < delay)
            return;

        UpdatePages();
        if (!isDrag && pages.Count > 0)
            rect.HorizontalPosition = Maths.Lerp(rect.HorizontalPosition, targethorizontal, Clock.Delta * smooting);
    }

    private void UpdatePages()
    {
        int shown = 0;
        foreach (var child in rect!.Content.Children)
        {
            if (child.SceneObject.ActiveSelf)
                shown++;
        }

        if (shown == pages.Count || shown == 0)
            return;

        pages.Clear();
        for (int i = 0; i < shown; i++)
            pages.Add(shown == 1 ? 0 : i / (float)(shown - 1));
        Settle();
    }

    private void Settle()
    {
        if (rect is null)
            return;

        dragPassTime = Clock.Time - dragPassTime;
        recordContentPos -= rect.Content.LocalPosition;
        isDrag = false;
        if (pages.Count == 0)
            return;

        float position = rect.HorizontalPosition;
        int index = 0;
        for (int i = 1; i < pages.Count; i++)
        {
            if (MathF.Abs(pages[i] - position) < MathF.Abs(pages[index] - position))
                index = i;
        }

        if (index == currentPageIndex && dragPassTime < FlickSeconds && MathF.Abs(recordContentPos.X) > FlickDistance)
            index = Math.Clamp(recordContentPos.X > 0 ? index + 1 : index - 1, 0, pages.Count - 1);

        if (index != currentPageIndex)
        {
            currentPageIndex = index;
            OnPageChanged?.Invoke(pages.Count, index);
        }

        targethorizontal = pages[index];
    }
}
