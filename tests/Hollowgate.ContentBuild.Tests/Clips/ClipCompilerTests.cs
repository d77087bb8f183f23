/*
 * Checks that YAML under 'clips' compiles into clip sets and state machines that the engine plays
 * as written. The first two tests build a source, load the result into a player on a fresh scene
 * object, and then sample it at chosen times or step the main loop. StateDiary is attached by the
 * state machine's own source and records the states entered, which gives the second test its
 * evidence. The last test feeds in broken sources and checks the reported cause.
 */
using Hollowgate.Engine.Animation;
using Hollowgate.Engine.Rendering;

namespace Hollowgate.ContentBuild.Tests.Clips;

public sealed class ClipCompilerTests : ContentTest
{
    [Fact]
    public void Keys_spread_between_their_times_and_a_clip_stretches_with_its_events()
    {
        Write("clips/Effect/pop.yaml", """
            clips:
              Pop:
                length: 1
                tracks:
                  .: { scale: [0, 1, 40%: 4, 4], SpriteRenderer.Color linear: ['#ff0000', '#0000ff'] }
                  Spark: { active: [false, 50%: true] }
                events: [{ at: 50%, call: Bang, text: loud }]
              Slow: { like: Pop, length: 10 }
            """);
        Build();
        var owner = new SceneObject();
        // The track paths are looked up from the player's object: '.' is the owner itself and
        // 'Spark' this child, so its name must match the source.
        var spark = new SceneObject("Spark", owner.Transform);
        var sprite = owner.AddComponent<SpriteRenderer>();
        var player = owner.AddComponent<ClipPlayer>();
        player.Clips = Load<ClipSet>("Effect/pop");

        // Only 40% is given, so the keys 0, 1, 4, 4 fall at 0%, 20%, 40% and 100%. 'Slow'
        // stretches them over 10 seconds, which puts the scale of 1 at second 2.
        player.Sample("Slow", 2);
        Assert.Equal((Vector3.One, false), (owner.Transform.LocalScale, spark.ActiveSelf));
        player.Sample("Slow", 5);
        Assert.Equal((new Vector3(4), true), (owner.Transform.LocalScale, spark.ActiveSelf));
        // Halfway through a linear track the colour is an even mix of red and blue.
        Assert.Equal(new Color(0.5f, 0, 0.5f), sprite.Color);
        Assert.Equal([(5f, "Bang", "loud")], player["Slow"]!.Clip.Events.Select(e => (e.Time, e.Function, e.Text)));
    }

    [Fact]
    public void A_state_machine_runs_as_it_is_written()
    {
        Write("clips/prefab/chest.yaml", """
            start: Shut
            parameters: { Keys: 1 }
            clips: { Opening: { length: 0.1 } }
            states:
              Opening: { next: Closing }
              Closing: { clip: Opening, speed: -1, next: Shut }
              Shut: { next: { to: Opening, trigger: Knock, when: [Keys > 0, not Locked] } }
            behaviours: { StateDiary: { Prefix: '>' } }
            """);
        Build();
        var player = new SceneObject().AddComponent<StateMachinePlayer>();
        player.Machine = Load<StateMachine>("prefab/chest");

        // Set once, before the first step. 'Locked' is not among the parameters and must count as
        // false for the door to open.
        player.SetTrigger("Knock");
        for (int i = 0; i < 30; i++)
        {
            MainLoop.Step();
        }

        // The diary begins with the start state and ends at the second 'Shut': the trigger is used
        // up by the first opening, so the remaining steps cause no other round.
        Assert.Equal(">Shut>Opening>Closing>Shut", player.GetBehaviour<StateDiary>()!.Text);
    }

    [Theory]
    [InlineData("clips: { A: { length: 0 } }", "above 0")]
    [InlineData("clips: { A: { length: 1, tracks: { .: { positon: [0, 1] } } } }", "cannot move 'positon'")]
    [InlineData("clips: { A: { length: 1, tracks: { .: { SpriteRenderer.Colr: [0, 1] } } } }", "cannot move")]
    [InlineData("clips: { A: { length: 1, tracks: { .: { scale: [0, 60%: 1, 50%: 2] } } } }", "must rise")]
    [InlineData("clips: { A: { length: 1, tracks: { .: { scale: [[1, 2]] } } } }", "one number, or 3")]
    [InlineData("clips: { A: { like: A } }", "like itself")]
    [InlineData("{ start: Shut, states: { Shut: { next: Opne }, Open: {} } }", "no state 'Opne'")]
    public void A_broken_source_stops_the_build(string source, string cause)
    {
        Write("clips/bad.yaml", source);
        AssertBuildFails("clips/bad.yaml", 1, cause);
    }

    public sealed class StateDiary : StateBehaviour
    {
        public string Prefix = "";

        public string Text { get; private set; } = "";

        public override void OnStateEnter(StateMachinePlayer player, StateInfo state) => Text += Prefix + state.Name;
    }
}
