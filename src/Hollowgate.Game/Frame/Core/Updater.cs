namespace Hollowgate.Game;

/// <summary>
/// The one per-frame driver of battle objects. It lives for a battle and takes every subscription with it. A list runs as
/// it stood when its call began; names are only labels for the reader.
/// </summary>
public sealed class Updater : Component
{
    private static Updater? updater;

    // Hundreds of shots join and leave these in a frame.
    private readonly CallList<Action<float>> onUpdateIgnoreTime = new();
    private readonly CallList<Action<float>> onUpdate = new();
    private readonly CallList<Action<float>> onUpdateUI = new();
    private readonly CallList<Action> onAfterFrame = new();
    private readonly CallList<Action> onPhysicsStep = new();

    public static bool bCreate => updater.Exists();

    /// <summary>Game time in seconds, which stands still at time scale 0.</summary>
    public static float AliveTime => Clock.Time;

    public static float delta => Clock.Delta;

    public static float deltaIgnoreTime => Clock.UnscaledDelta;

    public static float unscaleAliveTime => Clock.UnscaledTime;

    public static Updater GetUpdater() => updater = updater.OrNull() ?? Get(new SceneObject("updater") { Persistent = true });

    public static Updater Get(SceneObject owner) => owner.GetOrAddComponent<Updater>();

    public static void UpdaterDeinit()
    {
        Scene.Destroy(updater.OrNull()?.SceneObject);
        updater = null;
    }

    /// <summary>With <paramref name="IgnoreTimeScale"/> the callback gets unscaled time and also runs during a pause.</summary>
    public static void AddUpdate(string name, Action<float> func, bool IgnoreTimeScale = false)
    {
        if (IgnoreTimeScale)
            GetUpdater().onUpdateIgnoreTime.Add(func);
        else
            GetUpdater().onUpdate.Add(func);
    }

    /// <summary>As <see cref="AddUpdate"/>, the callback resting from the start while <paramref name="resting"/>.</summary>
    public static void AddUpdate(string name, Action<float> func, bool IgnoreTimeScale, bool resting)
    {
        if (IgnoreTimeScale)
            GetUpdater().onUpdateIgnoreTime.Add(func, resting);
        else
            GetUpdater().onUpdate.Add(func, resting);
    }

    /// <summary>
    /// Lets a callback of the update lists rest, passed over without a call, or wakes it; it keeps its place either way.
    /// For a callback that would do nothing while it rests: one woken before its place in a frame still runs in it.
    /// </summary>
    public static void RestUpdate(Action<float> func, bool resting)
    {
        updater?.onUpdate.Rest(func, resting);
        updater?.onUpdateIgnoreTime.Rest(func, resting);
    }

    public static void RemoveUpdate(string name, Action<float> func)
    {
        updater?.onUpdate.Remove(func);
        updater?.onUpdateIgnoreTime.Remove(func);
    }

    public static void AddUpdateUI(Action<float> func, bool IgnoreTimeScale = false)
    {
        if (IgnoreTimeScale)
            GetUpdater().onUpdateIgnoreTime.Add(func);
        else
            GetUpdater().onUpdateUI.Add(func);
    }

    public static void RemoveUpdateUI(Action<float> func)
    {
        updater?.onUpdateUI.Remove(func);
        updater?.onUpdateIgnoreTime.Remove(func);
    }

    public static void AddAfterFrame(Action func) => GetUpdater().onAfterFrame.Add(func);

    public static void RemoveAfterFrame(Action func) => updater?.onAfterFrame.Remove(func);

    public static void AddPhysicsStep(Action func) => GetUpdater().onPhysicsStep.Add(func);

    public static void RemovePhysicsStep(Action func) => updater?.onPhysicsStep.Remove(func);

    /// <summary>A battle begins. The lists need no preparation.</summary>
    public void Init()
    {
    }

    /// <summary>A battle ends. The lists go with <see cref="UpdaterDeinit"/>.</summary>
    public void OnRelease()
    {
    }

    protected override void OnFrame()
    {
        onUpdateIgnoreTime.Invoke(Clock.UnscaledDelta);
        if (!GamePause.Paused)
            onUpdate.Invoke(Clock.Delta);

        // Asked again: a callback may just have paused the battle.
        if (!GamePause.Paused)
            onUpdateUI.Invoke(Clock.Delta);
    }

    protected override void OnAfterFrame()
    {
        if (!GamePause.Paused)
            onAfterFrame.Invoke();
    }

    protected override void OnPhysicsStep()
    {
        if (!GamePause.Paused)
            onPhysicsStep.Invoke();
    }
}
