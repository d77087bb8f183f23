/*
 * Moves, places and fills the grid's views as the content scrolls. Scroll turns the content's
 * position into the first shown row, ScrollChild rotates rectChildren and fills the views that
 * wrapped round, and UpdateLayoutChildren then places every view by its slot. The state they share
 * is lastRowIndex and the order of rectChildren: slot i stands for item i + constraintCount *
 * lastRowIndex. Each layout pass ends by reporting the size of the whole grid.
 */
namespace Hollowgate.Game.Kf.UI;

public partial class InfinityScrollGroup
{
    public void ScrollToItem(int itemIndex)
    {
        if (itemIndex < 0 || itemIndex >= itemCount || scrollRect.OrNull()?.Content is not { } content)
            return;

        int row = itemIndex / constraintCount;
        var at = content.AnchoredPosition;
        // Inverse of ContentPositionToRowIndex, so the row survives the round trip: item 23 at 5
        // per row is row 4, and with H 110 and a top padding of 10, Y becomes 450, which reads
        // back as (450 - 10) / 110 = 4.
        content.AnchoredPosition = sortAxis == Axis.Horizontal
            ? at with { Y = (H * row) + padding.Top }
            : at with { X = -padding.Left - (W * row) };
        // A jump can pass more rows than the views span, while ScrollChild shifts an index by one
        // span only, so every view in range is filled again by its final slot.
        StartRoutine(RefreshAtEndOfFrame());
    }

    /// <summary>Follows the scroll view: when the first shown row changes, the views that left move to the other end.</summary>
    public void Scroll(Vector2 value)
    {
        if (scrollRect.OrNull()?.Content is not { } content)
            return;

        // The upper bound keeps the last row of views on the last row of items: 100 items at 5 per
        // row make 20 rows, 40 views cover 8, so the first row stops at 12.
        int row = Math.Min(Math.Max((int)ContentPositionToRowIndex(content.AnchoredPosition), 0), itemMaxRow - displayMaxRow);
        if (row == lastRowIndex)
            return;

        // ScrollChild must run first, as it reads the positions laid out for the old row; the
        // layout pass then needs the new lastRowIndex.
        ScrollChild(row - lastRowIndex);
        lastRowIndex = row;
        UpdateLayoutChildren(false, false);
    }

    public void ScrollChild(int rows)
    {
        int c = constraintCount;
        for (int turn = 0; turn < Math.Abs(rows) * c; turn++)
        {
            UiRect view;
            int index;
            if (rows > 0)
            {
                view = rectChildren[0];
                rectChildren.RemoveAt(0);
                rectChildren.Add(view);
                // A wrapped view lands one full set of views further on: with 40 views at row 0,
                // the view of item 0 takes item 40. This holds while the move is no longer than
                // the views themselves.
                index = PositionToRealIndex(view.AnchoredPosition) + displayItemCount;
            }
            else
            {
                // Taking from the back one at a time keeps the order: with items 5 to 44 shown, 44
                // becomes 4 and goes in front, then 43 becomes 3 and goes before it.
                view = rectChildren[^1];
                rectChildren.RemoveAt(rectChildren.Count - 1);
                rectChildren.Insert(0, view);
                index = PositionToRealIndex(view.AnchoredPosition) - displayItemCount;
            }

            // Indices past either end belong to an unfilled last row; UpdateLayoutChildren hides
            // those views.
            if (index >= 0 && index < itemCount)
                UpdateChildListCallback(index, view.SceneObject);
        }
    }

    public float ContentPositionToRowIndex(Vector2 p) =>
        sortAxis == Axis.Horizontal ? (p.Y - padding.Top) / H : (-p.X - padding.Left) / W;

    public (int X, int Y) PositionToGrid(Vector2 p) => ((int)((p.X - padding.Left) / W), (int)((-p.Y - padding.Top) / H));

    public int PositionToRealIndex(Vector2 p)
    {
        (int x, int y) = PositionToGrid(p);
        // The grid is numbered across the scroll first: at 5 per row, column 2 of row 4 is item
        // 22.
        return sortAxis == Axis.Horizontal ? x + (constraintCount * y) : y + (constraintCount * x);
    }

    /// <param name="callUpdate">Not used.</param>
    /// <param name="callUpdateAlways">Fills every view in range, not only those that come into view.</param>
    public void UpdateLayoutChildren(bool callUpdate, bool callUpdateAlways)
    {
        int c = Math.Max(constraintCount, 1), r = lastRowIndex;
        for (int i = 0; i < rectChildren.Count; i++)
        {
            var view = rectChildren[i];
            int q = i / c, m = i % c;
            view.AnchoredPosition = sortAxis == Axis.Horizontal
                ? new Vector2(padding.Left + (W * m), -padding.Top - (H * r) - (H * q))
                : new Vector2(padding.Left + (W * r) + (W * q), -padding.Top - (H * m));
            view.SiblingIndex = i;
            int k = i + (c * r);
            view.Name = $"Item_({k})";
            if (k < 0 || k >= itemCount)
            {
                view.SceneObject.SetActive(false);
                continue;
            }

            // A view coming out of hiding holds old content or none, so it is filled even when
            // callUpdateAlways is false; views already active keep what they show.
            if (!view.SceneObject.ActiveSelf)
            {
                view.SceneObject.SetActive(true);
                UpdateChildListCallback(k, view.SceneObject);
            }

            if (callUpdateAlways)
                UpdateChildListCallback(k, view.SceneObject);
        }

        UpdateLayoutContent();
    }

    /// <summary>The size of the whole grid, which the layout and the owner of the scroll content are told.</summary>
    private void UpdateLayoutContent()
    {
        float width, height;
        if (sortAxis == Axis.Horizontal)
        {
            // W counts a gap after each cell, so the last one comes off: 5 cells of 100 with gaps
            // of 10 and padding of 20 give 560.
            width = (W * constraintCount) + padding.Horizontal - spacing.X;
            height = AtLeastMinimum((H * itemMaxRow) + padding.Vertical - spacing.Y);
        }
        else
        {
            width = AtLeastMinimum((W * itemMaxRow) + padding.Horizontal - spacing.X);
            height = (H * constraintCount) + padding.Vertical - spacing.Y;
        }

        m_TotalMinSize = m_TotalPreferredSize = new Vector2(width, height);
        m_TotalFlexibleSize = new Vector2(-1, -1);
        // The totals above must be set by now, because Measure answers the layout from them.
        UiRect.SetSize(Engine.Ui.Axis.Horizontal, Layout.Measure(UiRect, Engine.Ui.Axis.Horizontal).Preferred);
        UiRect.SetSize(Engine.Ui.Axis.Vertical, Layout.Measure(UiRect, Engine.Ui.Axis.Vertical).Preferred);
        onSizeChange?.Invoke(new Vector2(preferredWidth, preferredHeight));
    }

    private float AtLeastMinimum(float length) => MinScrollLength > 0 && MinScrollLength > length ? MinScrollLength : length;

    private IEnumerator RefreshAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        RefreshAll();
    }
}
