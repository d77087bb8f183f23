/*
 * Loads the CSV tables under the content folder once into a static bundle and checks their rows
 * against what the game relies on. The check helpers (Needs, Each, Counts, Rises) do not fail by
 * themselves: they add to the problems list, and AssertNoProblems at the end of a fact turns that
 * list into a single failure. A fact that uses them must therefore end with that call, or its
 * findings are lost. Rows reach the helpers through All, and the key of a table is read through
 * its schema.
 */
using System.Globalization;
using Hollowgate.ContentBuild;

namespace Hollowgate.Game.Tests;

/// <summary>The content check's pass over the real tables. Each problem names its file, line, column and cause.</summary>
public sealed partial class TableCheck : TableTest
{
    /// <summary>
    /// Read once for the class, as parsing the tables again for each test would be wasted work.
    /// SourceRoot and Folder are computed properties, so ReadSources can use them while static
    /// fields are still being set.
    /// </summary>
    private static readonly TableSources Sources = ReadSources();

    /// <summary>
    /// xUnit makes a new instance for each test, so this list starts empty and one fact's problems
    /// never show up in another's.
    /// </summary>
    private readonly List<string> problems = [];

    private static TAllGameCfg Rows => Sources.Bundle;

    private static string SourceRoot => Path.GetFullPath("../../content", ContentLibrary.Root);

    private static string Folder => Path.Combine(SourceRoot, "tables");

    [Fact]
    public void Every_table_has_a_source_and_every_manager_starts()
    {
        // Except works one way: a table without an entry of its name fails, while an entry without
        // a table passes. The entries include folders, so a table may be a single file or a folder
        // of that name.
        Assert.Empty(TableSchema.All.Select(table => table.Name)
            .Except(Directory.GetFileSystemEntries(Folder).Select(Path.GetFileNameWithoutExtension)));

        var getters = typeof(Cfg_Local_MgrManager).GetProperties().Where(getter => !getter.GetMethod!.IsStatic).ToList();
        // Reading each instance property runs its getter, and a null result is not counted. Adding
        // or removing a manager means changing this number.
        Assert.Equal(84, getters.Select(getter => getter.GetValue(Tables)).Count(manager => manager != null));

        Tables.Stage_Level_chapter1.Init();
        Tables.Equip_equip.Init();
        Tables.Character_Level.Init();
        Tables.Stage_Level_stagechapter.Init();
        Tables.Stage_Level_activity.Init();
        Tables.Shop_MysticShop.Init();
        Assert.All(Tables.Curve_curve.GetAllBeans(), curve => Assert.True(curve.GetCurve().Count >= 2, $"Curve {curve.ID}"));
    }

    [Fact]
    public void The_rows_that_the_code_counts_on_are_there_and_in_order()
    {
        Needs<TPreload_load>(0);
        // The second argument of Range is a count, so this asks for rows 11 to 18 and then the
        // single ids.
        Needs<TGlobal>([.. Enumerable.Range(11, 8), 84, 93, 94, 97, 98]);
        Needs<TConfig_config>(20, 60, 61, 120, 130, 140, 1003, 2001, 3001, 3002, 3005, 3006);
        Needs<TStage_Level_Activity>(3001, 3002);
        Needs<TShop_Shop>(101, 102, 103, 201, 202, 203, 204, 205, 206);
        Needs<TRoom_room>(1, 2, 3);
        Counts<TStage_Level_stagechapter>(from: ChapterRules.IdBase + 1);
        Counts<TCharacter_Level>(from: 1);
        Counts<TExp_exp>(from: 1);
        Counts<TBox_ChapterBox>(from: 1);
        Counts<TBeat_beat>(from: 0);
        Rises<TBeat_beat>(row => row.iScore);
        Rises<TShop_Gold>(row => row.iLevel);
        Each<TCharacter_Level>(row => row.iExp > 0, "iExp must be above 0.");
        Each<TExp_exp>(row => row.iExp > 0, "iExp must be above 0.");
        // Layers takes the chapter's number, which is its id less IdBase: the first chapter asks
        // for the layers of 1.
        Each<TStage_Level_stagechapter>(
            row => Rows.Layers(row.iID - ChapterRules.IdBase).Count > 0, "The chapter has no layers.");
        Each<TStage_Level_stagechapter>(row => row.sStyleSequence != "", "sStyleSequence is empty.");
        Each<TStage_Level_stagechapter>(
            row => row.iGameType != 1 || Length(row.sGameArgs) == 4, "A wave chapter needs four sGameArgs.");
        Each<TCharacter_Char>(row => Length(row.sActionSpeed) == 10, "sActionSpeed needs ten speeds.");
        Each<TCharacter_Char>(
            row => row.iTypeID != 1 || (IsXyz(row.sPosition2) && IsXyz(row.sRotation2) && IsXyz(row.sScale2)),
            "A hero needs x|y|z in sPosition2, sRotation2 and sScale2 to stand on the Gear page.");
        Each<TEquip>(row => Length(row.sAttributesUp) >= Length(row.sAttributes), "sAttributesUp is shorter than sAttributes.");
        // Group 3 at level 5 must have iID 305.
        Each<TEquipUpgrade>(row => row.iID == row.iUpgradeGroup * 100 + row.iLevelId, "iID must be group x 100 + level.");
        Each<TSkill_slotout>(
            row => Length(row.sAddAttributes) == Length(row.sBaseAttributes), "Each attribute needs one growth.");
        Each<TDrop_Drop>(row => row.iDropType is 1 or 2, "iDropType must be 1 or 2.");
        Each<TBossDialog>(row => row.iEnd == 1 || Has<TBossDialog>(row.iID + 1), "The dialogue neither ends nor goes on.");
        Each<TSoldier_soldier>(
            row => row.sCatchCond == "" || CatchConditions.Parse(row.sCatchCond) != null, "sCatchCond names a kind twice or a time limit that is no whole number.");
        Each<TSoldier_Award>(row => NeverLess(row), "A catch more makes less of an item, or makes it more slowly.");
        AssertNoProblems();
    }

    // Whether a catch count makes at least what the count below it makes, item by item, batch for batch.
    private static bool NeverLess(TSoldier_Award row) =>
        All<TSoldier_Award>().Find(below => below.iCnt == row.iCnt - 1) is not { } below
        || Batches(below).All(made => Batches(row).Any(now => now.Item == made.Item && now.Seconds <= made.Seconds && now.Amount >= made.Amount));

    /// <summary>
    /// Each entry of the cell is split again at ';' into seconds, item and amount, so "60;7;2"
    /// becomes (60, 7, 2). A part that is no whole number throws and ends the fact instead of being
    /// reported as a problem.
    /// </summary>
    private static IEnumerable<(int Seconds, int Item, int Amount)> Batches(TSoldier_Award row) =>
        Cells.Split(row.sEfficiency1).Select(entry => Cells.Split(entry, ';').Select(part => int.Parse(part, CultureInfo.InvariantCulture)).ToArray())
            .Select(parts => (parts[0], parts[1], parts[2]));

    private static TableSources ReadSources()
    {
        var sources = new TableSources();
        var files = Directory.GetFiles(Folder, "*.csv", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(SourceRoot, file).Replace('\\', '/'));
        // Paths are made relative with forward slashes and sorted ordinally, so the tables load in
        // the same order on every system and culture.
        foreach (var file in files.Order(StringComparer.Ordinal))
            sources.Add(file, File.ReadAllText(Path.Combine(SourceRoot, file)));

        return sources;
    }

    /// <summary>
    /// A table without rows gives an empty list, on which Each and Rises pass silently. Needs or
    /// Counts must be used where an empty table is wrong.
    /// </summary>
    private static List<TRow> All<TRow>() where TRow : TableRow => Rows.Rows<TRow>() ?? [];

    private static TableSchema SchemaOf<TRow>() => TableSchema.Of(typeof(TRow));

    /// <summary>
    /// The key is compared as a boxed object, so its type must match as well as its value: an int 5
    /// does not equal a long 5.
    /// </summary>
    private static bool Has<TRow>(object key) where TRow : TableRow =>
        All<TRow>().Exists(row => SchemaOf<TRow>().Key.Get(row).Equals(key));

    private static int Length(string cell) => Cells.Split(cell).Length;

    private static bool IsXyz(string cell) => Cells.Split(cell) is { Length: 3 } parts && parts.All(part => Cells.TryFloat(part, out _));

    private void Report(TableRow row, string cause) => problems.Add($"{Sources.PlaceOf(row)}: {cause}");

    private void AssertNoProblems() => Assert.True(problems.Count == 0, string.Join('\n', problems));

    private void Needs<TRow>(params int[] ids) where TRow : TableRow =>
        problems.AddRange(ids.Where(id => !Has<TRow>(id)).Select(id => $"Table {SchemaOf<TRow>().Name} needs a row {id}."));

    private void Each<TRow>(Func<TRow, bool> holds, string cause) where TRow : TableRow =>
        All<TRow>().FindAll(row => !holds(row)).ForEach(row => Report(row, cause));

    private void Counts<TRow>(int from) where TRow : TableRow
    {
        Needs<TRow>(from);
        var next = from;
        // The expected id moves on with each row, matching or not. Counting from 1, the ids 1, 2,
        // 4, 5 report both 4 and 5, so the first problem shows where the gap is. The condition
        // must run once per row and in table order for this to hold.
        Each<TRow>(row => SchemaOf<TRow>().Key.Get(row).Equals(next++), $"The ids must count up from {from} without a gap.");
    }

    private void Rises<TRow>(Func<TRow, int> value) where TRow : TableRow
    {
        // Pairs each row with the one after it. The values 10, 20, 20, 15 report the third row for
        // being equal and the fourth for falling.
        foreach (var (before, row) in All<TRow>().Zip(All<TRow>().Skip(1)))
        {
            if (value(row) <= value(before))
                Report(row, "The thresholds must rise from row to row.");
        }
    }
}
