/*
 * Checks the text of one table cell against its column and returns a message, or null if it fits.
 * Problem picks the rule from the column's type and format. One judges a single text, Each the
 * pieces of a list, and the small predicates below decide what a piece may look like.
 */
using Hollowgate.Contracts.Tables;

namespace Hollowgate.ContentBuild;

/// <summary>Refuses at build time every cell that would fail its table, or silently read as 0, at run time.</summary>
internal static class CellRules
{
    /// <summary>What is wrong with a cell, or null.</summary>
    public static string? Problem(TableColumn column, string cell)
    {
        // In a column that is not text, an empty cell is allowed.
        if (!column.IsText)
            return cell.Length == 0 ? null : One(cell, IsWhole, "a whole number");

        // A text column with no format, or one not listed here, is not checked. Skill raises
        // separate entries by ";" and fields by "|", the reverse of the other lists, so the bars
        // are swapped for IsGroup: "1|2|3|4|5" passes as five whole numbers.
        return column.Cell?.Format switch
        {
            CellFormat.Whole => One(cell, text => long.TryParse(text, out _), "a whole number"),
            CellFormat.Decimal => One(cell, IsDecimal, "a number"),
            CellFormat.Wholes => Each(cell, IsWhole, "a whole number"),
            CellFormat.Decimals => Each(cell, IsDecimal, "a number"),
            CellFormat.Attributes => Each(cell, IsAttribute, "of the form \"name + number\""),
            CellFormat.Drops => Each(cell, text => IsGroup(text, IsWhole, 3, 5), "type;id;count or type;id;min;max;weight"),
            CellFormat.CountChoices => Each(cell, text => IsGroup(text, IsWhole, 4), "count;weight;min;max"),
            CellFormat.CurveKeys => Each(cell, text => IsGroup(text, IsDecimal, 4), "time;value;in-tangent;out-tangent"),
            CellFormat.NamedCounts => Each(cell, text => text.Split(';') is [{ Length: > 0 }, var count] && IsWhole(count), "name;count"),
            CellFormat.IdCounts => Each(cell, text => IsGroup(text, IsWhole, 2), "id;count"),
            CellFormat.SkillRaises => Cells.Split(cell, ';')
                .Select(entry => IsGroup(entry.Replace('|', ';'), IsWhole, 5) ? null : $"\"{entry}\" is not skill|effect|argument|kind|step.")
                .FirstOrDefault(problem => problem != null),
            CellFormat.Styles => cell.Length == 0 ? "A battle needs a room style." : Each(cell, _ => true, "a style"),
            _ => null,
        };
    }

    private static string? One(string text, Func<string, bool> fits, string expected) =>
        fits(text) ? null : $"\"{text}\" is not {expected}.";

    /// <summary>
    /// Only the first problem is reported. Empty pieces are caught before the rule sees them, so
    /// even styles, which accept any text, cannot contain one.
    /// </summary>
    private static string? Each(string cell, Func<string, bool> fits, string expected) => Cells.Split(cell)
        .Select(piece => piece.Length == 0 ? "The list has an empty piece: a bar too many." : One(piece, fits, expected))
        .FirstOrDefault(problem => problem != null);

    private static bool IsWhole(string text) => Cells.TryInt(text, out _);

    /// <summary>
    /// Infinity and NaN are refused even if they parse.
    /// </summary>
    private static bool IsDecimal(string text) => Cells.TryFloat(text, out var value) && float.IsFinite(value);

    /// <summary>
    /// Exactly three pieces around single spaces: "armor + 5" fits, "armor+5" does not, and a name
    /// cannot contain a space.
    /// </summary>
    private static bool IsAttribute(string text) =>
        text.Split(' ') is [{ Length: > 0 }, "+" or "-", var number] && IsDecimal(number);

    /// <summary>
    /// The sizes are alternatives, not a range: with 3 and 5, a group of four parts is refused.
    /// </summary>
    private static bool IsGroup(string text, Func<string, bool> fits, params int[] sizes) =>
        text.Split(';') is var parts && sizes.Contains(parts.Length) && parts.All(fits);
}
