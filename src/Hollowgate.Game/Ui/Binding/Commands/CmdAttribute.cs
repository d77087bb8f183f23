namespace Hollowgate.Game.FramePlugins;

/// <summary>Makes a public method without parameters a command that views call by this name.</summary>
[AttributeUsage(AttributeTargets.Method, Inherited = true)]
public sealed class CmdAttribute(string cmdName) : Attribute
{
    private readonly string _name = cmdName;

    public string CmdName => _name;
}
