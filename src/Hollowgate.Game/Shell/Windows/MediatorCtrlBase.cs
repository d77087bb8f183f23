namespace Hollowgate.Game;

/// <summary>The controller of a window's view. It stays with the cached view while the window is closed.</summary>
public abstract class MediatorCtrlBase : Component
{
    private const float DesignRatio = 1.7777778f;

    /// <summary>Whether <see cref="Init"/> fits the view to the screen.</summary>
    protected bool bInitSize = true;

    public enum DialogCanvasModeEnum
    {
        Nono,
        Expand,
        MatchHeight,
        MatchWidth,
    }

    public DialogCanvasModeEnum GetCanvasScaleEnum => ((float)GameScreen.Height / GameScreen.Width) switch
    {
        < 1.5f => DialogCanvasModeEnum.MatchWidth,
        > 2f => DialogCanvasModeEnum.MatchHeight,
        _ => DialogCanvasModeEnum.Expand,
    };

    public void Init()
    {
        OnInitBefore();
        if (bInitSize)
            FitToScreen();
        OnInit();
    }

    public void Open() => OnOpen();

    public void Close() => OnClose();

    public void SetArgs(object? o) => OnSetArgs(o);

    public void ChangeCanvasScaleMode(CanvasScaler scaler)
    {
        var mode = GetCanvasScaleEnum;
        scaler.Expand = mode == DialogCanvasModeEnum.Expand;
        if (!scaler.Expand)
            scaler.Match = mode == DialogCanvasModeEnum.MatchHeight ? 1 : 0;
    }

    public virtual void OnHandleNotification(INotification notification) { }

    /// <summary>Runs after each <see cref="OnOpen"/>, and when the language changes.</summary>
    public abstract void OnLanguageChange();

    public virtual object? OnGetEvent(string eventName) => null;

    protected virtual void OnInitBefore() { }

    /// <summary>Runs once for each loaded view: the place to hook buttons.</summary>
    protected virtual void OnInit() { }

    protected virtual void OnSetArgs(object? o) { }

    /// <summary>Runs at each opening: the place to read the window's module.</summary>
    protected virtual void OnOpen() { }

    protected virtual void OnClose() { }

    private void FitToScreen()
    {
        bool tall = GameScreen.ScreenRatio > DesignRatio;
        if ((tall ? Transform : Transform.Parent) is not UiRect rect)
            return;

        rect.SceneObject.AddComponent<UIWidthScaler>();
        float wideWidth = (float)GameScreen.ScreenWidth * GameScreen.DesignHeight / GameScreen.ScreenHeight;
        rect.SetSize(Axis.Horizontal, tall ? GameScreen.Width : wideWidth);
        rect.SetSize(Axis.Vertical, tall ? GameScreen.Height : GameScreen.DesignHeight);
    }
}
