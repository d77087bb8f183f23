namespace Hollowgate.Game;

/// <summary>Costly main-thread work, spread over frames. The smaller priority runs first; equal ones run in order.</summary>
public sealed class TaskQueue
{
    public const int PRIORITY_HIGHEST = 0;
    public const int PRIORITY_NORMAL = 100;
    public const int PRIORITY_LOW = 200;

    private const float ShareOfFrame = 0.8f;

    // The next to run is the last.
    private readonly List<Task> taskList = [];
    private float CurrUpdateTime;

    /// <summary>The job is dropped if <paramref name="lifeCircleTarget"/> is gone when its turn comes.</summary>
    public void PostTask(EngineObject? lifeCircleTarget, string name, Action job, int priority = PRIORITY_NORMAL)
    {
        var index = 0;
        while (index < taskList.Count && taskList[index].priority > priority)
            index++;

        taskList.Insert(index, new Task(lifeCircleTarget, job, name, priority));
    }

    /// <summary>Runs one task, and more while the frame has time left.</summary>
    public void RunAfterFrame()
    {
        var frameRate = App.TargetFrameRate is >= 1 and <= 60 ? App.TargetFrameRate : 60;
        var deadline = CurrUpdateTime + ShareOfFrame / frameRate;
        while (taskList.Count > 0)
        {
            var task = taskList[^1];
            taskList.RemoveAt(taskList.Count - 1);
            if (task.lifetimeObj.Exists())
                task.action();

            if (Clock.RealTime >= deadline)
                break;
        }

        CurrUpdateTime = Clock.RealTime;
    }

    private readonly record struct Task(EngineObject? lifetimeObj, Action action, string name, int priority);
}
