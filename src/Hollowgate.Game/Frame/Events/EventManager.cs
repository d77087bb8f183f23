/*
 * Registers itself as the event service and calls subscribers synchronously, so one that throws
 * keeps the later ones from being called.
 */
namespace Hollowgate.Game;

public interface IEventService : IService
{
    event EventHandler<EventRaiseEventArgs>? EventRaise;

    void Notify(KfFrame.Event notification);
}

/// <summary>Passes every event to every subscriber.</summary>
public sealed class EventManager : ServiceBehaviour, IEventService
{
    public event EventHandler<EventRaiseEventArgs>? EventRaise;

    public override IEnumerator BindService()
    {
        Services.AddService<IEventService>(this);
        yield break;
    }

    /// <summary>
    /// With no subscribers this does nothing.
    /// </summary>
    public void Notify(KfFrame.Event notification) => EventRaise?.Invoke(this, new EventRaiseEventArgs(notification));
}
