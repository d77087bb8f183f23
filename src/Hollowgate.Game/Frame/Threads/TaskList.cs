namespace Hollowgate.Game;

/// <summary>A worker's tasks. Any thread may add to them; none runs under the lock.</summary>
public sealed class TaskList
{
    private readonly List<ITask> taskVector = [];

    public int size => count();

    public int count()
    {
        lock (taskVector)
            return taskVector.Count;
    }

    public void add(ITask? task)
    {
        if (task == null)
            return;

        lock (taskVector)
            taskVector.Add(task);
    }

    public void remove(ITask? task)
    {
        lock (taskVector)
            taskVector.Remove(task!);
    }

    public void clear()
    {
        lock (taskVector)
            taskVector.Clear();
    }

    /// <summary>Runs the first task and then removes it; false when there is none.</summary>
    public bool execute()
    {
        ITask? task;
        lock (taskVector)
            task = taskVector.FirstOrDefault();

        task?.run();
        remove(task);
        return task != null;
    }
}
