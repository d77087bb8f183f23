namespace Hollowgate.Game.KfFrame.Item;

/// <summary>Hands a press or a click on a pop-up's background to its stack.</summary>
// TODO: UIEventListenerMgr: register the stack's OnMaskClick through it in place of this component.
internal sealed class PopMaskListener : Component, IPointerDownListener, IPointerClickListener
{
    private PopManager? stack;
    private bool onDown;

    public static void On(SceneObject target, PopManager stack, bool onDown)
    {
        var listener = target.GetOrAddComponent<PopMaskListener>();
        (listener.stack, listener.onDown) = (stack, onDown);
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (onDown)
            stack?.OnMaskClick(SceneObject, pointer);
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!onDown)
            stack?.OnMaskClick(SceneObject, pointer);
    }
}
