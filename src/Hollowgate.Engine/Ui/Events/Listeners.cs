namespace Hollowgate.Engine.Ui;

/// <summary>The pointer came over the object or one of its descendants. Always heard before a press there.</summary>
public interface IPointerEnterListener
{
    void OnPointerEnter(PointerEvent pointer);
}

/// <summary>The pointer left the object and all its descendants.</summary>
public interface IPointerExitListener
{
    void OnPointerExit(PointerEvent pointer);
}

/// <summary>A press on the object, or on a descendant that does not listen for it.</summary>
public interface IPointerDownListener
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>The press that this object took has ended, wherever the pointer is, or has become another object's drag.</summary>
public interface IPointerUpListener
{
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Pressed and released on this object. Follows the up event.</summary>
public interface IPointerClickListener
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>The pointer went down, and this object will hear the drag if one follows.</summary>
public interface IDragPossibleListener
{
    void OnDragPossible(PointerEvent pointer);
}

/// <summary>The drag passed the threshold. Heard only on an object that also has an <see cref="IDragListener"/>.</summary>
public interface IBeginDragListener
{
    void OnBeginDrag(PointerEvent pointer);
}

/// <summary>
/// Every frame in which a dragging pointer moves. The nearest such listener at or above the press owns the drag.
/// </summary>
public interface IDragListener
{
    void OnDrag(PointerEvent pointer);
}

/// <summary>The drag that this object owned has ended.</summary>
public interface IEndDragListener
{
    void OnEndDrag(PointerEvent pointer);
}

/// <summary>A drag, anybody's, was released over this object.</summary>
public interface IDropListener
{
    void OnDrop(PointerEvent pointer);
}

/// <summary>The wheel turned over this object.</summary>
public interface IScrollListener
{
    void OnScroll(PointerEvent pointer);
}

/// <summary>The object got the keyboard.</summary>
public interface ISelectListener
{
    void OnSelect(UiEvent uiEvent);
}

/// <summary>The object lost the keyboard; when a press took it, before anything hears of that press.</summary>
public interface IDeselectListener
{
    void OnDeselect(UiEvent uiEvent);
}

/// <summary>Every frame while the object has the keyboard.</summary>
public interface ISelectedFrameListener
{
    void OnSelectedFrame(UiEvent uiEvent);
}

/// <summary>Enter was pressed while the object had the keyboard.</summary>
public interface ISubmitListener
{
    void OnSubmit(UiEvent uiEvent);
}

/// <summary>The back key was pressed while the object had the keyboard.</summary>
public interface ICancelListener
{
    void OnCancel(UiEvent uiEvent);
}
