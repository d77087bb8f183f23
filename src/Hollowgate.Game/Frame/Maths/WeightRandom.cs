namespace Hollowgate.Game;

/// <summary>An entry of a weighted set.</summary>
public class WeightRandomDataBase(int id)
{
    public int id = id;
    public int weight;
}

/// <summary>A weighted choice among entries, on the battle's random source.</summary>
public class WeightRandom<T> where T : WeightRandomDataBase
{
    private readonly List<T> list = [];

    public void Add(T entry, int weight)
    {
        entry.weight = weight;
        list.Add(entry);
    }

    /// <summary>No entries, as a new set.</summary>
    public void Clear() => list.Clear();

    public int GetAllWeight() => list.Sum(static entry => entry.weight);

    /// <exception cref="InvalidOperationException">No entry has any weight.</exception>
    public T GetRandom() =>
        Draw() ?? throw new InvalidOperationException($"WeightRandom<{GetType()}>.GetRandom Weight Random Error!!!");

    public override string ToString() => string.Concat(list.Select(entry => $"{entry.id}:{entry.weight} "));

    internal T? Draw() => Weighted.Pick(list, static entry => entry.weight, Rng.Range);
}

/// <summary>A weighted choice among ids, on the battle's random source.</summary>
public sealed class WeightRandom
{
    private readonly WeightRandom<WeightRandomDataBase> entries = new();

    public void Add(int id, int weight) => entries.Add(new WeightRandomDataBase(id), weight);

    /// <exception cref="InvalidOperationException">No id has any weight.</exception>
    public int GetRandom() =>
        entries.Draw()?.id ?? throw new InvalidOperationException("WeightRandom.GetRandom Weight Random Error!!!");

    public override string ToString() => entries.ToString();
}
