namespace Hollowgate.Engine;

/// <summary>
/// Work in the background that a routine can yield. Make it on the main thread: it is polled there once per frame, so
/// its result never changes in the middle of game code, and it is never done in the call that made it.
/// </summary>
public abstract class Operation : IWaitable
{
    private static readonly List<Operation> Running = [];

    protected Operation() => Running.Add(this);

    public event Action? Completed;

    public bool IsDone { get; private set; }

    /// <summary>From 0 to 1.</summary>
    public virtual float Progress => IsDone ? 1 : 0;

    /// <summary>Takes over what the work has produced, and tells whether it has ended. Throwing ends it too.</summary>
    protected abstract bool Poll();

    internal static void PollAll()
    {
        for (int i = 0, end = Running.Count; i < end; i++)
        {
            Operation operation = Running[i];
            try
            {
                if (operation.Poll())
                {
                    operation.IsDone = true;
                    operation.Completed?.Invoke();
                }
            }
            catch (Exception exception)
            {
                operation.IsDone = true;
                Log.Exception(exception);
            }
        }

        Running.RemoveAll(static operation => operation.IsDone);
    }

    internal static void Reset() => Running.Clear();
}
