/*
 * Checks the stored tuning values from both ends: the static readers of SetupDebug_Control, in a
 * plain game test, and the window whose sliders write the same values, in the whole game. A slider
 * runs from 0 to 1 and the window turns that share into a value within the row's own range, stores
 * it as text and shows it on the handle. The window tests find each row by its key, move its
 * slider by setting Value, and read back the stored text and the label.
 */
using Hollowgate.Engine.Ui;

namespace Hollowgate.Game.Tests;

/// <summary>The control tuning: its readers, and the window whose sliders write them.</summary>
[Trait("Clock", "Real")]
public sealed class ControlTuningTests
{
    public sealed class Readers : GameTest
    {
        [Fact]
        public void The_readers_give_their_defaults_until_a_value_is_stored_and_then_read_it_at_once()
        {
            // The absorb delay reads 0 while nothing is stored, although the window shows 300 for
            // it.
            Assert.Equal((100, 100, 100, 0.3f, 0), (SetupDebug_Control.JoyScaleBG, SetupDebug_Control.JoyScaleTouch,
                SetupDebug_Control.JoyRadius, SetupDebug_Control.DoubleClick, SetupDebug_Control.AbsorbDelay));

            SetupDebug_Control.SetValue(SetupDebug_Control.JoyRadiusString, "150");
            SetupDebug_Control.SetValue(SetupDebug_Control.DoubleClickString, "0.05");
            SetupDebug_Control.SetValue(SetupDebug_Control.AbsorbDelayString, "300");
            Assert.Equal((150, 0.05f, 300), (SetupDebug_Control.JoyRadius, SetupDebug_Control.DoubleClick, SetupDebug_Control.AbsorbDelay));
            // GoodsDrop reads the same stored value in thousandths: 300 becomes 0.3.
            Assert.Equal(0.3f, GoodsDrop.AbsorbDelay);
        }
    }

    /// <summary>
    /// The key serves twice: it is the name of the row in the window and the name under which the
    /// value is stored.
    /// </summary>
    private static Slider Slider(string key) => ScriptedUi.Locate(key + "/Slider").GetComponent<Slider>()!;

    private static string Label(string key) => ScriptedUi.Locate(key + "/Slider/Handle Slide Area/Handle/Text").GetComponent<Text>()!.Value;

    [Fact]
    public void A_row_without_its_value_label_is_named_and_its_slider_still_stores() =>
        WholeGame.Play(
            game =>
            {
                game.WaitForLogin();
                const string label = "JoyRadius/Slider/Handle Slide Area/Handle/Text";
                var content = ResourceManager.Load<SceneObject>("UIPanel/SetupDebug_Control")!.Transform.Find("Scroll View/Viewport/Content")!;
                // The label goes from the template before the window is built from it; removed
                // later, the built row would still have its own.
                Scene.DestroyNow(content.Find(label)!.SceneObject);
                App_Panel.ShowWindow(PanelType.WindowID_SettingDebug);
                game.Host.Run(0.5f);
                game.ExpectError(label);
                Slider("JoyRadius").Value = 0f;
                // Share 0 is the low end of the radius range, 50, and it is stored even with no
                // label to show it.
                Assert.Equal("50", SetupDebug_Control.GetValue(SetupDebug_Control.JoyRadiusString, ""));
            },
            new PlayOptions { Offline = true });

    [Fact]
    public void Each_slider_shows_the_stored_value_and_a_move_stores_the_value_truncated_and_tells_the_joystick() =>
        WholeGame.Play(
            game =>
            {
                game.WaitForLogin();
                SetupDebug_Control.SetValue(SetupDebug_Control.JoyScaleTouchString, "130");
                var told = 0;
                // Assigned rather than added, so this counter is the one handler while the test
                // runs.
                SetupDebug_Control.OnValueChange = () => told++;
                App_Panel.ShowWindow(PanelType.WindowID_SettingDebug);
                game.Host.Run(0.5f);
                Assert.True(App_Panel.IsWindowOpened(PanelType.WindowID_SettingDebug));

                // Nothing stored: the slider defaults are shown, and nothing is written by showing them.
                Assert.Equal(["0.3", "300", "100", "130", "100"], new[] { "DoubleClick", "AbsorbDelay", "JoyScaleBG", "JoyScaleTouch", "JoyRadius" }.Select(Label));
                // The range is 0.05 to 0.5, so the default 0.3 stands at 0.25 / 0.45, the same as
                // 250 / 450.
                Assert.Equal(250f / 450f, Slider("DoubleClick").Value, 3);
                // The stored 130 is the top of this row's range.
                Assert.Equal(1f, Slider("JoyScaleTouch").Value, 3);
                Assert.False(Preferences.HasKey(SetupDebug_Control.AbsorbDelayString));
                Assert.Equal((0, 0), (told, SetupDebug_Control.AbsorbDelay));

                // The third move aims at 0.2399 and must store 0.23, where rounding would give
                // 0.24. The last move of each key is what the reopened window is checked against:
                // 0.23, 100 and 999.
                foreach (var (key, share, stored) in new[]
                {
                    ("DoubleClick", 1f, "0.5"), ("DoubleClick", 0f, "0.05"), ("DoubleClick", (0.2399f - 0.05f) / 0.45f, "0.23"),
                    ("JoyRadius", 0f, "50"), ("JoyRadius", 0.5f, "100"), ("AbsorbDelay", 0.9999f, "999"),
                })
                {
                    Slider(key).Value = share;
                    Assert.Equal((stored, stored), (SetupDebug_Control.GetValue(key, ""), Label(key)));
                }

                // Six moves gave six calls, one for each.
                Assert.Equal((6, 100, 999), (told, SetupDebug_Control.JoyRadius, SetupDebug_Control.AbsorbDelay));

                game.Host.ClickOn("Button_Close");
                game.Host.Run(0.5f);
                Assert.False(App_Panel.IsWindowOpened(PanelType.WindowID_SettingDebug));

                // Opened again, the rows start from what was stored.
                App_Panel.ShowWindow(PanelType.WindowID_SettingDebug);
                game.Host.Run(0.5f);
                Assert.Equal(("0.23", "999"), (Label("DoubleClick"), Label("AbsorbDelay")));
                Assert.Equal(0.5f, Slider("JoyRadius").Value, 3);
                // Opening the window sets the sliders too, but that does not count as a move, so
                // the joystick is not told again.
                Assert.Equal(6, told);
            },
            new PlayOptions { Offline = true });
}
