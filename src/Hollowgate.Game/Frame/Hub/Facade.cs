/*
 * Forwards calls to three registries that share its key: modules go to the model, commands to the
 * controller, mediators and notifications to the view. The constructor enters the facade in the
 * static map and then runs InitializeFacade, which fetches the registries, so the forwarding
 * methods work only between that point and Dispose. A notification goes straight to the view,
 * which calls its observers; commands are reached the same way, because the controller registers
 * itself there as an observer.
 */
using Hollowgate.Game.Hub;

namespace Hollowgate.Game;

/// <summary>
/// The hub where modules and windows meet. A notification is delivered at once, in the order in which the listening windows
/// opened. Main thread only.
/// </summary>
public partial class Facade : Notifier, IFacade, IDisposable
{
    protected IController m_controller = null!;
    protected IModel m_model = null!;
    protected IView m_view = null!;

    /// <summary>
    /// Read-only, unlike MultitonKey, which InitializeNotifier can change, so Dispose removes the
    /// entry that the constructor made.
    /// </summary>
    private readonly string key;

    protected Facade(string key)
    {
        MultitonKey = this.key = key;
        // Entered first, so that what the initialisers create can already reach it.
        m_instanceMap[key] = this;
        InitializeFacade();
        Diagnostic.Log("Facade construct : " + key);
    }

    /// <summary>
    /// Overridden because the inherited version looks up the facade by key and calls this same
    /// method on it, which here would recurse without end.
    /// </summary>
    public override void SendNotification(string notificationName) => m_view.NotifyObservers(new Notification(notificationName));

    public override void SendNotification(string notificationName, object? body) =>
        m_view.NotifyObservers(new Notification(notificationName, body));

    public override void SendNotification(string notificationName, object? body, string? type) =>
        m_view.NotifyObservers(new Notification(notificationName, body, type));

    public virtual void RegisterProxy(IProxy proxy) => m_model.RegisterProxy(proxy);

    public virtual IProxy? RetrieveProxy(string proxyName) => m_model.RetrieveProxy(proxyName);

    /// <summary>The record of a module; null when the module is absent or holds something else.</summary>
    public T? RetrieveData<T>(string proxyName) where T : class => RetrieveProxy(proxyName)?.Data as T;

    public IProxy? GetOrRegisterProxy(string proxyName, IProxy proxy)
    {
        // A module already present wins, and the one passed in is dropped. The result is looked up
        // by proxyName, not taken from the argument, so the two names must agree for a newly
        // registered module to be returned.
        if (RetrieveProxy(proxyName) is null)
            RegisterProxy(proxy);
        return RetrieveProxy(proxyName);
    }

    public virtual IProxy? RemoveProxy(string proxyName) => m_model.RemoveProxy(proxyName);

    public virtual bool HasProxy(string proxyName) => m_model.HasProxy(proxyName);

    public virtual void RegisterCommand(string notificationName, ICommand command) =>
        m_controller.RegisterCommand(notificationName, command);

    public virtual void RegisterCommand(string notificationName, Type type) => m_controller.RegisterCommand(notificationName, type);

    public virtual object? RemoveCommand(string notificationName) => m_controller.RemoveCommand(notificationName);

    public virtual bool HasCommand(string notificationName) => m_controller.HasCommand(notificationName);

    public virtual void RegisterMediator(IMediator mediator) => m_view.RegisterMediator(mediator);

    public virtual IMediator? RetrieveMediator(string mediatorName) => m_view.RetrieveMediator(mediatorName);

    public virtual IMediator? RemoveMediator(string mediatorName) => m_view.RemoveMediator(mediatorName);

    public virtual bool HasMediator(string mediatorName) => m_view.HasMediator(mediatorName);

    public virtual void NotifyObservers(INotification notification) => m_view.NotifyObservers(notification);

    public virtual void Dispose()
    {
        m_controller = null!;
        m_model = null!;
        m_view = null!;
        m_instanceMap.Remove(key);
    }

    protected virtual void InitializeFacade()
    {
        // The controller's constructor already fetches the view of this key, so InitializeView
        // finds that same instance and the two share one set of observers.
        InitializeModel();
        InitializeController();
        InitializeView();
    }

    protected virtual void InitializeController() => m_controller ??= Controller.GetInstance(key);

    protected virtual void InitializeModel() => m_model ??= Model.GetInstance(key);

    protected virtual void InitializeView() => m_view ??= View.GetInstance(key);
}
