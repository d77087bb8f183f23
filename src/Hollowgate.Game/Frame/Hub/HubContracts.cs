/*
 * Sets out the contracts between senders, modules, windows, commands and the facade that joins
 * them. Modules and mediators get the facade's key through InitializeNotifier when they are
 * registered and are then told through OnRegister; a command gets it just before it executes. A
 * notification travels from SendNotification to the mediators that listed its name and to the
 * command registered for it.
 */
namespace Hollowgate.Game;

/// <summary>Anything that sends notifications through the facade of its key.</summary>
public interface INotifier
{
    string? MultitonKey { get; }

    void SendNotification(string notificationName);

    void SendNotification(string notificationName, object? body);

    void SendNotification(string notificationName, object? body, string? type);

    void InitializeNotifier(string key);
}

public interface INotification
{
    string Name { get; }
    /// <summary>
    /// One object goes to the listeners in turn, so a change to Body or Type is seen by those that
    /// come later.
    /// </summary>
    object? Body { get; set; }
    string? Type { get; set; }
    string? FileName { get; }
    string? FuncName { get; }
    int LineNumber { get; }

    string ToString();
}

/// <summary>A module: a named holder of data. It receives no notifications.</summary>
public interface IProxy : INotifier
{
    string ProxyName { get; }
    object? Data { get; set; }
    Action? Event_Para0 { get; set; }
    Action<object?>? Event_Para1 { get; set; }

    void OnRegister();

    void OnRemove();
}

/// <summary>What stands for a window in the hub for as long as it is open.</summary>
public interface IMediator : INotifier
{
    string MediatorName { get; }
    object? ViewComponent { get; set; }
    /// <summary>
    /// Read when the mediator is registered and again when it is removed, so it must give the same
    /// names both times for its subscriptions to end.
    /// </summary>
    IEnumerable<string> ListNotificationInterests { get; }

    void HandleNotification(INotification notification);

    void OnRegister();

    void OnRemove();

    object? GetEvent(string eventName);
}

public interface ICommand : INotifier
{
    void Execute(INotification notification);
}

public interface IFacade : INotifier
{
    void RegisterProxy(IProxy proxy);

    IProxy? RetrieveProxy(string proxyName);

    IProxy? RemoveProxy(string proxyName);

    bool HasProxy(string proxyName);

    void RegisterCommand(string notificationName, ICommand command);

    void RegisterCommand(string notificationName, Type type);

    object? RemoveCommand(string notificationName);

    bool HasCommand(string notificationName);

    void RegisterMediator(IMediator mediator);

    IMediator? RetrieveMediator(string mediatorName);

    IMediator? RemoveMediator(string mediatorName);

    bool HasMediator(string mediatorName);

    void NotifyObservers(INotification notification);
}
