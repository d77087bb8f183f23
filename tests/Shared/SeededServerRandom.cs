using Hollowgate.Server;

namespace Hollowgate.Game.Testing;

/// <summary>
/// A repeatable source for a test server, so that one seed gives the same drops, events and minted accounts. Requests come
/// on several threads, one at a time for a player; the lock keeps the sequence whole.
/// </summary>
public sealed class SeededServerRandom(int seed) : IRandomSource
{
    private readonly Random random = new(seed);

    public void Fill(Span<byte> into)
    {
        lock (random)
            random.NextBytes(into);
    }

    public int Next(int bound)
    {
        lock (random)
            return random.Next(bound);
    }
}
