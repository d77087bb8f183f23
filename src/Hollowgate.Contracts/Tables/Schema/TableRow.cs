namespace Hollowgate.Contracts.Tables;

/// <summary>A message of the table bundle.</summary>
public abstract class TableMessage
{
    /// <summary>Encoded fields that this build does not know. They are kept, so that a newer bundle still loads.</summary>
    public byte[] UnknownFields { get; internal set; } = [];
}

/// <summary>
/// A row of a table. Its public fields, each an int or a string, are the table's columns; a column's field number is its
/// position, so new columns go at the end.
/// </summary>
public abstract class TableRow : TableMessage;
