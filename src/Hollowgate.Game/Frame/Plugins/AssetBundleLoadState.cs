namespace Hollowgate.Game.FramePlugins;

/// <summary>How a fetch stands. Setting either result ends it.</summary>
public sealed class AssetBundleLoadState
{
    public bool IsDone { get; private set; }

    public string Error { get; set => (field, IsDone) = (value, true); } = "";

    public Bundle? AssetBundle { get; set => (field, IsDone) = (value, true); }

    /// <summary>Gets the bytes, or null and the error.</summary>
    public Action<byte[]?, string>? OnLoadedCB { get; set; }

    public void SetLoadResult(Bundle? bundle, string error) => (AssetBundle, Error) = (bundle, error);
}
