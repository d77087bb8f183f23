/*
 * Builds and tears down one stage. LoadStage is the main path: Initialize gathers the three parts,
 * InitCameraCanvas ties them to the cameras, then the coroutines buildWorld and buildUI, empty
 * here, let a subclass fill the stage. The order matters, as the camera step reads the parts that
 * Initialize finds. Release gives up the services, the held assets and the pop-up queue but leaves
 * the object standing; OnDestroy removes the dialogs.
 */
using Hollowgate.Game.KfFrame;

namespace Hollowgate.Game;

/// <summary>
/// A stage: a full-screen panel with a scene part, a list of panels and a list of pop-ups, and services of its own.
/// </summary>
public class BaseStage : UIPanel, IStage
{
    /// <summary>
    /// Keyed by the exact type given at registration, so a lookup by a base or another interface
    /// finds nothing, and a second service under one type throws. These entries are apart from the
    /// global Services.
    /// </summary>
    private readonly Dictionary<Type, IService> _Services = [];

    /// <summary>How long the last stage took to load, in milliseconds.</summary>
    public static int Time_LoadStage { get; private set; }

    public Transform? StageScene { get; private set; }

    /// <summary>The stage's own pop-up stack.</summary>
    public KfFrame.Item.PopManager PopMgr { get; } = new();

    public KfFrame.PanelManager PanelMgr { get; } = new();

    /// <summary>The stage's queue of pop-ups that open one after another; added by <see cref="Initialize"/>.</summary>
    public PopLayoutStackMgr? popStackMgr { get; private set; }

    public Transform? UIList { get; private set; }

    public Transform? PopList { get; private set; }

    /// <summary>
    /// Turns true only after buildUI has ended, so overrides of buildWorld and buildUI still read
    /// false during a first load.
    /// </summary>
    public bool Stage_Loaded { get; private set; }

    public virtual float UnloadDelay => 2f;

    public static void HideByCanvasGroup(SceneObject target) => target.GetOrAddComponent<CanvasGroup>().Alpha = 0f;

    /// <summary>
    /// Removes the group instead of setting its alpha back to one, so a group that the object had
    /// for its own use goes too, with its settings.
    /// </summary>
    public static void ShowByCanvasGroup(SceneObject target) => Scene.DestroyNow(target.GetComponent<CanvasGroup>());

    /// <summary>Finds the three parts, and takes those that are missing from a fresh stage object.</summary>
    public virtual void Initialize()
    {
        // Made by Part at the first missing part and shared by later ones, so a stage that has all
        // three never copies the template.
        SceneObject? spare = null;
        try
        {
            (UIList, PopList, StageScene) = (Part(nameof(UIList)), Part(nameof(PopList)), Part(nameof(StageScene)));
        }
        finally
        {
            // Runs even when Part throws, so no copy of the template is left behind. Parts already
            // taken have moved under the stage by then and survive.
            Scene.Destroy(spare);
        }

        PanelMgr.Initialize(UIList);
        PopMgr.Initialize(PopList);
        popStackMgr = SceneObject.GetOrAddComponent<PopLayoutStackMgr>();
        Transform Part(string name)
        {
            // A part that the stage's own prefab brings wins over the template's.
            if (Transform.OptionalChild(name) is { } own)
                return own;

            spare ??= Services.getStageRunner()!.CreateStageObject();
            var part = spare.Transform.Child(name)
                ?? throw new InvalidOperationException($"The stage template has no {name} to give {Name}.");
            part.SetParentNormal(Transform);
            // Anchors from (0,0) to (1,1) with zero offsets make the rectangle fill its parent. A
            // part that is a plain transform is only moved.
            if (part is UiRect rect)
                (rect.AnchorMin, rect.AnchorMax, rect.OffsetMin, rect.OffsetMax) = (Vector2.Zero, Vector2.One, default, default);

            return part;
        }
    }

    public virtual void Enter()
    {
    }

    public virtual void Leave()
    {
    }

    public virtual void BindLuaType(string name)
    {
    }

    /// <summary>Loaded as a panel, a stage builds itself once the panel's own resources are in.</summary>
    protected override IEnumerator OnLoadRes()
    {
        yield return base.OnLoadRes();
        yield return LoadStage();
    }

    public virtual IEnumerator LoadStage()
    {
        var start = Clock.RealTime;
        Services.GetAssetService()?.LoadConcurrency = true;
        Initialize();
        InitCameraCanvas();
        yield return buildWorld();

        // Covers Initialize and the camera set-up as well as buildWorld. The buildUI figure is the
        // rest, including the wait for the frame's end: with 300 ms here and 450 ms in total, the
        // log gives buildUI 150 ms.
        var world = MillisecondsSinceStart();
        yield return Wait.EndOfFrame;
        yield return buildUI();

        Stage_Loaded = true;
        // Set only now, so until the load is done the pop-up manager has nothing from this stage
        // with which to hide or show its parts.
        PopMgr.HideCurStageDelegate = () => ShowParts(false);
        PopMgr.ShowCurStageDelegate = () => ShowParts(true);
        Time_LoadStage = MillisecondsSinceStart();
        Diagnostic.Warn($"Stage load cost:{Time_LoadStage}ms[buildWorld:{world}ms buildUI:{Time_LoadStage - world}ms]");

        int MillisecondsSinceStart() => (int)((Clock.RealTime - start) * 1000f);
    }

    public virtual IEnumerator buildWorld()
    {
        yield break;
    }

    public virtual IEnumerator buildUI()
    {
        yield break;
    }

    public virtual void InitCameraCanvas()
    {
        var cameras = Services.getCameraManager();
        if (StageScene.Exists())
            cameras?.InitSceneCamera(StageScene.SceneObject);

        // Without a camera controller there is nothing to assign, so missing lists are not
        // reported either.
        if (cameras?.CameraController is not { } controller)
            return;

        Use(UIList, nameof(UIList));
        Use(PopList, nameof(PopList));

        void Use(Transform? list, string name)
        {
            if (list.Exists())
                list.GetComponent<Canvas>()?.Camera = controller.cam;
            else
                Log.Error(name + " is null, Maybe BaseStage.Initialize is not run");
        }
    }

    public virtual void Release()
    {
        // The component may have been destroyed before the stage is released, hence the check
        // ahead of the call.
        popStackMgr.OrNull()?.Clear();
        popStackMgr = null;
        _Services.Clear();
        this.DisposeReleaseList();
        // Comes after the release list is disposed, so that what the stage has just let go can
        // count as unused.
        Services.GetAssetService()?.UnloadUnusedLoadedAsset();
    }

    /// <summary>A panel of the stage's own, under its UI list.</summary>
    public T? AddPanel<T>(PanelDescriptor? panelDesc) where T : UIPanel => PanelMgr.AddPanel<T>(panelDesc);

    /// <summary>A pop-up of content <typeparamref name="T"/> in the stage's stack; the content's closing closes it.</summary>
    public KfFrame.Item.PopLayout ShowDialog<T>(
        PanelDescriptor? panelDesc, bool mode, bool isNeedBlur, bool isNeedAlpha, bool hideWhenNewDialog) where T : UIPanel
    {
        var layout = new KfFrame.Item.PopLayout(mode, isSystemDialog: false)
        {
            isBlurBackGround = isNeedBlur,
            isAlphaMask = isNeedAlpha,
            HideWhenNewDialog = hideWhenNewDialog,
        };
        // The content is set before the layout is shown. When setContent gives no panel, the
        // layout is still shown and returned, but nothing is hooked up to close it with its
        // content.
        if (layout.setContent<T>(panelDesc, PopMgr) is { } panel)
            panel.DisposeNotify += layout.dispose;
        layout.show(PopMgr);
        return layout;
    }

    /// <summary>Loads an asset that the stage holds until it is released.</summary>
    public LoadedAsset? LoadAssetToStage<T>(
        string bundlePath, string assetName, AssetLoadCallback<T>? callback, bool isCacheAsset) where T : EngineObject
    {
        if (Services.GetAssetService()?.LoadAsset(bundlePath, assetName, callback, isCacheAsset) is not { } record)
            return null;

        // This retain and the list entry belong together: the stage's one hold on the asset, given
        // back by releaseAssetFromStage or when the list is disposed. Without a service or a
        // record, nothing is held and the result is null.
        record.Retain();
        this.addToReleaseList(record);
        return record;
    }

    public void ReleaseBundleFromStage(string bundlePath) => Services.GetAssetService()?.UnloadAssetBundle(bundlePath);

    public virtual void setEventEnable(bool enable)
    {
        Services.getCameraManager()?.CameraController.OrNull()?.cam?.GetComponent<PhysicsRaycaster>()?.Enabled = enable;
        // Takes in inactive canvases, so that one shown later already has the right setting.
        foreach (var canvas in GetComponentsInChildren<Canvas>(includeInactive: true))
            canvas.ReceivesPointer = enable;
    }

    public virtual void AddService(Type type, IService service) => _Services.Add(type, service);

    public virtual void AddService<T>(T service) where T : IService => AddService(typeof(T), service);

    public virtual IService? GetService(Type type) => _Services.GetValueOrDefault(type);

    public virtual T? GetService<T>() where T : class => GetService(typeof(T)) as T;

    public void releaseAssetFromStage(IRefCounter asset)
    {
        // Off the list first, so that disposing the list later does not release the same hold
        // twice. Pass only an asset that the stage holds.
        this.removeFromReleaseList(asset);
        asset.Release();
    }

    protected override void OnDestroy()
    {
        // The dialogs go while the stage's own clean-up in the base has yet to run.
        PopMgr.RemoveAllDialog();
        base.OnDestroy();
    }

    // A pop-up with a blurred background hides what it covers, which it has captured.
    private void ShowParts(bool shown)
    {
        // PopList is left out, so the pop-up that asked for the hiding stays visible itself.
        foreach (var part in (ReadOnlySpan<Transform?>)[PanelMgr.UIRoot, StageScene])
        {
            if (!part.Exists())
                continue;
            if (shown)
                ShowByCanvasGroup(part.SceneObject);
            else
                HideByCanvasGroup(part.SceneObject);
        }
    }
}
