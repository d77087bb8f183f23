namespace Hollowgate.Game.FramePlugins;

/// <summary>Lets a template's own events, such as a button's click with a text, call a command by name.</summary>
public class TKCommandBridge : Component
{
    private ICammandProvider? _commandProvider;

    public ICammandProvider? CommandProvider
    {
        set => _commandProvider = value;
    }

    public void Execute(string cmdName)
    {
        if (_commandProvider is null)
            return;

        if (_commandProvider.GetCammand(cmdName) is { } command)
            command();
        else
            Log.Warn(cmdName + " : Command doesn't exist!");
    }
}
