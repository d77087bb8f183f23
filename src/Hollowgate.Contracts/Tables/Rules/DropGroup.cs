namespace Hollowgate.Contracts.Tables;

/// <summary>Entries of which, at some chance, one is picked by weight; or a fixed list, all of which drops.</summary>
public class DropGroup
{
    /// <summary>The chance that anything drops, out of 10000.</summary>
    public int RandomPercent;

    /// <summary>The sum of the entries' weights.</summary>
    public int weight;

    public readonly List<DropEntry> list = [];

    public void AddOne(IEnumerable<string> cells)
    {
        foreach (var cell in cells)
        {
            var entry = new DropEntry();
            entry.Init(cell);
            weight += entry.weight;
            list.Add(entry);
        }
    }

    public bool IsDrop(DropDice dice) => dice.Random(0, 10000) < RandomPercent;

    public RolledDrop? RollOne(DropDice dice) =>
        IsDrop(dice) ? Weighted.Pick(list, entry => entry.weight, dice.Random)?.Roll(dice) : null;

    public List<RolledDrop> RollAll(DropDice dice) => list.ConvertAll(entry => entry.Roll(dice));
}
