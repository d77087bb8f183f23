namespace Hollowgate.Game.KfFrame;

/// <summary>Keeps a UI root clear of the notch by shrinking it from both sides.</summary>
public sealed class SafeAreaRootAdapter : SpecialScreenAdapter
{
    // Remembered when the notch layout is applied; nothing gives it back.
    private static float _matchWidthOrHeight;

    public override void ProcessSpecialScreen(SpecialScreenType type, SafeArea area)
    {
        if (Transform is not UiRect rect)
            return;

        if (type == SpecialScreenType.Normal)
        {
            (rect.OffsetMin, rect.OffsetMax) = (Vector2.Zero, Vector2.Zero);
            return;
        }

        if (Canvas.Above(Transform)?.Root.GetComponent<CanvasScaler>() is { } scaler)
        {
            _matchWidthOrHeight = scaler.Match;
            scaler.Match = 1;
        }

        (rect.OffsetMin, rect.OffsetMax) = (new Vector2(area.left, 0), new Vector2(-area.right, 0));
    }
}
