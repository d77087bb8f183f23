/*
 * Pins down how AIBase runs its list of actions: which step runs in which frame, what delays the
 * start, what halts it and how a list is drawn anew. Most tests hand Scripted a function that
 * fills the list with delegates writing to a log, then step the host and compare the log.
 * ScriptedAI calls that function from OnInit, so it runs again whenever the list is redrawn. The
 * frame counts are part of the behaviour under test.
 */
namespace Hollowgate.Game.Tests.Ai;

public sealed class AiFrameworkTests : AiTest
{
    public AiFrameworkTests() => Room(".....", ".....", ".....");

    /// <summary>
    /// Leading zeros drop out: "AI100101" ends in "0101" and gives 101. An ending that is no
    /// number, such as "ound", gives 0, and so does "AI1", which is shorter than four characters.
    /// </summary>
    [Theory]
    [InlineData("AI100101", 101)]
    [InlineData("AI8002", 8002)]
    [InlineData("AIMove10510501", 501)]
    [InlineData("AIMoveBabyGround", 0)]
    [InlineData("AI1", 0)]
    public void The_class_id_is_the_number_in_the_last_four_characters(string name, int id) =>
        Assert.Equal(id, AIBase.ParseClassID(name));

    /// <summary>
    /// Weights 10 and 20 make running sums of 10 and 30. A draw of 9 is below 10 and takes child 0;
    /// a draw of 10 is not, so it takes child 1. With weights 0 and 0 no sum exceeds the draw, and
    /// the choice falls back to child 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10, 20 }, 0, 0)]
    [InlineData(new[] { 10, 20 }, 9, 0)]
    [InlineData(new[] { 10, 20 }, 10, 1)]
    [InlineData(new[] { 10, 20 }, 29, 1)]
    [InlineData(new[] { 0, 0 }, 0, 0)]
    public void A_weighted_choice_takes_the_first_child_whose_running_sum_exceeds_the_draw(int[] weights, int draw, int child)
    {
        var choice = new AIBase.ActionChooseRandom();
        foreach (var weight in weights)
            choice.AddAction(weight, new ActionBasic.ActionDelegate());

        Assert.Equal(child, choice.Draw(draw));
    }

    [Fact]
    public void A_character_without_a_script_class_has_no_ai() => Assert.Null(AIBase.Create(4242));

    [Fact]
    public void Each_child_of_a_sequence_takes_a_frame_and_the_sequence_one_more()
    {
        var ai = Scripted((ai, log) =>
        {
            var sequence = ai.GetActionSequence();
            for (var i = 0; i < 3; i++)
            {
                // The delegates run after the loop has ended; without this copy they would share i
                // and log "child 3" three times.
                var n = i;
                sequence.AddAction(ai.GetActionDelegate(() => log.Add($"child {n}")));
            }

            ai.AddAction(sequence);
            ai.AddAction(ai.GetActionDelegate(() => log.Add("next")));
        }, out var log, delay: false);

        for (var frame = 0; frame < 5; frame++)
        {
            Host.Step();
            log.Add("|");
        }

        // The bars mark the ends of frames. The fourth frame is empty because the sequence needs
        // it to end, so "next" waits for the fifth.
        Assert.Equal("child 0 | child 1 | child 2 | | next |", string.Join(' ', log));
        _ = ai;
    }

    [Theory]
    [InlineData(false, false, 0.5f, 0.7f)]
    [InlineData(true, false, 0.3f, 0.3f)]
    [InlineData(false, true, 0.3f, 0.3f)]
    public void A_room_monster_waits_longer_to_begin_than_a_split_or_summoned_one(bool divided, bool called, float min, float max)
    {
        Scripted((ai, log) => ai.AddAction(ai.GetActionDelegate(() => log.Add("begun"))),
            out var log, delay: true, divided: divided, called: called);
        var start = Updater.AliveTime;

        Assert.True(Host.RunUntil(() => log.Count > 0, 2f));
        // The tolerance of 0.02 s is a little more than one frame of 1/60 s, since the log can
        // only be seen between frames.
        Assert.InRange(Updater.AliveTime - start, min - 0.02f, max + 0.02f);
    }

    [Fact]
    public void Nothing_advances_while_the_monster_is_dizzy_and_a_wait_that_ran_out_ends_at_once_after()
    {
        var ai = Scripted((ai, log) =>
        {
            ai.AddAction(ai.GetActionWaitRandom("", 300, 300));
            ai.AddAction(ai.GetActionDelegate(() => log.Add("after")));
        }, out var log, delay: false);
        Host.Step();
        // The first step has begun the wait of 300 ms. The dizzy second outlasts it, yet the list
        // stands still; afterwards two frames are enough to end the wait and run the delegate.
        ai.m_Entity.m_EntityData.DizzyCount = 1;
        Host.Run(1f);
        Assert.Empty(log);

        ai.m_Entity.m_EntityData.DizzyCount = 0;
        Host.Step(2);
        Assert.Equal(["after"], log);
    }

    [Fact]
    public void A_move_force_ended_from_outside_is_passed_over_and_the_next_step_runs_in_that_frame()
    {
        Hero(Cell(0, 0));
        var ai = Scripted((ai, log) =>
        {
            ai.AddAction(new AIMove1011(ai.m_Entity, 0, 0));
            ai.AddAction(ai.GetActionDelegate(() => log.Add("next")));
        }, out var log, delay: false);
        Host.Step(3);
        Assert.IsType<AIMove1011>(ai.CurrentAction);

        // The move is ended between frames, so the single step that follows must both pass over it
        // and run the delegate.
        ai.RemoveMove();
        Host.Step();
        Assert.Equal(["next"], log);
    }

    [Fact]
    public void A_list_drawn_anew_runs_from_its_first_step_even_after_a_pass_that_drew_nothing()
    {
        var pass = 0;
        Scripted((ai, log) =>
        {
            // Every other pass draws nothing: the list is then only the step that draws it anew.
            if (++pass % 2 == 0)
            {
                var n = pass;
                ai.AddAction(ai.GetActionDelegate(() => log.Add($"pass {n}")));
            }
        }, out var log, delay: false, reRandom: true);

        // An odd pass lasts one frame, the redraw alone; an even pass lasts two, the log and the
        // redraw. The logs therefore fall in frames 2, 5 and 8.
        Host.Step(8);
        Assert.Equal(["pass 2", "pass 4", "pass 6"], log);
    }

    private AIBase Scripted(Action<ScriptedAI, List<string>> build, out List<string> log, bool delay,
        bool divided = false, bool called = false, bool reRandom = false)
    {
        // A lambda cannot capture an out parameter, so the list is also held in a local.
        var lines = log = [];
        var monster = Monster(100100, Cell(4, 2));
        monster.bDivide = divided;
        monster.bCall = called;
        // The creature's own script is shut down first, so that two scripts do not drive one
        // monster. The flags and IsDelayTime are set before Init, which starts the new script and
        // needs them for its opening delay.
        monster.GetAI()!.DeInit();
        var ai = new ScriptedAI(a => build(a, lines), reRandom) { IsDelayTime = delay };
        ai.SetEntity(monster);
        ai.Init(false);
        return ai;
    }

    private sealed class ScriptedAI(Action<ScriptedAI> build, bool reRandom) : AIBase
    {
        protected override void OnInit()
        {
            bReRandom = reRandom;
            build(this);
        }
    }
}
