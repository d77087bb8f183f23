namespace Hollowgate.Game;

/// <summary>The area over a hero's model that turns it: each step of a drag is handed on; its start and end are not.</summary>
public sealed class RoleRotation : Component, IBeginDragListener, IDragListener, IEndDragListener
{
    public List<Action<PointerEvent>>? DragCallback;

    public void OnBeginDrag(PointerEvent pointer) { }

    public void OnDrag(PointerEvent pointer) => DragCallback?.ForEach(callback => callback(pointer));

    public void OnEndDrag(PointerEvent pointer) { }
}
