namespace Hollowgate.Game;

/// <summary>
/// The mediator of a window. One is made for each opening; the view that it shows is cached and outlives it.
/// </summary>
public abstract partial class Vqe_Control : VqeControlBase
{
    public const string ViewFolder = "UIPanel/";

    protected SceneObject _MonoView = null!;

    private SceneObject? _popupparent;
    private AheadEvent_Panel? mFrontEventCtrl;

    protected Vqe_Control(string path)
    {
        m_mediatorName = GetType().Name;
        UIPath = path;
    }

    public enum LayerType
    {
        eRoot,
        eInGame,
        eFront,
        eFrontEvent,
        eFront2,
        eFront3,
        eFrontMask,
        eFrontNet,
        eFrontTopMost,
    }

    /// <summary>The view's template, below <see cref="ViewFolder"/>.</summary>
    public string UIPath { get; }

    public override IEnumerable<string> ListNotificationInterests =>
    [
        NotifyStrings.PUB_LANGUAGE_UPDATE, NotifyStrings.PUB_UI_UPDATE_CURRENCY, NotifyStrings.PUB_NETCONNECT_UPDATE,
        NotifyStrings.PUB_UI_UPDATE_PING, .. OnListNotificationInterests,
    ];

    /// <summary>The names that this window hears besides the public ones. They must not change while it is open.</summary>
    public virtual List<string> OnListNotificationInterests => [];

    public static Transform? GetParent(string name) => GamePanelList.GetWindowLayerType(name) switch
    {
        LayerType.eRoot => CommonGameObj.m_UIMain,
        LayerType.eInGame => CommonGameObj.m_InGame,
        LayerType.eFront => CommonGameObj.m_Front,
        LayerType.eFrontEvent => CommonGameObj.m_FrontEvent,
        LayerType.eFront2 => CommonGameObj.m_Front2,
        LayerType.eFront3 => CommonGameObj.m_Front3,
        LayerType.eFrontMask => CommonGameObj.m_FrontMask,
        LayerType.eFrontNet => CommonGameObj.m_FrontNet,
        LayerType.eFrontTopMost => CommonGameObj.m_FrontTopMost,
        _ => null,
    };

    public override void HandleNotification(INotification notification)
    {
        if (notification.Name == NotifyStrings.PUB_LANGUAGE_UPDATE)
            OnLanguageChange();
        OnHandleNotification(notification);
    }

    public override void OnRegister()
    {
        CancelPendingHide();
        OnRegisterBefore();
        if (!ShowCachedView())
        {
            CreateView();
            OnRegisterOnce();
        }

        OnRegisterEvery();
        OnLanguageChange();
    }

    public override void OnRemove()
    {
        if (mFrontEventCtrl.Exists())
            HideContainer(mFrontEventCtrl);
        else if (_MonoView.Exists())
            _MonoView.SetActive(false);
        OnRemoveAfter();
    }

    /// <summary>Hides or shows an open window without closing it.</summary>
    public void WindowShowUI(bool show)
    {
        _MonoView.OrNull()?.SetActive(show);
        if (!mFrontEventCtrl.Exists())
            return;

        if (show)
            ShowContainer(mFrontEventCtrl);
        else
            HideContainer(mFrontEventCtrl);
    }

    protected virtual void OnRemoveAfter() { }

    /// <summary>Runs at each opening, before there is a view.</summary>
    protected virtual void OnRegisterBefore() { }

    /// <summary>Runs only when the view has just been loaded.</summary>
    protected virtual void OnRegisterOnce() { }

    protected virtual void OnRegisterEvery() { }

    protected virtual void OnHandleNotification(INotification notification) { }

    protected virtual void OnShowWindow() { }

    /// <summary>Runs at the end of each opening, and when the language changes.</summary>
    protected abstract void OnLanguageChange();
}
