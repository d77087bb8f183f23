/*
 * Checks the action library: actions that change a node over time, timers, calls put off to a
 * later step, and the library's own vector types. The node gets its own action manager and
 * scheduler, so a test advances actions through Run and timers through the scheduler's update, by
 * exactly the seconds it chooses. Deferred calls instead run with the engine's Step and need a
 * KfActionBehaviour in the scene. The value tests at the end need no node and fix how the types
 * turn, compare, hash and clamp.
 */
using Hollowgate.Engine;
using Hollowgate.Engine.Tests;
using Hollowgate.Game.KfAction;

namespace Hollowgate.Game.Tests;

public sealed class ActionTests : EngineTest
{
    private readonly NdActionManager manager = new();
    private readonly NdScheduler scheduler = new();
    private readonly NdNodeRGBA node;

    public ActionTests()
    {
        node = new NdNodeRGBA { ActionManager = manager, Scheduler = scheduler };
        node.CombineSceneObject(new SceneObject());
    }

    [Fact]
    public void Moves_add_up_and_a_long_step_still_runs_every_part_of_a_sequence()
    {
        // The two moves run at the same time on different axes, so the final position shows
        // whether each adds its share or overwrites the other's.
        List<float> calls = [];
        node.RunAction(new NdMoveBy(1, new NdPoint(0, 4)));
        node.RunAction(new NdSequence(
            new NdSpawn(new NdMoveBy(0.5f, new NdPoint(2, 0)), new NdFadeTo(0.25f, 51)),
            new NdCallFuncN(moved => calls.Add(moved.PositionX)),
            new NdEaseCubicIn(new NdScaleTo3D(0.5f, 3))));

        // An action's first step only starts it, whatever its length, so the 9 counts as nothing.
        // The 0.75 then takes the long move to 4 * 0.75 = 3 and, within one step, finishes the
        // spawn at 0.5, makes the call and leaves 0.25 for the scaling. That is half its time,
        // which the cubic ease turns into 0.125, so the scale is 1 + 2 * 0.125 = 1.25.
        Run(9, 0.75f);
        AssertNear(new Vector3(2, 3, 0), node.transform!.LocalPosition);
        AssertNear(new Vector3(1.25f), node.transform.LocalScale);
        Run(1);

        // The callback ran once, after the spawn had reached x = 2, and finished actions have left
        // the node.
        Assert.Equal([2], calls);
        Assert.Equal((51, 0), (node.Opacity, node.NumberOfRunningActions()));
    }

    [Fact]
    public void A_tint_reaches_every_graphic_below_the_node_also_under_a_hidden_child()
    {
        var root = new SceneObject("Root");
        var hidden = new SceneObject("Hidden");
        var inner = new SceneObject("Inner");
        hidden.Transform.SetParent(root.Transform);
        inner.Transform.SetParent(hidden.Transform);
        // The tint must also reach graphics on inactive objects, or they would show their old
        // colour once activated.
        hidden.SetActive(false);
        Image[] images = [root.AddComponent<Image>(), hidden.AddComponent<Image>(), inner.AddComponent<Image>()];
        node.CombineSceneObject(root);

        node.Color = new NdColor3B(10, 20, 30);

        Assert.All(images, image => Assert.Equal(new Color32(10, 20, 30), (Color32)image.Tint));
    }

    [Theory]
    [InlineData(2u), InlineData(3u), InlineData(7u), InlineData(10u)]
    public void A_repeat_plays_as_often_as_asked_and_its_copy_and_reverse_do_too(uint times)
    {
        // The three run one after another on the same node: the repeat moves it to times, the copy
        // on to 2 * times and the reverse back to times.
        var repeat = new NdRepeat(new NdMoveBy(0.3f, new NdPoint(1, 0)), times);
        foreach ((NdAction action, float end) in new[] { (repeat, times), (repeat.Copy(), 2f * times), (repeat.Reverse(), times) })
        {
            node.RunAction(action);
            // The first step only starts the action, so 49 * 0.07 = 3.43 seconds count, enough for
            // ten rounds of 0.3. As 0.07 does not divide 0.3, steps cross the border between
            // rounds, and the time left over must go to the next round for the sum to come out.
            Run([.. Enumerable.Repeat(0.07f, 50)]);
            Assert.Equal(end, node.PositionX, 3);
        }
    }

    [Fact]
    public void An_action_without_a_reverse_refuses_to_give_one()
    {
        NdActionInterval[] actions = [new NdScaleTo(1, 2), new NdMoveBy3D(1, 1, 2, 3), new NdFadeTo(1, 0)];
        Assert.All(actions, action => Assert.Throws<NotSupportedException>(() => action.Reverse()));
    }

    [Fact]
    public void A_callback_may_stop_its_siblings_and_start_anew_on_a_destroyed_object()
    {
        node.RunAction(new NdCallFunc(() =>
        {
            // This stops the running callback itself and the endless turn while the manager is
            // going through the node's actions, so the manager must bear changes to its list
            // during an update.
            node.StopAllActions();
            node.RunAction(new NdMoveTo(1, new NdPoint(5, 0)));
        }));
        node.RunAction(new NdRepeatForever(new NdRotateBy(1, 90)));
        Scene.DestroyNow(node.gameObject);
        // The steps leave room for the callback, the start of the new move and its one second. The
        // node keeps its position without a scene object, and the rotation of 0 shows that the
        // stopped turn never advanced.
        Run(1, 1, 1);

        Assert.Equal((5f, 0f, 0), (node.PositionX, node.Rotation, node.NumberOfRunningActions()));
    }

    [Fact]
    public void A_timer_makes_up_for_firing_late_and_one_that_runs_once_goes_away()
    {
        List<string> fired = [];
        node.Schedule(elapsed => fired.Add($"every {elapsed}"), 1);
        node.ScheduleOnce(elapsed => fired.Add($"once {elapsed}"), 0.5f);
        for (int i = 0; i < 8; i++)
        {
            // Steps of 0.375 never land on an interval: 0.5 is first passed at 0.75 and 1 at
            // 1.125. The callback is given the time that really went by, not the interval. The
            // fraction is exact in binary, so the texts can be compared.
            scheduler.update(0.375f);
        }

        Assert.Equal(["once 0.75", "every 1.125", "every 1.125"], fired);
    }

    [Fact]
    public void A_deferred_call_that_throws_neither_repeats_earlier_ones_nor_loses_later_ones()
    {
        List<int> calls = [];
        new SceneObject().AddComponent<KfActionBehaviour>();
        KfActionBehaviour.AddNextCall(null, () => calls.Add(1));
        KfActionBehaviour.AddNextCall(null, () => throw new InvalidOperationException("boom"));
        // This call belongs to the node's object, which is destroyed before the step, so it is
        // dropped. Calls with a null owner run regardless.
        KfActionBehaviour.AddNextCall(node.gameObject, () => calls.Add(2));
        KfActionBehaviour.AddNextCall(null, () => calls.Add(3));
        Scene.DestroyNow(node.gameObject);
        // More steps than the calls need, so that one left in the queue by the exception would
        // show up twice.
        Step(3);

        ExpectError("boom");
        Assert.Equal([1, 3], calls);
    }

    [Fact]
    public void A_call_put_off_by_a_put_off_call_waits_for_the_next_step()
    {
        List<string> calls = [];
        new SceneObject().AddComponent<KfActionBehaviour>();
        KfActionBehaviour.AddLateCall(null, () =>
        {
            calls.Add($"first {Clock.Frame}");
            // Added while the late calls are being run; running it in the same pass would let a
            // call that puts itself off again loop forever.
            KfActionBehaviour.AddLateCall(null, () => calls.Add($"second {Clock.Frame}"));
        });
        int frame = Clock.Frame;
        Step(3);

        Assert.Equal([$"first {frame + 1}", $"second {frame + 2}"], calls);
    }

    [Fact]
    public void The_librarys_own_maths_turns_right_handed_and_undoes_itself()
    {
        NdQuaternion quarter = NdQuaternion.CreateFromAxisAngle(NdVector3.Up, MathHelper.PiOver2);
        // Forward is -Z; a right-handed quarter turn about +Y takes it to -X, and two of them to
        // +Z.
        AssertNear(-Vector3.UnitX, (Vector3)NdVector3.Transform(NdVector3.Forward, quarter));
        AssertNear(Vector3.UnitZ, (Vector3)NdVector3.Transform(NdVector3.Forward, quarter * quarter));

        NdAffineTransform t = NdAffineTransform.Rotate(NdAffineTransform.Translate(NdAffineTransform.Identity, 3, 0), MathHelper.PiOver2);
        // The rotation added last is applied first: (1, 0) turns to (0, 1) and is then shifted by
        // 3 to (3, 1).
        Assert.True(NdPoint.FuzzyEqual(new NdPoint(3, 1), t.Transform(new NdPoint(1, 0)), 1e-5f));
        Assert.True(NdPoint.FuzzyEqual(new NdPoint(1, 0), NdAffineTransform.Invert(t).Transform(new NdPoint(3, 1)), 1e-5f));
        Assert.Equal(0xff003ce7, NdColor.EmberOrange.PackedValue);
    }

    [Fact]
    public void Transforms_are_equal_only_when_every_field_is_exactly_equal()
    {
        // A flat transform's inverse has NaN fields, which equal nothing, not even themselves.
        NdAffineTransform flat = NdAffineTransform.Invert(new NdAffineTransform(0, 0, 0, 0, 0, 0));
        NdAffineTransform copy = flat;
        Assert.False(NdAffineTransform.Equal(flat, copy));
        Assert.False(flat.Equals(copy));
        Assert.False(flat == copy);

        // The next float above 1 already counts as different, so equality has no tolerance, unlike
        // FuzzyEqual.
        NdAffineTransform nudged = NdAffineTransform.Identity with { a = MathF.BitIncrement(1) };
        Assert.False(NdAffineTransform.Equal(nudged, NdAffineTransform.Identity));
        Assert.True(NdAffineTransform.Equal(NdAffineTransform.Identity with { tx = -0f }, NdAffineTransform.Identity));
        // Values that are equal must hash alike, though -0 and 0 differ in their bits.
        Assert.Equal((NdAffineTransform.Identity with { tx = -0f }).GetHashCode(), NdAffineTransform.Identity.GetHashCode());
    }

    // Each a value with a NaN component, its copy, and a zero value beside the same with one zero negative.
    public static TheoryData<object, object, object, object> ExactValues => new()
    {
        { new NdVector2(float.NaN, 1), new NdVector2(float.NaN, 1), default(NdVector2), new NdVector2(-0f, 0) },
        { new NdVector3(1, float.NaN, 2), new NdVector3(1, float.NaN, 2), default(NdVector3), new NdVector3(0, -0f, 0) },
        { new NdVector4(0, 0, 0, float.NaN), new NdVector4(0, 0, 0, float.NaN), default(NdVector4), new NdVector4(-0f, 0, 0, 0) },
        { new NdQuaternion(float.NaN, 0, 0, 1), new NdQuaternion(float.NaN, 0, 0, 1), default(NdQuaternion), new NdQuaternion(0, 0, -0f, 0) },
        { Matrix.Identity with { M42 = float.NaN }, Matrix.Identity with { M42 = float.NaN }, default(Matrix), default(Matrix) with { M11 = -0f } },
        { new NdColor4F(1, 1, float.NaN, 1), new NdColor4F(1, 1, float.NaN, 1), default(NdColor4F), new NdColor4F(0, 0, 0, -0f) },
        { new KfAction.Plane(NdVector3.UnitY, float.NaN), new KfAction.Plane(NdVector3.UnitY, float.NaN), default(KfAction.Plane), new KfAction.Plane(default, -0f) },
    };

    [Theory]
    [MemberData(nameof(ExactValues))]
    public void Vectors_matrices_planes_and_float_colours_compare_exactly_so_NaN_equals_nothing(
        object withNaN, object sameBits, object zero, object negativeZero)
    {
        Assert.False(withNaN.Equals(sameBits));
        // Even the same boxed value is unequal to itself, so Equals must compare the fields and
        // take no shortcut by reference or by bits.
        Assert.False(withNaN.Equals(withNaN));

        Assert.True(negativeZero.Equals(zero));
        Assert.Equal(zero.GetHashCode(), negativeZero.GetHashCode());
        if (withNaN is NdColor4F colour)
            Assert.False(NdTypes.ColorsAreEqual(colour, colour));
    }

    [Theory]
    [InlineData(5f, 10f, 0f, 5f), InlineData(-1f, 10f, 0f, 0f), InlineData(11f, 0f, 10f, 10f), InlineData(float.NaN, 0f, 10f, 10f)]
    public void A_clamp_swaps_crossed_bounds_and_keeps_even_a_NaN_within_them(float value, float from, float to, float clamped)
    {
        // Bounds of 10 and 0 act as 0 and 10, so 5 stays and -1 becomes 0. A NaN comes out as the
        // upper bound.
        Assert.Equal(clamped, NdPoint.Clamp(value, from, to));
        Assert.Equal(new NdPoint(clamped, clamped), NdPoint.Clamp(new NdPoint(value, value), new NdPoint(from, from), new NdPoint(to, to)));
    }

    /// <summary>
    /// Gives the manager one update for each number, in seconds; the first one that an action sees
    /// only starts it.
    /// </summary>
    private void Run(params float[] steps) => Array.ForEach(steps, manager.Update);
}
