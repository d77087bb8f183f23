/*
 * Keeps window views alive between openings, so that the mediator made for a new opening can show
 * the view of the last one. ShowCachedView tries the cache; failing that, CreateView loads the
 * view, inside a pop container if the window asks for one. The static maps of views, containers
 * and pending hides are keyed by mediator name, which carries them from one mediator to the next.
 * FindContentFault has to pass first, because CreateView loads the same templates without checking
 * them.
 */
namespace Hollowgate.Game;

public abstract partial class Vqe_Control
{
    public static readonly OrderedDictionary<string, WindowCacheData> mCacheUIPanel = [];

    private const string PopContainerPath = ViewFolder + "Common/pop_container";
    private const float HideSeconds = 0.15f;

    private static readonly Dictionary<string, AheadEvent_Panel> mFrontEventList = [];
    private static readonly Dictionary<string, TweenSequence> mSequences = [];

    static Vqe_Control() => RunState.WhenReset(() =>
    {
        // The keys are copied because RemoveCache takes entries out of the dictionary during the
        // loop.
        foreach (string name in mCacheUIPanel.Keys.ToArray())
            RemoveCache(name);
    });

    /// <param name="lasttime">The real time of the window's last opening, in seconds since start-up.</param>
    public sealed record WindowCacheData(string name, SceneObject obj, float lasttime);

    private SceneObject? CachedView => mCacheUIPanel.GetValueOrDefault(MediatorName)?.obj.OrNull();

    /// <summary>Destroys a window's view, so that its next opening loads and initialises a new one.</summary>
    public static void RemoveCache(string name)
    {
        if (mCacheUIPanel.Remove(name, out var cached))
        {
            mFrontEventList.Remove(name, out var container);
            // The view is a child of its container, so destroying the container takes both. A
            // window without one loses just its view.
            Scene.Destroy(container.OrNull()?.SceneObject ?? cached.obj);
        }

        // Stands outside the condition, so a controller entry is dropped even when no view is
        // cached under the name.
        MediatorBase.Remove(name);
    }

    /// <summary>Why the window cannot be shown, or null when it can. Asked before anything is opened.</summary>
    public string? FindContentFault()
    {
        // A live cached view opens again without its templates.
        if (CachedView is not null)
            return null;
        if (GamePanelList.GetWindowPop(MediatorName) && ResourceManager.Load<SceneObject>(PopContainerPath) is null)
            return $"the template {PopContainerPath} is missing";

        return ResourceManager.Load<SceneObject>(ViewFolder + UIPath) is { } template
            ? FindFaultIn(template)
            : $"the template {ViewFolder}{UIPath} is missing";
    }

    private protected virtual string? FindFaultIn(SceneObject template) => null;

    private bool ShowCachedView()
    {
        if (CachedView is not { } view)
            return false;

        // This mediator is new and holds no view yet. Keep hands it the cached one and renews
        // lasttime.
        Keep(view);
        view.SetActive(true);
        view.Transform.MoveToLastSibling();
        mFrontEventCtrl = mFrontEventList.GetValueOrDefault(MediatorName);
        if (mFrontEventCtrl.Exists())
        {
            mFrontEventCtrl.Transform.MoveToLastSibling();
            ShowContainer(mFrontEventCtrl);
        }

        return true;
    }

    private void CreateView()
    {
        // A view destroyed from outside leaves its container and its controller's entry behind.
        RemoveCache(MediatorName);
        Diagnostic.Log("WindowMediator OnRegister : " + ViewFolder + UIPath);

        var parent = GetParent(MediatorName)!;
        if (GamePanelList.GetWindowPop(MediatorName))
        {
            _popupparent = Scene.Instantiate(ResourceManager.Load<SceneObject>(PopContainerPath)!, parent);
            _popupparent.Name = MediatorName;
            ((UiRect)_popupparent.Transform).FillParent();
            mFrontEventList[MediatorName] = mFrontEventCtrl = _popupparent.GetOrAddComponent<AheadEvent_Panel>();
            ShowContainer(mFrontEventCtrl);
            parent = _popupparent.Transform;
        }

        var view = Scene.Instantiate(ResourceManager.Load<SceneObject>(ViewFolder + UIPath)!, parent);
        view.SetParentNormal(parent);
        Keep(view);
    }

    private void Keep(SceneObject view)
    {
        _MonoView = view;
        // Setting an existing key leaves it in its place, so the dictionary's order is that of
        // loading, not of the last opening.
        mCacheUIPanel[MediatorName] = new WindowCacheData(MediatorName, view, Clock.RealTime);
    }

    private void ShowContainer(AheadEvent_Panel container)
    {
        CancelPendingHide();
        container.SceneObject.SetActive(true);
        container.Play(true);
    }

    private void HideContainer(AheadEvent_Panel container)
    {
        CancelPendingHide();
        container.Play(false);
        // The delay leaves time for the closing animation. A window reopened after 0.1 s would be
        // switched off at 0.15 s, so ShowContainer cancels this first. The container may be
        // destroyed during the wait, hence OrNull.
        mSequences[MediatorName] = Tweens.After(HideSeconds, () => container.OrNull()?.SceneObject.SetActive(false)).Unscaled();
    }

    private void CancelPendingHide()
    {
        if (mSequences.Remove(MediatorName, out var pending))
            pending.Kill();
    }
}
