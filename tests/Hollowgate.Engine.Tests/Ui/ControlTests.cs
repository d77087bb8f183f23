/*
 * Drives buttons, toggles, sliders and dropdowns as a player would and checks what they report.
 * Handlers write into the shared Heard log, and AssertHeard compares and empties it, so a check
 * covers the events since the one before. Looks are read from the controls themselves, after
 * enough frames for a fade to finish.
 */
using Hollowgate.Engine.Device;
using Hollowgate.Engine.Ui;

namespace Hollowgate.Engine.Tests;

public sealed class ControlTests : PointerTest
{
    [Fact]
    public void A_button_darkens_while_held_and_clicks_only_when_allowed_and_released_inside()
    {
        CanvasGroup window = Add<CanvasGroup>();
        Button button = Button("Buy", window);
        Player.MoveTo(Middle);
        Player.Press();
        Step(10);
        Assert.Equal(button.PressedTint, button.Face!.Tint);
        // The corner lies outside the button, so this release must not click. The log is first
        // checked after two more refusals: one with the group off, one with the button off.
        Player.MoveTo(Vector2.One);
        Player.Release();

        window.Interactable = false;
        Player.ClickOn("Buy");
        (window.Interactable, button.Interactable) = (true, false);
        Player.ClickOn("Buy");
        AssertHeard("");

        button.Interactable = true;
        Player.ClickOn("Buy");
        AssertHeard("Buy");
    }

    [Fact]
    public void A_group_reports_off_before_on_and_only_real_changes()
    {
        ToggleGroup group = Add<ToggleGroup>();
        Toggle a = Tab("A", 0), b = Tab("B", 200);
        a.IsOn = true;
        Player.ClickOn("B");
        AssertHeard("A True, A False, B True");
        Step(10);
        // The marks fade over several frames, hence the steps before exact alphas are compared.
        Assert.Equal((0f, 1f), (a.Mark!.Tint.A, b.Mark!.Tint.A));

        // B is already on, so neither the click nor the assignment is a change. The group keeps
        // its choice until SwitchAllOff.
        Player.ClickOn("B");
        b.IsOn = true;
        AssertHeard("");
        group.SwitchAllOff();
        AssertHeard("B False");

        Toggle Tab(string name, float x)
        {
            Toggle toggle = Box<Toggle>(name, group, x: x);
            (toggle.Group, toggle.Mark) = (group, Box("Mark", toggle));
            toggle.ValueChanged += on => Heard.Add($"{name} {on}");
            return toggle;
        }
    }

    [Fact]
    public void A_clone_of_a_group_has_a_choice_of_its_own()
    {
        ToggleGroup group = Add<ToggleGroup>();
        Toggle first = Box<Toggle>("A", group);
        (first.Group, first.IsOn) = (group, true);
        Box<Toggle>("B", group).Group = group;

        List<Toggle> copies = Scene.Instantiate(group, Root.Transform).GetComponentsInChildren<Toggle>();
        // The clone copied A as on. Were the copies still tied to the first group, this would
        // switch off the original A instead of the copied one.
        copies[1].IsOn = true;
        Assert.Equal((true, false), (first.IsOn, copies[0].IsOn));
    }

    [Theory]
    [InlineData(TrackDirection.Right, 75, 0f), InlineData(TrackDirection.Left, 25, 0.75f)]
    public void A_slider_jumps_to_a_press_unless_that_grips_its_handle(TrackDirection direction, float value, float fillStart)
    {
        Slider slider = Box<Slider>("Slider", width: 400, height: 40);
        (slider.Direction, slider.WholeNumbers) = (direction, true);
        (slider.Fill, slider.Handle) = (Box("Fill", slider, 0, 0).UiRect, Box("Handle", slider, 40, 0).UiRect);
        slider.SetRange(0, 100);
        slider.ValueChanged += now => Heard.Add($"{now}");

        // The track runs from 160 to 560, so x = 461 is 0.7525 along it: 75 to the right, or 25
        // counted from the other end.
        Player.Click(Middle + new Vector2(101, 0));
        Assert.Equal((0.75f, fillStart), (slider.Handle.AnchorMin.X, slider.Fill.AnchorMin.X));
        // The 40 wide handle now reaches from 80 to 120 right of the middle. A press at 115 grips
        // it; a jump would have given 79 or 21 and a second entry.
        Player.Click(Middle + new Vector2(115, 0));
        AssertHeard($"{value}");
        Player.DragOn("Handle", new Vector2(250, 0));
        Assert.Equal(direction == TrackDirection.Right ? 100 : 0, slider.Value);
    }

    [Fact]
    public void A_dropdown_opens_above_everything_and_closes_on_a_choice_a_click_beside_it_or_the_back_key()
    {
        Dropdown dropdown = Box<Dropdown>("Quality", width: 200, height: 50);
        dropdown.Caption = Add<Text>(dropdown, 200, 50);
        dropdown.ListTemplate = Box("Template", dropdown, 200, 400, y: -225).UiRect;
        dropdown.ListTemplate.SceneObject.SetActive(false);
        dropdown.ItemText = Add<Text>(Box<Toggle>("Item", dropdown.ListTemplate, 200, 50), 200, 50);
        dropdown.Options = ["low", "", "high"];
        dropdown.ValueChanged += index => Heard.Add($"{index}");
        // Made after the dropdown and so drawn over it, yet within the template's span of 25 to
        // 425 below the middle. The open list must still come out on top.
        Button("Below", y: -150);

        Player.ClickOn("Quality");
        SceneObject last = ScriptedUi.Locate("Item 2");
        Assert.Equal(("high", 3), (last.GetComponentInChildren<Text>()!.Value, last.Transform.SiblingIndex));
        Player.ClickOn(last);
        Assert.Equal(("high", false), (dropdown.Caption.Value, dropdown.IsOpen));

        Player.ClickOn("Quality");
        Player.Click(Vector2.One);
        Player.ClickOn("Quality");
        Player.PressKey(Key.Escape);
        // This click would be refused if the list were still open over the button, so it also
        // proves that the back key closed it.
        Player.ClickOn("Below");
        AssertHeard("2, Below");
    }
}
