using Hollowgate.Game.KfFrame;

namespace Hollowgate.Game;

/// <summary>Loads through the asset service and takes one reference for an owner, who gives it back when destroyed.</summary>
public static class ResourceUtil
{
    /// <summary>Null when the service is not there yet, or the path or the name is empty.</summary>
    public static LoadedAsset? LoadAssetToReleaseList<T>(
        string bundlePath, string assetName, AssetLoadCallback<T>? callback, IReleaseList? owner) where T : EngineObject =>
        Hold(Service?.LoadAsset(bundlePath, assetName, callback, cacheable: true), owner);

    /// <inheritdoc cref="LoadAssetToReleaseList{T}"/>
    public static LoadedAsset? LoadAssetToReleaseListSync<T>(string bundlePath, string assetName, IReleaseList? owner)
        where T : EngineObject =>
        Hold(Service?.LoadAssetSync<T>(bundlePath, assetName, cacheable: false), owner);

    public static LoadedAsset? GetAssetByPathAndName<T>(string bundlePath, string assetName) where T : EngineObject =>
        Service?.GetLoadedAsset(bundlePath, assetName);

    /// <summary>Null, after an error, for a record whose asset is not there, never loaded or destroyed since.</summary>
    public static T? GetAsset<T>(string bundlePath, string assetName) where T : EngineObject
    {
        if (GetAssetByPathAndName<T>(bundlePath, assetName) is not { } record)
            return null;

        if (record.IsLoaded)
            return record.GetAsset<T>();

        Diagnostic.Error("{0}|{1}, is not loaded.", bundlePath, assetName);
        return null;
    }

    public static void ReleaseLoadedAsset(LoadedAsset? record) => record?.Release();

    private static IAssetService? Service => Services.GetService<IAssetService>();

    private static LoadedAsset? Hold(LoadedAsset? record, IReleaseList? owner)
    {
        if (record == null)
            return null;

        record.Retain();
        owner?.addToReleaseList(record);
        return record;
    }
}
