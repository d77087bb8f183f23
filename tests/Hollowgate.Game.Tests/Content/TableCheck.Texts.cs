using System.Globalization;
using System.Text.RegularExpressions;
using Hollowgate.Game.Tests.Architecture;

namespace Hollowgate.Game.Tests;

public sealed partial class TableCheck
{
    [GeneratedRegex(@"\{\d+|%s\d")]
    private static partial Regex Placeholder { get; }

    [Fact]
    public void Every_text_is_there_in_each_language_that_is_read()
    {
        foreach (var table in TableSchema.All.Where(table => table.Name.StartsWith("Common", StringComparison.Ordinal)))
        {
            // Indonesian players read the general texts in English.
            string[] languages = table.RowType == typeof(TCommonText) ? ["sEN", "sCN"] : ["sEN", "sCN", "sID"];
            foreach (var english in table.Columns.Where(column => column.Name.StartsWith("sEN", StringComparison.Ordinal)))
            {
                foreach (var row in RowsOf(table))
                    CompareLanguages(row, [.. languages.Select(language => table.Column(language + english.Name[3..])!)]);
            }
        }

        Each<TCommonText>(row => row.sEN_Notes != "", "The text is empty.");
        Each<TCommonText>(row => Unescapes(row.sEN_Notes) && Unescapes(row.sCN_Notes), "A backslash starts no known escape.");
        AssertNoProblems();
    }

    [Fact]
    public void Everything_that_a_player_sees_has_a_name()
    {
        Named<TItem, TCommonText_Item>();
        Named<TEquip, TCommonText_Equip>();
        Named<TEquipPrefix, TCommonText_EquipPrefix>();
        Named<TSkill_slotout, TCommonText_slotout>();
        Named<TSoldier_slave, TCommonText_slave>();
        Named<TEvent_Custom_Demon, TCommonText_Event>();
        Named<TCharacter_Char, TCommonText_Char>(seen: row => row.iTypeID == 1);
        Named<TSkill_skill, TCommonText_Skill>(seen: row => row.iShowUI > 0 || Has<TSkill_slotin>(row.iSkillID));

        foreach (var chapter in All<TStage_Level_stagechapter>())
        {
            Expect<TCommonText>(chapter, "title", (int)ECommonText.eText_ChapterName1 + chapter.iID - 101);
            Expect<TCommonText>(chapter, "blurb", (int)ECommonText.eText_ChapterInfo1 + chapter.iID - 101);
        }

        foreach (var (row, column, text) in Pieces(CellFormat.Attributes).Where(piece => piece.Row is TEquip or TSkill_slotout))
            Expect<TCommonAttrText>(row, column, "Attr_" + AttributeChange.Parse(text).Name);

        AssertNoProblems();
    }

    /// <summary>
    /// Every common text that the game's code or a template asks for has its row, with both languages filled: by its
    /// name, by a number handed to the text getters, by a constant named for a text, or by a label's id in a template. A
    /// missing row shows the player an empty title or body.
    /// </summary>
    [Fact]
    public void Every_common_text_that_the_code_or_a_template_asks_for_is_in_the_tables()
    {
        var rows = All<TCommonText>().ToDictionary(row => row.iID);
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var path in SourceTree.Files(SourceTree.Game))
        {
            var code = File.ReadAllText(path);
            var asked = NamedText().Matches(code).Select(match => (Id: (int)Enum.Parse<ECommonText>(match.Groups["name"].Value), Name: match.Value))
                .Concat(NumberedText().Matches(code).Select(match => (Id: int.Parse(match.Groups["id"].Value, CultureInfo.InvariantCulture), Name: match.Value)));
            foreach (var (id, name) in asked)
            {
                if (!rows.TryGetValue(id, out var row) || row.sEN_Notes == "" || row.sCN_Notes == "")
                    missing.Add($"{id} ({name.Trim()}) in {SourceTree.Relative(path)}");
            }
        }

        foreach (var path in Directory.EnumerateFiles(Path.Combine(SourceRoot, "templates"), "*.yaml", SearchOption.AllDirectories))
        {
            foreach (Match label in TemplateText().Matches(File.ReadAllText(path)))
            {
                var id = int.Parse(label.Groups["id"].Value, CultureInfo.InvariantCulture);
                if (!rows.TryGetValue(id, out var row) || row.sEN_Notes == "" || row.sCN_Notes == "")
                    missing.Add($"{id} ({label.Value.Trim()}) in {SourceTree.Relative(path)}");
            }
        }

        Assert.True(missing.Count == 0, "No row, or a language missing, for:\n" + string.Join('\n', missing));
    }

    // A common-text label's id in a template, or the id handed to a template that makes one.
    [GeneratedRegex(@"\b(?:id|caption):\s*(?<id>\d{6,7})\b")]
    private static partial Regex TemplateText();

    [GeneratedRegex(@"\bECommonText\.(?<name>eText_\w+)")]
    private static partial Regex NamedText();

    // A number handed to a getter of common texts, not the first of a range that a value is added to, or a constant whose
    // name says it is a text.
    [GeneratedRegex(@"(?:GetCommonTextById|Wording\.Common|FloatTip)\(\s*(?<id>\d{6,7})\b(?!\s*\+)|\bconst\s+int\s+\w*Text\s*=\s*(?<id>\d{6,7})\b")]
    private static partial Regex NumberedText();

    private static bool Unescapes(string text) => Record.Exception(() => Regex.Unescape(text)) == null;

    private static string Placeholders(string text) =>
        string.Join(' ', Placeholder.Matches(text).Select(match => match.Value).Distinct().Order(StringComparer.Ordinal));

    private void CompareLanguages(TableRow row, TableColumn[] columns)
    {
        var first = (string)columns[0].Get(row);
        foreach (var column in columns[1..])
        {
            var text = (string)column.Get(row);
            if (text.Length == 0 != (first.Length == 0))
                Report(row, $"Only one of {columns[0].Name} and {column.Name} is filled.");
            else if (Placeholders(text) != Placeholders(first))
                Report(row, $"{columns[0].Name} and {column.Name} have different placeholders.");
        }
    }

    /// <summary>Texts are matched by iID, whatever the table's key is.</summary>
    private void Named<TRow, TText>(Func<TRow, bool>? seen = null) where TRow : TableRow where TText : TableRow
    {
        var id = SchemaOf<TRow>().Column("iID")!;
        foreach (var row in All<TRow>().Where(row => seen?.Invoke(row) ?? true))
            Expect<TText>(row, id.Name, id.Get(row));

        var ids = All<TRow>().Select(id.Get).ToHashSet();
        Each<TText>(text => ids.Contains(SchemaOf<TText>().Key.Get(text)), $"No row of {SchemaOf<TRow>().Name} has this iID.");
    }
}
