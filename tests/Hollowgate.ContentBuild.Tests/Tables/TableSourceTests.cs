/*
 * Feeds CSV text straight to `TableSources.Add`, without touching the disk, and checks the rows
 * that gather in its `Bundle` as well as the wording of its faults. The table's name comes from
 * the path: either the file's own name or the folder under `tables`, however deep the file lies in
 * it. Rows keep their place in the source, so a later fault can point back at them.
 */
using Hollowgate.Engine.Content;

namespace Hollowgate.ContentBuild.Tests;

public sealed class TableSourceTests
{
    [Fact]
    public void The_files_of_a_folder_add_up_and_may_leave_columns_out()
    {
        var sources = new TableSources();

        // The quote in the comment line must not open a quoted cell. The quoted name holds a
        // comma, doubled quotes and a line break, and the two kinds of line ending are mixed.
        sources.Add("tables/Character_Char/heroes.csv", "# A 6\" hero\nsName,iID\r\n\n\"Wick, \"\"the\"\"\nbright\",1001\n");
        sources.Add("tables/Character_Char/moss/bats.csv", "iID,sBodyScale,iHP\n3001,,\n3002,1.5,40");

        var rows = sources.Bundle.reptCharacter_Char!;
        // Rows stand in the order their files were added. A column left out and an empty cell give
        // the same default: "1" for `sBodyScale`, 0 for `iHP`.
        Assert.Equal([(1001, "1", 0), (3001, "1", 0), (3002, "1.5", 40)], rows.Select(row => (row.iID, row.sBodyScale, row.iHP)));
        Assert.Equal("Wick, \"the\"\nbright", rows[0].sName);
        Assert.Equal(new SourcePlace("tables/Character_Char/heroes.csv", 4), sources.PlaceOf(rows[0]));
    }

    /// <summary>
    /// A row is named by its key and not by its position: the second row of the first case is "row
    /// 7", while the file's line is 3. An empty cell is no fault in itself; it is refused where the
    /// column has to hold something, as `sValue` does.
    /// </summary>
    [Theory]
    [InlineData("Item", "iID,iHeapSize\n1,2\n7,many",
        "Item.csv(3): Table Item, row 7, column iHeapSize: \"many\" is not a whole")]
    [InlineData("Config_config", "iID\n20", "row 20, column sValue: \"\" is not a number")]
    [InlineData("Config_config", "iID,sValue\n20,NaN", "column sValue")]
    [InlineData("Skill_skill", "iSkillID,sBuffs\n9,1|2|", "row 9, column sBuffs: The list has an empty piece")]
    [InlineData("Skill_skill", "iSkillID,sAttributes\n9,Attack+5", "column sAttributes")]
    [InlineData("Drop_Drop", "iDropID,sFixed\n1,1;2;3;4", "column sFixed")]
    [InlineData("Skill_slotout", "iGroupID,sAddSkills\n3,1001|fire", "row 3, column sAddSkills: \"fire\" is not a whole")]
    [InlineData("Skill_slotout", "iGroupID,sAddSkillAttrs\n3,1|2|0|2|5;1|2|3", "\"1|2|3\" is not skill|effect|argument|kind|step")]
    [InlineData("Preload_load", "iRoomID,sBulletsPath\n4,bolt;3", "row 4, column sBulletsPath")]
    [InlineData("Preload_load", "iRoomID,sEffectsPath\n4,Effect/Spark;a few", "\"Effect/Spark;a few\" is not name;count")]
    [InlineData("Stage_Level_Activity", "iID,sStyleSequence\n3001,", "row 3001, column sStyleSequence: A battle needs a room style")]
    [InlineData("Stage_Level_stagechapter", "iID,sStyleSequence\n101,0101|", "row 101, column sStyleSequence: The list has an empty piece")]
    [InlineData("Item", "iID\n1\n1", "already taken by content/tables/Item.csv(2)")]
    [InlineData("Item", "iID,sName\n,Gold", "The key is empty")]
    [InlineData("Item", "iID,sName\n1,Gold, lots", "3 cells, the header 2")]
    [InlineData("Item", "iID,sNmae", "no column sNmae. Did you mean 'sName'?")]
    [InlineData("Item", "iID,sName,sName", "named twice")]
    [InlineData("Weapon_weapon", "iID", "lacks iWeaponID")]
    [InlineData("Items", "iID", "no table Items")]
    public void A_fault_is_named_by_file_table_row_and_column(string table, string csv, string expected)
    {
        // Each case has a new `TableSources`, so a key can clash only within its own text. The
        // fault comes from `Add` itself, before the bundle is read.
        var fault = Assert.Throws<ContentException>(() => new TableSources().Add($"tables/{table}.csv", csv));

        Assert.Contains(expected, fault.Message);
    }
}
