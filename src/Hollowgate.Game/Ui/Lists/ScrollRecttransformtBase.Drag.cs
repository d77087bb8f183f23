/*
 * Passes a drag through layers: the overrides check TakesDrags, the Internal handlers run the base
 * view's step, and with UseWhole set the Whole methods update the paging state before the owner's
 * callback runs. On release OnEndDragWhole chooses currentPage and sets the position that the
 * per-frame Snap moves towards.
 */
namespace Hollowgate.Game;

public partial class ScrollRecttransformtBase
{
    private bool TakesDrags => bUseScrollEvent && UseDrag;

    public override void OnBeginDrag(PointerEvent pointer)
    {
        if (TakesDrags)
            OnBeginDragInternal(pointer);
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (TakesDrags)
            OnDragInternal(pointer);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        if (TakesDrags)
            OnEndDragInternal(pointer);
    }

    public void OnBeginDragInternal(PointerEvent pointer)
    {
        base.OnBeginDrag(pointer);
        if (UseWhole)
            OnBeginDragWhole();

        BeginDrag?.Invoke(pointer);
    }

    public void OnDragInternal(PointerEvent pointer)
    {
        base.OnDrag(pointer);
        if (UseWhole)
            OnDragWhole(pointer);

        Drag?.Invoke(pointer);
    }

    public void OnEndDragInternal(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        if (UseWhole)
            OnEndDragWhole();

        EndDrag?.Invoke(pointer);
    }

    public void OnBeginDragWhole()
    {
        _dragging = true;
        _sendfinish = false;
        BeginDragItem?.Invoke();
    }

    /// <summary>Only the sideways movement counts, whichever way the view scrolls.</summary>
    public void OnDragWhole(PointerEvent pointer) => speed = pointer.Delta.X;

    public void OnEndDragWhole()
    {
        // With SpeedCritical at 20, a last step of -25 on page 2 without locks turns to page 3; a
        // last step of 5 takes the page GetPage finds at the scroll position.
        if (MathF.Abs(speed) < SpeedCritical)
        {
            int candidate = GetPage();
            // A page outside mLocks is refused like a locked one, and the view slides back to
            // currentPage.
            bool refused = mLocks is not null && (candidate < 0 || candidate >= mLocks.Length || mLocks[candidate]);
            if (!refused)
                currentPage = candidate;
        }
        else
        {
            // A movement to the right brings the previous page in.
            currentPage = Math.Clamp(GetNextUnlock(currentPage, speed > 0), 0, Math.Max(Whole_Count - 1, 0));
        }

        _dragging = false;
        // Left set from an earlier snap, this would make Snap report the end at once.
        bUpdateEnd = false;
        speed = 0;
        UpdateScrollEndPos();
        EndDragItem?.Invoke(currentPage);
    }
}
