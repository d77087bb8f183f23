namespace Hollowgate.Game.KfFrame;

/// <summary>The one object of a plain class, which complains when a second is made.</summary>
public class Singleton<T> where T : class, new()
{
    private static T? ms_instance;

    static Singleton() => RunState.WhenReset(() => ms_instance = null);

    protected Singleton()
    {
        if (ms_instance != null)
            Diagnostic.Error("must be singleton: " + typeof(T).FullName);
    }

    public static T Instance => ms_instance ??= new T();
}
