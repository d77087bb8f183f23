namespace Hollowgate.Game;

/// <summary>Periodic calls on the battle's frame time, by id. The battle's teardown clears them.</summary>
public static class TimeClock
{
    private static readonly Dictionary<long, TimeClockOne> mList = [];
    private static long mClockIndex;

    static TimeClock() => RunState.WhenReset(Clear);

    public static long Register(string name, float delta, Action action)
    {
        mList[++mClockIndex] = new TimeClockOne(name, delta, action);
        return mClockIndex;
    }

    public static void Unregister(long index)
    {
        if (mList.Remove(index, out var clock))
            clock.DeInit();
    }

    /// <summary>Ids then start again at 1.</summary>
    public static void Clear()
    {
        foreach (var clock in mList.Values)
            clock.DeInit();

        mList.Clear();
        mClockIndex = 0;
    }

    /// <summary>Calls at most once in a frame, and carries the rest of the time over.</summary>
    public sealed class TimeClockOne
    {
        private readonly string label;
        private readonly float delaytime;
        private readonly Action action;
        private float time;

        public TimeClockOne(string name, float delay, Action action)
        {
            (label, delaytime, this.action) = ($"TimeClockOne.{name}", delay, action);
            Updater.AddUpdate(label, OnUpdate);
        }

        public void DeInit() => Updater.RemoveUpdate(label, OnUpdate);

        private void OnUpdate(float delta)
        {
            time += delta;
            if (delaytime > time)
                return;

            time -= delaytime;
            action();
        }
    }
}
