namespace Hollowgate.Game;

/// <summary>A weighted choice among ids that gives none more than so many times in a row.</summary>
public sealed class WeightRandomCount
{
    private readonly WeightRandom<WeightRandomCountData> entries = new();
    private readonly int maxcontinuecount;
    private int randomindex;

    /// <param name="maxcount">Starts with the ids from 0 to below this, each of weight 1.</param>
    public WeightRandomCount(int maxcontinuecount, int maxcount = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxcontinuecount);
        this.maxcontinuecount = maxcontinuecount;
        for (var id = 0; id < maxcount; id++)
            Add(id, 1);
    }

    public void Add(int id, int weight) => entries.Add(new WeightRandomCountData(id), weight);

    /// <summary>Adds the ids 0, 1, 2 and on, in order, with these weights.</summary>
    public void AddWeights(params ReadOnlySpan<int> weights)
    {
        for (var id = 0; id < weights.Length; id++)
            Add(id, weights[id]);
    }

    /// <summary>An id that is the only one with any weight comes again, whatever the limit.</summary>
    /// <exception cref="InvalidOperationException">No id has any weight.</exception>
    public int GetRandom()
    {
        while (true)
        {
            var entry = entries.Draw() ?? throw new InvalidOperationException("WeightRandom.GetRandom Weight Random Error!!!");
            if (entry.GetCanRandom(randomindex, maxcontinuecount) || entry.weight == entries.GetAllWeight())
            {
                entry.RandomSelf(++randomindex);
                return entry.id;
            }
        }
    }
}

/// <summary>An entry that knows how often in a row it has been drawn.</summary>
public sealed class WeightRandomCountData(int id) : WeightRandomDataBase(id)
{
    private int randomcount;
    private int lastrandomindex;

    public bool GetCanRandom(int randomindex, int maxcount)
    {
        if (randomindex == lastrandomindex)
            return randomcount < maxcount;

        randomcount = 0;
        return true;
    }

    public void RandomSelf(int randomindex) => (randomcount, lastrandomindex) = (randomcount + 1, randomindex);
}
