/*
 * Pins down in which frame a queue of steps runs each of them. Note adds the current frame number
 * to a list, so an expected list reads as a timeline of calls. The constructor starts the shared
 * sequencer before a test can make another, which settles their order within a frame. Battle
 * sequencers take their time from an actor, whose clock the tests move by hand. The last two tests
 * compare a used queue with a new one, by step identity, content and timing.
 */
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
        // The zero wait takes frame 1 and its call frame 2. The group starts in 3, where its own
        // call runs at once; 0.49 s at 60 frames a second needs 30 frames, so it ends in 33 and
        // the last call falls in 34.
        Assert.Equal([2, 3, 34], frames);
    }

    /// <summary>
    /// Gives the tests a hand on AliveTime, the clock that battle waits are measured by.
    /// </summary>
    private sealed class ClockedActor : EntityBase
    {
        public void Advance(float seconds) => AliveTime += seconds;
    }

    [Fact]
    public void A_battle_wait_runs_on_its_actor_s_own_clock_and_stands_still_while_that_clock_does()
    {
        var actor = Add<ClockedActor>();
        var battle = new ActionBattle();
        battle.Init(actor);
        battle.AddActionWaitDelegate(0.5f, Note);

        Step(60); // A second of game time, none of the actor's.
        Assert.Empty(frames);
        actor.Advance(0.49f);
        Step();
        Assert.Empty(frames);
        actor.Advance(0.01f);
        // At 0.5 s the wait ends in the first of these steps and its call runs in the second.
        Step(2);
        Assert.Equal([Clock.Frame], frames);
        Assert.IsAssignableFrom<ActionBattle.ActionBase>(new ActionBattle.ActionWait());
        battle.DeInit();
    }

    [Fact]
    public void Clearing_from_a_callback_drops_the_first_step_added_after_it()
    {
        // The wait and its call are queued after the clearing, and the drop hits the wait. The
        // call therefore runs in frame 2 and not after 100 seconds.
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
        // None of the long waits is served. The first two gates end their steps early, and the
        // third holds a step without any wait time until frame 9, the one frame in which it is
        // true. The earlier steps must be over by then for the call to land in 10.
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
        // In frame 1 the first sequencer notes and feeds the later one, which still has its turn
        // in that frame. What the later one hands back comes after the first one's turn, so it
        // waits for frame 2.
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

    // A sequencer makes its waits and calls on the ones that it made and ran to their end before: each is as one made
    // anew when it is queued, waits its own time and makes its own call.
    [Fact]
    public void The_waits_and_calls_a_sequencer_makes_on_its_ended_ones_start_as_new_ones()
    {
        var kept = new Listed();
        kept.Init();
        var before = 0;
        kept.AddActionWaitDelegate(0.2f, () => before++);
        // Remembers the step objects themselves, to be recognised when the queue is filled a
        // second time.
        var first = kept.Steps();
        Step(30);
        Assert.Equal(1, before);

        var freshFrames = new List<int>();
        var fresh = new Listed();
        fresh.Init();
        fresh.AddActionWaitDelegate(0.5f, () => freshFrames.Add(Clock.Frame));
        kept.AddActionWaitDelegate(0.5f, Note);
        // The same objects in the same order, yet with the content of newly made ones: state left
        // from the first use would show in the pictures.
        Assert.Equal(first, kept.Steps());
        Assert.Equal(Pictures(fresh), Pictures(kept));

        Step(60);
        Assert.Single(freshFrames);
        // Queued in the same frame, both waits have to end in the same frame; the count of 1 below
        // shows that the first callback is not called again.
        Assert.Equal(freshFrames, frames);
        Assert.Equal(1, before);
        kept.DeInit();
        fresh.DeInit();
    }

    // The same for a sequencer on an actor's own clock, as the moves that dig under the floor keep one.
    [Fact]
    public void The_waits_and_calls_a_battle_sequencer_makes_on_its_ended_ones_start_as_new_ones()
    {
        var actor = Add<ClockedActor>();
        // The clock stands at 1 before anything is queued, so a wait measured from zero and not
        // from its own start would end too early.
        actor.Advance(1f);
        var kept = new ListedBattle();
        kept.Init(actor);
        var before = 0;
        kept.AddActionWaitDelegate(0.2f, () => before++);
        var first = kept.Steps();
        Step();
        actor.Advance(0.2f);
        Step(3);
        Assert.Equal(1, before);

        var freshFrames = new List<int>();
        var fresh = new ListedBattle();
        fresh.Init(actor);
        fresh.AddActionWaitDelegate(0.5f, () => freshFrames.Add(Clock.Frame));
        kept.AddActionWaitDelegate(0.5f, Note);
        Assert.Equal(first, kept.Steps());
        Assert.Equal(Pictures(fresh.Steps()), Pictures(kept.Steps()));

        Step(2);
        // Requeued at 1.2, the wait is due at 1.7. This brings the clock to 1.69, where neither
        // queue may call yet.
        actor.Advance(0.49f);
        Step(2);
        Assert.Empty(freshFrames);
        actor.Advance(0.01f);
        Step(3);
        Assert.Single(freshFrames);
        Assert.Equal(freshFrames, frames);
        Assert.Equal(1, before);
        kept.DeInit();
        fresh.DeInit();
    }

    private sealed class Listed : ActionBasic
    {
        /// <summary>
        /// A copy, so that a list taken earlier still holds its steps after the queue has run them
        /// out.
        /// </summary>
        public List<ActionBase> Steps() => [.. actionList];
    }

    private sealed class ListedBattle : ActionBattle
    {
        public List<ActionBasic.ActionBase> Steps() => [.. actionList];
    }

    private static List<string> Pictures(Listed queue) => Pictures(queue.Steps());

    /// <summary>
    /// Turns each step into a text under its type name, so that queues made of different objects
    /// can be compared by content.
    /// </summary>
    private static List<string> Pictures(List<ActionBasic.ActionBase> steps)
    {
        var root = new SceneObject("pictured").Transform;
        return [.. steps.Select(step => ObjectPicture.OfObject(step, step.GetType().Name, root, Alike, 3))];
    }

    private static readonly HashSet<string> Alike = [];
}
