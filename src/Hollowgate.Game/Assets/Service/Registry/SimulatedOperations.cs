/*
 * Lets results that need no waiting pass through the same interface as real bundle loads. IsDone
 * is true from the start, so a caller can read the result at once, and Update returns false, so a
 * queue such as AssetBundleManager's drops the operation after one call.
 */
namespace Hollowgate.Game;

/// <summary>Presents an object that is already at hand as a finished load.</summary>
public sealed class AssetBundleLoadAssetOperationSimulation(EngineObject? simulatedObject) : AssetBundleLoadAssetOperation
{
    public override bool Update() => false;

    public override bool IsDone() => true;

    public override T? GetAsset<T>() where T : class => simulatedObject as T;
}

public sealed class AssetBundleLoadAllAssetSimulation(EngineObject[] objects) : AssetBundleLoadAssetOperation
{
    public override bool Update() => false;

    public override bool IsDone() => true;

    /// <summary>
    /// Looks at the first object alone: null when the array is empty or the first is not a T, even
    /// if a later one is.
    /// </summary>
    public override T? GetAsset<T>() where T : class => objects.FirstOrDefault() as T;

    public override EngineObject[] GetAllAsset() => objects;
}

public sealed class AssetBundleLoadLevelSimulationOperation : AssetBundleLoadOperation
{
    public override bool Update() => false;

    public override bool IsDone() => true;
}
