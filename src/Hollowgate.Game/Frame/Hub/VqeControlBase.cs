/*
 * Supplies empty defaults for windows in the hub, so that a subclass overrides only what it needs,
 * such as the names in ListNotificationInterests and their handling in HandleNotification.
 */
namespace Hollowgate.Game;

/// <summary>A mediator that listens to nothing and does nothing.</summary>
public class VqeControlBase(string? mediatorName = null, object? viewComponent = null) : Notifier, IMediator
{
    /// <summary>
    /// The view ignores a mediator whose name is taken, so of several left with this default only
    /// one can be registered at a time in a facade.
    /// </summary>
    protected string m_mediatorName = mediatorName ?? "Mediator";
    protected object? m_viewComponent = viewComponent;

    public virtual string MediatorName => m_mediatorName;

    public virtual object? ViewComponent
    {
        get => m_viewComponent;
        set => m_viewComponent = value;
    }

    public virtual IEnumerable<string> ListNotificationInterests => [];

    public virtual void HandleNotification(INotification notification) { }

    public virtual void OnRegister() { }

    public virtual void OnRemove() { }

    /// <summary>Answers a named question put to an open window.</summary>
    public virtual object? GetEvent(string eventName) => null;

    public virtual void PublicNotification(INotification notification) { }

    public virtual void Blur(bool blur) { }
}
