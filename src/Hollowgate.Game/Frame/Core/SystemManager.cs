namespace Hollowgate.Game;

/// <summary>The root of the frame: it runs start-up, and then the work that others hand to the main thread.</summary>
public partial class SystemManager : KfBehaviour
{
    private int _raw_width;
    private int _raw_height;

    static SystemManager() => RunState.WhenReset(() => Instance = null!);

    /// <summary>Null until just before the first frame.</summary>
    public static SystemManager Instance { get; private set; } = null!;

    /// <summary>The system pop-up stack, which lives for the whole run.</summary>
    public KfFrame.Item.PopManager PopManager { get; } = new();

    public static SystemManager getInstance() => Instance;

    /// <summary>A pop-up of content <typeparamref name="T"/> in the system stack, shown there; not a system dialog.</summary>
    public KfFrame.Item.PopLayout ShowDialog<T>(bool mode) where T : KfFrame.UIPanel
    {
        var layout = new KfFrame.Item.PopLayout(mode, isSystemDialog: false);
        layout.setContent<T>(null, PopManager);
        layout.show(PopManager);
        return layout;
    }

    public virtual IEnumerator StartGame()
    {
        // The engine keeps no asset cache that would have to warm up, so this wait ends at once.
        Diagnostic.Warn("SystemManager : waiting for the asset cache at {0}", Clock.RealTime);
        Diagnostic.Warn("SystemManager : the asset cache is ready at {0}", Clock.RealTime);
        yield return Initialize();
        yield return EnterFirstStage();
    }

    public virtual IEnumerator Initialize()
    {
        App_Panel.ShowLoadingUI();
        SceneObject.AddComponent<KfAction.KfActionBehaviour>();
        yield return AddService<AssetService>();
        Diagnostic.Log("SystemManager :assetService.Initialize");
        yield return AddService<SceneLoader>();
        Diagnostic.Log("SystemManager :sceneLoader.Initialize");
        yield return AddService<EventManager>();
        if (EnableShaderManager())
        {
            yield return AddService<ShaderManager>();
            Diagnostic.Log("SystemManager :shaderMgr.Initialize");
        }

        yield return AddService<TKCameraManager>();
        yield return AddService<CustomTimeManager>();
        InitRawResolution();
        yield return AddService<StageRunner>();
        yield return AddService<DownloadService>();
        GameLauncher.Instance.CallStart();
        Diagnostic.Log("SystemManager :stageRunner.Initialize");
    }

    public virtual bool EnableShaderManager() => false;

    /// <summary>Start-up has run to its end and the loading screen is gone.</summary>
    public bool HasStarted { get; private set; }

    /// <summary>Measures the native resolution, longer side first. Only the first call counts.</summary>
    public void InitRawResolution()
    {
        if (_raw_width != 0)
            return;

        _raw_width = Math.Max(Screen.Width, Screen.Height);
        _raw_height = Math.Min(Screen.Width, Screen.Height);
        Diagnostic.Log("Raw Resolution: {0}x{1}", _raw_width, _raw_height);
    }

    public void SetResolution(int width)
    {
        if (width != Screen.Width)
            StartRoutine(ChangeResolution(width));
    }

    public void SetRawResolution() => SetResolution(_raw_width);

    protected override void OnCreate()
    {
        base.OnCreate();
        ID_MainThread = Environment.CurrentManagedThreadId;
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Instance = this;
        EngineCoroutine.StartCoroutine(this, StartGame());
    }

    private IEnumerator AddService<T>() where T : ServiceBehaviour => SceneObject.AddComponent<T>().Initialize();

    private IEnumerator EnterFirstStage()
    {
        yield return null;
        App_Panel.HideLoadingUI();
        HasStarted = true;
    }

    private IEnumerator ChangeResolution(int width)
    {
        InitRawResolution();
        if (_raw_width * _raw_height == 0)
            yield break;

        var (newWidth, newHeight) = width + 100 < _raw_width
            ? (width, (int)((float)_raw_height / _raw_width * width))
            : (_raw_width, _raw_height);
        Diagnostic.Log("SetResolution: {0}x{1}", newWidth, newHeight);
        yield return Wait.EndOfFrame;

        var cameras = Camera.All;
        Array.ForEach(cameras, camera => camera.Enabled = false);
        Screen.SetResolution(newWidth, newHeight);
        yield return Wait.EndOfFrame;

        Array.ForEach(cameras, camera => camera.OrNull()?.Enabled = true);
    }
}
