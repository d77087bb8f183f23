namespace Hollowgate.Game.Tests.Ai;

public sealed class AiScriptTests : AiTest
{
    public AiScriptTests() => Room(
        "...........",
        "...........",
        "...........",
        "...........",
        "...........",
        "...........",
        "...........",
        "...........",
        "...........");

    [Theory]
    [InlineData(100100, false, 0)]
    [InlineData(100101, false, 1)]
    [InlineData(100102, false, 1)]
    [InlineData(100103, false, 1)]
    [InlineData(100104, false, 2)]
    [InlineData(101101, false, 1)]
    [InlineData(101101, true, 1)]
    [InlineData(101102, false, 1)]
    [InlineData(101103, false, 4)]
    [InlineData(101103, true, 3)]
    [InlineData(101104, false, 1)]
    [InlineData(101104, true, 1)]
    [InlineData(101105, false, 1)]
    [InlineData(101105, true, 2)]
    [InlineData(101106, false, 1)]
    [InlineData(101107, false, 1)]
    [InlineData(101107, true, 1)]
    [InlineData(101108, false, 1)]
    [InlineData(101108, true, 1)]
    [InlineData(101109, false, 1)]
    [InlineData(101110, false, 2)]
    [InlineData(101110, true, 2)]
    [InlineData(101111, true, 2)]
    public void Each_script_runs_its_list_round_and_round(int id, bool elite, int steps)
    {
        Hero(Cell(5, 1));
        var monster = Monster(id, Cell(5, 6), elite);
        var ai = monster.GetAI();

        Assert.Equal($"AI{id}", ai?.GetType().Name);
        Assert.Equal(steps, ai!.GetActionCount());
        var seen = new HashSet<int>();
        var wraps = 0;
        for (var frame = 0; frame < 60 * 12 && monster.Exists(); frame++)
        {
            var before = ai.CurrentIndex;
            Host.Step();
            seen.Add(ai.CurrentIndex);
            if (steps > 1 && ai.CurrentIndex < before)
                wraps++;
        }

        Assert.True(monster.Exists() && !monster.GetIsDead());
        Assert.Equal(steps, seen.Count(i => i < steps));
        Assert.True(steps < 2 || wraps >= 1, $"{wraps} passes");
    }

    [Fact]
    public void An_elite_vanisher_never_takes_the_random_choice_and_a_plain_one_always_does()
    {
        Hero(Cell(5, 1));
        var elite = Monster(101105, Cell(2, 6), elite: true).GetAI()!;
        var plain = Monster(101105, Cell(8, 6)).GetAI()!;
        var vanishes = 0;
        ActionBasic.ActionBase? last = null;
        for (var frame = 0; frame < 60 * 15; frame++)
        {
            Host.Step();
            Assert.IsType<AIBase.ActionChooseRandom>(plain.CurrentAction);
            Assert.IsNotType<AIBase.ActionChooseRandom>(elite.CurrentAction);
            if (elite.CurrentAction is AIMove1033 && last is not AIMove1033)
                vanishes++;

            last = elite.CurrentAction;
        }

        Assert.True(vanishes >= 3, $"{vanishes} vanishes");
    }

    [Fact]
    public void An_elite_runner_is_faster_by_a_third_and_more()
    {
        Hero(Cell(5, 1));
        var plain = Monster(101110, Cell(2, 6));
        var elite = Monster(101110, Cell(8, 6), elite: true);

        Assert.Equal(plain.m_EntityData.GetSpeed() * 1.35f, elite.m_EntityData.GetSpeed(), 3);
    }
}
