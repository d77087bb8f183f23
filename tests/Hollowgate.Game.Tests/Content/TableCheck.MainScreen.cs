namespace Hollowgate.Game.Tests;

public sealed partial class TableCheck
{
    // The main screen lists this many chapters, whatever the table holds.
    private const int MainChapters = 6;

    [Fact]
    public void The_chapters_boxes_levels_and_turntable_are_what_the_main_screen_reads()
    {
        // Every chapter of the list, with as many layers as the first and an entry limit that the start button reads.
        Needs<TStage_Level_stagechapter>([.. Enumerable.Range(ChapterRules.IdBase + 1, MainChapters)]);
        var layers = Rows.Layers(1).Count;
        Each<TStage_Level_stagechapter>(row => Rows.Layers(row.iID - ChapterRules.IdBase).Count == layers, $"The chapter needs {layers} layers, as the first.");
        Each<TStage_Level_stagechapter>(
            row => Cells.Split(row.sEntrancelimit) is [var type, var level] && type == "1" && Cells.TryInt(level, out _),
            "sEntrancelimit must be 1|level.");

        // A box opens at a layer that its chapter has.
        Each<TBox_ChapterBox>(
            row => row.iChapter > ChapterRules.IdBase && row.iLayer >= 1 && row.iLayer <= Rows.Layers(row.iChapter - ChapterRules.IdBase).Count,
            "iChapter must be 100 + a chapter, and iLayer one of its layers.");

        Each<TCharacter_Level>(row => row.sRewards != "", "Every level needs its rewards.");

        // The wheel has eight slots: a pool fills them exactly.
        Each<TAdvertising_table>(row => All<TAdvertising_table>().Count(other => other.iPoolID == row.iPoolID) == 8, "A pool needs exactly eight rows.");
        foreach (var row in All<TAdvertising_table>())
        {
            switch (Cells.Split(row.sItem))
            {
                case ["1" or "2", var item, _]:
                    Expect<TItem>(row, nameof(row.sItem), Cells.IntOrZero(item));
                    break;
                case ["3", var piece, _]:
                    Expect<TEquip>(row, nameof(row.sItem), Cells.IntOrZero(piece));
                    break;
                default:
                    Report(row, "sItem must be kind|id|count, kind 1 or 2 an item and 3 a piece of equipment.");
                    break;
            }
        }

        AssertNoProblems();
    }
}
