using System.Diagnostics;
using Hollowgate.Game.FramePlugins;

namespace Hollowgate.Game.KfFrame;

/// <summary>A piece of UI that loads its own template, binds to it, initialises over frames and then shows itself.</summary>
public class UIPanel : TKUIBehaviour
{
    /// <summary>Objects with this tag stay hidden while a panel initialises, so that their effects start when it shows.</summary>
    public const string EFFECT_HIDE_TAG = "PopEffectHide";

    protected string _resName = "";
    protected SceneObject? _PanelGO;
    private readonly List<SceneObject> _hideGos = [];
    private List<LoadedAsset>? assetLoadingWaitList;

    /// <summary>The binding context found in the content, inactive objects included; kept for subclasses.</summary>
    protected BindingContext? _binderContext;

    public bool Loaded { get; private set; }

    /// <summary>Set by the owner that disposed the panel: a template that arrives afterwards is dropped.</summary>
    public bool HasDisposed { get; set; }

    public bool VisiableOnLoaded { get; set; } = true;

    /// <summary>Real seconds since start at <see cref="LoadPanel"/>.</summary>
    public float LoadPanelTime { get; private set; }

    /// <summary>Kept for the owner; the panel never runs it.</summary>
    public Action? DisposeNotify { get; set; }

    public SceneObject? PanelGO => _PanelGO;

    private event Action<UIPanel, SceneObject?>? loadedNotify;

    public void AddLoadedNotify(Action<UIPanel, SceneObject?> callback) => loadedNotify += callback;

    public void RemoveLoadedNotify(Action<UIPanel, SceneObject?> callback) => loadedNotify -= callback;

    public virtual void LoadPanel(string resPath, string resName)
    {
        Diagnostic.Assert(Services.GetAssetService() != null, " AssetService not Registry ");
        _resName = resName;
        LoadPanelTime = Clock.RealTime;
        if (string.IsNullOrEmpty(resPath) || string.IsNullOrEmpty(resName))
        {
            OnResLoadEnd(null);
            return;
        }

        ResourceUtil.LoadAssetToReleaseList<SceneObject>(resPath, resName, OnTemplateLoaded, this);
    }

    private void OnTemplateLoaded(SceneObject? template, string path) => OnResLoadEnd(template);

    /// <summary>The content has arrived, or there is none.</summary>
    public void OnResLoadEnd(SceneObject? template)
    {
        if (HasDisposed)
            return;

        if (template is not null)
            TakeContent(template);

        var runner = SceneObject.ActiveInHierarchy ? this : (Component?)SystemManager.Instance ?? this;
        EngineCoroutine.StartCoroutine(runner, initing());
    }

    public virtual void SetUp(object? sender)
    {
    }

    /// <summary>Shows the content and the panel; nothing without content.</summary>
    public virtual void Show()
    {
        if (!_PanelGO.Exists())
            return;

        if (!_PanelGO.ActiveSelf)
            _PanelGO.SetActive(true);
        SceneObject.SetActive(true);
    }

    /// <summary>Hides the panel and leaves the content's own flag alone.</summary>
    public virtual void Hide()
    {
        if (_PanelGO.Exists())
            SceneObject.SetActive(false);
    }

    public virtual void Close() => Scene.Destroy(SceneObject);

    public void addToLoadingWaitList(LoadedAsset handle) => (assetLoadingWaitList ??= []).Add(handle);

    /// <summary>Loads one more asset that is released together with the panel.</summary>
    public LoadedAsset? LoadAssetToPanel<T>(string bundlePath, string assetName, AssetLoadCallback<T>? callback)
        where T : EngineObject =>
        ResourceUtil.LoadAssetToReleaseList(bundlePath, assetName, callback, this);

    /// <summary>Waits, a frame at a time, until every asset handed to <see cref="addToLoadingWaitList"/> has loaded.</summary>
    public IEnumerator WaitForLoadingOver()
    {
        var waiting = assetLoadingWaitList;
        assetLoadingWaitList = null;
        if (waiting is null)
            yield break;

        while (waiting.Exists(handle => handle is { IsLoaded: false }))
            yield return null;
    }

    protected virtual IEnumerator OnLoadRes()
    {
        yield break;
    }

    protected virtual IEnumerator OnLoaded()
    {
        yield break;
    }

    protected virtual IEnumerator OnInit()
    {
        yield break;
    }

    protected virtual IEnumerator OnLoadedShow()
    {
        Show();
        yield break;
    }

    private void TakeContent(SceneObject template)
    {
        var whole = Stopwatch.StartNew();
        var step = Stopwatch.StartNew();
        _PanelGO = Scene.Instantiate(template);
        long made = Lap();
        _PanelGO.SetActive(true);
        long activated = Lap();
        SceneObject.Name = $"[{GetType().Name}] {_resName}";
        _PanelGO.Transform.SetParent(Transform, keepWorld: false);
        long placed = Lap();
        _binderContext = _PanelGO.GetComponentInChildren<BindingContext>(includeInactive: true);
        long context = Lap();
        InitObjectProperty(this, _PanelGO);
        long bound = Lap();
        HideEffects();
        long hidden = Lap();
        long rest = Lap();
        int sinceLoad = (int)((Clock.RealTime - LoadPanelTime) * 1000f);
        Diagnostic.Warn(
            $"OnResLoadEnd cost:{whole.ElapsedMilliseconds}ms {made}ms {activated}ms {placed}ms {context}ms {bound}ms {hidden}ms {rest}ms load:{sinceLoad}ms ");

        long Lap()
        {
            long elapsed = step.ElapsedMilliseconds;
            step.Restart();
            return elapsed;
        }
    }

    private IEnumerator initing()
    {
        var start = Stopwatch.StartNew();
        yield return OnLoadRes();
        yield return OnLoaded();
        yield return OnInit();

        Loaded = true;
        Diagnostic.Log("UIPanel[" + _resName + "] OnInit  cost time is " + start.Elapsed.TotalMilliseconds.ToString(System.Globalization.CultureInfo.InvariantCulture));
        loadedNotify?.Invoke(this, _PanelGO);
        if (VisiableOnLoaded)
            yield return OnLoadedShow();

        ShowEffects();
    }

    private void HideEffects()
    {
        foreach (var tagged in Scene.FindAllTagged(EFFECT_HIDE_TAG))
        {
            if (!tagged.ActiveInHierarchy)
                continue;

            _hideGos.Add(tagged);
            if (tagged.Transform.IsWithin(Transform))
                tagged.SetActive(false);
        }
    }

    private void ShowEffects()
    {
        foreach (var hidden in _hideGos)
        {
            if (hidden.Exists())
                hidden.SetActive(true);
        }

        _hideGos.Clear();
    }
}
