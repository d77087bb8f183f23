namespace Hollowgate.Contracts.Tables;

/// <summary>The parsed form of one row of the drop table.</summary>
public class DropRule<TGroup> where TGroup : DropGroup, new()
{
    public const int RandomGroups = 1, FixedList = 2;

    /// <param name="groups">The entries of each random group. A group without a chance never drops.</param>
    public DropRule(int dropType, string[] chances, string[][] groups, string[] fixedEntries)
    {
        DropType = dropType;
        if (dropType == FixedList)
            mFixedData.AddOne(fixedEntries);

        for (var i = 0; dropType == RandomGroups && i < Math.Min(chances.Length, groups.Length); i++)
        {
            list.Add(new TGroup { RandomPercent = GetPercent(chances[i]) });
            list[i].AddOne(groups[i]);
        }
    }

    public int DropType { get; }

    public TGroup mFixedData { get; } = new();

    public List<TGroup> list { get; } = [];

    /// <summary>A chance out of 10000. A final "%" is only dropped: "25%" is 25 in 10000.</summary>
    public static int GetPercent(string cell) => Cells.IntOrZero(cell.Contains('%') ? cell[..^1] : cell);

    /// <summary>A fresh roll; empty for an unknown drop type.</summary>
    public List<RolledDrop> Roll(DropDice dice)
    {
        var drops = mFixedData.RollAll(dice);
        foreach (var group in list)
        {
            if (group.RollOne(dice) is { } drop)
                drops.Add(drop);
        }

        return drops;
    }
}

/// <summary>A drop rule made straight from a bundle row.</summary>
public sealed class DropRule(TDrop_Drop row) : DropRule<DropGroup>(
    row.iDropType,
    Cells.Split(row.sProb),
    Array.ConvertAll([row.sRand1, row.sRand2, row.sRand3, row.sRand4, row.sRand5], cell => Cells.Split(cell)),
    Cells.Split(row.sFixed));
