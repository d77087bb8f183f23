namespace Hollowgate.Game.FramePlugins;

/// <summary>A binder without slots of its own, for a view's code to drive.</summary>
public class CustomBinder : BindingBase
{
    public override void Init()
    {
    }
}
