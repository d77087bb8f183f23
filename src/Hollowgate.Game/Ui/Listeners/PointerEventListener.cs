namespace Hollowgate.Game.KfFrame;

/// <summary>
/// Turns pointer events on its object into plain callbacks of (object, event). A callback may remove itself, or
/// others, while it is being called: the ones in the list when the event came are all called.
/// </summary>
public abstract class PointerEventListener : Component
{
    private readonly List<Action<SceneObject, UiEvent>> _eventFuncs = [];
    private Action<SceneObject, UiEvent>[] calling = [];

    protected ScrollView? _scrollRect;

    /// <summary>Appends a callback; one added twice is called twice.</summary>
    public void AddEventCBFunc(Action<SceneObject, UiEvent> func) => _eventFuncs.Add(func);

    /// <summary>Removes one occurrence; the listener goes once it has no callback left.</summary>
    public void RemoveEventCBFunc(Action<SceneObject, UiEvent> func)
    {
        _eventFuncs.Remove(func);
        if (_eventFuncs.Count == 0)
            Scene.DestroyNow(this);
    }

    public bool Has(Action<SceneObject, UiEvent> func) => _eventFuncs.Contains(func);

    public void RemoveEventALLCBF() => _eventFuncs.Clear();

    public void SetScrollRect(ScrollView? scrollRect) => _scrollRect = scrollRect;

    public void NotifyEventCBFunc(UiEvent eventData)
    {
        int count = _eventFuncs.Count;
        if (count == 0)
            return;

        // Copied so that a callback can change the list; the copy is reused, so an idle press allocates nothing.
        if (calling.Length < count)
            calling = new Action<SceneObject, UiEvent>[count];
        _eventFuncs.CopyTo(calling);
        var target = SceneObject;
        for (int i = 0; i < count; i++)
        {
            var func = calling[i];
            calling[i] = null!;
            func(target, eventData);
        }
    }

    protected override void OnDestroy() => _eventFuncs.Clear();
}

public sealed class PointerDownListener : PointerEventListener, IPointerDownListener
{
    public void OnPointerDown(PointerEvent pointer) => NotifyEventCBFunc(pointer);
}

public sealed class PointerUpListener : PointerEventListener, IPointerUpListener
{
    public void OnPointerUp(PointerEvent pointer) => NotifyEventCBFunc(pointer);
}

public sealed class PointerEnterListener : PointerEventListener, IPointerEnterListener
{
    public void OnPointerEnter(PointerEvent pointer) => NotifyEventCBFunc(pointer);
}

public sealed class PointerExitListener : PointerEventListener, IPointerExitListener
{
    public void OnPointerExit(PointerEvent pointer) => NotifyEventCBFunc(pointer);
}

public sealed class BeginDragListener : PointerEventListener, IBeginDragListener, IDragListener
{
    public void OnBeginDrag(PointerEvent pointer) => NotifyEventCBFunc(pointer);

    // The event system offers a drag's beginning only to an object that also takes its moves.
    public void OnDrag(PointerEvent pointer) { }
}

public sealed class DragListener : PointerEventListener, IDragListener
{
    public void OnDrag(PointerEvent pointer) => NotifyEventCBFunc(pointer);
}

public sealed class EndDragListener : PointerEventListener, IEndDragListener, IDragListener
{
    public void OnEndDrag(PointerEvent pointer) => NotifyEventCBFunc(pointer);

    // Only the object that owned the drag hears its end.
    public void OnDrag(PointerEvent pointer) { }
}

public sealed class SelectListener : PointerEventListener, ISelectListener
{
    public void OnSelect(UiEvent uiEvent) => NotifyEventCBFunc(uiEvent);
}
