namespace Hollowgate.Game.FramePlugins.ScriptBinding;

/// <summary>Tells the script of clicks, presses, releases, the pointer coming and going, and the wheel.</summary>
public class PointerEventNotifier : EventNotifier,
    IPointerClickListener, IPointerDownListener, IPointerUpListener, IPointerEnterListener, IPointerExitListener,
    IScrollListener
{
    public void OnPointerClick(PointerEvent pointer) => Proxy?.OnPointerClick(pointer);

    public void OnPointerDown(PointerEvent pointer) => Proxy?.OnPointerDown(pointer);

    public void OnPointerUp(PointerEvent pointer) => Proxy?.OnPointerUp(pointer);

    public void OnPointerEnter(PointerEvent pointer) => Proxy?.OnPointerEnter(pointer);

    public void OnPointerExit(PointerEvent pointer) => Proxy?.OnPointerExit(pointer);

    public void OnScroll(PointerEvent pointer) => Proxy?.OnScroll(pointer);
}

/// <summary>Tells the script of drags: one that may come, its start, each move, a drop here and its end.</summary>
public class DragEventNotifier : EventNotifier,
    IDragPossibleListener, IBeginDragListener, IDragListener, IDropListener, IEndDragListener
{
    public void OnDragPossible(PointerEvent pointer) => Proxy?.OnInitializePotentialDrag(pointer);

    public void OnBeginDrag(PointerEvent pointer) => Proxy?.OnBeginDrag(pointer);

    public void OnDrag(PointerEvent pointer) => Proxy?.OnDrag(pointer);

    public void OnDrop(PointerEvent pointer) => Proxy?.OnDrop(pointer);

    public void OnEndDrag(PointerEvent pointer) => Proxy?.OnEndDrag(pointer);
}

/// <summary>Tells the script when its object gets or loses the keyboard, and of enter and back while it has it.</summary>
public class BaseEventNotifier : EventNotifier,
    ICancelListener, IDeselectListener, ISelectListener, ISubmitListener, ISelectedFrameListener
{
    public void OnCancel(UiEvent uiEvent) => Proxy?.OnCancel(uiEvent);

    public void OnDeselect(UiEvent uiEvent) => Proxy?.OnDeselect(uiEvent);

    public void OnSelect(UiEvent uiEvent) => Proxy?.OnSelect(uiEvent);

    public void OnSubmit(UiEvent uiEvent) => Proxy?.OnSubmit(uiEvent);

    public void OnSelectedFrame(UiEvent uiEvent) => Proxy?.OnUpdateSelected(uiEvent);
}

/// <summary>
/// Tells the script what the pointer does on its object's collider: pressed, dragged, over it, off it, released, and
/// released where it was pressed. The scene's camera needs a physics raycaster for the collider to be hit.
/// </summary>
public class MouseNotifiler : EventNotifier,
    IPointerDownListener, IDragListener, IPointerEnterListener, IPointerExitListener, IPointerUpListener,
    IPointerClickListener
{
    private bool hovered;

    public void OnPointerDown(PointerEvent pointer) => Proxy?.OnPressDown();

    public void OnDrag(PointerEvent pointer) => Proxy?.OnPressDrag();

    public void OnPointerEnter(PointerEvent pointer)
    {
        hovered = true;
        Proxy?.OnHoverEnter();
    }

    public void OnPointerExit(PointerEvent pointer)
    {
        hovered = false;
        Proxy?.OnHoverExit();
    }

    public void OnPointerUp(PointerEvent pointer) => Proxy?.OnPressUp();

    public void OnPointerClick(PointerEvent pointer) => Proxy?.OnPressClick();

    protected override void OnFrame()
    {
        if (hovered)
            Proxy?.OnHoverStay();
    }

    protected override void OnDisable() => hovered = false;
}
