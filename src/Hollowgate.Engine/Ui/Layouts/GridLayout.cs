/*
 * Lays children out in equal cells, by rows or, with only a row count set, by columns. Measure and
 * Arrange both take their line counts from Shape, so the size asked for matches the cells placed.
 * Shape reads the current width, so widths must be settled before heights are measured.
 */
namespace Hollowgate.Engine.Ui;

/// <summary>Gives all children one size and fills rows with them from the top left.</summary>
public class GridLayout : LayoutGroup
{
    [Stored]
    public Vector2 CellSize { get; set => ChangeLayout(ref field, value); } = new(100);

    [Stored]
    public Vector2 Spacing { get; set => ChangeLayout(ref field, value); }

    /// <summary>0 for as many as fit.</summary>
    [Stored]
    public int Columns { get; set => ChangeLayout(ref field, value); }

    /// <summary>With no fixed <see cref="Columns"/>: fills columns of this many cells instead, growing to the right.</summary>
    [Stored]
    public int Rows { get; set => ChangeLayout(ref field, value); }

    private bool FillsColumns => Columns <= 0 && Rows > 0;

    public override LayoutSize Measure(Axis axis)
    {
        using Scratch<UiRect> children = TakeChildren();
        (int columns, int rows) = Shape(children.Items.Count);
        float size = Span(axis, axis == Axis.Vertical ? rows : Columns > 0 ? Columns : columns) + Padding.Along(axis);
        bool wraps = axis == Axis.Horizontal && Columns <= 0 && Rows <= 0;
        // A wrapping grid can shrink to one column, so only that is its minimum width.
        return new LayoutSize(wraps ? CellSize.X + Padding.Horizontal : size, size);
    }

    public override void Arrange(Axis axis)
    {
        using Scratch<UiRect> children = TakeChildren();
        (int columns, int rows) = Shape(children.Items.Count);
        float start = Start(axis, Span(axis, axis == Axis.Horizontal ? columns : rows));
        for (int i = 0; i < children.Items.Count; i++)
        {
            // Whole-number division picks the line: with 3 rows, child 4 lands in column 1, row 1.
            Vector2 cell = FillsColumns ? new(i / rows, i % rows) : new(i % columns, i / columns);
            Place(children.Items[i], axis, start + (cell * (CellSize + Spacing))[(int)axis], CellSize[(int)axis]);
        }
    }

    /// <summary>
    /// The last cell has no gap after it: 3 cells of 100 spaced by 10 span 320.
    /// </summary>
    private float Span(Axis axis, int cells) => cells > 0 ? (cells * (CellSize + Spacing) - Spacing)[(int)axis] : 0;

    private (int Columns, int Rows) Shape(int count)
    {
        // One spacing is added because n cells have n - 1 gaps: room 320 gives 330 / 110 = 3. The
        // small extra keeps rounding from losing a cell that just fits.
        float fitting = (Room(Axis.Horizontal) + Spacing.X + 0.001f) / (CellSize.X + Spacing.X);
        int perLine = Math.Clamp(FillsColumns ? Rows : Columns > 0 ? Columns : (int)fitting, 1, Math.Max(count, 1));
        // Rounds up, so 7 children at 3 per line take 3 lines.
        int lines = (count + perLine - 1) / perLine;
        return FillsColumns ? (lines, perLine) : (perLine, lines);
    }
}
