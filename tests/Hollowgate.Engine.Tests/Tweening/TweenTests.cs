/*
 * Checks easing, timing, sequences, loops, killing and reuse of tweens. Most tests build tweens
 * with ValueTo, which drives the field value, and Note, which records a name in calls; they then
 * step the engine and compare both with results worked out by hand. Sixty steps make one second,
 * so a tween of 0.5 seconds takes 30. The test framework makes a new instance for each test, so
 * value starts at 0 and calls empty.
 */
using System.Numerics;
using Hollowgate.Engine.Tweening;

namespace Hollowgate.Engine.Tests.Tweening;

public sealed class TweenTests : EngineTest
{
    private readonly List<string> calls = [];
    private float value;

    /// <summary>
    /// The back eases leave the range from 0 to 1 on purpose. InExpo must be exactly 0 at the
    /// start, where the bare power 2^-10 would give about 0.001 and fail the tolerance.
    /// </summary>
    [Theory]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f), InlineData(Ease.InCubic, 0.5f, 0.125f), InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.14645f), InlineData(Ease.InOutQuad, 0.75f, 0.875f), InlineData(Ease.OutExpo, 0.1f, 0.5f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0877f), InlineData(Ease.InOutBack, 0.25f, -0.09968f), InlineData(Ease.InExpo, 0f, 0f)]
    public void Eases_have_their_usual_shapes(Ease ease, float time, float share) => Assert.Equal(share, ease.At(time), 1e-4f);

    [Fact]
    public void A_tween_reads_its_start_after_the_delay_and_lands_exactly_on_time()
    {
        Tween tween = ValueTo(0.3f, 0.5f).Delayed(0.1f).WhenDone(Note("done"));
        Step(5);
        // Set during the delay of six frames, so the tween must start from 100.3 and not from the
        // 0 it was made at.
        value = 100.3f;
        Step(16);
        // Frame 21 is 15 frames into 30. The default ease has covered 0.75 of the way by then:
        // 100.3 - 0.75 * 100 = 25.3.
        Assert.Equal(25.3f, value, 1e-3f);
        Step(14);
        Assert.Empty(calls);
        Step();
        Assert.Equal((0.3f, true, 0), (value, tween.IsFinished, Tweens.LiveCount));

        // Playing or completing a finished tween must not report it done a second time.
        tween.Play();
        tween.Kill(complete: true);
        Step();
        Assert.Equal(["done"], calls);
    }

    [Fact]
    public void A_curve_is_stretched_over_the_tween()
    {
        // A quarter of the tween is time 1 on the curve's 0 to 4, where its value is 0.5. That
        // value is used as it is, not scaled to end at 1, so 0.5 * 10 gives 5.
        ValueTo(10, 1).Eased(Curve.Linear(0, 0, 4, 2));
        Step(15);
        Assert.Equal(5, value, 1e-3f);
    }

    [Fact]
    public void Steps_of_a_sequence_keep_their_order_when_one_frame_covers_them_all()
    {
        // The whole sequence lasts 0.005 seconds, less than one frame. The joined timer starts
        // with the first move and ends at 0.004, the interval runs on to 0.005, and the callback
        // inserted at 0.0045 therefore comes before the second move.
        Tweens.Sequence().AppendCallback(Note("first"))
            .Append(ValueTo(1, 0.002f).WhenDone(Note("moved")))
            .Join(Tweens.After(0.004f, Note("joined")).WhenDone(Note("nested done")))
            .AppendInterval(0.001f).Append(ValueTo(2, 0)).AppendCallback(() => calls.Add($"value {value}"))
            .InsertCallback(0.0045f, Note("inserted")).WhenDone(Note("done"));
        // Nested tweens belong to the sequence and are not counted on their own.
        Assert.Equal(1, Tweens.LiveCount);
        Step();
        Assert.Equal(["first", "moved", "joined", "nested done", "inserted", "value 2", "done"], calls);
    }

    [Fact]
    public void An_appended_tween_starts_from_where_the_one_before_it_ended()
    {
        Transform thing = new SceneObject().Transform;
        Tweens.Sequence().Append(thing.MoveLocalXTo(10, 0.5f)).Append(thing.MoveLocalXTo(0, 0.5f).Eased(Ease.Linear))
            .Join(thing.MoveLocalYTo(4, 0.1f));
        // Frame 45 is halfway through the second move. X is 5 only if that move read its start of
        // 10 when its turn came; read when it was built, it would go from 0 to 0.
        Step(45);
        Assert.Equal(0, Vector3.Distance(new Vector3(5, 4, 0), thing.LocalPosition), 1e-3f);
    }

    [Theory]
    [InlineData(LoopStyle.Restart, 2.5f), InlineData(LoopStyle.Yoyo, 15f)]
    public void A_looped_sequence_repeats_from_its_first_start_values(LoopStyle style, float inSecondPass)
    {
        Tweens.Sequence().AppendCallback(Note("go"))
            .Append(ValueTo(10, 1).Eased(Ease.Linear)).Append(ValueTo(30, 1).Eased(Ease.Linear))
            .Looped(3, style).WhenPassEnds(Note("pass"));
        // A pass takes 120 frames. Restarted, 15 frames into the second pass are a quarter of the
        // way from 0 to 10, so 2.5. Going back, 45 frames are three quarters of the way from 30 to
        // 10, so 15.
        Step(style == LoopStyle.Yoyo ? 165 : 135);
        Assert.Equal(inSecondPass, value, 1e-3f);
        Step(240);
        Assert.Equal((30f, 0), (value, Tweens.LiveCount));
        // The opening callback is skipped on the backward pass, so yoyo calls it in passes one and
        // three only.
        Assert.Equal(style == LoopStyle.Yoyo ? "go pass pass go pass" : "go pass go pass go pass", string.Join(' ', calls));
    }

    [Theory]
    [InlineData(0.1f, 100), InlineData(0f, 600)]
    public void An_endless_timer_neither_drifts_nor_hangs(float interval, int ticks)
    {
        // Ten seconds hold exactly 100 intervals of 0.1. An interval of 0 ticks once a frame
        // instead of looping for ever within one.
        Tweens.After(interval, Note("tick")).Endless();
        Step(600);
        Assert.Equal(ticks, calls.Count);
    }

    [Fact]
    public void While_time_stands_still_only_unscaled_and_instant_tweens_end()
    {
        Clock.Scale = 0;
        Tweens.After(0.1f, Note("scaled"));
        Tweens.After(0.1f, Note("unscaled")).Unscaled();
        Tweens.Sequence().Append(ValueTo(1, 0)).AppendCallback(Note("instant"));
        Step(30);
        // The instant sequence is made last but ends in the first step, ahead of the unscaled
        // timer's six frames.
        Assert.Equal(["instant", "unscaled"], calls);
    }

    [Fact]
    public void A_sequence_paused_by_a_nested_callback_waits_there_until_played()
    {
        TweenSequence outer = Tweens.Sequence();
        // Both callbacks fall at the same moment, so the pause of the outer sequence has to take
        // hold between them, inside the nested one.
        outer.Append(Tweens.Sequence().AppendCallback(outer.Pause).AppendCallback(Note("resumed"))).WhenDone(Note("done"));
        Step(10);
        Assert.Empty(calls);
        Tweens.PlayAll();
        Step();
        Assert.Equal(["resumed", "done"], calls);
    }

    [Fact]
    public void A_finished_sequence_plays_what_is_appended_later_but_a_killed_one_does_not()
    {
        TweenSequence sequence = Tweens.After(0.1f, Note("once"));
        Step(60);
        // The appended tween starts from now, not from where the sequence ended at 0.1 seconds;
        // otherwise it would be past halfway after 30 frames.
        sequence.Append(ValueTo(10, 1).Eased(Ease.Linear));
        Step(30);
        Assert.Equal(5, value, 1e-3f);

        sequence.Kill();
        sequence.Append(ValueTo(0, 0)).AppendCallback(Note("never"));
        Step(60);
        Assert.Equal(5, value, 1e-3f);
        Assert.Equal(["once"], calls);
    }

    [Fact]
    public void Killing_skips_what_is_left_unless_told_to_complete()
    {
        Transform thing = new SceneObject().Transform;
        TweenSequence own = Tweens.Sequence();
        // A sequence killed from its own callback runs neither its next callback nor its WhenDone.
        own.AppendCallback(() => own.Kill()).AppendCallback(Note("own")).WhenDone(Note("own done"));
        Tweens.After(1, Note("named")).Named("reveal");
        Tweens.Sequence().Append(thing.ScaleTo(3, 0.5f)).AppendCallback(Note("without its tween"));
        Tweens.KillNamed("reveal");
        // Only the nested scaling goes; the sequence around it plays on and still reaches its
        // callback.
        Tweens.KillOf(thing);
        // Completing happens within this call, so value jumps to 7 and the callback is recorded
        // before any step.
        Tweens.Sequence().Append(ValueTo(7, 9)).AppendCallback(Note("completed")).Kill(complete: true);
        Step(90);
        Assert.Equal(["completed", "without its tween"], calls);
        Assert.Equal((7f, Vector3.One, 0), (value, thing.LocalScale, Tweens.LiveCount));
    }

    [Fact]
    public void A_destroyed_target_ends_its_tweens_even_paused_ones()
    {
        var thing = new SceneObject();
        thing.Transform.MoveTo(Vector3.One, 1).WhenDone(Note("done"));
        // A paused tween doesn't advance, so it must be dropped because its target is gone, not
        // because it ends.
        thing.Transform.ScaleTo(2, 1).Endless().Pause();
        Step();
        Scene.DestroyNow(thing);
        Step();
        Assert.Equal(0, Tweens.LiveCount);
        Assert.Empty(calls);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_sequence_goes_on()
    {
        Tweens.After(0, () => throw new InvalidOperationException("broken")).AppendCallback(Note("next"));
        Step();
        ExpectError("broken");
        Assert.Equal(["next"], calls);
    }

    [Fact]
    public void Two_half_turns_make_a_whole_one()
    {
        Transform thing = new SceneObject().Transform;
        Tweens.Sequence().Append(thing.TurnTo(new Vector3(0, 0, 180), 1))
            .Append(thing.TurnTo(new Vector3(0, 0, 360), 1).Eased(Ease.Linear));
        Step(90);
        // The second turn goes on upwards from 180 to 360, so its middle is 270 and not 90.
        Assert.Equal(270, thing.EulerAngles.Z, 0.1f);
    }

    [Fact]
    public void Stepping_allocates_nothing()
    {
        Transform thing = new SceneObject().Transform;
        Tweens.Sequence().Append(thing.MoveXTo(1, 0.1f)).Join(ValueTo(1, 0.2f)).AppendCallback(() => { }).Endless();
        // A pass lasts 12 frames, so the warm-up covers two whole passes and their restarts.
        // Tweens.Step is then called directly to leave the rest of the engine out of the count.
        Step(30);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            Tweens.Step();
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Theory]
    [InlineData(false), InlineData(true)]
    public void A_sequence_played_again_plays_frame_by_frame_as_one_made_anew(bool killedMidway)
    {
        Transform again = new SceneObject().Transform, fresh = new SceneObject().Transform;
        var (heardAgain, heardFresh) = (new List<string>(), new List<string>());
        TweenSequence Bolt(Transform bolt, List<string> heard) => Tweens.Sequence().Append(bolt.ScaleYTo(1f, 0.1f))
            .AppendCallback(() => heard.Add($"flash at {bolt.LocalScale}")).AppendInterval(0.2f).Append(bolt.ScaleXTo(0f, 0.2f))
            .WhenDone(() => heard.Add($"done at {bolt.LocalScale}"));

        again.LocalScale = new Vector3(1, 0.5f, 1);
        var replayed = Bolt(again, heardAgain);
        // The whole run takes 30 frames: 6 to grow, 12 of waiting and 12 to shrink. Ten frames
        // stop it in the wait, after the flash.
        Step(killedMidway ? 10 : 40);
        if (killedMidway)
        {
            replayed.Kill();
            Assert.False(replayed.Replay()); // It waits to be let go by the next tween step.
            Step();
        }

        heardAgain.Clear();
        // The height now starts at 0 where the first run had 0.5, so a start value kept from that
        // run would show in the first frame.
        again.LocalScale = fresh.LocalScale = new Vector3(1, 0, 1);
        Assert.True(replayed.Replay());
        Bolt(fresh, heardFresh);
        for (var frame = 0; frame < 40; frame++)
        {
            Step();
            Assert.Equal(fresh.LocalScale, again.LocalScale);
        }

        Assert.Equal(["flash at <1, 1, 1>", "done at <0, 1, 1>"], heardFresh);
        Assert.Equal(heardFresh, heardAgain);
        Assert.False(Tweens.Sequence().Append(ValueTo(1, 1)).Replay()); // A sequence that still runs is not played again.
    }

    [Theory]
    [InlineData(false), InlineData(true)]
    public void A_kept_move_started_again_is_as_one_made_anew_and_moves_as_MoveTo_does(bool killedMidway)
    {
        Transform first = new SceneObject("first").Transform, again = new SceneObject("marker").Transform;
        Transform fresh = new SceneObject("marker").Transform, made = new SceneObject("made").Transform;
        var kept = new TransformMove();
        Assert.True(kept.Start(first, new Vector3(4, 0, 2), 0.5f));
        // Every setting is given a value here so that one left over from the first run would show
        // up in the second.
        kept.Delayed(0.1f).Looped(3, LoopStyle.Yoyo).Eased(Curve.Linear(0, 0, 1, 1)).Unscaled().Named("kept")
            .WhenStarted(Note("started")).WhenUpdated(Note("updated")).WhenPassEnds(Note("pass")).WhenDone(Note("done"));
        // A delay of 6 frames and passes of 30 put frame 45 in the second pass, while 120 frames
        // outlast all three.
        Step(killedMidway ? 45 : 120);
        Assert.Contains("pass", calls);
        if (killedMidway)
        {
            Tweens.KillOf(first);
            Assert.False(kept.Start(again, Vector3.One, 0.3f)); // It waits to be let go by the next tween step.
            Step();
        }

        Assert.False(kept.IsAlive);
        again.Position = fresh.Position = made.Position = new Vector3(1, 2, 3);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.True(kept.Start(again, new Vector3(-2, 0, 5), 0.3f));
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The refused start must also leave the running move alone, as the goal checked at the end
        // confirms.
        Assert.False(kept.Start(again, Vector3.Zero, 0.3f)); // Nor while it runs.
        var anew = new TransformMove();
        anew.Start(fresh, new Vector3(-2, 0, 5), 0.3f);
        // Compared before any step, so both moves are in the state Start left them in. The two
        // targets share a name and a place because Fields prints those for a transform.
        Assert.Equal(Fields(anew), Fields(kept));

        made.MoveTo(new Vector3(-2, 0, 5), 0.3f);
        calls.Clear();
        for (var frame = 0; frame < 30; frame++)
        {
            Step();
            Assert.Equal(made.Position, again.Position);
            Assert.Equal(made.Position, fresh.Position);
        }

        Assert.Empty(calls);
        Assert.True(kept.IsFinished);
        Assert.Equal(new Vector3(-2, 0, 5), again.Position);
    }

    // Every field of a tween, its base's too; a transform by its object's name and place.
    private static string Fields(Tween tween)
    {
        var text = new System.Text.StringBuilder();
        // Private fields of a base type are not listed for a derived one, so each level is asked
        // for its own.
        for (var type = tween.GetType(); type != typeof(object); type = type.BaseType!)
        {
            foreach (var field in type.GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public
                | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.DeclaredOnly))
            {
                var value = field.GetValue(tween);
                // Two delegates can't be compared by their text, so one that is set prints the
                // same words each time; one left behind still differs from null.
                text.Append($"{type.Name}.{field.Name} = {value switch
                {
                    Transform t => $"{t.SceneObject.Name} at {t.Position}",
                    Delegate => "a call",
                    _ => value?.ToString() ?? "null",
                }}\n");
            }
        }

        return text.ToString();
    }

    private Tween ValueTo(float goal, float seconds) => Tweens.To(() => value, next => value = next, goal, seconds);

    private Action Note(string call) => () => calls.Add(call);
}
