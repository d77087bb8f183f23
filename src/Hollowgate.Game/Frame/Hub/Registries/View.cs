/*
 * Holds the open mediators by name and, for each notification name, the list of observers to call.
 * RegisterMediator subscribes a mediator to the names it lists and to PUB_NOTIFICATION, and
 * RemoveMediator undoes both; the controller subscribes through RegisterObserver. NotifyObservers
 * calls the observers one after another in the order of subscription and returns when the last has
 * finished.
 */
namespace Hollowgate.Game.Hub;

/// <summary>The mediators of one facade, and who listens to which notification.</summary>
public class View : IView
{
    private static readonly InstanceMap<IView> m_instanceMap = new(nameof(View), key => new View(key));

    private readonly string m_multitonKey;
    private readonly Dictionary<string, IMediator> m_mediatorMap = [];
    /// <summary>
    /// A name is present only while it has observers: RegisterObserver makes the list, and
    /// RemoveObserver drops it once it is empty.
    /// </summary>
    private readonly Dictionary<string, List<IObserver>> m_observerMap = [];

    public View(string key = Facade.DEFAULT_KEY)
    {
        m_multitonKey = key;
        m_instanceMap.Enter(key, this);
        InitializeView();
    }

    public static IView Instance => GetInstance();

    public virtual IEnumerable<string> ListMediatorNames => m_mediatorMap.Keys;

    /// <summary>Subscriptions over all names, for finding leaks.</summary>
    public int ObserverCount => m_observerMap.Values.Sum(observers => observers.Count);

    public static IView GetInstance(string key = Facade.DEFAULT_KEY) => m_instanceMap.Get(key);

    public static void RemoveView(string key) => m_instanceMap.Remove(key);

    public virtual void RegisterObserver(string notificationName, IObserver observer)
    {
        if (!m_observerMap.TryGetValue(notificationName, out var observers))
            m_observerMap[notificationName] = observers = [];
        observers.Add(observer);
    }

    public virtual void RemoveObserver(string notificationName, object context)
    {
        if (!m_observerMap.TryGetValue(notificationName, out var observers))
            return;

        lock (observers)
        {
            // Takes out only the first match. A mediator that lists a name twice is called twice,
            // and it takes two calls to remove it.
            int index = observers.FindIndex(observer => observer.CompareNotifyContext(context));
            if (index >= 0)
                observers.RemoveAt(index);
            if (observers.Count == 0)
                m_observerMap.Remove(notificationName);
        }
    }

    /// <summary>
    /// With A and B listening, a B closed by A is still called in this round, and a C opened by A
    /// first hears the next one. A notification sent by a handler is delivered in full before this
    /// loop goes on.
    /// </summary>
    public virtual void NotifyObservers(INotification notification)
    {
        if (!m_observerMap.TryGetValue(notification.Name, out var observers))
            return;

        // A copy, because handlers open and close windows.
        foreach (var observer in observers.ToArray())
            observer.NotifyObserver(notification);
    }

    /// <summary>A mediator whose name is taken is ignored.</summary>
    public virtual void RegisterMediator(IMediator mediator)
    {
        lock (m_mediatorMap)
        {
            if (m_mediatorMap.ContainsKey(mediator.MediatorName))
                return;

            mediator.InitializeNotifier(m_multitonKey);
            m_mediatorMap[mediator.MediatorName] = mediator;
            var observer = new Observer("HandleNotification", mediator);
            foreach (string name in mediator.ListNotificationInterests)
                RegisterObserver(name, observer);
            // Subscribed for each mediator without being listed. The label has no effect: the
            // context is a mediator, so delivery ends in HandleNotification here too.
            RegisterObserver(NotifyStrings.PUB_NOTIFICATION, new Observer("PublicNotification", mediator));
        }

        // Comes after the subscriptions, so the mediator already hears what is sent from
        // OnRegister.
        mediator.OnRegister();
    }

    public virtual IMediator? RetrieveMediator(string mediatorName) => m_mediatorMap.GetValueOrDefault(mediatorName);

    public virtual IMediator? RemoveMediator(string mediatorName)
    {
        lock (m_mediatorMap)
        {
            if (!m_mediatorMap.TryGetValue(mediatorName, out var mediator))
                return null;

            foreach (string name in mediator.ListNotificationInterests)
                RemoveObserver(name, mediator);
            RemoveObserver(NotifyStrings.PUB_NOTIFICATION, mediator);
            m_mediatorMap.Remove(mediatorName);
            // The mediator is unsubscribed and out of the map by now, so OnRemove can register
            // another under the same name; the lock lets its own thread in again.
            mediator.OnRemove();
            return mediator;
        }
    }

    public virtual bool HasMediator(string mediatorName) => m_mediatorMap.ContainsKey(mediatorName);

    public virtual void Dispose()
    {
        RemoveView(m_multitonKey);
        m_observerMap.Clear();
        m_mediatorMap.Clear();
    }

    protected virtual void InitializeView() { }
}
