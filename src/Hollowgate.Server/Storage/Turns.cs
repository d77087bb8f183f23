namespace Hollowgate.Server.Storage;

/// <summary>
/// The writer's turns at the database, one at a time. A light request waiting goes before every batch waiting, so that
/// one account's heavy work waits behind others' light requests instead of holding them up; within each kind, first
/// come, first served.
/// </summary>
internal sealed class Turns
{
    private readonly Lock gate = new();
    private readonly Queue<TaskCompletionSource> light = new();
    private readonly Queue<TaskCompletionSource> heavy = new();
    private bool held;

    /// <summary>Waits for the turn; it is the caller's until <see cref="Give"/>.</summary>
    public Task Take(bool batch, CancellationToken cancel)
    {
        TaskCompletionSource waiter;
        lock (gate)
        {
            if (!held)
            {
                held = true;
                return Task.CompletedTask;
            }

            waiter = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            (batch ? heavy : light).Enqueue(waiter);
        }

        if (!cancel.CanBeCanceled)
            return waiter.Task;

        // A waiter cancelled is passed over when the turn comes to it.
        var registration = cancel.Register(() => waiter.TrySetCanceled(cancel));
        return waiter.Task.ContinueWith(taken =>
        {
            registration.Dispose();
            return taken;
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default).Unwrap();
    }

    /// <summary>Hands the turn to the next waiter, light ones first, or frees it.</summary>
    public void Give()
    {
        lock (gate)
        {
            while (light.TryDequeue(out var next) || heavy.TryDequeue(out next))
            {
                if (next.TrySetResult())
                    return;
            }

            held = false;
        }
    }
}
