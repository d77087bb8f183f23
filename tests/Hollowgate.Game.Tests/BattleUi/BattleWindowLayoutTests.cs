/*
 * Checks the pause lists' grid sums: height is 10 plus 110 a row, and the first row lies at half
 * the height less 65.
 */
namespace Hollowgate.Game.Tests;

public sealed class BattleWindowLayoutTests
{
    [Theory]
    [InlineData(7, 230f, 50f, 5, -220f, -60f)]
    [InlineData(0, 10f, -60f, 0, -220f, -60f)]
    [InlineData(5, 120f, -5f, 4, 220f, -5f)]
    public void Pause_lists_hold_five_cells_a_row_110_apart(int n, float height, float firstRow, int cell, float x, float y)
    {
        Assert.Equal((height, firstRow), GamePause_Panel.GridOf(n));
        Assert.Equal(new Vector2(x, y), GamePause_Panel.CellPosition(cell, firstRow));
    }
}
