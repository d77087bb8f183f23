namespace Hollowgate.Game;

/// <summary>Hands the drags it receives to a scroll view, so that a control lying over the view does not stop it.</summary>
public class PassDragEvent : Component, IDragPossibleListener, IBeginDragListener, IDragListener, IEndDragListener
{
    public ScrollView? mScrollView;

    private bool mIsDragging;

    public bool IsDragging() => mIsDragging;

    public void OnDragPossible(PointerEvent pointer) => mScrollView?.OnDragPossible(pointer);

    public void OnBeginDrag(PointerEvent pointer)
    {
        mIsDragging = true;
        mScrollView?.OnBeginDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer) => mScrollView?.OnDrag(pointer);

    public void OnEndDrag(PointerEvent pointer)
    {
        mIsDragging = false;
        mScrollView?.OnEndDrag(pointer);
    }
}
