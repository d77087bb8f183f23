namespace Hollowgate.Engine;

/// <summary>A borrowed empty list, returned by <c>using</c>. Nested borrowers each get their own.</summary>
public readonly ref struct Scratch<T>
{
    [ThreadStatic]
    private static Stack<List<T>>? spare;

    private Scratch(List<T> items) => Items = items;

    public List<T> Items { get; }

    public static Scratch<T> Take() => new((spare ??= []).TryPop(out List<T>? list) ? list : []);

    public void Dispose()
    {
        Items.Clear();
        spare!.Push(Items);
    }
}
