namespace Hollowgate.Game.FramePlugins.ScriptBinding;

/// <summary>Tells the script of every frame.</summary>
public class UpdateNotifier : EventNotifier
{
    protected override void OnFrame() => Proxy?.OnFrame();
}
