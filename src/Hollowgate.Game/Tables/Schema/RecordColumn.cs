/*
 * Ties one field of a record class to a table column and moves that column's cell into the field.
 * The constructor reads the field's attributes once and picks the column. Fill then runs for a
 * row, storing the cell directly if its type equals the field's and otherwise sending it through
 * Convert. RecordSchema keeps these objects in a cached list, so they hold no state of a row.
 */
using System.Reflection;

namespace Hollowgate.Game;

/// <summary>One field of a record: where its value comes from and how the cell is converted.</summary>
internal sealed class RecordColumn
{
    private readonly char separator = '|';
    private readonly bool emptyIsZero;
    private readonly bool badIsZero;

    public RecordColumn(FieldInfo member, TableSchema table)
    {
        Member = member;
        string? from = null;
        var inRow = true;
        foreach (var mark in member.GetCustomAttributes(inherit: false))
        {
            from = (mark as FromAttribute)?.Column ?? from;
            separator = (mark as SplitAttribute)?.Separator ?? separator;
            emptyIsZero |= mark is EmptyIsZeroAttribute;
            badIsZero |= mark is BadIsZeroAttribute;
            IsTranslated |= mark is TranslatedAttribute;
            inRow &= mark is not NotInRowAttribute;
        }

        // Source stays null here, and Fill then leaves the field as it is.
        if (!inRow)
            return;

        // Without a From name, a field Price takes the column iPrice, or sPrice if there is none.
        // A From name is looked up alone, with no fallback.
        Source = (from != null ? table.Column(from) : table.Column("i" + member.Name) ?? table.Column("s" + member.Name))
            ?? throw new InvalidOperationException($"Table {table.Name} has no column for the field {member.Name}.");
    }

    public FieldInfo Member { get; }

    public TableColumn? Source { get; }

    public bool IsTranslated { get; }

    public bool IsInBytes => !Member.IsDefined(typeof(NotInBytesAttribute));

    public bool IsCopied => !Member.IsDefined(typeof(NotCopiedAttribute));

    public void Fill(CfgBase record, TableRow row)
    {
        if (Source == null)
            return;

        var cell = Source.Get(row);
        try
        {
            Member.SetValue(record, cell.GetType() == Member.FieldType ? cell : Convert(cell));
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            // Only format and overflow errors gain the table, row and column; a failed cast in
            // Convert passes through unchanged.
            var table = TableSchema.Of(row.GetType());
            throw new FormatException($"Table {table.Name}, row {table.Key.Get(row)}, column {Source.Name}: {e.Message}", e);
        }
    }

    private object Convert(object cell)
    {
        var type = Member.FieldType;
        // A boxed int has to be unboxed as int before it can widen to float.
        if (cell is not string text)
            return (float)(int)cell;
        if (type == typeof(string[]))
            return Cells.Split(text, separator);
        if (type == typeof(int[]))
            return Cells.Ints(text, separator);
        if (type == typeof(float[]))
            return Array.ConvertAll(Cells.Split(text, separator), ToFloat);
        if (type == typeof(long))
            return emptyIsZero && text.Length == 0 ? 0L : Cells.Long(text);

        return ToFloat(text);
    }

    /// <summary>
    /// With emptyIsZero alone, just the empty text is let off; "abc" still goes to Cells.Float.
    /// </summary>
    private float ToFloat(string text) =>
        badIsZero || (emptyIsZero && text.Length == 0) ? Cells.FloatOrZero(text) : Cells.Float(text);
}
