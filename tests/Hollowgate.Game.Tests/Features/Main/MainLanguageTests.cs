using Hollowgate.Engine.Ui;

namespace Hollowgate.Game.Tests;

/// <summary>A language chosen while the main screen is open rewrites it as a start in that language would show it.</summary>
[Trait("Clock", "Real")]
public sealed class MainLanguageTests
{
    // Every text shown on the main screen and its currency bar, by path.
    private static string Shown() => string.Join('\n', Scene.FindAll<Text>()
        .Where(text => text.SceneObject.ActiveInHierarchy && text.Value.Length > 0)
        .Select(text => ((UiRect)text.Transform).Path)
        .Where(path => path.Contains("/MainPanel_Control/", StringComparison.Ordinal) || path.Contains("/Wallet_Control/", StringComparison.Ordinal))
        .Order(StringComparer.Ordinal)
        .Select(path => path + " = " + ScriptedUi.Locate(path).GetComponent<Text>()!.Value));

    private static void OpenMain(WholeGame game)
    {
        game.CloseLogin();
        App_Panel.ShowWindow(PanelType.WindowID_Main);
        game.Host.Run(1f);

        // A page not open yet, once visited, keeps its notice in the strip.
        var main = MainPanel_Control.Current!;
        main.ShowPage(4);
        game.Host.Run(0.5f);
        BackFromTheGear(game);

        // Newly caught soldiers light the word New on the soldier tab.
        RedPoint_Module.SetRedPoint(RedPointType.CatchNewSoldier, new List<int> { 1 });
        game.Host.Run(0.1f);
    }

    // The language is chosen on the battle page: the gear page is seen again only after it.
    private static void BackFromTheGear(WholeGame game)
    {
        var main = MainPanel_Control.Current!;
        main.ShowPage(0);
        game.Host.Run(0.5f);
        main.ShowPage(2);
        game.Host.Run(0.5f);
    }

    private static string StartedIn(SystemLanguage language) => WholeGame.Play(
        game =>
        {
            OpenMain(game);
            Console.Write(Shown());
        },
        new PlayOptions { Offline = true, Language = language });

    [Fact]
    public void Changing_to_chinese_and_back_rewrites_every_text_of_the_main_screen()
    {
        string chinese = StartedIn(SystemLanguage.ChineseSimplified), english = StartedIn(SystemLanguage.English);
        Assert.NotEqual(english, chinese);
        var live = WholeGame.Play(
            game =>
            {
                OpenMain(game);
                GameLogic.Hold.Language.ChangeLanguage(LanguageManager.CN_s);
                game.Host.Run(0.5f);
                BackFromTheGear(game);
                Console.Write(Shown() + "\n--\n");
                GameLogic.Hold.Language.ChangeLanguage(LanguageManager.EN);
                game.Host.Run(0.5f);
                BackFromTheGear(game);
                Console.Write(Shown());
            },
            new PlayOptions { Offline = true });
        Assert.Equal(chinese + "\n--\n" + english, live);
    }
}
