/*
 * Checks the path search on small grids where a stone is a wall. The layout is read first,
 * DeriveGrids then works out the grids, and GetFindPathRect hands the walls to FindPath, which
 * takes world positions and returns nodes in tile coordinates. A path leaves out its start and
 * includes its end.
 */
namespace Hollowgate.Game.Tests.Rooms;

public sealed class FindPathTests : RoomTest
{
    /// <summary>
    /// The stones are at (3, 0), (4, 0) and (3, 1). From (0, 1) to (4, 1) the way is one down, four
    /// right and one up, which makes 6.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2, 0, 2)]
    [InlineData(0, 0, 0, 0, 0)]
    [InlineData(0, 1, 4, 1, 6)] // Round the wall, through the bottom row.
    [InlineData(0, 1, 4, 0, 0)] // The end is a stone.
    [InlineData(3, 1, 2, 1, 1)] // A start on a stone still leads out.
    public void A_path_takes_the_fewest_steps_round_walls_and_is_empty_without_one(
        int fromX, int fromY, int toX, int toY, int steps)
    {
        var map = new SceneObject("Release").AddComponent<ReleaseManager>().MapCreatorCtrl;
        map.AddTileSet(TileSet, "test");
        Assert.True(map.TryReadLayout(Tmx("...11", "...1.", "....."), out _));
        map.DeriveGrids();
        var walls = map.GetFindPathRect();

        var path = new FindPath(walls).FindingPath(map.GetWorldPosition(fromX, fromY), map.GetWorldPosition(toX, toY));

        Assert.Equal(steps, path.Count);
        var (x, y) = (fromX, fromY);
        foreach (var node in path)
        {
            // A distance of exactly 1 rules out both diagonal steps and gaps.
            Assert.Equal(1, Math.Abs(node.x - x) + Math.Abs(node.y - y));
            Assert.Equal(0, walls[node.x, node.y]);
            (x, y) = (node.x, node.y);
        }

        Assert.True(steps == 0 || (x, y) == (toX, toY));
    }

    [Fact]
    public void The_neighbours_of_a_corner_are_the_two_inside_cells()
    {
        var grid = new Grid();
        grid.Init(new int[3, 3]);

        // The order counts as well: (0, 1) comes before (1, 0).
        Assert.Equal([(0, 1), (1, 0)], grid.getNeibourhood(grid.grid[0, 0]).Select(node => (node.x, node.y)));
    }

    [Fact]
    public void The_first_path_that_follows_the_plan_of_a_room_is_the_one_given()
    {
        var map = new SceneObject("Release").AddComponent<ReleaseManager>().MapCreatorCtrl;
        map.AddTileSet(TileSet, "test");
        Assert.True(map.TryReadLayout(Tmx("....."), out _));
        map.DeriveGrids();

        var path = new FindPath(map.GetFindPathRect()).FindingPath(map.GetWorldPosition(0, 0), map.GetWorldPosition(2, 0));

        Assert.Equal([(1, 0), (2, 0)], path.Select(node => (node.x, node.y)));
    }
}
