namespace Hollowgate.Game;

/// <summary>Turns the pointer and selection events on its object into callbacks that take the object.</summary>
public class GameEventResponseListener : EventRelay
{
    public delegate void VoidDelegate(SceneObject go);

    public VoidDelegate? onClick;
    public VoidDelegate? onDown;
    public VoidDelegate? onEnter;
    public VoidDelegate? onExit;
    public VoidDelegate? onUp;
    public VoidDelegate? onSelect;
    public VoidDelegate? onUpdateSelect;

    /// <summary>The object's listener, added when it has none.</summary>
    public static GameEventResponseListener Get(SceneObject go) => go.GetOrAddComponent<GameEventResponseListener>();

    // The relay's own callbacks are not run.
    public override void OnPointerClick(PointerEvent pointer) => onClick?.Invoke(SceneObject);

    public override void OnPointerDown(PointerEvent pointer) => onDown?.Invoke(SceneObject);

    public override void OnPointerEnter(PointerEvent pointer) => onEnter?.Invoke(SceneObject);

    public override void OnPointerExit(PointerEvent pointer) => onExit?.Invoke(SceneObject);

    public override void OnPointerUp(PointerEvent pointer) => onUp?.Invoke(SceneObject);

    public override void OnSelect(UiEvent uiEvent) => onSelect?.Invoke(SceneObject);

    public override void OnSelectedFrame(UiEvent uiEvent) => onUpdateSelect?.Invoke(SceneObject);
}
