/*
 * Turns table bundle bytes into a TAllGameCfg and back, with TableSchema.All as the map: field
 * number n stands for entry n - 1 of that list and, inside a row, for column n - 1. Decode and
 * DecodeRow walk their bytes one ProtoField at a time, while Encode and EncodeRow walk the schema.
 * Fields that the schema cannot place go through KeepUnknown and are written back after the known
 * ones.
 */
using System.Text;

namespace Hollowgate.Contracts.Tables;

/// <summary>
/// Reads and writes the table bundle as a Protocol Buffers message. Rows hold only ints and strings, and a general
/// serializer spends over half a second on preparing a hundred row types at start-up.
/// </summary>
public static class TableCodec
{
    /// <exception cref="InvalidDataException">The bytes are not a table bundle.</exception>
    public static TAllGameCfg Decode(ReadOnlySpan<byte> data)
    {
        var bundle = new TAllGameCfg();
        while (!data.IsEmpty)
        {
            var next = new ProtoField(data);
            // ProtoField rejects number 0, so the index below cannot go negative. A known number
            // with another wire type is kept as unknown too.
            if (next.Number <= TableSchema.All.Count && next.WireType == ProtoField.LengthDelimited)
            {
                var table = TableSchema.All[next.Number - 1];
                table.Append(bundle, DecodeRow(table, next.Body));
            }
            else
            {
                KeepUnknown(bundle, next);
            }

            // Whole includes the key, so each pass consumes at least one byte and the next starts
            // at a field boundary.
            data = data[next.Whole.Length..];
        }

        return bundle;
    }

    public static byte[] Encode(TAllGameCfg bundle)
    {
        using var bytes = new MemoryStream();
        using var output = new BinaryWriter(bytes);
        for (var i = 0; i < TableSchema.All.Count; i++)
        {
            var table = TableSchema.All[i];
            foreach (TableRow row in table.RowsIn(bundle) ?? Array.Empty<TableRow>())
                ProtoField.Write(output, i + 1, EncodeRow(table, row));
        }

        output.Write(bundle.UnknownFields);
        return bytes.ToArray();
    }

    private static TableRow DecodeRow(TableSchema table, ReadOnlySpan<byte> data)
    {
        var row = table.NewRow();
        while (!data.IsEmpty)
        {
            var next = new ProtoField(data);
            // A number past the last column gives null, which fails both tests below and keeps the
            // field. If a column occurs twice, the later value wins.
            var column = next.Number <= table.Columns.Count ? table.Columns[next.Number - 1] : null;
            if (column is { IsText: true } && next.WireType == ProtoField.LengthDelimited)
                column.Set(row, Encoding.UTF8.GetString(next.Body));
            else if (column is { IsText: false } && next.WireType == ProtoField.Varint)
                column.Set(row, next.Value);
            else
                KeepUnknown(row, next);

            data = data[next.Whole.Length..];
        }

        return row;
    }

    private static byte[] EncodeRow(TableSchema table, TableRow row)
    {
        using var bytes = new MemoryStream();
        using var output = new BinaryWriter(bytes);
        for (var i = 0; i < table.Columns.Count; i++)
        {
            var value = table.Columns[i].Get(row);
            // Zeros and empty texts are left out. A row of nothing else still becomes a field with
            // an empty body, so the row count survives.
            if (value is int number and not 0)
                ProtoField.Write(output, i + 1, number);
            else if (value is string { Length: > 0 } text)
                ProtoField.Write(output, i + 1, Encoding.UTF8.GetBytes(text));
        }

        output.Write(row.UnknownFields);
        return bytes.ToArray();
    }

    /// <summary>
    /// The bytes are copied with their key, so they can be written back unchanged.
    /// </summary>
    private static void KeepUnknown(TableMessage message, ProtoField unknown) =>
        message.UnknownFields = [.. message.UnknownFields, .. unknown.Whole];
}
