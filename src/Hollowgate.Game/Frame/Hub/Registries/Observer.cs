namespace Hollowgate.Game.Hub;

/// <summary>Hands a notification to one mediator, or to the command registry.</summary>
public sealed class Observer(string notifyMethod, object notifyContext) : IObserver
{
    private readonly Lock gate = new();

    /// <summary>For reference only: the kind of the context decides what is called.</summary>
    public string NotifyMethod { get; set; } = notifyMethod;

    public object NotifyContext { get; set; } = notifyContext;

    public void NotifyObserver(INotification notification)
    {
        object context;
        lock (gate)
            context = NotifyContext;

        if (context is IMediator mediator)
            mediator.HandleNotification(notification);
        else if (context is IController controller)
            controller.ExecuteCommand(notification);
    }

    public bool CompareNotifyContext(object obj)
    {
        lock (gate)
            return NotifyContext.Equals(obj);
    }
}
