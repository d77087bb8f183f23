using Hollowgate.Game.KfFrame;

namespace Hollowgate.Game;

/// <summary>
/// Lists, in content, assets that are loaded on demand by name or index. The records stay held until the container is
/// destroyed.
/// </summary>
public sealed class AssetContainer : KfBehaviour, IPrebuildComponent
{
    /// <summary>Not read.</summary>
    public bool isWeakness = true;

    /// <summary>Not read by the code.</summary>
    public List<EngineObject> assetList = [];

    public List<AssetItem> assetBundleList = [];

    /// <summary>Objects referred to directly, by name or index.</summary>
    public List<TypedAssetList> allTypesAsset = [];

    // Names already resolved.
    private readonly Dictionary<string, AssetItem> AssetDic = [];

    public List<EngineObject> AssetList => assetList;

    public List<AssetItem> AssetBundleList => assetBundleList;

    public List<TypedAssetList> AllTypesAsset => allTypesAsset;

    /// <summary>The first object of that type under the name, looking through every list of that name.</summary>
    public EngineObject? GetObjectByAssetName(string assetName, Type type)
    {
        foreach (var list in allTypesAsset)
        {
            if (list.assetName == assetName && FirstOf(list, type) is { } found)
                return found;
        }

        return null;
    }

    public EngineObject? GetObjectByIndex(int index, Type type) =>
        index >= 0 && index < allTypesAsset.Count ? FirstOf(allTypesAsset[index], type) : null;

    public LoadedAsset? LoadAssetByAssetName(string assetName, Action<EngineObject?, string>? cb, Type type)
    {
        if (!AssetDic.TryGetValue(assetName, out var item))
        {
            // Names are unique in a container; should one repeat, the last item counts.
            foreach (var each in assetBundleList)
            {
                if (each.assetPathName.Split('|') is [_, var name] && name == assetName)
                    AssetDic[assetName] = item = each;
            }
        }

        if (item != null)
            return LoadAsset(item, cb, type);

        Diagnostic.Log("****************************** AssetContainer LoadAssetByAssetName item == null ");
        return null;
    }

    public LoadedAsset? LoadAssetByIndex(int index, Action<EngineObject?, string>? cb, Type type)
    {
        if (index >= 0 && index < assetBundleList.Count)
            return LoadAsset(assetBundleList[index], cb, type);

        Diagnostic.Log("****************************** AssetContainer LoadAssetByIndex item == null ");
        return null;
    }

    /// <summary>Only sprites, templates, shaders, textures and materials; none for any other type.</summary>
    public LoadedAsset? LoadAsset(AssetItem assetItem, Action<EngineObject?, string>? cb, Type type)
    {
        if (assetItem.assetPathName.Split('|') is not [var bundlePath, var assetName])
            return null;

        if (type == typeof(Sprite))
            return Load<Sprite>(bundlePath, assetName, cb);

        if (type == typeof(SceneObject))
            return Load<SceneObject>(bundlePath, assetName, cb);

        if (type == typeof(Shader))
            return Load<Shader>(bundlePath, assetName, cb);

        if (type == typeof(Texture))
            return Load<Texture>(bundlePath, assetName, cb);

        return type == typeof(Material) ? Load<Material>(bundlePath, assetName, cb) : null;
    }

    private static EngineObject? FirstOf(TypedAssetList list, Type type) => list.objectList.Find(type.IsInstanceOfType);

    private LoadedAsset? Load<T>(string bundlePath, string assetName, Action<EngineObject?, string>? cb) where T : EngineObject =>
        ResourceUtil.LoadAssetToReleaseList<T>(bundlePath, assetName, (asset, path) =>
        {
            // A container destroyed meanwhile has given its records back, and wants nothing.
            if (SceneObject.Exists())
                cb?.Invoke(asset, path);
        }, this);
}
