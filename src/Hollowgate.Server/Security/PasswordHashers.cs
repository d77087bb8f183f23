namespace Hollowgate.Server.Security;

/// <summary>
/// The threads that work out password hashes, a few and of their own, so that however many logins come at once they
/// never take the threads that answer the players in the game, nor more of the processor than they are given. A login
/// that finds the queue full is turned away at once rather than kept waiting behind it.
/// </summary>
internal sealed class PasswordHashers : IDisposable
{
    private readonly System.Threading.Channels.Channel<Action> queue;
    private readonly Thread[] threads;

    public PasswordHashers(int threads, int queued)
    {
        Threads = Math.Max(1, threads);
        Queued = Math.Max(1, queued);
        queue = System.Threading.Channels.Channel.CreateBounded<Action>(new System.Threading.Channels.BoundedChannelOptions(Queued)
        {
            SingleWriter = false,
            SingleReader = false,
        });
        this.threads = [.. Enumerable.Range(0, Threads).Select(i => new Thread(Work)
        {
            IsBackground = true,
            Name = $"password hasher {i + 1}",
            Priority = ThreadPriority.BelowNormal,
        })];
        foreach (var thread in this.threads)
            thread.Start();
    }

    /// <summary>The hashes worked out at once.</summary>
    public int Threads { get; }

    /// <summary>The hashes that may wait for a thread.</summary>
    public int Queued { get; }

    /// <summary>Works <paramref name="hash"/> out on a hasher's thread; null when the queue is full.</summary>
    public Task<T>? TryRun<T>(Func<T> hash)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        return queue.Writer.TryWrite(() =>
        {
            try
            {
                done.SetResult(hash());
            }
            catch (Exception e)
            {
                done.SetException(e);
            }
        })
            ? done.Task
            : null;
    }

    public void Dispose() => queue.Writer.TryComplete();

    private void Work()
    {
        var reader = queue.Reader;
        while (reader.WaitToReadAsync().AsTask().GetAwaiter().GetResult())
        {
            while (reader.TryRead(out var hash))
                hash();
        }
    }
}
