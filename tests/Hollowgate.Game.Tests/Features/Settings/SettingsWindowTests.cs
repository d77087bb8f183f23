/*
 * Covers the settings from the rules beneath them to the windows a player taps. The nested Rules
 * class calls the quality, user id and language helpers directly and checks that choices reach the
 * disk at once. The other tests play the whole game offline, where Open and Close move a window
 * and wait for it, TextOf reads a text by its path, and a click is checked both on the label and
 * in the stored setting. The language test also registers a Listener, which counts how often a
 * change of language is told.
 */
using Hollowgate.Engine.Ui;

namespace Hollowgate.Game.Tests;

/// <summary>The settings window and its rows, and the language and credits windows that two of them open.</summary>
[Trait("Clock", "Real")]
public sealed class SettingsWindowTests
{
    /// <summary>
    /// Ends in a slash so that a row's name and the path within the row can be added directly.
    /// </summary>
    private const string Rows = "Setup_Control/offset/Dialog/Rows/";

    public sealed class Rules : GameTest
    {
        /// <summary>
        /// A flagship device starts at 3 and goes 3, 1, 2, 3; any other starts at 2 and goes 2, 1,
        /// 2, 1, so 3 is never offered there.
        /// </summary>
        [Theory]
        [InlineData(false, new[] { 2, 1, 2, 1 })]
        [InlineData(true, new[] { 3, 1, 2, 3 })]
        public void The_quality_steps_from_the_devices_default(bool flagship, int[] levels)
        {
            var quality = flagship ? 3 : 2;
            foreach (var level in levels)
            {
                // Compared before the step, so the first number of each list is the starting level
                // itself.
                Assert.Equal(level, quality);
                quality = SetupQualityCtrl.NextQuality(quality, flagship);
            }
        }

        [Fact]
        public void A_level_that_the_device_does_not_offer_is_named_as_drawn_and_steps_back_to_the_lowest()
        {
            // Level 3 keeps its text id on a device that does not offer it, so the row still has a
            // name to draw. Level 7 is no level at all and gives id 0. Both 3 on a lesser device
            // and 0 on a flagship step to 1.
            Assert.Equal((1000010, 1), (SetupQualityCtrl.GetQualityString(3, flagship: false), SetupQualityCtrl.NextQuality(3, flagship: false)));
            Assert.Equal((0, 1), (SetupQualityCtrl.GetQualityString(7, flagship: true), SetupQualityCtrl.NextQuality(0, flagship: true)));
        }

        [Fact]
        public void A_choice_of_the_settings_is_on_the_disk_before_the_frame_ends_for_a_start_after_a_kill()
        {
            // The first scene is built for the managers that GameLogic.Hold gives, and
            // SystemManager is switched off so that the test alone drives them.
            GameCommonFuns.InstantiateAt(FirstScene.Path).GetComponentInChildren<SystemManager>()!.Enabled = false;
            var sound = GameLogic.Hold.Sound;
            // Both settings are loaded before they are switched; each change then turns its
            // setting from on to off.
            sound.InitSound();
            sound.InitMusic();
            sound.ChangeSound();
            sound.ChangeMusic();
            GameLogic.Hold.Language.ChangeLanguage(LanguageManager.CN_s);
            GameLogic.QualityID = 1;
            var chinese = (int)GameLogic.Hold.Language.CurrentLanguage;
            // Makes sure the choice is not English, so that the number read back below cannot pass
            // for that language.
            Assert.NotEqual((int)SystemLanguage.English, chinese);

            // No frame has ended: a kill now leaves only what is on the disk, and the next start reads that alone.
            using var next = new HeadlessHost(Host.DataFolder);
            // The fallback handed to GetBool is true, so false can only have come from the stored
            // value.
            Assert.Equal((false, false, chinese, 1), (PlayerPrefsEncrypt.GetBool("Sound", true),
                PlayerPrefsEncrypt.GetBool("Music", true), PlayerPrefsEncrypt.GetInt(LanguageManager.SAVE_KEY), GameLogic.QualityID));
        }

        [Fact]
        public void The_user_id_line_is_empty_for_no_id_and_shows_any_other_in_full()
        {
            // The highest id and 2^63, one above the largest signed 64-bit number, would both
            // print as negative if the id passed through a signed type.
            Assert.Equal("", Setup_Panel.UserIdLine(0));
            Assert.Equal("User ID:18446744073709551615", Setup_Panel.UserIdLine(ulong.MaxValue));
            Assert.Equal("User ID:9223372036854775808", Setup_Panel.UserIdLine(1UL << 63));
        }

        [Fact]
        public void The_offered_languages_are_the_named_ones_in_order_and_one_list()
        {
            Assert.Equal(["EN", "CN_s", "ID"], SetupLanguageCtrl.GetLanguageList());
            // Each call returns the same list object, so a caller that changed it would change it
            // for all the others.
            Assert.Same(SetupLanguageCtrl.GetLanguageList(), SetupLanguageCtrl.GetLanguageList());
        }
    }

    private static string TextOf(string path) => ScriptedUi.Locate(path).GetComponent<Text>()!.Value;

    /// <summary>
    /// Runs half a second of game time after showing the window, so that it is built before a test
    /// reads or taps it.
    /// </summary>
    private static void Open(WholeGame game, PanelType id)
    {
        App_Panel.ShowWindow(id);
        game.Host.Run(0.5f);
        Assert.True(App_Panel.IsWindowOpened(id));
    }

    /// <summary>
    /// The button is given as a path where the bare name would not do: the settings and the credits
    /// windows each have a Button_Close.
    /// </summary>
    private static void Close(WholeGame game, string button, PanelType id)
    {
        game.Host.ClickOn(button);
        game.Host.Run(0.5f);
        Assert.False(App_Panel.IsWindowOpened(id));
    }

    [Fact]
    public void The_rows_switch_and_store_music_sound_and_quality_and_the_credits_and_backdrop_work() =>
        WholeGame.Play(
            game =>
            {
                // The options say Start = false, so the test starts the game itself.
                game.Start();
                game.WaitForLogin();
                // One version throughout: the login screen's footer and the settings' row.
                Assert.StartsWith("V:1.0.1_", Scene.FindAll<Login_Panel>().Single().txt_Version!.Value);
                App_Panel.CloseWindow(PanelType.WindowID_Login);
                Open(game, PanelType.WindowID_Setting);
                var sound = GameLogic.Hold.Sound;
                // The user id line is empty, as UserIdLine gives it for no id.
                Assert.Equal(("Settings", "Version:1.0.1", ""), (TextOf("Dialog/Ribbon/Title"), TextOf("Text_Version"), TextOf("Text_UserID")));
                // The names of the rows are not their labels: Quality reads Graphics and Producter
                // reads Credits.
                Assert.Equal(["Music", "Sound", "Language", "Graphics", "Credits"],
                    new[] { "Music", "Sound", "Language", "Quality", "Producter" }.Select(row => TextOf(Rows + row + "/Text_Label")));
                Assert.Equal(("On", "On", "English", "Medium", "View"), (TextOf("Button_Music/Label"), TextOf("Button_Sound/Label"),
                    TextOf("Button_Language/Label"), TextOf("Button_Quality/Label"), TextOf("Button_Producter/Label")));
                Assert.False(ScriptedUi.Locate("Setup_Control/offset").Transform.Find("Dialog/Rows/loginObj")!.SceneObject.ActiveSelf);
                Assert.False(ScriptedUi.Locate("Setup_Control/offset").Transform.Find("Dialog/Rows/logoutObj")!.SceneObject.ActiveSelf);

                // Music is switched once and sound twice, so music ends off and sound ends on
                // again, which shows that neither switch moves the other.
                game.Host.ClickOn("Button_Music");
                game.Host.ClickOn("Button_Sound");
                game.Host.ClickOn("Button_Sound");
                Assert.Equal((false, true), (sound.GetMusic(), sound.GetSound()));
                // The fallback is true, so false proves that the choice was stored and not only
                // shown.
                Assert.Equal((false, "Off", "On"), (PlayerPrefsEncrypt.GetBool("Music", true), TextOf("Button_Music/Label"), TextOf("Button_Sound/Label")));

                // From Medium, 2, the step goes to Low, 1, and back to 2: High is not among the
                // steps of this device.
                game.Host.ClickOn("Button_Quality");
                Assert.Equal((1, "Low"), (GameLogic.QualityID, TextOf("Button_Quality/Label")));
                game.Host.ClickOn("Button_Quality");
                Assert.Equal((2, "Medium"), (GameLogic.QualityID, TextOf("Button_Quality/Label")));

                // The game is the Chinese edition, which keeps the device's language: the row's button is grey and opens nothing.
                Assert.False(ScriptedUi.Locate("Button_Language").GetComponent<ButtonEvent>()!.IsEnabled);
                game.Host.ClickOn("Button_Language");
                game.Host.Run(0.5f);
                Assert.False(App_Panel.IsWindowOpened(PanelType.WindowID_Language));

                game.Host.ClickOn("Button_Producter");
                game.Host.Run(0.5f);
                Assert.True(App_Panel.IsWindowOpened(PanelType.WindowID_Producer));
                // The credits rows are numbered from 1, and their names must match the whole of
                // mProducters in order, so a name added there needs a row here too.
                Assert.Equal(Product_Panel.mProducters, [.. new[] { 1, 2, 3 }.Select(i => TextOf($"Product_Panel/offset/Names/Name{i}/Text_Name"))]);
                Close(game, "Product_Panel/offset/Button_Close", PanelType.WindowID_Producer);

                // A tap beside the dialog closes the window as the close button does; reopened, it shows what was stored.
                game.Host.Click(new Vector2(20, 20));
                game.Host.Run(0.5f);
                Assert.False(App_Panel.IsWindowOpened(PanelType.WindowID_Setting));
                // Music was left off and the quality came back to Medium, so those are the two
                // labels a fresh opening has to show.
                Open(game, PanelType.WindowID_Setting);
                Assert.Equal(("Off", "Medium"), (TextOf("Button_Music/Label"), TextOf("Button_Quality/Label")));
                Close(game, "Setup_Control/offset/Dialog/Button_Close", PanelType.WindowID_Setting);
            },

            // A device language without a name of its own in the list is shown as English.
            new PlayOptions { Offline = true, Start = false, Language = SystemLanguage.French });

    [Fact]
    public void Choosing_a_language_moves_the_mark_and_rewrites_the_open_windows_at_once() =>
        WholeGame.Play(
            game =>
            {
                // No road of the game opens the language window; opened over the settings, it does its work.
                game.CloseLogin();
                Open(game, PanelType.WindowID_Setting);
                Open(game, PanelType.WindowID_Language);

                const string list = "Language_Control/offset/Dialog/List/Viewport/Content/";
                // The path constant ends in a slash for joining, which is cut off to find the list
                // itself. Cells that are not active are left out, so the rows are only those that
                // show a language.
                LanguageOne_Panel[] rows = [.. ScriptedUi.Locate(list.TrimEnd('/')).GetComponent<Kf.UI.InfinityScrollGroup>()!.rectChildren
                    .Where(view => view.SceneObject.ActiveSelf).Select(view => view.GetComponent<LanguageOne_Panel>()!)];
                Assert.Equal(["English", "简体中文", "Bahasa Indonesia"], rows.Select(row => row.Text_Language!.Value));
                // Reads the marks anew at each call, so one function serves before and after every
                // tap.
                bool[] Marks() => [.. rows.Select(row => row.fg!.ActiveSelf)];
                Assert.Equal([true, false, false], Marks());
                Assert.Equal("Language", TextOf("Language_Control/offset/Dialog/Ribbon/Title"));

                var told = 0;
                // Registered once both windows are open, so the count starts with the first tap.
                Facade.Instance.RegisterMediator(new Listener(() => told++));
                // No time is run between this tap and the checks after it: the mark, the stored
                // language and the texts all have to change within the click.
                game.Host.ClickOn(rows[1].SceneObject);
                Assert.Equal([false, true, false], Marks());
                Assert.Equal((1, LanguageManager.CN_s), (told, GameLogic.Hold.Language.GetLanguageString()));
                // The fallback -1 would show up if nothing had been stored.
                Assert.Equal((int)SystemLanguage.Chinese, PlayerPrefsEncrypt.GetInt(LanguageManager.SAVE_KEY, -1));
                // Checks texts of both open windows, the settings below the language list
                // included, as an open window has to be rewritten where it stands.
                Assert.Equal(("语言", "设置", "简体中文", "中", "开"), (TextOf("Language_Control/offset/Dialog/Ribbon/Title"),
                    TextOf("Setup_Control/offset/Dialog/Ribbon/Title"), TextOf("Button_Language/Label"), TextOf("Button_Quality/Label"),
                    TextOf("Button_Music/Label")));
                Assert.Equal("画质", TextOf(Rows + "Quality/Text_Label"));
                Assert.Equal("版本:1.0.1", TextOf("Text_Version"));

                // The language in use, chosen again, is stored and told again.
                game.Host.ClickOn(rows[1].SceneObject);
                Assert.Equal(2, told);

                // Going back to English shows that the texts are looked up again at each change,
                // in either direction.
                game.Host.ClickOn(rows[0].SceneObject);
                Assert.Equal([true, false, false], Marks());
                Assert.Equal(("Settings", "English", "Graphics", "View"), (TextOf("Setup_Control/offset/Dialog/Ribbon/Title"),
                    TextOf("Button_Language/Label"), TextOf(Rows + "Quality/Text_Label"), TextOf("Button_Producter/Label")));
                // The tap falls outside both dialogs but closes only the window on top; the
                // settings stay open.
                game.Host.Click(new Vector2(20, 20));
                game.Host.Run(0.5f);
                Assert.False(App_Panel.IsWindowOpened(PanelType.WindowID_Language));
                Assert.True(App_Panel.IsWindowOpened(PanelType.WindowID_Setting));
            },
            new PlayOptions { Offline = true });

    /// <summary>
    /// Hears the language update alone and calls the given action for each one, without looking at
    /// the body. The name handed to the base is the one it is registered under.
    /// </summary>
    private sealed class Listener(Action heard) : VqeControlBase("LanguageListener")
    {
        public override IEnumerable<string> ListNotificationInterests => [NotifyStrings.PUB_LANGUAGE_UPDATE];

        public override void HandleNotification(INotification notification) => heard();
    }
}
