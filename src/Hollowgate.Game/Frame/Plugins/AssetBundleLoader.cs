using System.Security.Cryptography;

namespace Hollowgate.Game.FramePlugins;

/// <summary>Fetches one file by its address.</summary>
public sealed class AssetBundleLoader : Component
{
    /// <summary>Set the state's callback before the next frame.</summary>
    public AssetBundleLoadState LoadAssetBundleAsync(string url)
    {
        var state = new AssetBundleLoadState();
        StartRoutine(Load(url, state));
        return state;
    }

    // Bundles are read from files, so the bytes are put into one.
    private static Bundle? AsBundle(byte[] bytes)
    {
        var path = $"{GameEnvironment.StoragePath}Fetched/{Convert.ToHexString(SHA256.HashData(bytes))}";
        if (!File.Exists(path))
            AtomicFile.WriteBytes(path, bytes);

        return Bundle.Open(path, bytes is [0, 0, ..] ? ContentLayout.BundleOffset : 0);
    }

    private static IEnumerator Load(string url, AssetBundleLoadState state)
    {
        using var request = WebLoad.Get(url);
        yield return request;
        if (request.Error is { } error)
        {
            Log.Error(" load assetbundle error: " + error);
            state.SetLoadResult(null, error);
            state.OnLoadedCB?.Invoke(null, error);
        }
        else
        {
            state.SetLoadResult(AsBundle(request.Bytes), "");
            state.OnLoadedCB?.Invoke(request.Bytes, "");
        }
    }
}
