namespace Hollowgate.Server.Tests;

/// <summary>A clock that moves only when a test moves it.</summary>
internal sealed class ManualClock(long unixSeconds) : TimeProvider
{
    private long now = unixSeconds;

    public long Now => Interlocked.Read(ref now);

    public void Advance(long seconds) => Interlocked.Add(ref now, seconds);

    public override DateTimeOffset GetUtcNow() => DateTimeOffset.FromUnixTimeSeconds(Now);
}
