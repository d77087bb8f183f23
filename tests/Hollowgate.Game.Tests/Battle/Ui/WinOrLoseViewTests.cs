/*
 * Makes the game-over templates and takes their panels through Init, Open or Show, and some host
 * time. The result view draws on state shared through GameLogic.Hold, namely the battle's mode,
 * its win flag and the language, so each test sets these before it opens the view. The last test
 * works the label and the connection sign directly.
 */
namespace Hollowgate.Game.Tests;

/// <summary>The result of a challenge or of holding the room: won or lost, its hint a second late, and its two signs.</summary>
public sealed class WinOrLoseViewTests : BattleTest
{
    private static SceneObject Make(string name) =>
        Scene.Instantiate(ResourceManager.Load<SceneObject>("UIPanel/gameoverpanel/" + name)!);

    [Theory]
    [InlineData("GameOverChallenge", GameModeType.eChallenge103, "Endless waves")]
    [InlineData("GameOverMatchDefenceTime", GameModeType.eMatchDefenceTime, "Hold the room")]
    public void Each_opening_reads_the_win_flag_anew_and_hides_the_hint_for_its_first_second(string template, GameModeType mode, string name)
    {
        var battle = GameLogic.Hold.BattleData;
        // The mode decides the name shown in Text_Mode, so it is set before the view opens.
        battle.SetMode(mode, GameBattleType.eActivity);
        var view = Make(template).GetComponentInChildren<GameOverResultDownTime_Panel>()!;
        // Init runs once for three openings; whatever must start afresh has to do so in Open.
        view.Init();
        var hint = view.mCloseCtrl!.child!;

        // Won, lost and won again, so that a text kept from the opening before would show up as a
        // wrong result.
        foreach (var (win, text) in new[] { (true, "You win!"), (false, "You lose."), (true, "You win!") })
        {
            battle.SetWin(win);
            view.Open();
            Assert.Equal(text, view.Text_Result!.Value);
            Assert.Equal(name, view.Text_Mode!.Value);
            // From the second pass on, the hint was left showing by the pass before, so Open
            // itself has to hide it.
            Assert.False(hint.ActiveSelf);
            // The checks fall at 0.8 and 1.2 seconds, on either side of the one-second delay.
            Host.Run(0.8f);
            Assert.False(hint.ActiveSelf);
            Host.Run(0.4f);
            Assert.True(hint.ActiveSelf);
            view.Close();
        }
    }

    [Fact]
    public void The_result_texts_read_in_chinese_too()
    {
        // The language is changed before the view is made and opened, so its texts are looked up
        // in Chinese from the start.
        GameLogic.Hold.Language.ChangeLanguage(LanguageManager.CN_s);
        var view = Make("GameOverChallenge").GetComponentInChildren<GameOverResultDownTime_Panel>()!;
        view.Init();
        GameLogic.Hold.BattleData.SetMode(GameModeType.eChallenge102, GameBattleType.eActivity);
        GameLogic.Hold.BattleData.SetWin(false);

        view.Open();

        Assert.Equal("你输了。", view.Text_Result!.Value);
        Assert.Equal("限时波次", view.Text_Mode!.Value);
    }

    [Fact]
    public void The_templates_carry_a_hidden_label_and_a_hidden_blinking_no_connection_sign()
    {
        var made = Make("GameOverChallenge");
        var label = made.GetComponentInChildren<GameOverChallenge_Panel>()!;
        var net = made.GetComponentInChildren<GameOver_NetLost_Panel>()!;
        Assert.False(label.child!.ActiveSelf);
        Assert.False(net.child!.ActiveSelf);

        label.SetContent("Wave 3");
        label.Show(true);
        // Called by hand to fill in the sign's text, which is read below.
        net.OnLanguageUpdate();
        net.SetShow(true);
        Assert.True(label.child.ActiveSelf);
        Assert.Equal("Wave 3", label.Text_Content!.Value);
        Assert.Equal("No connection", net.Text_NoNet!.Value);

        // The icon fades out over a second and back, also while the battle is paused.
        GameLogic.SetPause(true);
        // Eight samples a quarter of a second apart span two seconds, one whole fade out and back,
        // so the lowest must come near 0 and the highest near 1 wherever in the fade the sampling
        // starts.
        var alphas = new List<float>();
        for (var i = 0; i < 8; i++)
        {
            Host.Run(0.25f);
            alphas.Add(net.Image_NoNet!.Color.A);
        }

        Assert.InRange(alphas.Min(), 0f, 0.15f);
        Assert.InRange(alphas.Max(), 0.85f, 1f);
        label.Show(false);
        net.SetShow(false);
        Assert.False(label.child.ActiveSelf || net.child.ActiveSelf);
    }
}
