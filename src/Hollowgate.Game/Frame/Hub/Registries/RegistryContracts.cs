/*
 * Separates the facade from the three registries, and the view from what its observers call. The
 * view holds the observers; the controller enters itself there as the context of one, so a command
 * runs as part of an ordinary delivery, while the model takes no part in it.
 */
namespace Hollowgate.Game.Hub;

public interface IObserver
{
    string NotifyMethod { set; }
    object NotifyContext { set; }

    void NotifyObserver(INotification notification);

    /// <summary>
    /// Decides which subscription RemoveObserver takes out, so what counts is the context and not
    /// the observer object.
    /// </summary>
    bool CompareNotifyContext(object obj);
}

public interface IModel : IDisposable
{
    IEnumerable<string> ListProxyNames { get; }

    void RegisterProxy(IProxy proxy);

    IProxy? RetrieveProxy(string proxyName);

    IProxy? RemoveProxy(string proxyName);

    bool HasProxy(string proxyName);
}

public interface IView : IDisposable
{
    IEnumerable<string> ListMediatorNames { get; }

    void RegisterObserver(string notificationName, IObserver observer);

    void RemoveObserver(string notificationName, object context);

    void NotifyObservers(INotification notification);

    void RegisterMediator(IMediator mediator);

    IMediator? RetrieveMediator(string mediatorName);

    IMediator? RemoveMediator(string mediatorName);

    bool HasMediator(string mediatorName);
}

public interface IController : IDisposable
{
    IEnumerable<string> ListNotificationNames { get; }

    void RegisterCommand(string notificationName, Type type);

    void RegisterCommand(string notificationName, ICommand command);

    void ExecuteCommand(INotification notification);

    object? RemoveCommand(string notificationName);

    bool HasCommand(string notificationName);
}
