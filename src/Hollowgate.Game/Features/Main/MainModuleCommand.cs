namespace Hollowgate.Game;

/// <summary>A command of the main screen; it reads what it is sent and does nothing more.</summary>
public sealed class MainModuleCommand : SimpleCommand
{
    public override void Execute(INotification notification)
    {
        _ = notification.Name;
        _ = notification.Body;
    }
}
