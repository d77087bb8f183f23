using Hollowgate.Game.Hub;

namespace Hollowgate.Game;

public partial class Facade
{
    public const string DEFAULT_KEY = "Hollowgate";

    private static readonly Dictionary<string, Facade> m_instanceMap = [];
    private static Func<string, Facade>? make;

    /// <summary>The game's facade. The first read registers the start-up modules and opens the login window.</summary>
    public static Facade Instance => GetInstance();

    public static IEnumerable<string> ListCore => m_instanceMap.Keys;

    public static Facade GetInstance(string key = DEFAULT_KEY) => m_instanceMap.GetValueOrDefault(key)
        ?? (make ?? throw new InvalidOperationException("The game's facade is asked for before the run's managers say which it is."))(key);

    /// <summary>Which facade a first read makes: the run's managers say so when they are created.</summary>
    public static void MakeWith(Func<string, Facade> maker) => make = maker;

    public static bool HasCore(string key) => m_instanceMap.ContainsKey(key);

    public static void RemoveCore(string key)
    {
        if (!m_instanceMap.Remove(key, out var facade))
            return;

        facade.Dispose();
        Model.RemoveModel(key);
        Controller.RemoveController(key);
        View.RemoveView(key);
    }

    /// <summary>Notifies through every facade that exists, and creates none.</summary>
    public static void BroadcastNotification(INotification notification)
    {
        foreach (var facade in m_instanceMap.Values.ToArray())
            facade.NotifyObservers(notification);
    }

    public static void BroadcastNotification(string notificationName, object? body = null, string? type = null) =>
        BroadcastNotification(new Notification(notificationName, body, type));
}
