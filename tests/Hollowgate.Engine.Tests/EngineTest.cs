using System.Collections.Concurrent;

// The engine keeps its state in statics.
[assembly: Xunit.v3.Parallelization(Mode = Xunit.Sdk.ParallelMode.None)]

namespace Hollowgate.Engine.Tests;

/// <summary>Gives each test an empty engine, and fails it for any logged error that it did not expect.</summary>
public abstract class EngineTest : IDisposable
{
    private readonly ConcurrentQueue<LogEntry> errors = new();

    protected EngineTest()
    {
        MainLoop.Reset();
        Rng.Seed(1);
        Log.Received += Record;
    }

    public virtual void Dispose()
    {
        MainLoop.Reset();
        Log.Received -= Record;
        GC.SuppressFinalize(this);
        Assert.True(errors.IsEmpty, string.Join('\n', errors));
    }

    protected static void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            MainLoop.Step();
        }
    }

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, but was {actual}.");

    /// <summary>Takes the oldest logged error, which must contain the text.</summary>
    protected void ExpectError(string text)
    {
        Assert.True(errors.TryDequeue(out LogEntry entry), $"No error with \"{text}\" was logged.");
        Assert.Contains(text, entry.Message);
    }

    private void Record(LogEntry entry)
    {
        if (entry.Level >= LogLevel.Error)
        {
            errors.Enqueue(entry);
        }
    }
}
