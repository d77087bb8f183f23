namespace Hollowgate.Game;

// Times are seconds, and a timeout is both delay and interval. A callback that takes a number is told how late it is.
// "times" of 0 or less fires without end; "onCanceled" runs only when another timer takes over the key.
public abstract partial class TimerBase<T>
{
    public static ulong Register(float timeout, Action onTimer, Action? onCanceled = null, int times = 1) =>
        Register(timeout, timeout, onTimer, onCanceled, times);

    public static ulong Register(float timeout, Action<float> onTimer, Action? onCanceled = null, int times = 1) =>
        Register(timeout, timeout, onTimer, onCanceled, times);

    public static ulong Register(float delay, float interval, Action onTimer, Action? onCanceled = null, int times = 1) =>
        GetInstance()?.RegisterInternal(null, delay, interval, null, onTimer, onCanceled, times) ?? 0;

    public static ulong Register(float delay, float interval, Action<float> onTimer, Action? onCanceled = null, int times = 1) =>
        GetInstance()?.RegisterInternal(null, delay, interval, onTimer, null, onCanceled, times) ?? 0;

    public static void Register(string key, float timeout, Action onTimer, Action? onCanceled = null, int times = 1) =>
        Register(key, timeout, timeout, onTimer, onCanceled, times);

    public static void Register(string key, float timeout, Action<float> onTimer, Action? onCanceled = null, int times = 1) =>
        Register(key, timeout, timeout, onTimer, onCanceled, times);

    public static void Register(
        string key, float delay, float interval, Action onTimer, Action? onCanceled = null, int times = 1) =>
        Instance(key)?.RegisterInternal(key, delay, interval, null, onTimer, onCanceled, times);

    public static void Register(
        string key, float delay, float interval, Action<float> onTimer, Action? onCanceled = null, int times = 1) =>
        Instance(key)?.RegisterInternal(key, delay, interval, onTimer, null, onCanceled, times);

    public static bool Unregister(string key) => Instance(key)?.UnregisterInternal(key) ?? false;

    public static bool Unregister(ulong id) => GetInstance()?.UnregisterInternal((long)id) ?? false;

    /// <summary>Removes every timer of this class.</summary>
    public static void Unregister() => s_instance.OrNull()?.OnRemove();

    // The key is checked first, so that a null key is refused also while there is no component.
    private static T? Instance(string key) => key is null ? throw new ArgumentNullException(nameof(key)) : GetInstance();
}
