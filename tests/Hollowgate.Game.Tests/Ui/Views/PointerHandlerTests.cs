/*
 * Checks the components that sit between pointer events and the game: tap counting that leaves the
 * button above working, a listener added on demand, a switch for dragging, and a control that
 * hands its drags to a ScrollView. The constructor gives the tests an EventSystem and a Canvas;
 * targets placed under the canvas are hit through Host.Click and Host.Drag.
 */
using Hollowgate.Engine;
using Hollowgate.Engine.Ui;

namespace Hollowgate.Game.Tests;

public sealed class PointerHandlerTests : GameTest
{
    private readonly SceneObject canvas;

    public PointerHandlerTests()
    {
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
    }

    [Theory]
    [InlineData(1, new[] { 0.5f }, 1)]
    [InlineData(1, new[] { 0.5f, 0.5f }, 1)]
    [InlineData(1, new[] { 1f }, 0)]
    [InlineData(1, new float[0], 0)]
    [InlineData(3, new[] { 0.5f, 0.5f, 0.5f }, 1)]
    [InlineData(3, new[] { 0.5f, 0.5f }, 0)]
    public void Quick_taps_over_a_covered_handler_reach_both_it_and_the_button_above(int clickTimes, float[] gaps, int expected)
    {
        var handler = new SceneObject("Switch", canvas.Transform);
        handler.AddComponent<Image>();
        var taps = handler.AddComponent<NoBlockClickHandler>();
        // clickTimes counts the taps that quickly follow another, so 1 needs two taps and 3 needs
        // four. The count starts afresh once it is reached: with 1, a third quick tap is not heard
        // again. A gap of 0.5 keeps the run and a gap of 1 breaks it.
        taps.clickTimes = clickTimes;
        int heard = 0, clicked = 0;
        taps.clickListener += () => heard++;
        // A later sibling lies above, so the button covers the handler, and a tap must reach both.
        var button = new SceneObject("Button", canvas.Transform);
        button.AddComponent<Image>();
        button.AddComponent<Button>().Clicked = () => clicked++;

        // The first tap of a run is one that follows no other within the interval.
        Host.Run(1);

        Host.Click(Screen.Size / 2);
        foreach (float gap in gaps)
        {
            Host.Run(gap);
            Host.Click(Screen.Size / 2);
        }

        Assert.Equal((expected, gaps.Length + 1), (heard, clicked));
    }

    [Fact]
    public void A_lone_tap_in_the_first_moments_after_the_start_is_no_double_tap()
    {
        var handler = new SceneObject("Switch", canvas.Transform);
        handler.AddComponent<Image>();
        var taps = handler.AddComponent<NoBlockClickHandler>();
        int heard = 0;
        taps.clickListener += () => heard++;
        Host.Step();

        // The clock has hardly started, so a handler that took time 0 for an earlier tap would
        // fire on this one.
        Host.Click(Screen.Size / 2);
        Assert.Equal(0, heard);
        Host.Run(0.3f);
        Host.Click(Screen.Size / 2);
        Assert.Equal(1, heard);
    }

    [Fact]
    public void The_response_listener_is_added_once_and_hands_callbacks_its_object()
    {
        var target = new SceneObject("Target", canvas.Transform);
        target.AddComponent<Image>();
        var listener = GameEventResponseListener.Get(target);
        Assert.Same(listener, GameEventResponseListener.Get(target));
        List<string> heard = [];
        listener.onDown = go => heard.Add("down " + go.Name);
        listener.onClick = go => heard.Add("click " + go.Name);
        // This handler for the same click is not run: heard ends with onClick's entry and no
        // relay.
        listener.Add(UiEventKind.PointerClick, _ => heard.Add("relay"));
        Host.Step();
        Host.Click(Screen.Size / 2);

        Assert.Equal(["down Target", "click Target"], heard);
    }

    [Fact]
    public void Dragging_can_be_switched_off_and_back_to_the_scaled_threshold()
    {
        // Set before the control's first frame, because the threshold of 15 is worked out from it.
        GameLogic.WidthScale = 1.5f;
        var control = new SceneObject("Control").AddComponent<GameSystemEvent_Control>();
        Host.Step();
        EventSystem system = EventSystem.Current!;
        Assert.Equal((15, control), (system.DragThreshold, GameSystemEvent_Control.Instance));

        control.SetDragEnable(false);
        // The second call must not store int.MaxValue as the threshold to go back to, or enabling
        // would leave dragging off.
        control.SetDragEnable(false);
        Assert.Equal(int.MaxValue, system.DragThreshold);
        control.SetDragEnable(true);
        Assert.Equal(15, system.DragThreshold);
        // WidthScale is static and would carry over into other tests.
        GameLogic.WidthScale = 1f;
    }

    [Fact]
    public void A_control_over_a_scroll_view_passes_its_drags_on()
    {
        var view = new SceneObject("View", canvas.Transform);
        view.AddComponent<Image>().UiRect.FillParent();
        var content = new SceneObject("Content", view.Transform).AddComponent<UiRect>();
        content.SizeDelta = new Vector2(720, 4000);
        var scroll = view.AddComponent<ScrollView>();
        (scroll.Content, scroll.Horizontal) = (content, false);
        var cover = new SceneObject("Cover", canvas.Transform);
        cover.AddComponent<Image>().UiRect.FillParent();
        var pass = cover.AddComponent<PassDragEvent>();
        // The cover fills the canvas above the view and takes the drag itself; the scroll view
        // moves only because the events are passed on.
        pass.mScrollView = scroll;
        Host.Step();
        float before = content.AnchoredPosition.Y;

        Host.Drag(new Vector2(360, 400), new Vector2(360, 800));
        Assert.True(pass.IsDragging() || content.AnchoredPosition.Y > before);
        Host.Step(2);
        Assert.False(pass.IsDragging());
        Assert.True(content.AnchoredPosition.Y > before);
    }
}
