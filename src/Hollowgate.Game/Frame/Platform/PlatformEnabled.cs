namespace Hollowgate.Game;

/// <summary>Shows or hides objects at the start. The Android flag decides on every system.</summary>
public sealed class PlatformEnabled : Component
{
    public SceneObject? target;
    public SceneObject? targetCanvas;
    public bool enabledOnEditor;
    public bool enabledOnIOS;
    public bool enabledOnAndroid;

    protected override void OnFirstFrame()
    {
        if (!target.Exists())
            return;

        target.SetActive(enabledOnAndroid);
        targetCanvas.OrNull()?.SetActive(enabledOnAndroid);
    }
}
