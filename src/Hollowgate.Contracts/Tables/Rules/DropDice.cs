namespace Hollowgate.Contracts.Tables;

/// <summary>A uniform whole number from min up to but excluding max; min when the two are equal.</summary>
public delegate int RandomRange(int min, int max);

/// <summary>What a drop roll depends on besides its table row.</summary>
/// <param name="GoldFactor">The current room's multiplier of <see cref="DropEntry.RoomGoldId"/>; 1 when left out.</param>
public sealed record DropDice(RandomRange Random, Func<float>? GoldFactor = null);

public enum PropType
{
    eCurrency = 1,
    eItem = 2,
    eEquip = 3,
}

/// <summary>A reward whose count is settled.</summary>
public readonly record struct RolledDrop(PropType Type, int Id, int Count)
{
    /// <summary>Reads "type;id;count". A piece that is missing or no number counts as 0.</summary>
    public static RolledDrop Parse(string text)
    {
        var parts = text.Split(';');
        return new RolledDrop((PropType)Part(0), Part(1), Part(2));

        int Part(int index) => Cells.IntOrZero(parts.ElementAtOrDefault(index));
    }
}
