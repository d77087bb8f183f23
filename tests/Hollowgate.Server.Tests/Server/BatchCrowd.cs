using Hollowgate.Contracts.GameClient;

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

    /// <summary>
    /// Takes the database's lock on a connection of its own and keeps it while the bystander asks for its bag again and
    /// again: the batch in the writer's turn cannot write until it is let go, however long that is, and the batches behind
    /// it wait too. Every read must be answered meanwhile, and no batch but the one that may have committed just before
    /// the lock. Once let go, the batches that waited must be answered, each as its check wants, and the server must log
    /// no failure. Then the loops stop.
    /// </summary>
    public async Task BagIsAnsweredWhileTheWriterIsHeld(TestServer server)
    {
        int before, during;
        using (var holder = new Microsoft.Data.Sqlite.SqliteConnection(
            $"Data Source={Path.Combine(server.Folder, ServerOptions.DatabaseName)};Pooling=False"))
        {
            holder.Open();
            Exec(holder, "BEGIN IMMEDIATE");
            before = Answered;
            for (var i = 0; i < 50; i++)
                Assert.Equal(0, Bystander.Ask<TGetItemsInfoRsp>(MsgName.GetItemInfo, new TGetItemsInfoReq()).iRet);

            during = Answered - before;
            Exec(holder, "ROLLBACK");
        }

        var answered = await Stop();
        Assert.InRange(during, 0, 1);
        Assert.True(answered.Sum() > before + during, $"{answered.Sum()} batches answered, {before} before the lock and {during} during it");
        Assert.DoesNotContain(server.Lines, line => line.Contains("failed", StringComparison.Ordinal));
    }

    /// <summary>Stops the loops; how many batches each had answered.</summary>
    public async Task<int[]> Stop()
    {
        await stop.CancelAsync();
        return await Task.WhenAll(floods);
    }

    private static void Exec(Microsoft.Data.Sqlite.SqliteConnection db, string sql)
    {
        using var command = db.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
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
