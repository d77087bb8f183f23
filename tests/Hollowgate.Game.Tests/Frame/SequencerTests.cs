namespace Hollowgate.Game.Tests;

public sealed class SequencerTests : GameTest
{
    private readonly ActionBasic actions = new();
    private readonly List<int> frames = [];

    public SequencerTests() => actions.Init();

    private void Note() => frames.Add(Clock.Frame);

    [Fact]
    public void Each_step_takes_a_frame_and_a_group_ends_with_its_last_member()
    {
        var group = new ActionBasic.ActionParallel();
        group.Add(new ActionBasic.ActionWait { waitTime = 0.49f });
        group.Add(new ActionBasic.ActionDelegate { action = Note });
        actions.AddActionWaitDelegate(0f, Note);
        actions.AddAction(group);
        actions.AddActionDelegate(Note);
        Step(60);
        Assert.Equal([2, 3, 34], frames);
    }

    [Fact]
    public void Clearing_from_a_callback_drops_the_first_step_added_after_it()
    {
        actions.AddActionDelegate(() =>
        {
            actions.ActionClear();
            actions.AddActionWaitDelegate(100f, Note);
        });
        Step(3);
        Assert.Equal([2], frames);
    }

    [Fact]
    public void Gates_end_or_hold_a_step()
    {
        actions.AddAction(new ActionBasic.ActionWait { waitTime = 100f, ConditionBase = () => false });
        actions.AddAction(new ActionBasic.ActionWait { waitTime = 100f, ConditionUpdate = () => Clock.Frame == 5 });
        actions.AddAction(new ActionBasic.ActionWait { ConditionContinue = () => Clock.Frame == 9 });
        actions.AddActionDelegate(Note);
        Step(20);
        Assert.Equal([10], frames);
    }

    [Fact]
    public void An_idle_sequencer_runs_what_it_is_given_when_its_place_comes_round()
    {
        // Made after the first, it runs after it in every frame; a runner of a class's own runs even with nothing queued.
        var later = new ActionBasic();
        later.Init();
        var own = new OwnRunner();
        own.Init();
        actions.AddActionDelegate(() =>
        {
            Note();
            later.AddActionDelegate(() =>
            {
                Note();
                actions.AddActionDelegate(Note);
            });
        });
        Step(3);
        Assert.Equal([1, 1, 2], frames);
        Assert.Equal(3, own.Runs);
    }

    private sealed class OwnRunner : ActionBasic
    {
        public int Runs { get; private set; }

        protected override void OnUpdate(float delta)
        {
            Runs++;
            base.OnUpdate(delta);
        }
    }
}
