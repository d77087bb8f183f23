namespace Hollowgate.Game;

/// <summary>Switches a bundle and an asset to a variant of them, when the manifest knows the variant's bundle.</summary>
public static class ResourceVariante
{
    private static string _variantName = "";

    static ResourceVariante() => RunState.WhenReset(() => _variantName = "");

    public static void SetVarianteName(string variant) => _variantName = variant;

    /// <summary>True when both names now name the variant.</summary>
    public static bool CheckAssetVariante(ref string assetbundle, ref string assetName)
    {
        if (_variantName.Length == 0 || !AssetBundleManager.CheckAssetBundleExist(assetbundle + _variantName))
            return false;

        assetbundle += _variantName;
        assetName += _variantName;
        return true;
    }
}
