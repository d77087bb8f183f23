namespace Hollowgate.Game.KfFrame.Item;

/// <summary>The blurred capture behind a pop-up. Without a loaded blur background it changes nothing.</summary>
public static class BlurBackGroundUtil
{
    // TODO: BlurBackground: load "prefab/ui/blur_bg" / "blur_bg", which carries it, under the stack's pop root as its blur background.
    public static void LoadBlurPrefab(PopManager panelManeger)
    {
    }

    public static void CreateBlurMask(SceneObject? blurBG, List<PopLayout?> popPanelList, PopLayout? popLayout, PopManager panelManeger)
    {
        if (!blurBG.Exists())
        {
            Diagnostic.Log("BlurBackGroundUtil:CreateBlurMask  blurBG is null");
            return;
        }

        if (popLayout?.layout_GameObject is null)
        {
            Diagnostic.Log("BlurBackGroundUtil:CreateBlurMask  popLayout is null");
            return;
        }

        // TODO: BlurBackground: capture and blur what lies below the pop-up, and place the blur directly beneath it.
        blurBG.SetActive(true);
    }

    public static void RemoveBlurMask(SceneObject? blurBG, List<PopLayout?> popPanelList, PopManager panelManeger)
    {
        if (!blurBG.Exists())
            return;

        blurBG.SetActive(false);
        if (popPanelList.Count == 0)
            blurBG.GetComponent<RawImage>()?.Texture = null;

        // TODO: BlurBackground: capture again for the highest remaining pop-up that asks for blur.
    }
}
