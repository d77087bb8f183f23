/*
 * Tests two movement steps, one that flees from the hero and one that stops when it sees the hero
 * near. Moving places a monster and swaps its script for OneMove, whose list is the step under
 * test and a long wait. The tests then run the host for a short time and judge the step by the
 * monster's cell or by whether it has ended.
 */
namespace Hollowgate.Game.Tests.Ai;

public sealed class AiMoveTests : AiTest
{
    [Theory]
    [InlineData(2, 1, 4, 6)] // Hero top left: flee to the bottom right.
    [InlineData(5, 1, 0, 6)] // The middle column of an even width counts as the left half.
    [InlineData(7, 6, 0, 0)] // Hero bottom right: flee to the top left.
    public void A_fleer_runs_to_the_quarter_opposite_the_hero(int heroX, int heroY, int minX, int minY)
    {
        Room(
            "..........",
            "..........",
            "..........",
            "..........",
            "..........",
            "..........",
            "..........",
            "..........",
            "..........");
        Hero(Cell(heroX, heroY));
        var fleer = Moving(Cell(4, 4), e => new AIMove1016(e));

        Host.Run(1.2f);

        var cell = Map.GetRoomXY(fleer.position);
        // The bounds are inclusive: a minX of 4 allows columns 4 to 9.
        Assert.InRange(cell.x, minX, minX + 5);
        Assert.InRange(cell.y, minY, minY + 4);
        // For the hero at the bottom right the start cell (4, 4) lies within the bounds, so
        // without this check a fleer that never moved would pass.
        Assert.False(cell.x == 4 && cell.y == 4);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_near_stopper_stops_once_it_sees_the_hero_close_and_not_through_a_stone(bool stone, bool ends)
    {
        Room(
            ".......",
            ".......",
            stone ? "..111.." : ".......",
            ".......",
            ".......");
        if (stone)
        {
            // The stones in the grid are matched by a collider on the Stone layer, centred on the
            // middle one, so that it lies across the line from the monster in row 4 to the hero in
            // row 0.
            var wall = new SceneObject("stone") { Layer = LayerManager.Stone };
            wall.Transform.Position = Cell(3, 2);
            wall.AddComponent<BoxCollider>().Size = new Vector3(3, 2, 1.2f);
        }

        Hero(Cell(3, 0));
        var ai = Moving(Cell(3, 4), e => new AIMove10640101(e, 8f)).GetAI()!;
        var move = ai.CurrentAction;

        Host.Run(0.35f);

        // A finished move may already have given way to the wait, so either sign counts as having
        // stopped.
        Assert.Equal(ends, move!.IsEnd || ai.CurrentAction != move);
    }

    private static EntityMonsterBase Moving(Vector3 at, Func<EntityBase, AIMoveBase> make)
    {
        var monster = Monster(100100, at);
        monster.GetAI()!.DeInit();
        var ai = new OneMove(make) { IsDelayTime = false };
        ai.SetEntity(monster);
        ai.Init(false);
        // The test reads the script back through GetAI, so the monster must hold the new one.
        monster.m_AIBase = ai;
        return monster;
    }

    private sealed class OneMove(Func<EntityBase, AIMoveBase> make) : AIBase
    {
        protected override void OnInit()
        {
            AddAction(make(m_Entity));
            // The wait of a minute outlasts the test and keeps the list from coming round to the
            // move again.
            AddAction(GetActionWait("", 60_000));
        }
    }
}
