/*
 * Checks StateMachinePlayer on a door that the Door method builds anew for each use. Shut leads to
 * Opening on a trigger if there is a key, Opening goes over to Open when its clip ends, and an
 * alarm leads back to Shut from any state. The clips move the child Arm, so its x tells which clip
 * plays and how far a fade has come. Listener writes down the states entered and left.
 */
using Hollowgate.Engine.Animation;

namespace Hollowgate.Engine.Tests.Animation;

public sealed class StateMachineTests : EngineTest
{
    private readonly StateMachinePlayer player;
    private readonly Transform arm;

    public StateMachineTests()
    {
        player = new SceneObject("Door").AddComponent<StateMachinePlayer>();
        arm = new SceneObject("Arm", player.Transform).Transform;
    }

    [Fact]
    public void Without_a_machine_every_call_is_harmless()
    {
        player.SetTrigger("Open");
        Assert.False(player.Play("Opening"));
        Step();
        Assert.Equal(default, player.Current);
    }

    [Fact]
    public void Triggers_parameters_and_clip_ends_lead_from_state_to_state()
    {
        player.Machine = Door();
        // The list is set after the machine and still hears "+Shut", so the assignment itself does
        // not yet enter the first state.
        List<string> heard = player.GetBehaviour<Listener>()!.Heard = [];
        Assert.Equal(("Shut", 1), (player.Current.Name, player.Current.Length));

        player.SetTrigger("Open");
        // The trigger alone is not enough, as Keys is not set. It stays set and waits, and the key
        // below lets it through and uses it up.
        Step(3);
        Assert.True(player.Current.Is("Shut"));

        player.SetInt("Keys", 1);
        Step(30);
        Assert.True(player.Current.Is("Opening") && !player.IsTriggerSet("Open"));
        Assert.Equal(5, arm.LocalPosition.X, 0.01f);

        // 66 steps after Opening began, its one-second clip has been over for six, half of the 0.2
        // second fade. x is halfway between Swing's end at 10 and Wide's 20.
        Step(36);
        Assert.Equal(("Opening", "Open"), (player.Current.Name, player.Next.Name));
        Assert.Equal(15, arm.LocalPosition.X, 0.01f);

        player.SetBool("Alarm", true);
        // The alarm stays on for these steps, yet Shut is entered only once. Shut has no clip, so
        // the arm goes back to its rest at 0.
        Step(30);
        Assert.Equal(["+Shut", "-Shut", "+Opening", "-Opening", "+Open", "-Open", "+Shut"], heard);
        Assert.Equal(0, arm.LocalPosition.X);
    }

    [Fact]
    public void Playing_the_current_state_goes_on_unless_a_time_is_given_and_disabling_starts_over()
    {
        player.Machine = Door();
        player.Play("Opening");
        Step(15);
        player.Play("Opening");
        // 15 of 60 steps are a quarter of the clip, so the second Play without a time did not
        // restart it.
        Assert.Equal(0.25f, player.Current.NormalizedTime, 0.001f);

        player.Play("Opening", 0);
        Assert.Equal(0, player.Current.NormalizedTime);

        player.Enabled = false;
        player.Enabled = true;
        Assert.True(player.Current.Is("Shut"));
    }

    [Fact]
    public void Players_of_one_machine_do_not_share_behaviours()
    {
        var other = new SceneObject().AddComponent<StateMachinePlayer>();
        other.Machine = player.Machine = Door();
        Assert.NotSame(other.GetBehaviour<Listener>(), player.GetBehaviour<Listener>());
    }

    private static StateMachine Door()
    {
        // One instance serves all three states, and it must remain one within a player, since the
        // log test sets Heard once and expects to hear of each state.
        StateBehaviour[] listener = [new Listener()];
        StateCondition hasKey = new() { Parameter = "Keys", Is = StateCondition.Comparison.Above };
        StateTransition unlock = new() { To = "Opening", Trigger = "Open", When = [hasKey] };
        // The fade begins when the clip has run its full length, not before its end.
        StateTransition settle = new() { To = "Open", After = 1, Fade = 0.2f };
        // The alarm is set as a bool and compared with the number 1, so true has to count as 1.
        return new StateMachine
        {
            Clips = new ClipSet(ClipPlayerTests.Slide("Swing", 0, 10), ClipPlayerTests.Slide("Wide", 20, 20)),
            States =
            [
                new() { Name = "Shut", Behaviours = listener, Transitions = [unlock] },
                new() { Name = "Opening", Clip = "Swing", Behaviours = listener, Transitions = [settle] },
                new() { Name = "Open", Clip = "Wide", Behaviours = listener },
            ],
            FromAny = [new() { To = "Shut", When = [new() { Parameter = "Alarm", Value = 1 }] }],
        };
    }

    private sealed class Listener : StateBehaviour
    {
        /// <summary>
        /// While this is null nothing is recorded.
        /// </summary>
        public List<string>? Heard { get; set; }

        public override void OnStateEnter(StateMachinePlayer player, StateInfo state) => Heard?.Add("+" + state.Name);

        public override void OnStateExit(StateMachinePlayer player, StateInfo state) => Heard?.Add("-" + state.Name);
    }
}
