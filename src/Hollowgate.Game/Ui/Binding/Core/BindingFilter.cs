namespace Hollowgate.Game.FramePlugins;

/// <summary>What kind of member a binding slot takes.</summary>
public enum BindingFilter
{
    Commands = 0,
    Properties = 1,
}
