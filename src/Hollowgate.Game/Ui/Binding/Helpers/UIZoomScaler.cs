namespace Hollowgate.Game.FramePlugins;

/// <summary>Enlarges its object on screens narrower than the reference.</summary>
public class UIZoomScaler : Component
{
    private float _aspect = 1;

    protected override void OnFirstFrame()
    {
        if (ViewScaling.TryGetWidening(this, out _aspect, out float factor))
            Transform.LocalScale *= factor;
    }
}
