namespace Hollowgate.Game;

/// <summary>Gets the asset, or null when there is none, and the path of its bundle.</summary>
public delegate void AssetLoadCallback<in T>(T? asset, string path) where T : EngineObject;

/// <summary>Gets the bundle's path, or "Error".</summary>
public delegate void AssetBundleLoadCallback(string path);

/// <summary>One load, as the asset service queues and serves it.</summary>
public class AssetLoadRequest : IDisposable
{
    private const string NoObjectCallbacks = "current asset load not support object callback";

    public string AssetBundlePath = "";
    public string AssetName = "";
    public Type AssetType = typeof(EngineObject);
    public AssetBundleLoadAssetOperation? mLoadOperation;

    /// <summary>The last load that succeeded. While it is kept, the bundle's dependencies stay referenced.</summary>
    public AssetBundleLoadAssetOperation? mLoadedOperation;

    public bool Done { get; protected set; }

    public void SetUp(string bundle, string name, Type type) => (AssetBundlePath, AssetName, AssetType) = (bundle, name, type);

    /// <summary>
    /// Lets a callback of another type wait for this load: it gets a component of a loaded object, or the object of a
    /// loaded component. The result is the handle for <see cref="RemoveObjectCallback"/>.
    /// </summary>
    public AssetLoadCallback<EngineObject> AddCallback<T>(AssetLoadCallback<T> callback) where T : EngineObject =>
        AddObjectCallback((asset, path) =>
        {
            if (IsWanted(callback))
                callback(Convert<T>(asset), path);
        });

    public virtual AssetLoadCallback<EngineObject> AddObjectCallback(AssetLoadCallback<EngineObject> adapter) =>
        throw new NotSupportedException(NoObjectCallbacks);

    public virtual void RemoveObjectCallback(AssetLoadCallback<EngineObject> handle) =>
        throw new NotSupportedException(NoObjectCallbacks);

    public virtual void OnLoadSuccessful()
    {
    }

    public virtual void OnLoadFailed()
    {
    }

    public virtual void Dispose()
    {
    }

    public virtual void DoDoneAction()
    {
    }

    public virtual AssetBundleLoadAssetOperation? RequestLoad() =>
        AssetBundleManager.LoadAssetAsync(AssetBundlePath, AssetName, AssetType);

    public virtual void RequestUnloadAssetbundle()
    {
    }

    /// <summary>False once the object that the callback belongs to has been destroyed.</summary>
    protected static bool IsWanted(Delegate callback) => callback.Target is not EngineObject owner || owner.Exists();

    private static T? Convert<T>(EngineObject? asset) where T : EngineObject => asset switch
    {
        null => null,
        T same => same,
        SceneObject holder => holder.GetComponent<T>(),
        Component component => component.SceneObject as T ?? component.GetComponent<T>(),
        _ => throw new InvalidCastException("AssetLoad Callback type mismatch"),
    };
}
