/*
 * Gives modules, mediators and commands a way to send by key: InitializeNotifier stores the key,
 * and each send then looks up the facade and forwards to it.
 */
namespace Hollowgate.Game;

/// <summary>Sends through the facade with which it was registered.</summary>
public class Notifier : INotifier
{
    public virtual string? MultitonKey { get; protected set; }

    /// <summary>
    /// Throws until a key is set, so a module or mediator can send from OnRegister on, but not in
    /// its constructor.
    /// </summary>
    protected Facade Facade => Facade.GetInstance(
        MultitonKey ?? throw new InvalidOperationException("Multiton key for this Notifier not yet initialized!"));

    public virtual void SendNotification(string notificationName) => Facade.SendNotification(notificationName);

    public virtual void SendNotification(string notificationName, object? body) => Facade.SendNotification(notificationName, body);

    public virtual void SendNotification(string notificationName, object? body, string? type) =>
        Facade.SendNotification(notificationName, body, type);

    public virtual void InitializeNotifier(string key) => MultitonKey = key;
}
