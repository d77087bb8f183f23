/*
 * Plays boss dialogue lines through a bare dialog frame, and checks the title card on the real
 * panel. Frame() builds the widget with a text field and registers a listener on the shared
 * facade, which collects the body of each finish notification. Tests then call StartPlay, advance
 * time by hand with Step, tap with OnDialogClick, and compare the shown text, the end state and
 * what the listener heard. A line goes from Init while typing to TextEnd once whole, and a later
 * tap sends it as finished.
 */
namespace Hollowgate.Game.Tests;

public sealed class BossDialogTests : WidgetTest
{
    private BossDialogUI Frame(out List<object?> finished)
    {
        var frame = Ui("Frame").AddComponent<BossDialogUI>();
        frame.mTxtContent = Ui("Text", frame.Transform).AddComponent<Text>();
        // A lambda cannot capture an out parameter, so the local holds the same list for the
        // listener to fill.
        var heard = finished = [];
        // The facade outlives a test: a listener left by another test would keep the name and hear in its place.
        Facade.Instance.RemoveMediator("BossDialogTestListener");
        Facade.Instance.RegisterMediator(new Listener(body => heard.Add(body)));
        frame.SetPlayerName("Wick");
        return frame;
    }

    /// <summary>
    /// The name passed to the base must match the one Frame() removes, or an old listener would
    /// stay registered.
    /// </summary>
    private sealed class Listener(Action<object?> heard) : VqeControlBase("BossDialogTestListener")
    {
        public override IEnumerable<string> ListNotificationInterests => [BossDialogUICtrl.OneDialogFinish];

        public override void HandleNotification(INotification notification) => heard(notification.Body);
    }

    [Fact]
    public void A_line_types_out_one_character_each_step_then_holds_before_a_tap_moves_on()
    {
        var frame = Frame(out var finished);
        var line = new Cfg_BossDialog_Data { ID = 1, FrameType = 2, Content = "Hi {0}" };
        frame.StartPlay(line);
        var texts = new List<string>();
        // The text is read after each step, so the step that leaves Init is recorded too. That is
        // why the whole line appears twice at the end of the list.
        while (frame.EndState == BossDialogUI.DialogEndState.Init)
        {
            frame.Step(BossDialog_Module.WordInterval);
            texts.Add(frame.Shown);
        }

        // "Hi Wick" has seven characters: eight texts from empty to whole, then the switch.
        Assert.Equal(["", "H", "Hi", "Hi ", "Hi W", "Hi Wi", "Hi Wic", "Hi Wick", "Hi Wick"], texts);
        // This tap comes right after typing ends and must be ignored. The steps below add up to
        // 0.49 and then 0.51 seconds, which puts the end of the hold at about half a second.
        frame.OnDialogClick();
        Assert.Empty(finished);
        frame.Step(0.49f);
        Assert.Equal(BossDialogUI.DialogEndState.TextEnd, frame.EndState);
        frame.Step(0.02f);
        frame.OnDialogClick();
        // Single also proves that the early tap sent nothing later on, and Same that the body is
        // the very line that was played.
        Assert.Same(line, Assert.Single(finished));
    }

    [Fact]
    public void A_tap_while_typing_shows_the_whole_line_with_the_hero_s_name()
    {
        var frame = Frame(out var finished);
        frame.StartPlay(new Cfg_BossDialog_Data { ID = 1, FrameType = 3, Content = "Go home, {0}." });
        frame.Step(BossDialog_Module.WordInterval);
        // One step has typed only the empty text, so this tap has to fill in the rest. It
        // completes the line without finishing it, hence the empty list below.
        frame.OnDialogClick();
        Assert.Equal(("Go home, Wick.", BossDialogUI.DialogEndState.TextEnd), (frame.Shown, frame.EndState));
        Assert.Empty(finished);
    }

    /// <summary>
    /// The line's own speaker wins over the boss's name, an empty speaker falls back to the boss,
    /// and with both empty the tag object is switched off.
    /// </summary>
    [Theory]
    [InlineData("", "Moss King", "Moss King", true)]
    [InlineData("Old Stone", "Moss King", "Old Stone", true)]
    [InlineData("", "", "", false)]
    public void A_boss_line_names_its_speaker_or_the_boss_and_hides_an_empty_tag(string speaker, string boss, string tag, bool shown)
    {
        var frame = Frame(out _);
        frame.mGoNameMons = Ui("NameMons", frame.Transform);
        frame.mTxtMonsName = Ui("Name", frame.mGoNameMons.Transform).AddComponent<Text>();
        frame.SetBossName(boss);

        frame.StartPlay(new Cfg_BossDialog_Data { ID = 1, FrameType = 3, Content = "Stay dark.", MonsName = speaker });

        Assert.Equal((tag, shown), (frame.mTxtMonsName.Value, frame.mGoNameMons.ActiveSelf));
    }

    private static bool IsChinese(char c) => c is >= '\u4e00' and <= '\u9fff';

    [Theory]
    [InlineData(LanguageManager.CN_s, true)]
    [InlineData(LanguageManager.EN, false)]
    public void Every_shipped_line_reads_in_the_player_s_language_with_the_hero_s_name(string language, bool chinese)
    {
        // The language is switched before the lines are fetched and played, so the text is
        // resolved in the language under test.
        GameLogic.Hold.Language.ChangeLanguage(language);
        var frame = Frame(out _);
        var lines = Cfg_Local_MgrManager.Instance.BossDialog.GetAllBeans();
        Assert.NotEmpty(lines);
        foreach (var line in lines)
        {
            frame.StartPlay(line);
            frame.ShowAllText();
            var shown = frame.Shown;
            // Text made of digits alone, such as "1042", fails just as an empty line does.
            Assert.True(shown.Length > 0 && !shown.All(char.IsAsciiDigit), $"line {line.ID} shows \"{shown}\"");
            // One character in the range is enough for a Chinese line, while an English line may
            // hold none.
            Assert.True(shown.Any(IsChinese) == chinese, $"line {line.ID} shows \"{shown}\"");
            Assert.DoesNotContain("{0}", shown);
        }
    }

    [Fact]
    public void The_title_card_s_portrait_covers_its_square_at_the_picture_s_own_shape()
    {
        var panel = Scene.Instantiate(ResourceManager.Load<SceneObject>("UIPanel/battleui/boss_dialog_panel")!, Root.Transform);
        var card = panel.GetComponentInChildren<BossDialogUICtrl>(includeInactive: true)!;
        var portrait = Assert.IsType<ImageEx>(card.mMonsLihui);
        var square = (UiRect)portrait.Transform.Parent!;
        card.RootStart!.SetActive(true);

        // A picture twice as wide as it is high, shown at its own size as the card does, comes out 600 by 300.
        portrait.Sprite = ResourceManager.Load<Sprite>("Images/Login/title") is { Size: var size } title && size.X > size.Y
            ? title
            : throw new InvalidOperationException("the wide picture is gone");
        portrait.SetNativeSize();
        // The steps come after SetNativeSize so that the panel's layout can replace the native
        // size before it is measured.
        Host.Step(2);
        var ratio = portrait.Sprite.Size.X / portrait.Sprite.Size.Y;
        Assert.Equal(square.Rect.Height, portrait.UiRect.Rect.Height, 1);
        // The height fills the square and the width follows the picture: at a ratio of 2, a square
        // 100 high gives a portrait 200 wide. The extra width spills evenly past both sides, as
        // the centres match, and the square's mask clips it.
        Assert.Equal(square.Rect.Height * ratio, portrait.UiRect.Rect.Width, 1);
        Assert.Equal(square.Rect.Center, portrait.UiRect.Rect.Center);
        Assert.NotNull(square.SceneObject.GetComponent<RectMask>());
    }
}
