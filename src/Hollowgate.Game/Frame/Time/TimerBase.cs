namespace Hollowgate.Game;

/// <summary>
/// Calls functions at game times to come. The component makes itself, and costs nothing while it has no timers.
/// </summary>
public abstract partial class TimerBase<T> : Component where T : TimerBase<T>
{
    private static T? s_instance;

    private readonly KeyedPriorityQueue<long, TimerData, double> mQueue = new();
    private long mIdGen;

    public event Action? onTimerChanged;

    /// <summary>Whether the timers fire only during a battle, and end with it.</summary>
    protected virtual bool InGameUpdate => true;

    /// <summary>The component, made when needed; null once the application is quitting and none is left.</summary>
    public static T? GetInstance()
    {
        if (s_instance.Exists())
            return s_instance;

        if (App.QuitRequested)
            return null;

        s_instance = new SceneObject(typeof(T).Name).AddComponent<T>();
        if (s_instance.InGameUpdate)
            s_instance.Transform.SetParent(CommonGameObj.m_Battle.Transform);

        return s_instance;
    }

    public int GetTimers() => mQueue.Count;

    public float GetCurrentTime() => Updater.AliveTime;

    /// <summary>The new timer's id, or 0 when it has a key. A key that is in use cancels the older timer.</summary>
    public ulong RegisterInternal(
        string? key, float delay, float interval, Action<float>? onTimer1, Action? onTimer2, Action? onCanceled, int times)
    {
        // An endless timer without an interval would never let its frame end.
        if (times <= 0)
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(interval);

        var id = key == null ? ++mIdGen : IdOf(key);
        if (mQueue.TryGetItem(id, out var replaced) && mQueue.RemoveFromQueue(id))
            Call(replaced.onCanceled);

        mQueue.Enqueue(id, new TimerData(id, key, interval, onTimer1, onTimer2, onCanceled, times), GetCurrentTime() + delay);
        NoteChange();
        return (ulong)Math.Max(id, 0);
    }

    public bool UnregisterInternal(string key) => UnregisterInternal(IdOf(key));

    public bool UnregisterInternal(long id)
    {
        if (!mQueue.RemoveFromQueue(id))
            return false;

        NoteChange();
        return true;
    }

    /// <summary>Ends the component and all its timers, calling none of them.</summary>
    public void OnRemove()
    {
        mQueue.Clear();
        Scene.Destroy(SceneObject);
        s_instance = null;
    }

    protected virtual void OnChanged()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected override void OnFrame()
    {
        if (InGameUpdate && !BattlePhase.InGame)
            return;

        OnUpdate();
        double now = GetCurrentTime();
        while (mQueue.Count > 0)
        {
            var timer = mQueue.Peek(out var id, out var due);
            if (now < due)
                return;

            mQueue.Dequeue();
            if (timer.times != 1)
                mQueue.Enqueue(id, timer.times > 0 ? timer with { times = timer.times - 1 } : timer, due + timer.interval);

            Call(timer.onTimer1, (float)(now - due));
            Call(timer.onTimer2);
            NoteChange();
        }
    }

    // Never positive, so keyed and numbered timers cannot meet.
    private static long IdOf(string key) => (long)key.GetHashCode() - int.MaxValue;

    private static void Call(Action? callback) => Call(static action => action?.Invoke(), callback);

    private static void Call<TArgument>(Action<TArgument>? callback, TArgument argument)
    {
        try
        {
            callback?.Invoke(argument);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    private void NoteChange()
    {
        Enabled = mQueue.Count > 0;
        OnChanged();
        onTimerChanged?.Invoke();
    }

    public readonly record struct TimerData(
        long id, string? key, float interval, Action<float>? onTimer1, Action? onTimer2, Action? onCanceled, int times);
}
