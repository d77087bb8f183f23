/*
 * Finds the components that listen for an event and calls them. Send works on a single object:
 * Listens picks its live components that implement the interface for the kind, then Tell casts
 * each one and calls its method. FindListener applies the same test to an object and its ancestors
 * in turn, and Bubble joins the two, so a bubbling event is heard on one object at most. Listeners
 * are not registered anywhere: they are looked up anew on each call, by the interfaces they
 * implement.
 */
namespace Hollowgate.Engine.Ui;

/// <summary>Delivers events to live components. Listeners use it too, to pass an event on to another object.</summary>
public static class UiEvents
{
    /// <summary>Tells every listener of that kind on the object itself. One that throws is logged.</summary>
    /// <returns>Whether there was any.</returns>
    public static bool Send(SceneObject? target, UiEventKind kind, UiEvent uiEvent)
    {
        if (!target.Exists())
        {
            return false;
        }

        // A listener may add and remove components.
        using var listeners = Scratch<Component>.Take();
        // This loop is outside the try below, so an unknown kind throws to the caller, while a
        // fault in a listener does not.
        foreach (Component component in target.Components)
        {
            if (Listens(component, kind))
            {
                listeners.Items.Add(component);
            }
        }

        foreach (Component listener in listeners.Items)
        {
            try
            {
                // One click reaches all who were listening, even if the first of them hides the object.
                if (listener.Exists())
                {
                    Tell(listener, kind, uiEvent);
                }
            }
            catch (Exception exception)
            {
                // Caught for each listener in turn, so the others on the object still hear the
                // event and the caller's gesture goes on.
                Log.Exception(exception, listener);
            }
        }

        // Counts those found before the first was told, so the answer is true even if a listener
        // threw or was destroyed before its turn.
        return listeners.Items.Count > 0;
    }

    /// <summary>Sends to the nearest object at or above <paramref name="start"/> that listens, and answers that object.</summary>
    public static SceneObject? Bubble(SceneObject? start, UiEventKind kind, UiEvent uiEvent)
    {
        // With no listener this is null, and Send does nothing with a null target. The object is
        // chosen before anything is told, so what a listener does to the hierarchy does not change
        // the answer.
        SceneObject? listener = FindListener(start, kind);
        Send(listener, kind, uiEvent);
        return listener;
    }

    /// <summary>The nearest object at or above <paramref name="start"/> with a live listener of that kind.</summary>
    public static SceneObject? FindListener(SceneObject? start, UiEventKind kind)
    {
        // The start itself is tried first. For a button inside a scroll view, a Scroll event
        // passes the button if nothing on it listens and stops at the scroll view if something
        // there does. A null start gives null.
        for (Transform? node = start.OrNull()?.Transform; node is not null; node = node.Parent)
        {
            foreach (Component component in node.SceneObject.Components)
            {
                if (Listens(component, kind))
                {
                    return node.SceneObject;
                }
            }
        }

        return null;
    }

    /// <summary>
    /// The live test comes first, so a component that is not live never reaches the switch. For a
    /// live one, a kind without an arm throws instead of passing as unheard.
    /// </summary>
    private static bool Listens(Component component, UiEventKind kind) => component.IsLive && kind switch
    {
        UiEventKind.PointerEnter => component is IPointerEnterListener,
        UiEventKind.PointerExit => component is IPointerExitListener,
        UiEventKind.PointerDown => component is IPointerDownListener,
        UiEventKind.PointerUp => component is IPointerUpListener,
        UiEventKind.PointerClick => component is IPointerClickListener,
        UiEventKind.DragPossible => component is IDragPossibleListener,
        UiEventKind.BeginDrag => component is IBeginDragListener,
        UiEventKind.Drag => component is IDragListener,
        UiEventKind.EndDrag => component is IEndDragListener,
        UiEventKind.Drop => component is IDropListener,
        UiEventKind.Scroll => component is IScrollListener,
        UiEventKind.Select => component is ISelectListener,
        UiEventKind.Deselect => component is IDeselectListener,
        UiEventKind.SelectedFrame => component is ISelectedFrameListener,
        UiEventKind.Submit => component is ISubmitListener,
        UiEventKind.Cancel => component is ICancelListener,
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>
    /// The interface casts hold because Send passes only components that Listens accepted for the
    /// same kind. The kinds from PointerEnter to Scroll also need a PointerEvent: given a plain
    /// UiEvent the cast throws, Send logs it, and the listener hears nothing. The selection and key
    /// kinds take either type.
    /// </summary>
    private static void Tell(Component listener, UiEventKind kind, UiEvent uiEvent)
    {
        switch (kind)
        {
            case UiEventKind.PointerEnter: ((IPointerEnterListener)listener).OnPointerEnter((PointerEvent)uiEvent); break;
            case UiEventKind.PointerExit: ((IPointerExitListener)listener).OnPointerExit((PointerEvent)uiEvent); break;
            case UiEventKind.PointerDown: ((IPointerDownListener)listener).OnPointerDown((PointerEvent)uiEvent); break;
            case UiEventKind.PointerUp: ((IPointerUpListener)listener).OnPointerUp((PointerEvent)uiEvent); break;
            case UiEventKind.PointerClick: ((IPointerClickListener)listener).OnPointerClick((PointerEvent)uiEvent); break;
            case UiEventKind.DragPossible: ((IDragPossibleListener)listener).OnDragPossible((PointerEvent)uiEvent); break;
            case UiEventKind.BeginDrag: ((IBeginDragListener)listener).OnBeginDrag((PointerEvent)uiEvent); break;
            case UiEventKind.Drag: ((IDragListener)listener).OnDrag((PointerEvent)uiEvent); break;
            case UiEventKind.EndDrag: ((IEndDragListener)listener).OnEndDrag((PointerEvent)uiEvent); break;
            case UiEventKind.Drop: ((IDropListener)listener).OnDrop((PointerEvent)uiEvent); break;
            case UiEventKind.Scroll: ((IScrollListener)listener).OnScroll((PointerEvent)uiEvent); break;
            case UiEventKind.Select: ((ISelectListener)listener).OnSelect(uiEvent); break;
            case UiEventKind.Deselect: ((IDeselectListener)listener).OnDeselect(uiEvent); break;
            case UiEventKind.SelectedFrame: ((ISelectedFrameListener)listener).OnSelectedFrame(uiEvent); break;
            case UiEventKind.Submit: ((ISubmitListener)listener).OnSubmit(uiEvent); break;
            case UiEventKind.Cancel: ((ICancelListener)listener).OnCancel(uiEvent); break;
        }
    }
}
