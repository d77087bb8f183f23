/*
 * Checks how posted input events are dealt out to frames. Each test queues events with Post and
 * then steps the engine: Frames steps until Input.HasPending is false and notes one observation
 * per frame, while Step alone runs a single frame. The state under test is static, so what one
 * batch leaves behind, such as a held key, is still there for the next batch in the same test.
 */
using Hollowgate.Engine.Device;

namespace Hollowgate.Engine.Tests.Device;

public sealed class InputTests : EngineTest
{
    [Fact]
    public void Taps_that_fall_inside_one_frame_are_each_seen_as_hover_press_and_release_in_their_own_place()
    {
        // Nine events give eight frames. The move to 50 is never seen, because the move to 90
        // follows with no press or release between them, while a press after a move waits for a
        // frame of its own.
        Post(InputEvent.PointerMove(new(10, 0)), InputEvent.PointerDown, InputEvent.PointerUp,
            InputEvent.PointerMove(new(50, 0)), InputEvent.PointerMove(new(90, 0)), InputEvent.PointerDown,
            InputEvent.PointerMove(new(95, 0)), InputEvent.PointerUp, InputEvent.PointerMove(new(300, 0)));

        Assert.Equal(
            ["hover 10", "Began 10", "Ended 10", "hover 90", "Began 90", "Moved 95", "Ended 95", "hover 300"],
            Frames(() => $"{(Input.TouchCount > 0 ? Input.GetTouch(0).Phase : "hover")} {Input.PointerPosition.X}"));
    }

    [Fact]
    public void Two_quick_presses_of_a_key_count_twice_and_its_repeats_only_type()
    {
        Post(InputEvent.KeyDown(Key.Escape), InputEvent.KeyUp(Key.Escape), InputEvent.KeyDown(Key.Escape));
        // Three events take two frames, each with a press. The second press is not released, so
        // the repeat below meets a held key.
        Assert.Equal([true, true], Frames(() => Input.KeyPressed(Key.Escape)));

        Post(InputEvent.KeyDown(Key.Escape, repeat: true));
        Step();
        Assert.False(Input.KeyPressed(Key.Escape));
        Assert.True(Input.KeyHeld(Key.Escape));
        Assert.Single(Input.Typed);
    }

    [Fact]
    public void Typing_arrives_in_order_and_before_the_click_that_leaves_the_field()
    {
        // Text and keys share the first frame, and the press waits for the second, so a field has
        // its typing before it loses the focus.
        Post(InputEvent.Text("a"), InputEvent.KeyDown(Key.Backspace), InputEvent.Text("门"), InputEvent.PointerDown);

        Assert.Equal(
            ["a Backspace 门", "press"],
            Frames(() => Input.PointerPressed ? "press" : string.Join(' ', Input.Typed.Select(k => k.Text ?? $"{k.Key}"))));
    }

    [Fact]
    public void A_release_without_a_press_is_nothing()
    {
        Post(InputEvent.PointerUp);
        // The lone release still uses up one frame, hence one zero and not an empty list.
        Assert.Equal([0], Frames(() => Input.TouchCount));
    }

    private static void Post(params InputEvent[] events) => Array.ForEach(events, Input.Post);

    /// <summary>
    /// Observes after each step, so an entry shows the state that its frame left. With nothing
    /// pending it returns an empty list without stepping.
    /// </summary>
    private static List<T> Frames<T>(Func<T> observe)
    {
        List<T> seen = [];
        while (Input.HasPending)
        {
            Step();
            seen.Add(observe());
        }

        return seen;
    }
}
