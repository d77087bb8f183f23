/*
 * Lets code hear UI events on an object through delegates instead of through a component class of
 * its own. UiEvents finds this component by its listener interfaces and calls the matching method,
 * which passes its kind and the event to Run, and Run looks up the delegate stored for that kind.
 * The component counts as a listener even for a kind without callbacks, which is why bubbling ends
 * here. An override that leaves out the base call silences the callbacks of its kind.
 */
namespace Hollowgate.Engine.Ui;

/// <summary>
/// Listens to every event and runs the callbacks added for it. Since it listens to all, none bubbles past its object:
/// a scroll view above it no longer hears drags that start here.
/// </summary>
public class EventRelay : Component,
    IPointerEnterListener, IPointerExitListener, IPointerDownListener, IPointerUpListener, IPointerClickListener,
    IDragPossibleListener, IBeginDragListener, IDragListener, IEndDragListener, IDropListener, IScrollListener,
    ISelectListener, IDeselectListener, ISelectedFrameListener, ISubmitListener, ICancelListener
{
    private readonly Dictionary<UiEventKind, Action<UiEvent>> callbacks = [];

    /// <summary>
    /// For a kind not yet present the lookup gives null, and null plus a delegate is that delegate,
    /// so first and later additions share one path. Callbacks run in the order they were added, and
    /// one added twice runs twice.
    /// </summary>
    public void Add(UiEventKind kind, Action<UiEvent> callback) => callbacks[kind] = callbacks.GetValueOrDefault(kind) + callback;

    public void Clear() => callbacks.Clear();

    public virtual void OnPointerEnter(PointerEvent pointer) => Run(UiEventKind.PointerEnter, pointer);

    public virtual void OnPointerExit(PointerEvent pointer) => Run(UiEventKind.PointerExit, pointer);

    public virtual void OnPointerDown(PointerEvent pointer) => Run(UiEventKind.PointerDown, pointer);

    public virtual void OnPointerUp(PointerEvent pointer) => Run(UiEventKind.PointerUp, pointer);

    public virtual void OnPointerClick(PointerEvent pointer) => Run(UiEventKind.PointerClick, pointer);

    public virtual void OnDragPossible(PointerEvent pointer) => Run(UiEventKind.DragPossible, pointer);

    public virtual void OnBeginDrag(PointerEvent pointer) => Run(UiEventKind.BeginDrag, pointer);

    public virtual void OnDrag(PointerEvent pointer) => Run(UiEventKind.Drag, pointer);

    public virtual void OnEndDrag(PointerEvent pointer) => Run(UiEventKind.EndDrag, pointer);

    public virtual void OnDrop(PointerEvent pointer) => Run(UiEventKind.Drop, pointer);

    public virtual void OnScroll(PointerEvent pointer) => Run(UiEventKind.Scroll, pointer);

    public virtual void OnSelect(UiEvent uiEvent) => Run(UiEventKind.Select, uiEvent);

    public virtual void OnDeselect(UiEvent uiEvent) => Run(UiEventKind.Deselect, uiEvent);

    public virtual void OnSelectedFrame(UiEvent uiEvent) => Run(UiEventKind.SelectedFrame, uiEvent);

    public virtual void OnSubmit(UiEvent uiEvent) => Run(UiEventKind.Submit, uiEvent);

    public virtual void OnCancel(UiEvent uiEvent) => Run(UiEventKind.Cancel, uiEvent);

    /// <summary>
    /// Delegates are immutable, so a callback may call Add or Clear here without changing the run
    /// under way. One that throws skips those after it for this kind.
    /// </summary>
    private void Run(UiEventKind kind, UiEvent uiEvent) => callbacks.GetValueOrDefault(kind)?.Invoke(uiEvent);
}
