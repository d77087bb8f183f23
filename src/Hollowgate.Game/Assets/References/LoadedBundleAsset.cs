/*
 * Holds a bundle's objects as one array, which Dispose drops without destroying them.
 */
namespace Hollowgate.Game;

/// <summary>Every object of one bundle.</summary>
public sealed class LoadedBundleAsset(string bundlePath) : IDisposable
{
    public string AssetBundle { get; } = bundlePath;

    public EngineObject[]? AssetArr { get; set; }

    public bool IsLoaded => AssetArr != null;

    /// <summary>
    /// The type must match exactly: asking for a base class does not find a derived object.
    /// </summary>
    public T? GetAsset<T>(string name) where T : EngineObject =>
        (T?)AssetArr?.FirstOrDefault(asset => asset.Name == name && asset.GetType() == typeof(T));

    public void Dispose() => AssetArr = null;
}
