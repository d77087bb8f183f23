using System.Net;

namespace Hollowgate.Server.Security;

/// <summary>
/// The threads that work out password hashes, a few and of their own, so that however many logins come at once they
/// never take the threads that answer the players in the game, nor more of the processor than they are given. A hash
/// of an account and an address that have not failed lately goes first; the others are taken from each address in turn,
/// so that a guesser's hashes wait behind everyone else's and one address's behind no more than one of each other's.
/// One that finds the whole queue full is turned away at once rather than kept waiting. One of an account or address
/// that has failed lately finds it full at half, so that the rest is always there for the others, and also once its
/// address has its share of such hashes waiting; those that have not failed wait their turn while the queue has room,
/// however many come from one address, as many players do behind one shared address.
/// </summary>
internal sealed class PasswordHashers : IDisposable
{
    /// <summary>The hashes of logins that have failed lately that may wait at once from one address.</summary>
    public const int PerAddress = 4;

    private readonly Lock gate = new();
    private readonly Queue<Action> first = new();
    private readonly Dictionary<IPAddress, int> shares = [];
    private readonly Dictionary<IPAddress, Queue<Action>> waiting = [];
    private readonly LinkedList<IPAddress> turns = new();
    private readonly SemaphoreSlim ready = new(0);
    private readonly CancellationTokenSource stopping = new();
    private int queued;

    public PasswordHashers(int threads, int queued)
    {
        Threads = Math.Max(1, threads);
        Queued = Math.Max(1, queued);
        for (var i = 0; i < Threads; i++)
        {
            new Thread(Work)
            {
                IsBackground = true,
                Name = $"password hasher {i + 1}",
                Priority = ThreadPriority.BelowNormal,
            }.Start();
        }
    }

    /// <summary>The hashes worked out at once.</summary>
    public int Threads { get; }

    /// <summary>The hashes that may wait for a thread or be worked out, of all addresses together.</summary>
    public int Queued { get; }

    /// <summary>
    /// Works <paramref name="hash"/> out on a hasher's thread: first when <paramref name="clean"/>, else in the address's
    /// turn; null when there is no room.
    /// </summary>
    public Task<T>? TryRun<T>(IPAddress address, bool clean, Func<T> hash)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        void Run()
        {
            try
            {
                done.SetResult(hash());
            }
            catch (Exception e)
            {
                done.SetException(e);
            }
            finally
            {
                lock (gate)
                {
                    queued--;
                    if (!clean && --shares[address] == 0)
                        shares.Remove(address);
                }
            }
        }

        lock (gate)
        {
            // Half of the room is kept for those that have not failed lately, so that a crowd of guessers from many
            // addresses cannot take it all.
            if (queued >= (clean ? Queued : Math.Max(1, Queued / 2)))
                return null;
            if (clean)
            {
                queued++;
                first.Enqueue(Run);
            }
            else
            {
                var share = shares.GetValueOrDefault(address);
                if (share >= PerAddress)
                    return null;
                shares[address] = share + 1;
                queued++;
                if (!waiting.TryGetValue(address, out var own))
                {
                    waiting[address] = own = new Queue<Action>();
                    turns.AddLast(address);
                }

                own.Enqueue(Run);
            }
        }

        ready.Release();
        return done.Task;
    }

    public void Dispose()
    {
        stopping.Cancel();
        stopping.Dispose();
    }

    private void Work()
    {
        try
        {
            while (true)
            {
                ready.Wait(stopping.Token);
                Action next;
                lock (gate)
                {
                    if (!first.TryDequeue(out next!))
                        next = NextInTurn();
                }

                next();
            }
        }
        catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException)
        {
            // The server is stopping.
        }
    }

    // With the gate held: the address whose turn it is goes to the back of the line, or out of it when it has nothing left.
    private Action NextInTurn()
    {
        var address = turns.First!.Value;
        turns.RemoveFirst();
        var own = waiting[address];
        var next = own.Dequeue();
        if (own.Count > 0)
            turns.AddLast(address);
        else
            waiting.Remove(address);
        return next;
    }
}
