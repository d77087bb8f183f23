namespace Hollowgate.Game;

/// <summary>Something that is disposed of when the last reference to it is given back.</summary>
public interface IRefCounter : IDisposable
{
    int RefCount { get; set; }
}

public static class ExtendRefCounter
{
    public static void Retain(this IRefCounter t) => t.RefCount++;

    /// <summary>Disposes only on the step to exactly 0, so a release too many does no further harm.</summary>
    public static void Release(this IRefCounter t)
    {
        if (--t.RefCount == 0)
            t.Dispose();
    }
}
