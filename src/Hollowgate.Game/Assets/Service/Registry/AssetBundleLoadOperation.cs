namespace Hollowgate.Game;

/// <summary>A load that <see cref="AssetBundleManager"/> advances every frame, and that a routine can yield.</summary>
public abstract class AssetBundleLoadOperation : IWaitable
{
    bool IWaitable.IsDone => IsDone();

    /// <summary>False once the operation needs no more updates.</summary>
    public abstract bool Update();

    /// <summary>True also when the load has failed.</summary>
    public abstract bool IsDone();
}

public abstract class AssetBundleLoadAssetOperation : AssetBundleLoadOperation
{
    public abstract T? GetAsset<T>() where T : EngineObject;

    public virtual EngineObject[]? GetAllAsset() => null;
}

/// <summary>Waits for a bundle, then loads one asset of it; with an empty name, only waits.</summary>
public class AssetBundleLoadAssetOperationFull(string bundleName, string assetName, Type type) : AssetBundleLoadAssetOperation
{
    protected readonly Type m_Type = type;
    protected Operation? m_Request;

    private string? m_DownloadingError;
    private bool waiting = true;

    public override bool Update()
    {
        if (!waiting)
            return false;

        var loaded = AssetBundleManager.GetLoadedAssetBundle(bundleName, out m_DownloadingError);
        if (m_DownloadingError != null)
            Diagnostic.Warn(m_DownloadingError);
        else if (loaded == null)
            return true;
        else if (loaded.m_AssetBundle.Exists())
            m_Request = Request(loaded.m_AssetBundle);
        else
            Diagnostic.Warn(" load bundle is null ...{0} :{1};loaderr:{2}", bundleName, assetName, m_DownloadingError);

        return waiting = false;
    }

    public override bool IsDone() => m_Request?.IsDone ?? !waiting;

    public override T? GetAsset<T>() where T : class => (m_Request as LoadRequest<EngineObject>)?.Result as T;

    protected virtual Operation? Request(Bundle bundle) => assetName.Length > 0 ? bundle.LoadInBackground(assetName, m_Type) : null;
}

public sealed class AssetBundleLoadAllAssetOperation(string bundleName, string assetName, Type type)
    : AssetBundleLoadAssetOperationFull(bundleName, assetName, type)
{
    public override EngineObject[]? GetAllAsset() => (m_Request as LoadRequest<EngineObject[]>)?.Result;

    protected override Operation Request(Bundle bundle) => bundle.LoadAllInBackground(m_Type);
}

/// <summary>Loads a bundle manifest and installs it in the registry.</summary>
public sealed class AssetBundleLoadManifestOperation(string bundleName, bool external)
    : AssetBundleLoadAssetOperationFull(bundleName, ContentLayout.ManifestAsset, typeof(BundleManifest))
{
    private bool installed;

    public override bool IsDone() => installed;

    public override bool Update()
    {
        base.Update();
        if (!base.IsDone())
            return true;

        if (external)
            AssetBundleManager.AssetBundleManifestObjectExternal = GetAsset<BundleManifest>();
        else
            AssetBundleManager.AssetBundleManifestObject = GetAsset<BundleManifest>();

        installed = true;
        return false;
    }
}

/// <summary>Loads a scene: a template that replaces, or when additive joins, what is not persistent.</summary>
public sealed class AssetBundleLoadLevelOperation(string bundleName, string levelName, bool isAdditive) : AssetBundleLoadOperation
{
    private readonly AssetBundleLoadAssetOperationFull load = new(bundleName, levelName, typeof(SceneObject));
    private bool entered;

    public override bool IsDone() => entered;

    public override bool Update()
    {
        load.Update();
        if (!load.IsDone())
            return true;

        entered = true;
        AssetBundleManager.EnterLevel(load.GetAsset<SceneObject>(), levelName, isAdditive);
        return false;
    }
}
