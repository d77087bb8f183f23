using Hollowgate.Game.KfFrame;

namespace Hollowgate.Game;

/// <summary>
/// Stands in content for a template kept elsewhere, given directly or as "bundle path|asset name", and puts a copy of it
/// under itself: when created, or with a load priority of 1 or more, later in a frame with time to spare.
/// </summary>
public sealed class ExternalTemplate : KfBehaviour, IPrebuildComponent
{
    private const string QueueName = "LoadExternal";
    private const int QueuePriority = 100;

    private static readonly List<Transform> childrenCache = [];

    public SceneObject? template;

    /// <summary>Empty keeps the name that the copy gets.</summary>
    public string instanceName = "";

    public AttachMode attachMode;

    /// <summary>Not read.</summary>
    public string param = "";

    public int loadPriority;

    /// <summary>The copy's place among this object's children; negative leaves it last.</summary>
    public int hierarchyLevel = -1;

    /// <summary>Used when <see cref="template"/> is not set.</summary>
    public string AssetPathName = "";

    /// <summary>The copy and all below it take this object's layer.</summary>
    public bool applyLayer;

    /// <summary>Not read.</summary>
    public bool weakness;

    private SceneObject? _instance;

    // A load on its way: asking again meanwhile would make a second copy when both arrive.
    private bool loading;

    /// <summary>Loads the copy first when there is none.</summary>
    public SceneObject? instance
    {
        get
        {
            CheckInstance();
            return _instance;
        }
    }

    public static void ResetTransform(Transform target)
    {
        target.LocalPosition = Vector3.Zero;
        target.LocalRotation = Quaternion.Identity;
        target.LocalScale = Vector3.One;
    }

    public static void FillRectTransform(Transform target)
    {
        if (target is not UiRect rect)
            return;

        (rect.AnchorMin, rect.AnchorMax) = (Vector2.Zero, Vector2.One);
        (rect.OffsetMin, rect.OffsetMax) = (Vector2.Zero, Vector2.Zero);
    }

    /// <summary>The outermost canvas above the object, through any canvases between.</summary>
    public static Canvas? GetRootCanvas(SceneObject go) => Canvas.Above(go.Transform)?.Root;

    public static Transform GetRootTrans(SceneObject go) => go.Transform.Root;

    public static void SetLayerWithChildren(SceneObject go, int layer)
    {
        go.GetComponentsInChildren(includeInactive: true, childrenCache);
        foreach (var each in childrenCache)
            each.SceneObject.Layer = layer;

        childrenCache.Clear();
    }

    public void CheckInstance()
    {
        if (!_instance.Exists() && !loading)
            LoadTemplate();
    }

    public void AddThisToQueue() => CheckInstance();

    public void LoadTemplate()
    {
        if (PlatformInfo.IsEditor())
            DestroyTemplate();
        else
            LoadRuntimeTemplate();
    }

    public void LoadEditorTemplate()
    {
    }

    public void LoadRuntimeTemplate()
    {
        if (template != null)
        {
            InitInstance(Scene.Instantiate(template));
        }
        else if (AssetPathName.Length == 0)
        {
        }
        else if (AssetPathName.Split('|') is not [var bundlePath, var assetName])
        {
            Diagnostic.Warn("weak external prefab load fail! " + this);
        }
        else
        {
            loading = true;
            if (ResourceUtil.LoadAssetToReleaseList<SceneObject>(bundlePath, assetName, OnTemplateLoaded, this) == null)
                loading = false;
        }
    }

    public void InitInstance(SceneObject? newInstance)
    {
        _instance = newInstance;
        if (newInstance == null)
            return;

        if (instanceName.Length > 0)
            newInstance.Name = instanceName;

        var placed = newInstance.Transform;
        switch (attachMode)
        {
            case AttachMode.World:
                if (placed is UiRect)
                    placed.SetParent(GetRootCanvas(SceneObject)?.Transform ?? GetRootTrans(SceneObject), keepWorld: false);

                placed.SetParent(Transform, keepWorld: true);
                break;
            case AttachMode.Local:
                placed.SetParent(Transform, keepWorld: false);
                break;
            default:
                placed.SetParent(Transform, keepWorld: false);
                ResetTransform(placed);
                FillRectTransform(placed);
                break;
        }

        if (applyLayer)
            SetLayerWithChildren(newInstance, SceneObject.Layer);

        if (hierarchyLevel >= 0 && Transform.ChildCount >= hierarchyLevel)
            placed.SiblingIndex = hierarchyLevel;
    }

    public void DestroyTemplate()
    {
        if (_instance.Exists())
            Scene.DestroyNow(_instance);

        _instance = null;
    }

    /// <summary>Loads the asset named by <see cref="AssetPathName"/> as another type; null when it names none.</summary>
    public LoadedAsset? LoadAsset<T>(SceneObject? go, AssetLoadCallback<T>? cb) where T : EngineObject =>
        AssetPathName.Split('|') is [var bundlePath, var assetName]
            ? ResourceUtil.LoadAssetToReleaseList(bundlePath, assetName, cb, this)
            : null;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (loadPriority == 0)
            CheckInstance();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (loadPriority >= 1)
            SystemManager.Instance.PostExpensiveTask(this, QueueName, CheckInstance, QueuePriority);
    }

    // A method, not a lambda, so that it is skipped once this component is gone.
    private void OnTemplateLoaded(SceneObject? loaded, string message)
    {
        loading = false;
        if (loaded != null)
            InitInstance(Scene.Instantiate(loaded));
        else
            Diagnostic.Error("weak external prefab load fail! " + this + " path:" + AssetPathName + " msg:" + message);
    }
}
