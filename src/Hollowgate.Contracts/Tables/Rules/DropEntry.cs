namespace Hollowgate.Contracts.Tables;

/// <summary>A possible reward as a cell writes it: "type;id;min;max;weight", or "type;id;count" with weight 0.</summary>
public class DropEntry
{
    /// <summary>The currency id of gold whose amount follows the room's gold factor.</summary>
    public const int RoomGoldId = 2001;

    public int type;
    public int id;
    public int min;
    public int max;
    public int weight;

    /// <summary>Any other number of pieces sets nothing, and a piece that is no number counts as 0.</summary>
    public void Init(string cell)
    {
        var n = Array.ConvertAll(cell.Split(';'), Cells.IntOrZero);
        if (n.Length == 5)
            (type, id, min, max, weight) = (n[0], n[1], n[2], n[3], n[4]);
        else if (n.Length == 3)
            (type, id, min, max) = (n[0], n[1], n[2], n[2]);
    }

    /// <summary>A count from min to max, both included.</summary>
    public int RandomCount(DropDice dice)
    {
        if (type != (int)PropType.eCurrency || id != RoomGoldId)
            return dice.Random(min, max + 1);

        var factor = dice.GoldFactor?.Invoke() ?? 1f;
        return dice.Random((int)(factor * min), (int)(factor * max) + 1);
    }

    public RolledDrop Roll(DropDice dice) => new((PropType)type, id, RandomCount(dice));
}
