namespace Hollowgate.Game.FramePlugins;

/// <summary>Assets placed in a template (sprites, textures, materials), reachable by name.</summary>
public class ObjectList : Component
{
    public List<EngineObject?> ObjectLst = [];

    /// <summary>The first listed asset that still exists and has exactly that name; a miss is logged.</summary>
    public EngineObject? Find(string name)
    {
        foreach (EngineObject? listed in ObjectLst)
        {
            if (listed.Exists() && listed.Name == name)
                return listed;
        }

        Log.Error("not find asset in ObjectList: " + name);
        return null;
    }

    public T? Get<T>(string name) where T : class
    {
        if (Find(name) is not { } found)
            return null;

        if (found is T asset)
            return asset;

        Log.Error("can not convert to asset type: " + typeof(T).Name);
        Log.Error("asset obj is: " + found);
        return null;
    }

    public ArrayList toArrayList() => [.. ObjectLst];
}
