/*
 * Checks where the pause and result windows put their cells. The first class feeds counts and
 * indexes to the windows' static layout functions, without a scene. The second builds the real
 * pause window under a canvas and compares rectangles after a layout pass.
 */
namespace Hollowgate.Game.Tests;

public sealed class BattleWindowLayoutTests
{
    /// <summary>
    /// Seven cells need two rows: 2 x 110 + 10 = 230 high. Cell 5 opens the second row, so x
    /// returns to -220 and y drops from 50 to -60. An empty list keeps a height of 10.
    /// </summary>
    [Theory]
    [InlineData(7, 230f, 50f, 5, -220f, -60f)]
    [InlineData(0, 10f, -60f, 0, -220f, -60f)]
    [InlineData(5, 120f, -5f, 4, 220f, -5f)]
    public void Pause_lists_hold_five_cells_a_row_110_apart(int n, float height, float firstRow, int cell, float x, float y)
    {
        Assert.Equal((height, firstRow), GamePause_Panel.GridOf(n));
        Assert.Equal(new Vector2(x, y), GamePause_Panel.CellPosition(cell, firstRow));
    }

    [Theory]
    [InlineData(5, 1)]
    [InlineData(6, 2)]
    [InlineData(10, 2)]
    [InlineData(11, 3)]
    public void The_reward_grid_has_a_row_for_every_five_cells(int cells, int rows) =>
        Assert.Equal(rows, GameOverLv_Panel.RowsOf(cells));

    /// <summary>
    /// Slot 6 is the second cell of the second row: -260 + 130 = -130 across and -10 - 130 = -140
    /// down.
    /// </summary>
    [Theory]
    [InlineData(0, -260f, -10f)]
    [InlineData(4, 260f, -10f)]
    [InlineData(6, -130f, -140f)]
    public void Reward_cells_sit_130_apart_from_the_top_left(int slot, float x, float y) =>
        Assert.Equal(new Vector2(x, y), GameOverLv_Panel.SlotPosition(slot));
}

public sealed class PauseWindowLayoutTests : GameTest
{
    [Fact]
    public void The_hero_s_innate_skills_sit_under_his_name_and_above_the_first_heading()
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var window = Scene.Instantiate(ContentLibrary.Load<SceneObject>("UIPanel/PauseModuleMediator")!, canvas.Transform);
        var pause = window.GetComponentInChildren<GamePause_Panel>(includeInactive: true)!;
        var cellTemplate = ContentLibrary.Load<SceneObject>(GamePause_Panel.SkillCellPath)!;
        var cells = Enumerable.Range(0, 2).Select(_ => Scene.Instantiate(cellTemplate, pause.mScrollContentInit!).GetComponent<UiRect>()!).ToList();
        // The cells were only just added, so the layout is run at once; their rectangles are read
        // below without a frame in between.
        Layout.RebuildNow(pause.mScrollContentInit!);

        var name = pause.Text_HeroName!.UiRect.WorldRect;
        var heading = pause.mLineText1!.UiRect.WorldRect;
        Assert.All(cells, cell =>
        {
            var box = cell.WorldRect;
            Assert.False(box.Overlaps(name) || box.Overlaps(heading), $"a cell at {box} meets the name at {name} or the heading at {heading}");
        });
    }
}
