namespace Hollowgate.Engine.Content;

/// <summary>
/// A load that a routine can wait for. Local files open in far less than a frame, so the work is done on the main thread
/// when operations are next polled, which also keeps a headless run repeatable.
/// </summary>
public sealed class LoadRequest<T>(Func<T?> load) : Operation
    where T : class
{
    /// <summary>Null until done, and after a miss.</summary>
    public T? Result { get; private set; }

    protected override bool Poll()
    {
        Result = load();
        return true;
    }
}
