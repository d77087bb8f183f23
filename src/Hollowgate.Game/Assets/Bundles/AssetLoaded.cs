namespace Hollowgate.Game;

/// <summary>An entry of a bundle's template cache.</summary>
public sealed class AssetLoaded(string bundlePath = "", string assetName = "", bool cacheable = false) : IDisposable
{
    public int RefCount;
    public bool isAlive = true;
    public bool cacheable = cacheable;

    /// <summary>Game seconds at which it was cached.</summary>
    public float visitTime;

    public EngineObject? Asset;
    public string AssetName = assetName;
    public string BundlePath = bundlePath;

    public bool IsLoaded => Asset.Exists();

    public T? GetAsset<T>() where T : EngineObject => Asset as T;

    public void Dispose()
    {
        isAlive = false;
        Asset = null;
    }
}
