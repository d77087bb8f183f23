/*
 * Selects the interface test and the call in UiEvents, so a new value needs a case in both
 * switches there.
 */
namespace Hollowgate.Engine.Ui;

/// <summary>One value for each listener interface.</summary>
public enum UiEventKind
{
    PointerEnter,
    PointerExit,
    PointerDown,
    PointerUp,
    PointerClick,
    DragPossible,
    BeginDrag,
    Drag,
    EndDrag,
    Drop,
    Scroll,
    Select,
    Deselect,
    SelectedFrame,
    Submit,
    Cancel,
}
