/*
 * Maps notification names to commands and runs them when the view delivers such a notification.
 * Register subscribes the controller itself to the view, whose observer then calls ExecuteCommand,
 * which looks up the entry and passes it to Run. Instances are kept by key in a static map, and
 * the view is fetched by the same key, so a controller listens on the view of its own facade.
 */
namespace Hollowgate.Game.Hub;

/// <summary>The commands of one facade: a command object or a command type for each notification name.</summary>
public class Controller : IController
{
    private static readonly InstanceMap<IController> m_instanceMap = new(nameof(Controller), key => new Controller(key));

    private readonly string m_multitonKey;
    private readonly IView m_view;
    private readonly Dictionary<string, object> m_commandMap = [];

    public Controller(string key = Facade.DEFAULT_KEY)
    {
        m_multitonKey = key;
        m_instanceMap.Enter(key, this);
        m_view = View.GetInstance(key);
    }

    public static IController Instance => GetInstance();

    public virtual IEnumerable<string> ListNotificationNames => m_commandMap.Keys;

    public static IController GetInstance(string key = Facade.DEFAULT_KEY) => m_instanceMap.Get(key);

    public static void RemoveController(string key) => m_instanceMap.Remove(key);

    public virtual void RegisterCommand(string notificationName, Type type) => Register(notificationName, type);

    public virtual void RegisterCommand(string notificationName, ICommand command) => Register(notificationName, command);

    public virtual void ExecuteCommand(INotification notification)
    {
        if (m_commandMap.TryGetValue(notification.Name, out object? entry))
            Run(entry, m_multitonKey, notification);
    }

    public virtual object? RemoveCommand(string notificationName)
    {
        // The subscription in the view goes only with an entry that existed; for an unknown name
        // the result is null.
        if (m_commandMap.Remove(notificationName, out object? entry))
            m_view.RemoveObserver(notificationName, this);
        return entry;
    }

    public virtual bool HasCommand(string notificationName) => m_commandMap.ContainsKey(notificationName);

    public virtual void Dispose()
    {
        // The map drops its entry before it calls Dispose, so the nested call finds nothing and
        // the recursion ends.
        RemoveController(m_multitonKey);
        m_commandMap.Clear();
    }

    /// <summary>A type gets a new instance for every run; what is no command is skipped.</summary>
    internal static void Run(object entry, string? key, INotification notification)
    {
#pragma warning disable RS0030 // Not a class found by name: a command class registered by its type.
        // A registered type needs a public constructor without parameters, or CreateInstance
        // throws.
        if ((entry is Type type ? Activator.CreateInstance(type) : entry) is not ICommand command)
#pragma warning restore RS0030
            return;

        if (key is not null)
            command.InitializeNotifier(key);
        command.Execute(notification);
    }

    private void Register(string notificationName, object entry)
    {
        // One subscription for a name, however often it is registered: A and then B under one name
        // leaves a single observer, which runs B once. A second observer would run it twice.
        if (!m_commandMap.ContainsKey(notificationName))
            m_view.RegisterObserver(notificationName, new Observer("executeCommand", this));
        m_commandMap[notificationName] = entry;
    }
}
