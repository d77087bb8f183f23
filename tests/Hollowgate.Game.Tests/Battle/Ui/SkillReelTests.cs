/*
 * Builds a reel of three SkillSelectOnePanel cells, steps them by hand at a sixtieth of a second
 * until none moves, and checks how long the spin took and where each cell came to rest.
 */
using System.Globalization;

namespace Hollowgate.Game.Tests;

public sealed class SkillReelTests : WidgetTest
{
    private List<SkillSelectOnePanel> Reel(int column, int count)
    {
        var reel = Ui("reel" + column);
        var cells = new List<SkillSelectOnePanel>();
        for (int row = 0; row < 3; row++)
        {
            var cell = Ui(row.ToString(CultureInfo.InvariantCulture), reel.Transform).AddComponent<SkillSelectOnePanel>();
            cell.Init(0, null);
            cell.AddAction(column, count, null);
            cells.Add(cell);
        }

        return cells;
    }

    /// <summary>
    /// In each case the offered row plus the count leaves 1 when divided by 3 (0 + 10, 1 + 15, 2 +
    /// 20), which matches the end index asserted below.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 0)]
    [InlineData(1, 15, 1)]
    [InlineData(2, 20, 2)]
    public void Each_reel_stops_with_the_offered_cell_settled_in_the_middle_row(int column, int count, int offered)
    {
        var cells = Reel(column, count);
        Assert.Equal(1, cells[offered].EndIndex);
        int frames = 0;
        while (cells.Any(cell => cell.Moving))
        {
            foreach (var cell in cells)
                cell.Step(1 / 60f);
            // Ends the loop with a failure after ten seconds of steps if a cell never stops.
            Assert.True(++frames < 600);
        }

        // 220 units a count step at 2850 units a second.
        Assert.InRange(frames / 60f, (count - 1) * 220 / 2850f, (count + 1) * 220 / 2850f + 0.3f);
        // The bottom row wraps to above the top, out of the window.
        Assert.Equal([340f, 190f, 0f], cells.Select(cell => cell.Y).OrderDescending());
        Assert.Equal(0f, cells[offered].Y);
    }
}
