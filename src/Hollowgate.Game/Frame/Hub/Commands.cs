namespace Hollowgate.Game;

public class SimpleCommand : Notifier, ICommand
{
    public virtual void Execute(INotification notification) { }
}

public class DelegateCommand(Action<INotification> action) : Notifier, ICommand
{
    public virtual void Execute(INotification notification) => action(notification);
}

/// <summary>Runs command types and command objects one after another.</summary>
public class MacroCommand : Notifier, ICommand
{
    private readonly List<object> m_subCommands;

    public MacroCommand() : this([]) { }

    public MacroCommand(IEnumerable<object> commands)
    {
        m_subCommands = [.. commands];
        InitializeMacroCommand();
    }

    public virtual void Execute(INotification notification)
    {
        foreach (object entry in m_subCommands)
            Hub.Controller.Run(entry, MultitonKey, notification);
    }

    public void AddSubCommand(Type type) => m_subCommands.Add(type);

    public void AddSubCommand(ICommand command) => m_subCommands.Add(command);

    protected virtual void InitializeMacroCommand() { }
}
