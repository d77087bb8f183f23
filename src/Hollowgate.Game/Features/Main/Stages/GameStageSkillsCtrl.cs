/*
 * Lays out an icon and its text as one centred group each time the text changes, then sizes the
 * strip to fit.
 */
namespace Hollowgate.Game;

/// <summary>An icon and a text side by side, centred together on the strip.</summary>
public sealed class GameStageSkillsCtrl : Component
{
    private const float Gap = 5;

    public UiRect imageRect = null!;
    public Text Text_Value = null!;

    public void Refresh(string text)
    {
        Text_Value.Value = text;
        float w = imageRect.SizeDelta.X, t = Text_Value.PreferredWidth;
        // Half the total width to the left: icon 40 and text 75 make 120, so the icon goes to -60
        // and the text to -15.
        float x = -(w + t + Gap) / 2;
        imageRect.AnchoredPosition = imageRect.AnchoredPosition with { X = x };
        if (Text_Value.Transform is UiRect label)
            label.AnchoredPosition = label.AnchoredPosition with { X = x + w + Gap };
        if (Transform is UiRect strip)
            strip.SizeDelta = new Vector2(w + t + Gap, imageRect.SizeDelta.Y);
    }
}
