namespace Hollowgate.Game.FramePlugins;

/// <summary>How much wider than the screen's the reference aspect is; 1 on a screen as wide or wider.</summary>
internal static class ViewScaling
{
    public static bool TryGetWidening(Component view, out float aspect, out float factor)
    {
        // The logical screen measured at start-up, always 720 wide, has the device's shape.
        aspect = GameScreen.Width / (float)GameScreen.Height;
        factor = 1;
        if (view.GetComponentInParent<CanvasScaler>() is not { } scaler)
            return false;

        Vector2 reference = scaler.ReferenceSize;
        if (aspect * reference.Y >= reference.X)
            return false;

        factor = reference.X / (aspect * reference.Y);
        return true;
    }
}
