using System.Collections;

namespace Hollowgate.Game;

// Work that must not run where it is asked for, and the server's clock.
public partial class SystemManager
{
    private readonly TaskQueue taskQueue = new();
    private readonly Lock handOff = new();
    private Action? TaskInMainThread;
    private int ID_MainThread;
    private double syncServerSeconds = -1.0;
    private double syncClientSeconds;

    public static bool IsInMainThead() => Environment.CurrentManagedThreadId == Instance?.ID_MainThread;

    /// <summary>The local time of day, counted in seconds from 1970 as if it were UTC.</summary>
    public static double GetCurrentClientTime() => (WallClock.Now - DateTime.UnixEpoch).TotalSeconds;

    public static double CurrentTimeMillis() => (WallClock.Now - DateTime.UnixEpoch).TotalMilliseconds;

    /// <summary>From any thread: runs the action once on the main thread, in the next frame.</summary>
    public void AddTaskInMainThread(Action task)
    {
        lock (handOff)
            TaskInMainThread += task;
    }

    public void RemoveTaskInMainThread(Action task)
    {
        lock (handOff)
            TaskInMainThread -= task;
    }

    /// <summary>Queues work for after a frame with time to spare. It is dropped if its lifetime object is gone by then.</summary>
    public void PostExpensiveTask(
        EngineObject? lifecircleObj, string taskName, Action taskAction, int priority = TaskQueue.PRIORITY_NORMAL)
    {
        if (Environment.CurrentManagedThreadId != ID_MainThread)
            throw new InvalidOperationException("PostExpensiveTask只能由主线程调用");

        taskQueue.PostTask(lifecircleObj, taskName, taskAction, priority);
    }

    public void SyncServerTime(double serverSeconds) =>
        (syncServerSeconds, syncClientSeconds) = (serverSeconds, GetCurrentClientTime());

    /// <summary>0 before the first synchronisation.</summary>
    public double GetCurrentServerTime() =>
        syncServerSeconds < 0 ? 0 : syncServerSeconds + (GetCurrentClientTime() - syncClientSeconds);

    /// <summary>Frees what nothing holds any more: our records, optionally the cache, then the engine's own.</summary>
    public virtual IEnumerator UnloadUnusedAsset(bool ccache)
    {
        var service = Services.GetAssetService();
        if (service == null)
            yield break;

        service.UnloadUnusedLoadedAsset();
        if (ccache)
            service.ClearCacheAssets();

        yield return null;
        GC.Collect();
        yield return null;
        service.RequestUnloadEngineUnusedAsset();
        Diagnostic.Log("SystemManager UnloadUnusedAsset begin");
        while (service.AssetUnloading)
            yield return null;

        Diagnostic.Log("SystemManager UnloadUnusedAsset end");
    }

    protected override void OnFrame()
    {
        Action? due;
        lock (handOff)
            (due, TaskInMainThread) = (TaskInMainThread, null);

        foreach (var task in Delegate.EnumerateInvocationList(due))
        {
            try
            {
                task();
            }
            catch (Exception e)
            {
                Diagnostic.Error("TaskInMainThread ERROR:" + e);
            }
        }
    }

    protected override void OnAfterFrame() => taskQueue.RunAfterFrame();
}
