namespace Hollowgate.Game;

/// <summary>The one object of a plain class, made when it is first asked for. Main thread only.</summary>
public class CInstance<T> where T : class, new()
{
    private static T? _instance;

    static CInstance() => RunState.WhenReset(() => _instance = null);

    public static T Instance => _instance ??= new T();
}
