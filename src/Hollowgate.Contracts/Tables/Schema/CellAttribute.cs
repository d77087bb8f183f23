namespace Hollowgate.Contracts.Tables;

/// <summary>What a text column must hold. Lists are separated by "|" and may be empty.</summary>
public enum CellFormat
{
    Text,
    Whole,
    Decimal,
    Wholes,
    Decimals,

    /// <summary>A list of "name sign number", such as "Attack% + 10".</summary>
    Attributes,

    /// <summary>A list of "type;id;count" or "type;id;min;max;weight".</summary>
    Drops,

    /// <summary>A list of "count;weight;min;max".</summary>
    CountChoices,

    /// <summary>A list of "time;value;in-tangent;out-tangent".</summary>
    CurveKeys,

    /// <summary>A list of "name;count", such as a template path and how many copies to load ahead.</summary>
    NamedCounts,

    /// <summary>A list of "id;count".</summary>
    IdCounts,

    /// <summary>Entries "skill|effect|argument|kind|step" separated by ";".</summary>
    SkillRaises,

    /// <summary>The room styles of a battle, one for each ten rooms, taken in turn: at least one.</summary>
    Styles,
}

/// <summary>Gives a text column a format, which the table compiler enforces.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class CellAttribute(CellFormat format) : Attribute
{
    public CellFormat Format { get; } = format;

    /// <summary>What the compiler stores where the source leaves the cell empty.</summary>
    public string Default { get; set; } = "";
}

/// <summary>Marks the column that identifies a row, where that is not the first one.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class KeyAttribute : Attribute
{
    /// <summary>Several rows may share a key; a lookup then finds the last of them.</summary>
    public bool Repeats { get; set; }
}
