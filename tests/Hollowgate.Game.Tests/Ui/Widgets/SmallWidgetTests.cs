/*
 * Checks small UI widgets on the canvas that the base class sets up: a pulsing close hint, a click
 * listener, an animated toggle, a width scaler and a scroll grid bench. Widgets that need their
 * references at start are wired while inactive or before the first step. Input arrives as host
 * clicks or as direct calls to the handlers. Results are read from text, colour, scale and
 * component state.
 */
using Hollowgate.Game.Kf.UI;

namespace Hollowgate.Game.Tests;

public sealed class SmallWidgetTests : WidgetTest
{
    [Fact]
    public void The_close_hint_pulses_in_a_pause_and_starts_from_clear_when_shown_again()
    {
        var panel = Ui("Tap_Close");
        panel.SetActive(false);
        var child = Ui("child", panel.Transform);
        var hint = panel.AddComponent<Tap_Close_Panel>();
        (hint.child, hint.Text_Content) = (child, Ui("Text_Content", child.Transform).AddComponent<Text>());
        hint.Button_Close = Ui("Button_Close", child.Transform).AddComponent<ButtonEvent>();
        var closed = 0;
        hint.OnClose = () => closed++;
        // With the clock stopped, the pulse can only advance on unscaled time.
        Clock.Scale = 0;
        panel.SetActive(true);

        Assert.Equal(Common(300029), hint.Text_Content.Value);
        Host.Run(0.5f);
        Assert.InRange(hint.Text_Content.Color.A, 0.2f, 0.8f);
        Host.Run(0.6f);
        // One reading can't show a direction, so the alpha at 1.1 s is kept and compared with that
        // at 1.3 s: a lower value means the pulse has turned.
        float falling = hint.Text_Content.Color.A;
        Host.Run(0.2f);
        Assert.True(hint.Text_Content.Color.A < falling);

        hint.Show(false);
        Assert.False(child.ActiveSelf);
        hint.Show(true);
        // Read without a step in between: Show itself must clear the alpha, or the old value would
        // flash for a frame.
        Assert.Equal(0f, hint.Text_Content.Color.A);

        hint.Button_Close.onClick!();
        Assert.Equal(1, closed);
    }

    [Fact]
    public void A_click_listener_added_twice_hears_twice_and_goes_with_its_last_listener()
    {
        var target = Ui("Item");
        target.AddComponent<Image>();
        var heard = 0;
        // A wrong sender would add 100, so it can't pass for an ordinary click in the sum.
        Action<SceneObject, PointerEvent> listener = (clicked, _) => heard += clicked == target ? 1 : 100;
        ClickBehaviour.RegisterEventListener(target, listener);
        ClickBehaviour.RegisterEventListener(target, listener);
        Host.Click(Middle);
        Assert.Equal(2, heard);

        // Takes away one of the two registrations, so the next click adds one: 2 + 1 = 3.
        ClickBehaviour.UnRegisterEventListener(target, listener);
        Host.Click(Middle);
        Assert.Equal(3, heard);
        ClickBehaviour.UnRegisterEventListener(target, listener);
        // The component is looked for only after a step, which gives its removal time to take
        // effect.
        Step();
        Assert.Null(target.GetComponent<ClickBehaviour>());
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_toggle_tells_its_state_machine_only_while_it_animates(bool animates, bool told)
    {
        var box = Ui("Toggle");
        box.SetActive(false);
        var toggle = box.AddComponent<Toggle>();
        var machine = box.AddComponent<StateMachinePlayer>();
        var control = box.AddComponent<Toggle_Control>();
        box.SetActive(true);
        control.useAnimation = animates;

        toggle.IsOn = !toggle.IsOn;
        // Without animation the machine is disabled and its flag stays false whatever the toggle
        // says; it runs unscaled in both cases.
        Assert.Equal((told && toggle.IsOn, animates, true), (machine.GetBool(Toggle_Control.ISON_TRIGGER), machine.Enabled, machine.Unscaled));
    }

    [Fact]
    public void A_narrow_screen_shrinks_a_window_once()
    {
        GameLogic.WidthScaleAll = 1.5f / 1.828125f;
        var scaler = Add<UIWidthScaler>();
        // 1.5 / 1.828125 is 0.82051, rounded to 0.8205. The scaler disables itself afterwards, so
        // the factor is applied once.
        Assert.Equal((0.8205f, false), ((float)Math.Round(scaler.Transform.LocalScale.X, 4), scaler.Enabled));
        // The factor is static and would carry over into later tests.
        GameLogic.WidthScaleAll = 1f;
    }

    [Fact]
    public void The_grid_bench_numbers_its_items_with_four_digits()
    {
        var item = Ui("Item").AddComponent<Button>();
        var text = Ui("Text", item.Transform).AddComponent<Text>();
        Add<Test_GridInfinity>().UpdateChildCallbak(7, item);
        Assert.Equal("0007", text.Value);
    }

    [Fact]
    public void The_grid_bench_fills_the_grid_before_its_first_frame_and_its_buttons_change_the_count()
    {
        var content = Ui("Content", width: 400, height: 400);
        var grid = content.AddComponent<InfinityScrollGroup>();
        (grid.cellSize, grid.sortAxis) = (new Vector2(400, 100), InfinityScrollGroup.Axis.Vertical);
        var item = Ui("Item", width: 400, height: 100);
        item.AddComponent<Button>();
        Ui("Text", item.Transform).AddComponent<Text>();
        var bench = Add<Test_GridInfinity>();
        (bench.infinity, bench.copyItem, bench.initItemCount, bench.initDisplayCount) = (grid, item, 3, 4);
        Host.Step(2);

        Assert.Equal(4, grid.displayItemCount);
        // Four places are displayed but there are only three items, so only three numbers show.
        Assert.Equal(["0000", "0001", "0002"], Numbers());
        bench.OnClickItemCountPlus();
        bench.OnClickRefresh();
        Assert.Equal(4, grid.itemCount);
        Assert.Equal(["0000", "0001", "0002", "0003"], Numbers());

        // Children need not stand in item order. Sorting makes the comparison independent of it,
        // and the leading zeros make text order the same as number order.
        List<string> Numbers() =>
            [.. content.GetComponentsInChildren<Text>().Select(text => text.Value).Order(StringComparer.Ordinal)];
    }
}
