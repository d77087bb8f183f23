namespace Hollowgate.Game.KfFrame;

/// <summary>Attaches, configures and removes the pointer listeners of an object, and holds their shared limits.</summary>
public static class UIEventListenerMgr
{
    /// <summary>The longest press that still counts as a click, and the press after which a long press fires.</summary>
    public static float LimitClickTime => 1f;

    /// <summary>The share of the screen's width that a pointer may move before a drag is a real drag.</summary>
    public static float LimitDragLenghtX { get; set; } = 1f / 96f;

    /// <summary>The share of the screen's height that a pointer may move before a drag is a real drag.</summary>
    public static float LimitDragLenghtY { get; set; } = 1f / 72f;

    /// <summary>The screen's width in pixels; 1920 where it reads 0.</summary>
    public static float ScreenWidth => Screen.Width == 0 ? 1920 : Screen.Width;

    /// <summary>The screen's height in pixels; 1080 where it reads 0.</summary>
    public static float ScreenHeight => Screen.Height == 0 ? 1080 : Screen.Height;

    public static void RegisterEventListener<T>(SceneObject? go, Action<SceneObject, UiEvent> callBack, ScrollView? scrollrect = null)
        where T : PointerEventListener
    {
        if (!go.Exists())
            return;

        var listener = go.GetOrAddComponent<T>();
        if (scrollrect is not null)
            listener.SetScrollRect(scrollrect);
        listener.AddEventCBFunc(callBack);
    }

    public static void SetEnableEventListener<T>(SceneObject? go, bool enable) where T : PointerEventListener
    {
        if (go.Exists() && go.GetComponent<T>() is { } listener)
            listener.Enabled = enable;
    }

    public static void RemoveEventListener<T>(SceneObject? go) where T : PointerEventListener
    {
        if (go.Exists())
            Scene.DestroyNow(go.GetComponent<T>());
    }

    public static void ClearEventCallBack<T>(SceneObject? go) where T : PointerEventListener
    {
        if (go.Exists())
            go.GetComponent<T>()?.RemoveEventALLCBF();
    }

    public static void ClearAllEventListener(SceneObject? go)
    {
        if (!go.Exists())
            return;

        foreach (var listener in go.GetComponents<PointerEventListener>())
            Scene.DestroyNow(listener);
    }

    /// <summary>Whether a drag from <paramref name="start"/> has gone beyond the click's limits.</summary>
    internal static bool LeftLimits(Vector2 start, Vector2 now, float screenWidth, float screenHeight) =>
        MathF.Abs(now.X - start.X) / screenWidth > UIEventListenerMgr.LimitDragLenghtX
        || MathF.Abs(now.Y - start.Y) / screenHeight > UIEventListenerMgr.LimitDragLenghtY;

    /// <summary>Sets the pressed tint of the object's button to a grey of <paramref name="v"/>, if it tints.</summary>
    internal static void SetBtnPressColor(SceneObject? target, float v)
    {
        if (target.Exists() && target.GetComponent<Button>() is { Transition: ControlTransition.Tint } button)
            button.PressedTint = new Color(v, v, v, 1f);
    }
}
