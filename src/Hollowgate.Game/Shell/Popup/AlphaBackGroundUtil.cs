/*
 * Dims what lies behind a pop-up by colouring either an image on the pop-up's own root or a named
 * child that fades in. CreateAlphaMask picks the form from FrameConfig and the pop-up count, and
 * GetAlphaBG finds it again for showing and hiding. No state is kept here: the child is found by
 * name each time, so its name must stay unique under the root.
 */
namespace Hollowgate.Game.KfFrame.Item;

/// <summary>The dim mask behind a pop-up: a black image of its alpha over the whole pop root.</summary>
public static class AlphaBackGroundUtil
{
    public const string ms_alpha_bg_name = "Pop_AlphaBg";

    public static Color GetAlphaColor(PopLayout popLayout)
    {
        // With AlphaMask 0.5 this gives black at 0.5, while the new method below gives the
        // configured colour and uses AlphaMask only as an on/off test.
        if (!FrameConfig.Instance.IsNewAlphaBGMethod())
            return Color.Black with { A = popLayout.AlphaMask };

        return popLayout.AlphaMask > 0 ? FrameConfig.Instance.AlphaBgColor() : Color.Black with { A = 0 };
    }

    public static void CreateAlphaMask(PopLayout? popLayout, int popCount)
    {
        if (popLayout?.layout_GameObject is not { } root || !root.Exists())
            return;

        var config = FrameConfig.Instance;
        // Under the new method only a count of 1 gets the fading child; under the old one each
        // pop-up does.
        if (config.PopAlphaBgAct() && (popCount == 1 || !config.IsNewAlphaBGMethod()))
        {
            FadeInChild(root, popLayout);
            return;
        }

        var image = root.GetOrAddComponent<Image>();
        image.Color = GetAlphaColor(popLayout);
        // Anchors at 0 and 1 with no size delta stretch the root over its parent, so the image
        // covers that whole area.
        if (root.Transform is UiRect rect)
            (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
    }

    public static Image? GetAlphaBG(PopLayout? popLayout)
    {
        if (popLayout?.layout_GameObject is not { } root || !root.Exists())
            return null;

        // The root's image is the fallback, because CreateAlphaMask may have coloured the root
        // even with the fade switched on.
        if (FrameConfig.Instance.PopAlphaBgAct() && root.Transform.Find(ms_alpha_bg_name)?.GetComponent<Image>() is { } child)
            return child;
        return root.GetComponent<Image>();
    }

    public static void ShowAlphaBG(PopLayout popLayout) => GetAlphaBG(popLayout)?.Enabled = true;

    public static void HideAlphaBG(PopLayout popLayout) => GetAlphaBG(popLayout)?.Enabled = false;

    /// <summary>Fades the dim child out over a tenth of a second.</summary>
    public static void AlphaMaskDisposeAct(PopLayout popLayout)
    {
        if (popLayout.layout_GameObject.OrNull()?.Transform.Find(ms_alpha_bg_name)?.SceneObject is not { } child)
            return;

        child.GetOrAddComponent<Image>();
        // Reuses the tween that faded the child in, so every setting is overwritten and a fade
        // still running is taken over.
        var fade = child.GetOrAddComponent<NTween.TweenAlpha>();
        (fade.from, fade.to, fade.duration, fade.style) = (popLayout.AlphaMask, 0, 0.1f, NTween.Style.Once);
        fade.ResetToBeginning();
        fade.PlayForward();
    }

    // A dim child of its own that fades in, so that the pop-up's root can stay clear.
    private static void FadeInChild(SceneObject root, PopLayout popLayout)
    {
        // A second call finds the existing child and restarts its fade instead of stacking another
        // dim layer.
        var child = root.Transform.Find(ms_alpha_bg_name)?.SceneObject;
        if (child is null)
        {
            child = new SceneObject(ms_alpha_bg_name);
            child.AddComponent<UiRect>();
            child.AddComponent<Image>();
            child.AddComponent<ScreenBgScaler>();
            child.Transform.SetParent(root.Transform, keepWorld: false);
        }

        var image = child.GetOrAddComponent<Image>();
        image.Color = GetAlphaColor(popLayout);
        // The image colour must be set before this, since the fade takes its end value from it.
        var fade = child.GetOrAddComponent<NTween.TweenAlpha>();
        (fade.from, fade.to, fade.duration, fade.style) = (0, image.Color.A, 0.2f, NTween.Style.Once);
        fade.ResetToBeginning();
        fade.PlayForward();
    }
}
