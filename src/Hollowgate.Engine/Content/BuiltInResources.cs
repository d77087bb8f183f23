namespace Hollowgate.Engine.Content;

/// <summary>The assets whose paths lead to no bundle: sounds, tables, the first scene. A miss gives null.</summary>
public static class BuiltInResources
{
    public static T? Load<T>(string path)
        where T : EngineObject => (T?)Load(path, typeof(T));

    public static EngineObject? Load(string path, Type? type = null) =>
        AssetAddress.Of(path).IsBuiltIn ? ContentLibrary.Load(path, type) : null;

    public static LoadRequest<T> LoadInBackground<T>(string path)
        where T : EngineObject => new(() => Load<T>(path));
}
