namespace Hollowgate.Game.KfFrame;

/// <summary>Gets the open bundle, or null when it could not be loaded.</summary>
public delegate void LoadAssetCompleteHandler(AssetBundleInfo? info);

public enum LoadState
{
    State_None,
    State_Loading,
    State_Error,
    State_Complete,
}

/// <summary>A bundle's name and the names of all that it depends on, directly or not.</summary>
public sealed record AssetBundleData(string fullName, string[] dependencies);

/// <summary>The background load of one bundle. Loaders sort by priority, highest first, and then by age.</summary>
public abstract class AssetBundleLoader(ABManager manager, AssetBundleData data) : IComparable<AssetBundleLoader>
{
    private static int nextId;

    public readonly int id = nextId++;
    public readonly ABManager bundleManager = manager;
    public readonly AssetBundleData bundleData = data;
    public LoadAssetCompleteHandler? onComplete;
    public AssetBundleInfo? bundleInfo;
    public LoadState state;

    protected AssetBundleLoader[]? depLoaders;

    public string bundleName => bundleData.fullName;

    /// <summary>Dependencies are raised along with the loader that waits for them.</summary>
    public int prority
    {
        get;
        set
        {
            field = value;
            RefreshPrority();
        }
    }

    public virtual bool isComplete => state is LoadState.State_Error or LoadState.State_Complete;

    public virtual int CompareTo(AssetBundleLoader? other) =>
        other == null ? -1 : prority != other.prority ? other.prority.CompareTo(prority) : id.CompareTo(other.id);

    public abstract void Start();

    public virtual void StartSync() => Start();

    /// <summary>Reads the file; the manager calls this when the dependencies are done and it is this loader's turn.</summary>
    public abstract void LoadBundle();

    protected void RefreshPrority()
    {
        foreach (var dependency in depLoaders ?? [])
        {
            if (dependency.prority < prority)
                dependency.prority = prority;
        }
    }

    protected virtual void Complete()
    {
        Report();
        bundleManager.LoadComplete(this);
    }

    protected virtual void Error()
    {
        Report();
        bundleManager.LoadError(this);
    }

    private void Report()
    {
        var waiting = onComplete;
        onComplete = null;
        waiting?.Invoke(bundleInfo);
    }
}
