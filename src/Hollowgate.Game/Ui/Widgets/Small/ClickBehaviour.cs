namespace Hollowgate.Game;

/// <summary>Click listeners added to any object at run time; it goes when the last one does.</summary>
public sealed class ClickBehaviour : Component, IPointerClickListener
{
    private Action<SceneObject, PointerEvent>? _clickCB;

    /// <summary>A listener added twice is called twice.</summary>
    public static void RegisterEventListener(SceneObject go, Action<SceneObject, PointerEvent> cb) =>
        go.GetOrAddComponent<ClickBehaviour>()._clickCB += cb;

    public static void UnRegisterEventListener(SceneObject go, Action<SceneObject, PointerEvent> cb)
    {
        if (go.GetComponent<ClickBehaviour>() is not { } click)
            return;

        click._clickCB -= cb;
        if (click._clickCB == null)
            Scene.Destroy(click);
    }

    public void OnPointerClick(PointerEvent pointer) => _clickCB?.Invoke(SceneObject, pointer);
}
