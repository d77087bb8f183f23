/*
 * Drives the testers' window as its user would, by choosing an entry, filling in its parameters
 * and sending it, then proves that the effects last by logging in again. Send issues one command
 * without waiting for the server, so the first play awaits the gold, the piece count and a log
 * line afterwards. The second play uses the same data folder and asks the server afresh for
 * pieces, relics and soldiers, while the chapter comes from the login reply. The last test covers
 * a play without the Dev option.
 */
namespace Hollowgate.Playthroughs;

/// <summary>
/// The testers' command window: a development build shows it over the login window, and its commands change the account
/// on the development server for good; a release build has none.
/// </summary>
public sealed class GmRoadTests
{
    /// <summary>
    /// Each value is sent as a command parameter in the first play and looked for in the account in
    /// the second.
    /// </summary>
    private const int Staff = 1010101, Relic = 101, Soldier = 100101, Chapter = 3;

    /// <summary>
    /// The key must equal the first field of exactly one entry, or Single throws; several
    /// parameters are joined by "|", as in "1|500".
    /// </summary>
    private static void Send(WholeGame game, GMToolUICtrl gm, string key, string parameters)
    {
        var entry = gm.Entries.Single(item => item.GetMsgInfo()[0] == key);
        // The button toggles the panel: if it was already open, this click closes it and the
        // second one below opens it again, so the panel ends up open either way.
        game.Host.ClickOn(gm.btn_open!.SceneObject);
        game.Host.Run(0.2f);
        if (!gm.root_content!.ActiveSelf)
            game.Host.ClickOn(gm.btn_open.SceneObject);
        // The entry is chosen before the parameters are filled in, so that the send button acts on
        // this command.
        entry.btn_select!.onClick!();
        gm.input_Param!.Value = parameters;
        gm.btn_send!.Clicked!();
        game.Host.Run(0.3f);
    }

    [Fact]
    public void A_development_build_s_window_adds_gold_a_piece_and_a_relic_catches_a_soldier_and_opens_a_chapter_for_good()
    {
        using var data = new TempFolder();
        var options = new PlayOptions { DataFolder = data.Path, Dev = true, Timeout = TimeSpan.FromMinutes(6) };
        WholeGame.Play(game =>
        {
            var window = LoginWindowDriver.Open(game);
            game.RunUntil(() => App_Panel.IsWindowOpened(PanelType.WindowID_GM), 5f);
            // Registering waits until the first zone list has arrived.
            game.Await(() => window.ZoneLists == 1);
            window.OneKeyRegister("", "");
            game.Await(() => window.Entered != null);
            LoginWindowDriver.LeaveTutorialBattle(game);
            OwnServerDb.PassTutorial(game);
            var gm = Scene.FindAll<GMToolUICtrl>().Single();

            // The hint names the parameters of a command that has them, and nothing for one without.
            gm.Entries.Single(item => item.GetMsgInfo()[0] == "AddEquip").btn_select!.onClick!();
            Assert.Equal("equipID|equipLevel", ((Text)gm.input_Param!.Placeholder!).Value);
            gm.Entries.Single(item => item.GetMsgInfo()[0] == "HackAttack").btn_select!.onClick!();
            Assert.Equal("", ((Text)gm.input_Param.Placeholder!).Value);

            var player = PlayerModuleProxy.GetProxy();
            // Gold and pieces are counted before any command is sent, as the wait below compares
            // exact differences.
            var gold = player.Gold;
            var pool = Facade.Instance.RetrieveData<EquipModuleProxy.Transfer>(EquipModuleProxy.NAME)!;
            var pieces = pool.Equips.Count;
            // Id 1 is paid out as gold, with the second number as the amount: the two AddEquip
            // commands together must give 500 gold and only one new piece.
            Send(game, gm, "AddEquip", "1|500");
            Send(game, gm, "AddEquip", $"{Staff}|3");
            Send(game, gm, "OnAddNaturalSkill", $"{Relic}|2");
            Send(game, gm, "CatchSoldier", $"{Soldier}");
            Send(game, gm, "MaxLevel", $"{Chapter}");
            game.Await(() => player.Gold == gold + 500 && pool.Equips.Count == pieces + 1);
            game.Await(() => game.Lines.Any(line => line.Contains("account", StringComparison.Ordinal) && line.Contains($"catch {Soldier}", StringComparison.Ordinal)));
            game.Host.Run(1f);
        }, options);

        WholeGame.Play(game =>
        {
            LoginWindowDriver.LogInAgain(game);
            Assert.True(App_Panel.IsWindowOpened(PanelType.WindowID_GM));
            var (staff, relic, soldier, chapter) = (false, false, false, 0);
            // The callbacks are registered before the requests go out, so no reply can be missed;
            // the level is compared too, so the right id at another level does not count.
            ProtoController.addRecvCallback<TQueryEquipmentRsp>(MsgName.QueryEquipment,
                reply => staff = reply.reptEquipmentItem.Any(piece => piece.nEquipID == Staff && piece.nLevel == 3));
            ProtoController.addRecvCallback<TQueryAllNaturalRsp>(MsgName.QueryAllNatural,
                reply => relic = reply.reptNatural.Any(one => one.iID == Relic && one.iLvl == 2));
            ProtoController.addRecvCallback<TQueryAllSlaveSoldierRsp>(MsgName.QueryAllSlaveSoldier,
                reply => soldier = reply.reptSlaveSoldierItemList.Any(one => one.iID == Soldier));
            ProtoController.sendMsg(MsgName.QueryEquipment, new TQueryEquipmentReq());
            ProtoController.sendMsg(MsgName.QueryAllNatural, new TQueryAllNaturalReq());
            ProtoController.sendMsg(MsgName.QueryAllSlaveSoldier, new TQueryAllSlaveSoldierReq());
            game.Await(() => staff && relic && soldier);
            // No request is needed here, because the reply to entering the game already holds the
            // highest chapter.
            chapter = LoginWindowDriver.Account._enterGameRsp!.stAccountInfo!.stBasic!.nMaxChapter;
            Assert.Equal(Chapter, chapter);
        }, options);
    }

    [Fact]
    public void A_release_build_has_no_command_window() => WholeGame.Play(game =>
    {
        game.WaitForLogin();
        // A second past the login screen gives the window time to appear if it were going to.
        game.Host.Run(1f);
        Assert.False(App_Panel.IsWindowOpened(PanelType.WindowID_GM));
        Assert.Empty(Scene.FindAll<GMToolUICtrl>());
    }, new PlayOptions { Offline = true });
}
