using System.Globalization;

namespace Hollowgate.Playthroughs;

/// <summary>
/// The mailbox over the real server: the welcome mail read and its attachments taken, a mail with attachments refused
/// its delete, the letter deleted, two chapter mails taken at once; after a restart of game and server the wallet, the
/// bag and the mails are as they were left.
/// </summary>
public sealed class MailRoadTests
{
    private const int Diamond = 2, SilverChest = 204, SilverKey = 201, GoldChest = 205, GoldKey = 202;

    [Fact]
    public void Attachments_taken_one_by_one_and_all_at_once_reach_the_wallet_and_the_bag_and_stay_after_a_restart()
    {
        using var data = new TempFolder();
        var options = new PlayOptions { DataFolder = data.Path, Timeout = TimeSpan.FromMinutes(3) };
        var first = WholeGame.Play(game =>
        {
            LoginWindowDriver.RegisterAndLeaveTutorial(game);

            // Past the tutorial, with the first wins of chapters 1 and 2 behind it: their mails wait beside the welcome.
            OwnServerDb.PassTutorial(game);
            OwnServerDb.Execute(game, "INSERT INTO mail (uin, mail_type, status, title, content, shown, expires, row_id) " +
                "SELECT uin, 2, 0, '', '', 0, expires, 101 FROM mail WHERE row_id = 1");
            OwnServerDb.Execute(game, "INSERT INTO mail (uin, mail_type, status, title, content, shown, expires, row_id) " +
                "SELECT uin, 2, 0, '', '', 0, expires, 102 FROM mail WHERE row_id = 1");
            var player = PlayerModuleProxy.GetProxy();
            uint gold = player.Gold;
            game.Host.Run(2f);

            game.Host.ClickOn("Button_Mail");
            game.Await(() => Shown().Count == 4);
            var welcome = Shown().Single(mail => mail.reptAccessoryData.Any(one => one.iItemID == Diamond));
            var letter = Shown().Single(mail => mail.reptAccessoryData.Count == 0);
            var chapters = Shown().Where(mail => mail.reptAccessoryData.Any(one => one.iItemID == GoldChest)).Select(mail => mail.iMailId).ToList();
            Assert.Equal("Welcome to Hollowgate", welcome.sTitle);

            // Read, then taken: the wallet and the bag hear the server's pushes.
            game.Host.ClickOn(Cell(welcome.iMailId));
            game.Await(() => welcome.iStatus == 1);
            game.Host.ClickOn("mail_reciver_btn");
            game.Await(() => player.Diamond == 100 && BagItemModuleProxy.GetItemCount(SilverChest) == 1 && BagItemModuleProxy.GetItemCount(SilverKey) == 2);
            game.RunUntil(() => IsShown("award_btn"), 5f);
            game.Host.ClickOn("award_btn");

            // A chapter mail still holds its attachments: the server keeps it. The letter goes.
            Delete(game, chapters[0]);
            var refusal = DataTableMgr.Instance.GetCommonTextById(611);
            game.Await(() => Scene.FindAll<Text>().Any(text => text.Value == refusal && text.SceneObject.ActiveInHierarchy));
            game.Host.Run(2.5f);
            Delete(game, letter.iMailId);
            game.Await(() => !Scene.FindAll<MailItem>().Any(cell => cell.mMailID == letter.iMailId && cell.SceneObject.ActiveSelf));
            Assert.True(Window.mMailItems.Single(cell => cell.mMailID == chapters[0]).SceneObject.ActiveSelf);

            game.Host.ClickOn("mail_reciverAll_btn");
            game.Await(() => BagItemModuleProxy.GetItemCount(GoldChest) == 2 && BagItemModuleProxy.GetItemCount(GoldKey) == 2 && player.Gold == gold + 3000);
            game.Await(() => Shown().All(mail => mail.iStatus == 2));
            Console.Write(Kept());
        }, options);

        var second = WholeGame.Play(game =>
        {
            LoginWindowDriver.LogInAgain(game);
            game.RunUntil(() => !App_Panel.IsWindowOpened(PanelType.WindowID_Login), 10f);
            game.Host.Run(1f);
            game.Host.ClickOn("Button_Mail");
            game.Await(() => Shown().Count == 3);
            Console.Write(Kept());

            // The mails are worded in the language that the player reads, and follow a change of it.
            Assert.Contains("欢迎来到雾门", Titles());
            GameLogic.Hold.Language.ChangeLanguage(LanguageManager.EN);
            game.Host.ClickOn("offset/Dialog/CloseBtn");
            game.Host.Run(0.5f);
            game.Host.ClickOn("Button_Mail");
            game.Await(() => Titles().Contains("Welcome to Hollowgate"));
        }, options with { Timeout = TimeSpan.FromMinutes(2), Language = SystemLanguage.ChineseSimplified });

        Assert.Equal(Tail(first), Tail(second));
        Assert.EndsWith("diamonds: 100 bag: 1 2 2 2 mails: 2 2 2", Tail(first), StringComparison.Ordinal);
    }

    private static Mail_Panel Window => Mail_Module.GetMailPanel()!;

    private static List<TMailData> Shown() => Mail_Module.GetAllMailInfo();

    /// <summary>The titles that the mailbox's cells show.</summary>
    private static List<string> Titles() => [.. Window.mMailItems.Where(cell => cell.SceneObject.ActiveSelf).Select(cell => cell.Transform.Find("mail_title_text")!.GetComponent<Text>()!.Value)];

    private static string Cell(int mailId) => "mail_content/" + mailId.ToString(CultureInfo.InvariantCulture);

    private static bool IsShown(string name) => Scene.FindAll<UiRect>().Any(rect => rect.SceneObject.Name == name && rect.SceneObject.ActiveInHierarchy);

    private static void Delete(WholeGame game, int mailId)
    {
        game.Host.ClickOn("mail_manager_btn");
        game.Host.ClickOn(Cell(mailId) + "/Toggle");
        game.Host.ClickOn("mail_ok_btn");
        game.Host.ClickOn("mail_second_ok_btn");
    }

    /// <summary>What must be the same after the restart, on the play's last line.</summary>
    private static string Kept() => "\n" + string.Join(" ",
        $"gold: {PlayerModuleProxy.GetProxy().Gold}",
        $"diamonds: {PlayerModuleProxy.GetProxy().Diamond}",
        $"bag: {string.Join(" ", new[] { SilverChest, SilverKey, GoldChest, GoldKey }.Select(BagItemModuleProxy.GetItemCount))}",
        $"mails: {string.Join(" ", Shown().OrderBy(mail => mail.iMailId).Select(mail => mail.iStatus))}");

    private static string Tail(string output) => output.TrimEnd().Split('\n')[^1];
}
