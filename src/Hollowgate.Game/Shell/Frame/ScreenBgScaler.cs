/*
 * Widens a stretched background by the safe-area insets on a notched screen, and on a normal one
 * puts back the offsets saved before widening.
 */
namespace Hollowgate.Game.KfFrame;

/// <summary>Lets a background reach under the notch, past both sides of its parent.</summary>
public sealed class ScreenBgScaler : SpecialScreenAdapter
{
    private Vector2 offsetMin_old;
    private Vector2 offsetMax_old;

    public override void ProcessSpecialScreen(SpecialScreenType type, SafeArea area)
    {
        if (Transform is not UiRect rect)
            return;

        (rect.AnchorMin, rect.AnchorMax) = (Vector2.Zero, Vector2.One);
        // If nothing was saved yet, both fields are zero and the background fills its parent
        // exactly.
        if (type == SpecialScreenType.Normal)
        {
            (rect.OffsetMin, rect.OffsetMax) = (offsetMin_old, offsetMax_old);
            return;
        }

        (offsetMin_old, offsetMax_old) = (rect.OffsetMin, rect.OffsetMax);
        rect.OffsetMin = new Vector2(offsetMin_old.X - area.left, offsetMin_old.Y);
        rect.OffsetMax = new Vector2(offsetMax_old.X + area.right, offsetMax_old.Y);
    }
}
