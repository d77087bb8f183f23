/*
 * Checks press, release, click, sound, disabled looks and hold-to-repeat of the button widgets.
 * The constructor builds one 200 x 90 button with an image and a label, and its callbacks write to
 * heard, so a test can compare the exact order of events. Some tests go through the host's
 * pointer, which also exercises hit testing, while others call the pointer handlers directly to
 * set up states such as a drag. A click comes some frames after the release, so tests must step
 * the host before they look for it.
 */
namespace Hollowgate.Game.Tests;

public sealed class ButtonTests : WidgetTest
{
    private readonly ButtonEvent button;
    private readonly Text label;
    private readonly List<string> heard = [];

    public ButtonTests()
    {
        var face = Ui("Button_Sure", width: 200, height: 90);
        face.AddComponent<Image>();
        label = Ui("Label", face.Transform).AddComponent<Text>();
        // Black differs from the white that a disabled label takes, so the test can tell a
        // restored colour from a leftover one.
        label.Color = Color.Black;
        button = face.AddComponent<ButtonEvent>();
        button.onClick = () => heard.Add("click");
        button.onDown = () => heard.Add("down");
        button.onDisable = () => heard.Add("disabled");
        Host.Step();
    }

    [Fact]
    public void A_click_arrives_two_frames_after_the_release_and_the_button_springs_back()
    {
        Host.MoveTo(Middle);
        Host.Press();
        Assert.Equal(["down"], heard);
        Host.Run(0.1f);
        Assert.True(button.Transform.LocalScale.X < 0.95f);

        Host.Release();
        // The handler is swapped while the click is still pending. The list must later show
        // "click" and not "replaced", because the handler in place at the release is the one that
        // runs.
        button.onClick = () => heard.Add("replaced");
        // One frame is still too early for the click; the two steps below bring it.
        Host.Step();
        Assert.Equal(["down"], heard);
        Host.Step(2);
        Assert.Equal(["down", "click"], heard);
        Host.Run(0.3f);
        AssertNear(Vector3.One, button.Transform.LocalScale, 0.001f);
    }

    [Fact]
    public void A_click_sounds_and_a_silent_button_does_not()
    {
        GameCommonFuns.InstantiateAt(FirstScene.Path).GetComponentInChildren<SystemManager>()!.Enabled = false;
        var effects = GameLogic.Hold.Sound.GetComponent<SoundSource>()!;
        Host.Click(Middle);
        Assert.Equal("click", effects.Clip?.Name);

        // The clip from the first click is cleared, otherwise the final null check would see the
        // old sound and fail.
        effects.Stop();
        effects.Clip = null;
        button.Button_ClickSound = SoundButtonType.eNone;
        Host.Click(Middle);
        Assert.Null(effects.Clip);
    }

    [Fact]
    public void The_press_moves_while_the_game_is_paused()
    {
        // Game time stands still at scale 0, so both the press animation and the click delay have
        // to run on real time.
        Clock.Scale = 0;
        Host.MoveTo(Middle);
        Host.Press();
        Host.Run(0.1f);
        Assert.True(button.Transform.LocalScale.X < 0.95f);
        Host.Release();
        Host.Step(3);
        Assert.Equal(["down", "click"], heard);
    }

    [Fact]
    public void A_release_after_a_drag_or_outside_the_button_gives_no_click()
    {
        var pointer = new PointerEvent();
        button.OnPointerEnter(pointer);
        button.OnPointerDown(pointer);
        pointer.IsDragging = true;
        button.OnPointerUp(pointer);

        // The pointer has not left since OnPointerEnter, so the second press starts inside the
        // button and OnPointerExit alone must cancel its click.
        pointer.IsDragging = false;
        button.OnPointerDown(pointer);
        button.OnPointerExit(pointer);
        button.OnPointerUp(pointer);
        // Five frames outlast the click's delay, so a click that was wrongly queued would be in
        // the list by now.
        Host.Step(5);
        Assert.Equal(["down", "down"], heard);
    }

    [Fact]
    public void A_disabled_button_is_gray_shows_its_tip_and_does_not_click()
    {
        button.SetDisableTips("Locked until chapter 2");
        button.SetEnable(false);
        // Disabling twice must not save the gray look as the normal one; enabling below has to
        // bring back no material and a black label.
        button.SetEnable(false);
        Assert.Equal((ButtonEvent.GrayMaterial, Color.White), (button.GetComponent<Image>()!.Material, label.Color));
        // Guards the comparison above, which would also hold if the gray material and the image's
        // material were both null.
        Assert.NotNull(ButtonEvent.GrayMaterial);

        Host.Click(Middle);
        // A disabled button still reports the press, then answers with onDisable and the tip, and
        // no click follows.
        Assert.Equal(["down", "disabled"], heard);
        var tip = Assert.Single(CommonGameObj.m_TipsUI.GetComponentsInChildren<FixedTipsCtrl>());
        Assert.Equal("Locked until chapter 2", tip.Value);

        button.SetEnable(true);
        Assert.Equal((null, Color.Black), (button.GetComponent<Image>()!.Material, label.Color));
    }

    [Fact]
    public void A_static_button_has_no_looks_so_a_disabled_press_says_nothing()
    {
        var face = Ui("Static");
        // The object stays inactive while the type, callback and tip are set, so the button wakes
        // up as a static one.
        face.SetActive(false);
        var still = face.AddComponent<ButtonEvent>();
        still.mType = ButtonEvent.ButtonType.ButtonCtrl_Static;
        still.onDisable = () => heard.Add("disabled");
        still.SetDisableTips("Locked");
        face.SetActive(true);
        still.SetEnable(false);

        still.OnPointerDown(new PointerEvent());
        Assert.Null(still.GetComponent<StateMachinePlayer>());
        Assert.Empty(heard);
        Assert.Empty(CommonGameObj.m_TipsUI.GetComponentsInChildren<FixedTipsCtrl>());
    }

    [Fact]
    public void The_switch_shows_on_and_off()
    {
        var face = Ui("Switch");
        // Inactive until its text, icon and both sprites are assigned, so that the component does
        // not start without them.
        face.SetActive(false);
        var toggle = face.AddComponent<ButtonChange_Control>();
        toggle.Text_Value = Ui("Text_Value", face.Transform).AddComponent<Text>();
        toggle.Image_Icon = face.AddComponent<Image>();
        (toggle.Sprite_Open, toggle.Sprite_Close) = (SpriteManager.GetUICommon("icon_check"), SpriteManager.GetUICommon("icon_close"));
        face.SetActive(true);

        toggle.SetSwitch(true);
        Assert.Equal((Common(1000006), toggle.Sprite_Open), (toggle.Text_Value.Value, toggle.Image_Icon.Sprite));
        toggle.SetSwitch(false);
        Assert.Equal((Common(1000007), toggle.Sprite_Close), (toggle.Text_Value.Value, toggle.Image_Icon.Sprite));
    }

    [Theory]
    [InlineData(false, 1f, 24)]
    [InlineData(true, 1f, 1)]
    [InlineData(false, 0f, 0)]
    public void A_held_button_repeats_after_its_interval_on_game_time(bool once, float timeScale, int presses)
    {
        var holder = Add<ButtonHolder>();
        holder.bIsOnce = once;
        (int pressed, int released) = (0, 0);
        holder.ueOnPress = () => pressed++;
        holder.ueOnRelease = () => released++;
        Clock.Scale = timeScale;

        holder.OnPointerDown(new PointerEvent());
        // Half a second of holding gives up to 24 presses, or one when bIsOnce is set. At scale 0
        // no interval elapses, so none come, yet the release is still counted.
        Host.Run(0.5f);
        holder.OnPointerUp(new PointerEvent());
        Host.Run(0.2f);
        // The lower bound allows for one repeat lost to frame timing. For the paused case the
        // range is -1 to 0, which still means exactly none.
        Assert.InRange(pressed, presses - 1, presses);
        Assert.Equal(1, released);
    }
}
