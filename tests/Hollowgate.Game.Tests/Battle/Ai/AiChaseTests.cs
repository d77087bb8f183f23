/*
 * Runs two chasing creatures against a hero in rooms of nine by five cells. One test watches a
 * chaser's cell frame by frame on its way round a wall; the other kills a splitter and then its
 * halves, and reads the registry to see who is left.
 */
namespace Hollowgate.Game.Tests.Ai;

public sealed class AiChaseTests : AiTest
{
    [Fact]
    public void A_chaser_walks_round_the_stones_to_the_hero_and_never_onto_one()
    {
        Room(
            ".........",
            ".........",
            ".1111111.",
            ".........",
            ".........");
        var hero = Hero(Cell(4, 0));
        var chaser = Monster(101109, Cell(4, 4));
        var walls = Map.GetFindPathRect();
        var closest = float.MaxValue;
        // The wall blocks the straight way up column 4 and leaves only columns 0 and 8 open. The
        // 720 frames give twelve seconds for the detour, and the least distance is kept because
        // the chaser may move off again after coming close.
        for (var frame = 0; frame < 60 * 12; frame++)
        {
            Host.Step();
            var cell = Map.GetRoomXY(chaser.position);
            Assert.Equal(0, walls[cell.x, cell.y]);
            closest = MathF.Min(closest, Vector3.Distance(chaser.position, hero.position));
        }

        Assert.True(closest < 1f, $"came to {closest}");
    }

    [Fact]
    public void A_splitter_leaves_two_halves_that_chase_and_do_not_split_again()
    {
        Room(
            ".........",
            ".........",
            ".........",
            ".........",
            ".........");
        Hero(Cell(4, 0));
        var splitter = Monster(101106, Cell(4, 3));
        Host.Step(60);

        // The loss of 1000 is far beyond the 100 HP of the creature's row, so one blow kills.
        splitter.ChangeHP(null, -1000);
        var halves = Registry.m_EntityList.OfType<EntityMonsterBase>().Where(e => e.Exists() && !e.GetIsDead()).ToList();

        Assert.False(splitter.Exists() && Registry.m_EntityList.Contains(splitter));
        Assert.Equal([101109, 101109], halves.Select(e => e.ClassID));
        Assert.All(halves, half => Assert.IsType<AI101109>(half.GetAI()));
        Assert.All(halves, half => Assert.True(half.bDivide));

        // The halves are killed in turn, since bDivide alone would not prove that their deaths
        // leave nobody behind.
        foreach (var half in halves)
            half.ChangeHP(null, -1000);

        Assert.DoesNotContain(Registry.m_EntityList.OfType<EntityMonsterBase>(), e => e.Exists() && !e.GetIsDead());
    }
}
