namespace Hollowgate.Game.KfFrame.Item;

/// <summary>The dim mask behind a pop-up: a black image of its alpha over the whole pop root.</summary>
public static class AlphaBackGroundUtil
{
    public const string ms_alpha_bg_name = "Pop_AlphaBg";

    public static Color GetAlphaColor(PopLayout popLayout)
    {
        if (!FrameConfig.Instance.IsNewAlphaBGMethod())
            return Color.Black with { A = popLayout.AlphaMask };

        return popLayout.AlphaMask > 0 ? FrameConfig.Instance.AlphaBgColor() : Color.Black with { A = 0 };
    }

    public static void CreateAlphaMask(PopLayout? popLayout, int popCount)
    {
        if (popLayout?.layout_GameObject is not { } root || !root.Exists())
            return;

        // TODO: AlphaTweener: with PopAlphaBgAct on, the fading child "Pop_AlphaBg" (off in this game, so never used).
        var image = root.GetOrAddComponent<Image>();
        image.Color = GetAlphaColor(popLayout);
        if (root.Transform is UiRect rect)
            (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
    }

    public static Image? GetAlphaBG(PopLayout? popLayout)
    {
        if (popLayout?.layout_GameObject is not { } root || !root.Exists())
            return null;

        if (FrameConfig.Instance.PopAlphaBgAct() && root.Transform.Find(ms_alpha_bg_name)?.GetComponent<Image>() is { } child)
            return child;
        return root.GetComponent<Image>();
    }

    public static void ShowAlphaBG(PopLayout popLayout) => GetAlphaBG(popLayout)?.Enabled = true;

    public static void HideAlphaBG(PopLayout popLayout) => GetAlphaBG(popLayout)?.Enabled = false;
}
