/*
 * Checks the tweener's curves, callbacks, loops and type names on one position tween from zero to
 * (1, 0, 0). Its 0.25 seconds are 15 steps, from which the step counts below follow. Sample sets a
 * value directly, while Step lets the tween play by itself.
 */
using Hollowgate.Engine;
using Hollowgate.Engine.Tests;
using Hollowgate.Game.NTween;

namespace Hollowgate.Game.Tests;

public sealed class TweenerTests : EngineTest
{
    private readonly TweenPosition tweener;

    public TweenerTests() => tweener = TweenPosition.Begin(new SceneObject(), 0.25f, Vector3.UnitX);

    [Fact]
    public void Every_method_runs_from_the_start_value_to_the_end_value()
    {
        // Going through the enumeration brings a newly added method under the check without a
        // change here.
        foreach (Method method in Enum.GetValues<Method>())
        {
            tweener.method = method;
            tweener.Sample(0, false);
            AssertNear(Vector3.Zero, tweener.value);
            tweener.Sample(1, false);
            AssertNear(Vector3.UnitX, tweener.value);
        }
    }

    [Fact]
    public void It_plays_in_a_pause_and_keeps_all_but_its_one_shot_callbacks()
    {
        (int always, int once) = (0, 0);
        Clock.Scale = 0;
        tweener.AddOnFinished(() => always++);
        EventDelegate.Add(tweener.onFinished, () => once++, oneShot: true);
        // Twice the tween's length, at a time scale of 0: it must run on unscaled time and switch
        // itself off at the end.
        Step(30);
        Assert.Equal((Vector3.UnitX, false), (tweener.value, tweener.Enabled));

        tweener.PlayReverse();
        Step(30);
        // The reverse run ends with a second finish, which the lasting callback hears and the
        // one-shot one does not.
        Assert.Equal((Vector3.Zero, 2, 1), (tweener.value, always, once));
    }

    [Theory]
    [InlineData(Style.Loop, 2, 1), InlineData(Style.PingPong, 2, 0), InlineData(Style.PingPong, 3, 1)]
    public void A_counted_loop_stops_at_the_end_of_its_last_turn(Style style, int turns, float end)
    {
        (tweener.style, tweener.loopTimes) = (style, turns);
        // Two steps short of the last turn's end the tween must still run, and four past it be
        // off. A loop ends each turn at 1; a ping-pong ends at 0 after an even number of turns and
        // at 1 after an odd one.
        Step((15 * turns) - 2);
        Assert.True(tweener.Enabled);
        Step(6);
        Assert.Equal((end, false), (tweener.value.X, tweener.Enabled));
    }

    [Fact]
    public void A_type_name_is_the_full_name_without_the_engine_namespace()
    {
        var animation = NTweenTools.AddChild<UISpriteAnimation>(new SceneObject());
        // Only the engine's prefix is cut, so a type of the game keeps its full name. AddChild
        // names the new object by the same rule.
        Assert.Equal(
            ("Hollowgate.Game.NTween.UISpriteAnimation", "Ui.Image", "Null"),
            (animation.SceneObject.Name, NTweenTools.GetTypeName<Hollowgate.Engine.Ui.Image>(), NTweenTools.GetTypeName(null)));
    }
}
