namespace Hollowgate.Game.FramePlugins.ScriptBinding;

/// <summary>
/// Tells the script when its object's renderer comes into a camera's picture and when it has gone from every one: it
/// looks after each picture shown.
/// </summary>
public class VisibleNotifier : EventNotifier
{
    private bool seen;

    protected override void OnEnable() => Pictures.Shown += Look;

    protected override void OnDisable()
    {
        Pictures.Shown -= Look;
        seen = false;
    }

    private void Look()
    {
        if (GetComponent<Renderer>() is not { } renderer || renderer.IsVisible == seen)
            return;

        seen = !seen;
        if (seen)
            Proxy?.OnBecameShown();
        else
            Proxy?.OnBecameHidden();
    }
}
