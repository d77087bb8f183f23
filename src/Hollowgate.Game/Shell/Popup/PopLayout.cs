/*
 * Carries one pop-up from loading to disposal. setContent creates a hidden root and starts the
 * load; show does that itself when only the template names are given, then hands the pop-up to a
 * PopManager, which orders it and calls OnFakeHide, OnFakeShow and OnZOrderChanged as others cover
 * or uncover it. OnContentLoaded wires the commands, reports the load and makes the root visible.
 * dispose leaves the stack first and then runs the closing callback; a load that ends after it is
 * ignored.
 */
using Hollowgate.Game.FramePlugins;

namespace Hollowgate.Game.KfFrame.Item;

/// <summary>
/// One pop-up of the frame: a root object that holds its content as a panel, placed in a pop-up stack, hidden while
/// newer pop-ups cover it, and disposed once.
/// </summary>
public class PopLayout : TKObject, IReleaseList, ICammandProvider
{
    public PopLayout(string assetBundle, string resName, string id, bool mode, bool isSystemDialog)
        : this(mode, isSystemDialog)
    {
        this.assetBundle = assetBundle;
        this.resName = resName;
        this.id = id;
    }

    public PopLayout(bool mode, bool isSystemDialog) => init(mode, isSystemDialog);

    public virtual List<IRefCounter>? AutoReleaseList { get; set; }

    public bool IsDisposed { get; set; }

    public bool IsInited { get; set; }

    /// <summary>A higher priority stays above a lower one.</summary>
    public int priority;

    /// <summary>True: a touch outside leaves the pop-up open; false: it closes it.</summary>
    public bool mode;

    public SceneObject? layout_GameObject;
    public SceneObject? prefab_GameObject;

    /// <summary>The depth step that this pop-up adds for those above it.</summary>
    public float Depth { get; set; }

    public PopManager? motherContainer;

    public bool HideWhenNewDialog { get; set; }

    public virtual bool IsSystemDialog { get; set; }

    public Action? DisposeCallback { get; set; }

    public bool isBlurBackGround { get; set; }

    public bool isAlphaMask { get; set; }

    public float AlphaMask { get; set; }

    /// <summary>
    /// PopManager runs it when this pop-up is covered and hidden, and also when it is removed.
    /// </summary>
    public Action? OnHideCB { get; set; }

    /// <summary>
    /// Runs after the load, and again when a removal from the stack leaves this pop-up on top.
    /// </summary>
    public Action? OnShowCB { get; set; }

    public PopLayoutHolder? Holder { get; set; }

    public string assetBundle = "";
    public string resName = "";

    public string id { get; set; } = "";

    public UIPanel? uiPanel;

    private Action? _loadedCallback;
    private bool is_fake_hide;

    public bool isFakeHide => is_fake_hide;

    /// <summary>
    /// Runs inside the constructor, so an override of IsSystemDialog is set before the derived
    /// constructor's body has run.
    /// </summary>
    public void init(bool mode, bool isSystemDialog)
    {
        this.mode = mode;
        IsSystemDialog = isSystemDialog;
        (Depth, IsDisposed, IsInited, HideWhenNewDialog) = (0, false, false, true);
        (AlphaMask, isAlphaMask, isBlurBackGround) = (0.75f, true, true);
    }

    /// <summary>A pop-up with no template of its own, shown in the stack that its flag chooses.</summary>
    public static PopLayout show<T>(bool mode, bool isSystemDialog) where T : UIPanel
    {
        var layout = new PopLayout(mode, isSystemDialog);
        layout.setContent<T>(null, null);
        layout.show();
        return layout;
    }

    /// <summary>Makes the hidden root object and starts loading the content into it.</summary>
    public T? setContent<T>(PanelDescriptor? panelDesc, PopManager? popManager) where T : UIPanel
    {
        popManager ??= DefaultStack();
        var root = new SceneObject($"[{typeof(T).Name}] ");
        root.AddComponent<UiRect>();
        layout_GameObject = root;
        if (popManager?.PopRoot is { } popRoot)
            root.Transform.SetParent(popRoot, keepWorld: false);

        BaseStage.HideByCanvasGroup(root);
        if (panelDesc is not null)
            resName = panelDesc.Name;

        var panel = PanelManager.ShowPanel<T>(panelDesc, root, OnContentLoaded);
        uiPanel = panel;
        return panel;
    }

    /// <summary>
    /// Without a stage nothing happens, while a system dialog without a system stack still starts
    /// loading its content.
    /// </summary>
    public void show()
    {
        if (IsSystemDialog)
            show(SystemManager.Instance.OrNull()?.PopManager);
        else if (StageStack() is { } stage)
            show(stage);
    }

    public void show(PopManager? popContainer)
    {
        if (uiPanel is null && assetBundle.Length > 0 && resName.Length > 0)
            setContent<UIPanel>(new PanelDescriptor(assetBundle, resName), null);

        // Must precede AddPopPanel, which calls SetLayoutSiblingIndex, and that reads this field.
        motherContainer = popContainer;
        if (popContainer is null || !layout_GameObject.Exists())
            return;

        var root = layout_GameObject.Transform;
        // setContent may have put the root under the default stack, or under none, so it is moved
        // to the stack asked for.
        if (popContainer.PopRoot is { } popRoot && root.Parent != popRoot)
            root.SetParent(popRoot, keepWorld: false);

        if (root is UiRect rect)
        {
            rect.AnchorToCorners();
            layout_GameObject.GetOrAddComponent<SafeAreaRootAdapter>();
        }

        // Comes after the parenting, since it sets the root's place among the pop root's children.
        popContainer.AddPopPanel(this);
    }

    /// <summary>Out of the stack, the assets given back and the callbacks run once; a second call only logs.</summary>
    public virtual void dispose()
    {
        // Must run while OnHideCB is still set, since RemovePopPanel invokes it; it also destroys
        // the root.
        motherContainer?.RemovePopPanel(this);
        if (!IsDisposed)
        {
            // Set before DisposeCallback, so a callback that calls dispose again does not run
            // itself twice.
            IsDisposed = true;
            uiPanel?.HasDisposed = true;
            this.DisposeReleaseList();
            DisposeCallback?.Invoke();
        }

        (DisposeCallback, _loadedCallback, OnHideCB, OnShowCB) = (null, null, null, null);
        Diagnostic.Log("PopLayout[{0}] dispose", resName);
    }

    /// <summary>What a touch outside the top pop-up does.</summary>
    public virtual void disposeOutTouch() => dispose();

    public virtual void AddNotifyLoadedCB(Action? cb)
    {
        if (cb is null)
            return;

        // IsInited is already true while NotifyLoaded runs, so a callback added by another
        // callback runs at once and is not missed.
        if (IsInited)
            cb();
        else
            _loadedCallback += cb;
    }

    public virtual void NotifyLoaded() => _loadedCallback?.Invoke();

    public void setCammandProvider(ICammandProvider? cp, SceneObject? go)
    {
        if (!go.Exists())
            return;

        foreach (var binder in go.GetComponentsInChildren<TKCammandBinder>(includeInactive: true))
            binder.CmdProvider = cp;

        if (go.GetComponentInChildren<TKCommandBridge>(includeInactive: true) is { } bridge)
            bridge.CommandProvider = cp;
    }

    public T? AddScript<T>() where T : PopLayoutBehaviour
    {
        if (!prefab_GameObject.Exists())
            return null;

        var script = prefab_GameObject.AddComponent<T>();
        script.SetLayout(this);
        return script;
    }

    public T? GetScript<T>() where T : class => prefab_GameObject.Exists() ? prefab_GameObject.GetComponent<T>() : null;

    /// <summary>
    /// Hides the panel but leaves the stack's list alone. The flag keeps Hide and Show paired, and
    /// is set even when there is no panel.
    /// </summary>
    public void OnFakeHide()
    {
        if (is_fake_hide)
            return;

        uiPanel.OrNull()?.Hide();
        is_fake_hide = true;
    }

    public void OnFakeShow()
    {
        if (!is_fake_hide)
            return;

        uiPanel.OrNull()?.Show();
        is_fake_hide = false;
    }

    public void OnZOrderChanged(bool isTop)
    {
        if (!FrameConfig.Instance.IsNewAlphaBGMethod() || !isAlphaMask)
            return;

        AlphaBackGroundUtil.GetAlphaBG(this)?.Enabled = isTop;
    }

    /// <summary>Maps a list index to a place among the pop root's children that skips the blur background.</summary>
    public void SetLayoutSiblingIndex(int index)
    {
        if (motherContainer?.BlurBG is not { } blur || !layout_GameObject.Exists())
            return;

        int b = blur.Transform.SiblingIndex;
        // With the blur at sibling 0, list index 1 becomes sibling 2, because the blur takes a
        // place that the list does not count; with the blur at 3, index 1 stays 1. When both are
        // 1, an inactive blur gives 2 and an active one gives 1.
        layout_GameObject.Transform.SiblingIndex = b < index || (b == index && !blur.ActiveSelf) ? index + 1 : index;
    }

    private PopManager? DefaultStack() => IsSystemDialog ? SystemManager.Instance.OrNull()?.PopManager : StageStack();

    private static PopManager? StageStack() => (SystemManager.GetStage() as BaseStage).OrNull()?.PopMgr;

    private void OnContentLoaded(UIPanel panel, SceneObject? content)
    {
        if (IsDisposed)
            return;

        prefab_GameObject = content;
        if (content.Exists())
        {
            Holder = content.GetOrAddComponent<PopLayoutHolder>();
            Holder.SetPopLayout(this);
            setCammandProvider(this, content);
            TKUIBehaviour.InitObjectProperty(this, content);
        }

        // Set before NotifyLoaded, because Dialog's setText and AddNotifyLoadedCB test it, and set
        // even when the load gave no content, so waiting callbacks still run.
        IsInited = true;
        NotifyLoaded();
        OnShowCB?.Invoke();
        // Pop-ups beneath are hidden only once this content is in. The stack and the root are
        // checked here because a callback above may have disposed of this pop-up.
        if (motherContainer?.HasPopPanel(this) == true)
            motherContainer.HandPreDialogState();
        if (layout_GameObject.Exists())
            BaseStage.ShowByCanvasGroup(layout_GameObject);
    }
}
