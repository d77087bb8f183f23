namespace Hollowgate.Game;

/// <summary>A bottom bar that stands clear of the device's bottom safe area, with its bottom line reaching down under it.</summary>
public sealed class MainDown_Panel : Component
{
    public UiRect? bottomline;

    public static void KeepAboveBottom(UiRect bar, UiRect? line)
    {
        float bottom = PlatformInfo.GetBottomHeight();
        bar.AnchoredPosition = new Vector2(0, bottom);
        if (line.Exists())
            line.AnchoredPosition = new Vector2(0, -bottom / GameLogic.WidthScaleAll);
    }

    protected override void OnFirstFrame()
    {
        if (Transform is UiRect rect)
            KeepAboveBottom(rect, bottomline);
    }
}
