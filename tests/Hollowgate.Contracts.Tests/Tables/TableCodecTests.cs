/*
 * Compares the table codec with the protobuf wire format byte by byte, and checks that encoding
 * and decoding undo each other. A tag is the field number times 8 plus the wire type: 22 in
 * hexadecimal opens field 4, the Global table, with a length, and 23 opens the same field as a
 * group. Fields that the schema does not know must survive a round trip, and damaged input must
 * end in `InvalidDataException`.
 */
using Hollowgate.Contracts.Tables;

namespace Hollowgate.Contracts.Tests;

public sealed class TableCodecTests
{
    [Fact]
    public void Rows_are_written_as_plain_protobuf_without_their_defaults()
    {
        var bundle = new TAllGameCfg
        {
            reptGlobal = [new() { iID = -1, sParam2 = "é" }],
            reptAdvertising_table = [new() { iCalcRate = 300 }],
        };

        // The first row is 15 bytes: -1 takes ten bytes after its tag, and "é" takes two after tag
        // and length. The unset columns do not appear. A206 is the two-byte tag of table 100, and
        // AC02 is 300.
        Assert.Equal("220F08FFFFFFFFFFFFFFFFFF011A02C3A9" + "A2060320AC02", Convert.ToHexString(TableCodec.Encode(bundle)));
    }

    [Fact]
    public void Every_column_of_every_table_survives_the_trip()
    {
        var bundle = new TAllGameCfg();
        foreach (var table in TableSchema.All)
        {
            var row = table.NewRow();
            // No value is 0 or empty, which would be left out as a default, and no two columns of
            // a row share one, so swapped columns would show.
            foreach (var (i, column) in table.Columns.Index())
                column.Set(row, column.IsText ? $"{table.Name}灯{i}" : -1 - i);

            table.Append(bundle, row);
        }

        var decoded = TableCodec.Decode(TableCodec.Encode(bundle));

        // Guards the loop above: a table missing from the schema would otherwise go untested
        // without notice.
        Assert.Equal(100, TableSchema.All.Count);
        Assert.All(TableSchema.All, table => Assert.Equivalent(table.RowsIn(bundle), table.RowsIn(decoded), strict: true));
    }

    [Fact]
    public void A_newer_bundle_loads_and_keeps_what_is_not_understood()
    {
        // A Global row with its id given twice and a column 9, then a table 101.
        var bundle = TableCodec.Decode(Convert.FromHexString("2206080108024807" + "AA0600"));

        Assert.Equal(2, Assert.Single(bundle.reptGlobal!).iID);
        Assert.Null(bundle.reptItem);
        // The repeated id is written once, with its last value, so the row shrinks from 6 bytes to
        // 4. Column 9 and table 101 come back unchanged.
        Assert.Equal("220408024807AA0600", Convert.ToHexString(TableCodec.Encode(bundle)));
    }

    [Fact]
    public void A_group_that_no_message_lists_is_kept_unread_in_the_bundle_and_in_a_row()
    {
        // A Global row with a group 9 that holds a number and a group 1 of its own, then a table 101 sent as a group.
        const string bytes = "220A" + "0807" + "4B" + "0805" + "0B0801" + "0C" + "4C" + "AB06" + "1203616263" + "AC06";

        var bundle = TableCodec.Decode(Convert.FromHexString(bytes));

        Assert.Equal(7, Assert.Single(bundle.reptGlobal!).iID);
        // The unknown groups return byte for byte, including the nested group whose number 1 is
        // also that of the id column.
        Assert.Equal(bytes, Convert.ToHexString(TableCodec.Encode(bundle)));
    }

    [Fact]
    public void Groups_nest_as_deep_as_a_reader_should_follow_and_no_deeper()
    {
        // 0B opens group 1 and 0C closes it, so the text is `depth` groups, one inside the other.
        string Nested(int depth) => string.Concat(Enumerable.Repeat("0B", depth)) + string.Concat(Enumerable.Repeat("0C", depth));

        Assert.Equal(Nested(100), Convert.ToHexString(TableCodec.Encode(TableCodec.Decode(Convert.FromHexString(Nested(100))))));
        // Depth has to be refused by an exception the caller can catch; unlimited recursion would
        // end the process.
        Assert.Throws<InvalidDataException>(() => TableCodec.Decode(Convert.FromHexString(Nested(10_000))));
    }

    /// <summary>
    /// The cases end too early, in a length, a row or a group, or hold field number 0, the unknown
    /// wire type 7 or a length beyond all bounds. Among the groups, 2C closes field 5 where 4 is
    /// open, and 24 closes one that was never opened.
    /// </summary>
    [Theory]
    [InlineData("22"), InlineData("220508"), InlineData("220108"), InlineData("0000"), InlineData("27")]
    [InlineData("22FFFFFFFFFFFFFFFFFF01")]
    [InlineData("2308"), InlineData("23"), InlineData("230807"), InlineData("2308012C"), InlineData("24"), InlineData("2304")]
    public void Damaged_bytes_are_refused(string hex) =>
        Assert.Throws<InvalidDataException>(() => TableCodec.Decode(Convert.FromHexString(hex)));
}
