namespace Hollowgate.Game;

/// <summary>Hands its object's presses, releases and drags to three callbacks, for whoever draws a line with them.</summary>
public class DrawLine : Component
{
    public float lineWidth = 3;
    public Action<PointerEvent>? downEventAction;
    public Action<PointerEvent>? upEventAction;
    public Action<PointerEvent>? dragEventAction;

    public void InitEvent(Action<PointerEvent> down, Action<PointerEvent> up, Action<PointerEvent> drag)
    {
        (downEventAction, upEventAction, dragEventAction) = (down, up, drag);
        var relay = SceneObject.AddComponent<EventRelay>();
        relay.Add(UiEventKind.PointerDown, pointer => down((PointerEvent)pointer));
        relay.Add(UiEventKind.PointerUp, pointer => up((PointerEvent)pointer));
        relay.Add(UiEventKind.Drag, pointer => drag((PointerEvent)pointer));
    }
}
