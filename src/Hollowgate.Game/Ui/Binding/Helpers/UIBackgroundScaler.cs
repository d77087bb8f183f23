namespace Hollowgate.Game.FramePlugins;

/// <summary>Widens its rectangle on screens narrower than the reference, so that a background still fills them.</summary>
public class UIBackgroundScaler : Component
{
    private float _aspect = 1;

    protected override void OnFirstFrame()
    {
        if (ViewScaling.TryGetWidening(this, out _aspect, out float factor) && Transform is UiRect rect)
            rect.SetSize(Axis.Horizontal, rect.Rect.Width * factor);
    }
}
