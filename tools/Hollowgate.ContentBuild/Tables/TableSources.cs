/*
 * Parses CSV text into typed rows and appends them to one shared bundle. Add takes one file at a
 * time: it finds the table from the path, lets Lines drop comments and blank rows, treats the
 * first line left as the header and passes the others to AddRow. The key dictionary lives as long
 * as the object, so a key repeated in another file of the same table is caught too. Bad input ends
 * in a ContentException that carries its file and, past the table lookup, its line.
 */
using System.Text.RegularExpressions;
using Hollowgate.Contracts.Tables;
using nietras.SeparatedValues;

namespace Hollowgate.ContentBuild;

/// <summary>Gathers rows from CSV files into a bundle, and remembers where each row was written.</summary>
public sealed partial class TableSources
{
    private readonly Dictionary<(TableSchema, object), SourcePlace> keys = [];
    private readonly Dictionary<TableRow, SourcePlace> places = [];

    public TAllGameCfg Bundle { get; } = new();

    /// <summary>
    /// Stops short of the newline, so a blanked comment still counts as a line and the places
    /// reported later stay right.
    /// </summary>
    [GeneratedRegex("^#.*", RegexOptions.Multiline)]
    private static partial Regex CommentLine { get; }

    public SourcePlace PlaceOf(TableRow row) => places[row];

    /// <param name="file">"tables/Item.csv", or any file of the folder "tables/Item".</param>
    /// <exception cref="ContentException">The table, a column or a cell is wrong.</exception>
    public void Add(string file, string text)
    {
        // The second path segment names the table: "tables/Item.csv" and "tables/Item/Swords.csv"
        // both give "Item".
        var name = Path.GetFileNameWithoutExtension(file.Split('/')[1]);
        var table = TableSchema.Find(name) ?? throw new ContentException(
            new(file), $"There is no table {name}.{Spelling.Hint(name, TableSchema.All.Select(known => known.Name))}");

        TableColumn[]? header = null;
        foreach (var (line, cells) in Lines(text))
        {
            var place = new SourcePlace(file, line);
            if (header == null)
                header = ReadHeader(table, cells, place);
            else
                AddRow(table, header, cells, place);
        }
    }

    private static List<(int Line, string[] Cells)> Lines(string text)
    {
        // The column count check is off so that AddRow can report an uneven row with its table and
        // place. The header is read as a plain row for the same reason: it needs a line number.
        using var reader = Sep.New(',')
            .Reader(options => options with { HasHeader = false, Unescape = true, DisableColCountCheck = true })
            .FromText(CommentLine.Replace(text, ""));
        var lines = new List<(int, string[])>();
        foreach (var row in reader)
        {
            if (!row.Span.IsWhiteSpace())
                lines.Add((row.LineNumberFrom, row[..].ToStringsArray()));
        }

        return lines;
    }

    private static TableColumn[] ReadHeader(TableSchema table, string[] names, SourcePlace place)
    {
        // With no repeat, FirstOrDefault yields a default pair whose Key is null, and the pattern
        // does not match.
        if (names.CountBy(name => name).FirstOrDefault(name => name.Value > 1).Key is { } repeated)
            throw new ContentException(place, $"The column {repeated} is named twice.");
        if (!names.Contains(table.Key.Name))
            throw new ContentException(place, $"The header lacks {table.Key.Name}, the key of table {table.Name}.");

        return Array.ConvertAll(names, name => table.Column(name) ?? throw new ContentException(
            place, $"Table {table.Name} has no column {name}.{Spelling.Hint(name, table.Columns.Select(known => known.Name))}"));
    }

    private void AddRow(TableSchema table, TableColumn[] header, string[] cells, SourcePlace place)
    {
        if (cells.Length != header.Length)
        {
            throw new ContentException(
                place,
                $"Table {table.Name}: the row has {cells.Length} cells, the header {header.Length}. "
                + "A cell that holds a comma needs double quotes around it.");
        }

        var row = table.NewRow();
        // Read before the loop, so that a fault in a column ahead of the key can still name the
        // row.
        var rowName = CellOf(table.Key);
        foreach (var column in table.Columns)
        {
            // An empty cell and a column missing from the header are treated alike: both take the
            // column's default, or empty text without one.
            var cell = CellOf(column) is { Length: > 0 } written ? written : column.Cell?.Default ?? "";
            var problem = column == table.Key && cell.Length == 0 ? "The key is empty." : CellRules.Problem(column, cell);
            if (problem != null)
                throw Fault(column, problem);

            column.Set(row, column.IsText ? cell : Cells.IntOrZero(cell));
        }

        var key = (table, table.Key.Get(row));
        // TryAdd keeps the first place when a key comes again, which is what the message quotes.
        // Tables with KeyRepeats accept the repeat.
        if (!keys.TryAdd(key, place) && !table.KeyRepeats)
            throw Fault(table.Key, $"The key is already taken by {keys[key]}.");

        places.Add(row, place);
        table.Append(Bundle, row);

        // A column absent from the header has index -1, for which ElementAtOrDefault gives null
        // and so empty text.
        string CellOf(TableColumn column) => cells.ElementAtOrDefault(Array.IndexOf(header, column)) ?? "";

        ContentException Fault(TableColumn column, string cause) =>
            new(place, $"Table {table.Name}, row {rowName}, column {column.Name}: {cause}");
    }
}
