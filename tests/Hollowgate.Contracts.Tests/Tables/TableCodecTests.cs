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

        Assert.Equal("220F08FFFFFFFFFFFFFFFFFF011A02C3A9" + "A2060320AC02", Convert.ToHexString(TableCodec.Encode(bundle)));
    }

    [Fact]
    public void Every_column_of_every_table_survives_the_trip()
    {
        var bundle = new TAllGameCfg();
        foreach (var table in TableSchema.All)
        {
            var row = table.NewRow();
            foreach (var (i, column) in table.Columns.Index())
                column.Set(row, column.IsText ? $"{table.Name}灯{i}" : -1 - i);

            table.Append(bundle, row);
        }

        var decoded = TableCodec.Decode(TableCodec.Encode(bundle));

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
        Assert.Equal("220408024807AA0600", Convert.ToHexString(TableCodec.Encode(bundle)));
    }

    [Theory]
    [InlineData("22"), InlineData("220508"), InlineData("220108"), InlineData("0000"), InlineData("27")]
    [InlineData("22FFFFFFFFFFFFFFFFFF01")]
    public void Damaged_bytes_are_refused(string hex) =>
        Assert.Throws<InvalidDataException>(() => TableCodec.Decode(Convert.FromHexString(hex)));
}
