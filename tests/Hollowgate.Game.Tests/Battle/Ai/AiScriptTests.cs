/*
 * Watches whole creature scripts from outside, in an open room of eleven by nine cells with the
 * hero near the top. The broad test notes what a creature does over twelve seconds, from its
 * position, its attack control and its bullets, and compares that with the table of expected acts.
 * Two narrower tests compare an elite with a plain creature of the same id, by the kinds of action
 * they run and by their speed. No script is replaced here: Monster starts the one that belongs to
 * the id.
 */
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

    /// <summary>What a creature is seen to do: move, and attack or leave shots behind (as a hop or a spray may).</summary>
    [Flags]
    public enum Acts
    {
        /// <summary>
        /// Zero, the value an untouched half keeps, so a creature that does nothing needs no flag
        /// of its own.
        /// </summary>
        Stands = 0,
        Moves = 1,
        Attacks = 2,
    }

    // The room's weapon 1090 has no attack class of its own, so the scripts' special attack (101108) installs nothing.

    [Theory]
    [InlineData(100100, false, Acts.Stands)]
    [InlineData(100101, false, Acts.Moves | Acts.Attacks)]
    [InlineData(100102, false, Acts.Moves | Acts.Attacks)]
    [InlineData(100103, false, Acts.Moves | Acts.Attacks)]
    [InlineData(100104, false, Acts.Attacks)]
    [InlineData(101101, false, Acts.Moves)]
    [InlineData(101101, true, Acts.Moves | Acts.Attacks)]
    [InlineData(101102, false, Acts.Moves | Acts.Attacks)]
    [InlineData(101103, false, Acts.Attacks)]
    [InlineData(101103, true, Acts.Attacks)]
    [InlineData(101104, false, Acts.Moves | Acts.Attacks)]
    [InlineData(101104, true, Acts.Moves | Acts.Attacks)]
    [InlineData(101105, false, Acts.Moves | Acts.Attacks)]
    [InlineData(101105, true, Acts.Moves | Acts.Attacks)]
    [InlineData(101106, false, Acts.Moves)]
    [InlineData(101107, false, Acts.Moves | Acts.Attacks)]
    [InlineData(101107, true, Acts.Moves | Acts.Attacks)]
    [InlineData(101108, false, Acts.Moves)]
    [InlineData(101108, true, Acts.Moves)]
    [InlineData(101109, false, Acts.Moves)]
    [InlineData(101110, false, Acts.Moves | Acts.Attacks)]
    [InlineData(101110, true, Acts.Moves | Acts.Attacks)]
    [InlineData(101111, true, Acts.Moves | Acts.Attacks)]
    public void Each_script_keeps_its_creature_doing_what_it_does_pass_after_pass(int id, bool elite, Acts acts)
    {
        // Hero and monster share column 5, five rows apart, with nothing between them.
        Hero(Cell(5, 1));
        var monster = Monster(id, Cell(5, 6), elite);

        // What it does in the first six seconds and in the next six: the same, again and again.
        var done = new Acts[2];
        var last = monster.position;
        for (var frame = 0; frame < 60 * 12 && monster.Exists(); frame++)
        {
            Host.Step();
            var half = frame / (60 * 6);
            // The small threshold keeps rounding in the position from counting as a move.
            if (Vector3.Distance(monster.position, last) > 0.001f)
                done[half] |= Acts.Moves;
            // An attack in progress is not the only sign: a hop or spray may leave bullets without
            // one, so initialised bullets owned by this monster count too.
            if (monster.m_AttackCtrl?.GetAttacking() == true
                || Scene.FindAll<BulletBase>().Any(bullet => bullet.m_Entity == monster && bullet.bInit))
                done[half] |= Acts.Attacks;

            last = monster.position;
        }

        Assert.True(monster.Exists() && !monster.GetIsDead());
        // The union must match exactly, so an act missing from the table fails as surely as one
        // that never happens.
        Assert.Equal(acts, done[0] | done[1]);
        // This catches a script that stalls after its first pass. A half needs some act, not the
        // full set, because a slow attack may fall in one half only.
        Assert.True(acts == Acts.Stands || (done[0] != Acts.Stands && done[1] != Acts.Stands), $"{done[0]}, then {done[1]}");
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
            // Counts entries into the move, not frames: a vanish that lasts many frames adds one,
            // and the next counts only after another action has come between.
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

        // Both read the same character row, so the factor of 1.35 comes from being elite alone.
        Assert.Equal(plain.m_EntityData.GetSpeed() * 1.35f, elite.m_EntityData.GetSpeed(), 3);
    }
}
