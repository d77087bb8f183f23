/*
 * Checks the game update panel from three sides: how a pair of byte counts becomes text, how
 * progress given to static methods reaches the widgets, and whether the wordings fit their boxes.
 * The tests never push progress into a panel instance. They set it on the class, and the panel
 * picks it up as Host runs time forward, so a run of about a second stands between each change and
 * its asserts.
 */
namespace Hollowgate.Game.Tests;

public sealed class UpdatePanelTests : GameTest
{
    /// <summary>
    /// The total alone picks the decimals for both numbers. With a total of 5,242,880 (5 MB) the
    /// 1,048,576 bytes read as 1.0MB, while a 50 MB total shows 13,631,488 / 1,048,576 as plain
    /// 13MB.
    /// </summary>
    [Theory]
    [InlineData(524_288, 524_288, "0.50MB/0.50MB")]
    [InlineData(1_048_576, 5_242_880, "1.0MB/5.0MB")]
    [InlineData(13_631_488, 52_428_800, "13MB/50MB")]
    [InlineData(0, 0, "0.00MB/0.00MB")]
    public void Sizes_show_fewer_decimals_the_larger_the_total(int downloaded, int total, string shown) =>
        Assert.Equal(shown, GameUpdatePanel.SizeText(downloaded, total));

    [Fact]
    public void The_panel_shows_the_shared_progress_each_second()
    {
        // Set before the panel exists, so the asserts below show that a new panel takes over the
        // title and tips without any time being run.
        GameUpdatePanel.SeTitleInfo("Game data", "Asking");
        var panel = Scene.Instantiate(ContentLibrary.Load<SceneObject>("UIPanel/Update/GameUpdatePanel")!).GetComponent<GameUpdatePanel>()!;
        Assert.Equal(("Game data", "Asking"), (panel.loadingProgress!.text!.Value, panel.TipsText!.Value));

        GameUpdatePanel.SetProgressInfo(GameUpdatePanel.STATE.DOWNLAOD, 1_048_576, 4_194_304, 300);
        Host.Run(1.1f);
        Assert.Equal(0.25f, panel.loadingProgress.Value, 3);
        Assert.Equal(("Updating 1.0MB/4.0MB   ", "Download speed: 300k/s"), (panel.TipsText.Value, panel.netWork_Speed!.Value));

        // No total draws an empty bar, a negative speed hides it, and a step it does not name leaves the tips.
        GameUpdatePanel.SetProgressInfo(GameUpdatePanel.STATE.UNZIP, 5, 0, -1);
        Host.Run(1f);
        Assert.Equal((0f, "Unpacking   ", ""), (panel.loadingProgress.Value, panel.TipsText.Value, panel.netWork_Speed.Value));
        // The speed of 7 is positive, yet its text stays empty in this step.
        GameUpdatePanel.SetProgressInfo(GameUpdatePanel.STATE.REINIT, 5, 10, 7);
        Host.Run(1f);
        Assert.Equal(("Unpacking   ", ""), (panel.TipsText.Value, panel.netWork_Speed.Value));
        Assert.Equal(((UiRect)panel.Transform).Rect.Size, panel.trans_Content!.SceneObject.GetComponent<GridLayout>()!.CellSize);
    }

    [Theory]
    [InlineData("Scenes/DownloadsEnglish", false)]
    [InlineData("Scenes/DownloadsChinese", true)]
    public void The_sheet_shows_the_longest_reason_and_every_text_fits(string sheet, bool chinese)
    {
        if (chinese)
            GameLogic.Hold.Language.ChangeLanguage(LanguageManager.CN_s);
        Scene.Instantiate(ContentLibrary.Load<SceneObject>(sheet)!);
        Host.Step(20);
        Canvas.ForceUpdate();

        var texts = Scene.FindAll<Text>().Where(text => text.SceneObject.ActiveInHierarchy && text.Value.Length > 0).ToList();
        // Formats the twelve ids 2300001 to 2300012 with 999 and keeps the one with the most
        // characters, which must be among the texts on the sheet.
        var longest = Enumerable.Range(2300001, 12).Select(id => Wording.Common(id, 999)).MaxBy(text => text.Length)!;
        Assert.Contains(texts, text => text.Value == longest);
        Assert.All(texts, text => Assert.False(text.Overflows || text.SplitsWord, $"{text.Transform.Path}: \"{text.Value}\""));
    }
}
