namespace Hollowgate.Engine.Ui;

public partial class ScrollView : IDragPossibleListener, IBeginDragListener, IDragListener, IEndDragListener, IScrollListener
{
    private Vector2 gripPoint;
    private Vector2 gripPosition;

    /// <summary>Units per wheel notch; 0 for a view that ignores the wheel, as one that snaps to pages should.</summary>
    [Stored]
    public float WheelStep { get; set; } = 80;

    /// <summary>
    /// Lets the wheel move a view that scrolls only sideways. Off by default, since most of those snap to pages.
    /// </summary>
    [Stored]
    public bool WheelMovesSideways { get; set; }

    /// <summary>Hands a drag that starts across this view's axis to the next drag listener above it.</summary>
    [Stored]
    public bool PassesCrossDrags { get; set; }

    public bool IsDragging { get; private set; }

    private SceneObject? Outside => Transform.Parent?.SceneObject;

    public virtual void OnDragPossible(PointerEvent pointer) => StopMovement();

    // The grip is where the finger went down, so that the way to the drag threshold moves the content too: a quick
    // swipe may cross it and end in one frame.
    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        if (IsLive && Content.Exists() && !PassOn(pointer) && pointer.TryLocatePress(View, out gripPoint))
        {
            gripPosition = lastPosition = Content.AnchoredPosition;
            IsDragging = true;
        }
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!IsDragging || !pointer.TryLocate(View, out Vector2 point))
        {
            return;
        }

        Vector2 shift = (gripPosition + point - gripPoint - Content.AnchoredPosition) * Axes;
        Vector2 back = WayBack(shift);
        if (Edges == ScrollEdges.Elastic)
        {
            Vector2 size = View.Rect.Size;
            back -= new Vector2(Stretch(back.X, size.X), Stretch(back.Y, size.Y));
        }

        Content.AnchoredPosition += shift + back;
    }

    public virtual void OnEndDrag(PointerEvent pointer) => IsDragging = false;

    public virtual void OnScroll(PointerEvent pointer)
    {
        Vector2 notches = -pointer.Wheel;
        if (!Vertical)
        {
            notches = WheelMovesSideways ? new Vector2(notches.X - notches.Y, 0) : Vector2.Zero;
        }

        Vector2 shift = notches * Axes * WheelStep;
        if (shift == Vector2.Zero || !Content.Exists())
        {
            UiEvents.Bubble(Outside, UiEventKind.Scroll, pointer);
            return;
        }

        StopMovement();
        Content.AnchoredPosition += shift + WayBack(shift);
    }

    /// <summary>How far the content follows a pull beyond its edge: ever less, and never a whole view.</summary>
    private static float Stretch(float pull, float viewSize) =>
        viewSize <= 0 ? 0 : MathF.CopySign(viewSize * (1 - 1 / (MathF.Abs(pull) * 0.55f / viewSize + 1)), pull);

    private bool PassOn(PointerEvent pointer)
    {
        Vector2 way = Vector2.Abs(pointer.Position - pointer.PressPosition);
        bool along = way.X > way.Y ? Horizontal : Vertical;
        if (along || !PassesCrossDrags || UiEvents.FindListener(Outside, UiEventKind.Drag) is not { } outer)
        {
            return false;
        }

        pointer.Dragged = outer;
        UiEvents.Send(outer, UiEventKind.DragPossible, pointer);
        UiEvents.Send(outer, UiEventKind.BeginDrag, pointer);
        return true;
    }
}
