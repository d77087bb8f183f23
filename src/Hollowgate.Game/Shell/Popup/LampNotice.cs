using Hollowgate.Game.KfFrame;
using Hollowgate.Game.KfFrame.Item;

namespace Hollowgate.Game;

/// <summary>Loads the scrolling notice as a hidden child of a pop-up stack's root.</summary>
public static class LampNotice
{
    public const string BundlePath = "prefab/ui/lampnotice";
    public const string AssetName = "lampnotice";

    public static void LoadLampNotice(PopManager? panelManeger)
    {
        var entry = Services.GetAssetService()?.LoadAsset<SceneObject>(BundlePath, AssetName, (notice, _) =>
        {
            if (notice == null || panelManeger == null)
                return;

            // A stack holds one notice: a later load takes the place of the earlier copy, which would hang there unseen.
            if (panelManeger.lampNotice.Exists())
                Scene.Destroy(panelManeger.lampNotice);

            var copy = Scene.Instantiate(notice);
            panelManeger.lampNotice = copy;
            copy.Transform.SetParent(panelManeger.PopRoot, keepWorld: false);
            copy.SetActive(false);
        }, cacheable: false);
        if (entry != null)
            HandBlurAssetRef(entry);
    }

    /// <summary>Holds the entry once, however often it is loaded.</summary>
    private static void HandBlurAssetRef(LoadedAsset entry)
    {
        entry.Retain();
        if (entry.RefCount > 1)
            entry.Release();
    }
}
