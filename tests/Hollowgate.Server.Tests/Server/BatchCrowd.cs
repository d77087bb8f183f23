namespace Hollowgate.Server.Tests;

/// <summary>
/// A bystander beside greedy accounts, each on a connection of its own, that send one batch and wait for its answer
/// over and over until stopped.
/// </summary>
internal sealed class BatchCrowd : IDisposable
{
    private readonly CancellationTokenSource stop = new();
    private List<Task<int>> floods = [];
    private int answeredSoFar;

    public BatchCrowd(TestServer server, int greedy)
    {
        Bystander = Players.NewInGame(server.Port).Game;
        Greedy = [.. Enumerable.Range(0, greedy).Select(_ => Players.NewInGame(server.Port).Game)];
    }

    public WireClient Bystander { get; }

    public IReadOnlyList<WireClient> Greedy { get; }

    /// <summary>Whether a greedy account's loop has failed, so that what was measured beside it tells nothing.</summary>
    public bool Failed => floods.Exists(flood => flood.IsFaulted);

    /// <summary>How many batches have been answered so far, all the greedy accounts together.</summary>
    public int Answered => Volatile.Read(ref answeredSoFar);

    /// <summary>
    /// Starts every greedy account on its batch, the reply's name and the frame, each answer checked, and returns once
    /// each has had one answered, so that the server is busy with them from then on.
    /// </summary>
    public void Start(Func<int, (string Name, byte[] Frame)> batch, Action<object> check)
    {
        using var started = new CountdownEvent(Greedy.Count);
        floods = [.. Greedy.Select((player, i) => Task.Run(() =>
        {
            var (name, frame) = batch(i);
            var answered = 0;
            while (!stop.IsCancellationRequested)
            {
                player.SendRaw(frame);
                check(player.Await<object>(name));
                Interlocked.Increment(ref answeredSoFar);
                if (answered++ == 0)
                    started.Signal();
            }

            return answered;
        }, TestContext.Current.CancellationToken))];

        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!started.Wait(TimeSpan.FromMilliseconds(100), TestContext.Current.CancellationToken))
        {
            if (Failed)
                floods.First(flood => flood.IsFaulted).GetAwaiter().GetResult();
            Assert.True(DateTime.UtcNow < deadline, $"{started.CurrentCount} of {Greedy.Count} batches still unanswered after 60 s");
        }
    }

    /// <summary>Stops the loops; how many batches each had answered.</summary>
    public async Task<int[]> Stop()
    {
        await stop.CancelAsync();
        return await Task.WhenAll(floods);
    }

    public void Dispose()
    {
        stop.Cancel();
        Bystander.Dispose();
        foreach (var player in Greedy)
            player.Dispose();
        stop.Dispose();
    }
}
