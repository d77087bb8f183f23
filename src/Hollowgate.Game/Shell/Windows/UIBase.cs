namespace Hollowgate.Game;

/// <summary>A section of a window, such as a page of the main window. It builds its view in <see cref="OnInit"/>.</summary>
public abstract class UIBase(Transform parent)
{
    protected SceneObject mView = null!;
    protected Transform mParent = parent;

    public void InitBefore() => OnInitBefore();

    public void Init() => OnInit();

    public void DeInit() => OnDeInit();

    public void Open() => OnOpen();

    public void Close() => OnClose();

    public void HandleNotification(INotification notification) => OnHandleNotification(notification);

    public abstract void OnLanguageChange();

    public virtual object? OnGetEvent(string eventName) => null;

    protected virtual void OnInitBefore() { }

    protected abstract void OnInit();

    protected abstract void OnDeInit();

    protected abstract void OnOpen();

    protected abstract void OnClose();

    protected abstract void OnHandleNotification(INotification notification);
}
