namespace Hollowgate.Contracts.Tables;

/// <summary>A weighted choice of how many piles drop and how large each is: "count;weight;min;max".</summary>
public sealed record DropWeightOne(int Count, int Weight, int Min, int Max)
{
    /// <summary>Pieces after the fourth are ignored.</summary>
    public static DropWeightOne Parse(string text)
    {
        var parts = text.Split(';');
        if (parts.Length < 4)
            throw new FormatException($"\"{text}\" is not of the form \"count;weight;min;max\".");

        return new DropWeightOne(Cells.Int(parts[0]), Cells.Int(parts[1]), Cells.Int(parts[2]), Cells.Int(parts[3]));
    }

    /// <summary>Appends the size of each pile, from min to max inclusive.</summary>
    public void RollInto(List<int> amounts, RandomRange random)
    {
        for (var i = 0; i < Count; i++)
            amounts.Add(random(Min, Max + 1));
    }
}
