/*
 * Plays the login window inside a whole offline game, from its opening at start-up to its fade
 * after an accepted entry. Each test hands a script to WholeGame.Play and calls Open first,
 * because the lookups by scene path or through Panel need the window to exist. Server replies are
 * then imitated by sending notifications through the Facade, and player input by Host.ClickOn. The
 * host has to run for some frames between a tap and its assertion. What the window shows is
 * checked against the zone and endpoint held by Login_Module.Account.
 */
using static Hollowgate.Game.NotifyStrings.Mode_Login;

namespace Hollowgate.Game.Tests;

[Trait("Clock", "Real")]
public sealed class LoginWindowTests
{
    private static Text TextAt(string path) => ScriptedUi.Locate(path).GetComponent<Text>()!;

    /// <summary>
    /// Searches the scene anew at each use, and Single throws unless exactly one login panel
    /// exists, so a doubled window fails here too.
    /// </summary>
    private static Login_Panel Panel => Scene.FindAll<Login_Panel>().Single();

    /// <summary>
    /// The short run after the wait gives the window frames to settle before anything in it is
    /// located or tapped.
    /// </summary>
    private static void Open(WholeGame game)
    {
        game.WaitForLogin();
        game.Host.Run(0.3f);
    }

    /// <summary>
    /// Builds two groups, zones 3 and 5 in the first and zone 9 in the second. Each port is 9000
    /// plus the zone id, so an endpoint betrays its zone: 9005 belongs to zone 5. The newest id is
    /// only recorded in the reply and adds no zone, so it should be one of these three.
    /// </summary>
    private static TGetZoneListRsp Zones(int newest)
    {
        var zones = new TGetZoneListRsp { iNewestZone = newest };
        foreach (var (groupId, name, ids) in new[] { (1, "Dusk", new[] { 3, 5 }), (2, "Dawn", new[] { 9 }) })
        {
            var group = new TServerGroupInfo { iGroupId = groupId, sGroupName = name };
            foreach (int id in ids)
            {
                // Zone 5 alone gets state 5, the state for which the zone list test expects the
                // "Advised" tag.
                var zone = new TZoneInfo { iZoneID = id, sName = $"Gate {id}", iServerStatue = id == 5 ? 5 : 1 };
                zone.reptEndpoint.Add(new TEndpoint { sIP = "127.0.0.1", iPort = 9000 + id });
                group.reptZoneInfo.Add(zone);
            }

            zones.reptGroupList.Add(group);
        }

        return zones;
    }

    [Theory]
    [InlineData(SystemLanguage.English, "Play now")]
    [InlineData(SystemLanguage.ChineseSimplified, "一键注册")]
    public void The_login_window_opens_at_start_up_on_its_main_panel_in_the_language(SystemLanguage language, string oneKey) =>
        WholeGame.Play(
            game =>
            {
                Open(game);
                Assert.Equal((true, false), (Panel._mainPanel!.ActiveSelf, Panel._AccountLogin!.ActiveSelf));
                Assert.Equal(oneKey, TextAt("btn_oneKeyRegInMain/Text").Value);
                Assert.StartsWith("V:", TextAt("txt_Version").Value);
                var video = Scene.FindAll<LoginVideo_Panel>().Single();
                Assert.True(video.mPlayer!.isPlaying);
                // Compares references: the image has to hold the very texture that the player is
                // on, not an equal one.
                Assert.Same(video.mPlayer.texture, video.image!.Texture);

                game.Host.ClickOn("btn_LoginInMain");
                game.Host.Run(0.2f);
                Assert.Equal((false, true), (Panel._mainPanel!.ActiveSelf, Panel._AccountLogin!.ActiveSelf));

                // The test has typed no account name, so the tap has to end in the invalid-name
                // tip.
                game.Host.ClickOn("login/Button_Login");
                game.Host.Run(0.2f);
                Assert.Equal(
                    DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_nameInValid),
                    FloatTipsManager.Instance.Current?.tipValue1);

                game.Host.ClickOn("login/btn_back");
                game.Host.Run(0.2f);
                Assert.True(Panel._mainPanel!.ActiveSelf);
            },
            new PlayOptions { Language = language, Offline = true });

    /// <summary>
    /// Zone 5 is in the list and is kept. Zone 4 is in no group and 0 is no listed zone either, so
    /// both give way to the newest, 9.
    /// </summary>
    [Theory]
    [InlineData(0, 9)]
    [InlineData(5, 5)]
    [InlineData(4, 9)]
    public void The_remembered_zone_is_preselected_when_listed_and_the_newest_otherwise(int remembered, int chosen) =>
        WholeGame.Play(game =>
        {
            // Written before the window opens and the zone list arrives, so the value is in place
            // by the time a zone is preselected.
            PlayerPrefsEncrypt.SetInt(CommonStrings.Login.sLogin_zone_id + "0", remembered);
            Open(game);
            Facade.Instance.SendNotification(Plat_ZoneList_Rsp, Zones(newest: 9));
            var account = Login_Module.Account!;
            Assert.Equal($"Gate {chosen}", TextAt("zoneNameInMain").Value);
            Assert.Equal((chosen, 9000 + chosen), (account.GetZoneId(), account.NextEnterGamePoint()!.iPort));
        }, new PlayOptions { Offline = true });

    [Fact]
    public void A_zone_chosen_in_the_list_renames_the_window_and_brings_its_own_game_servers() => WholeGame.Play(game =>
    {
        Open(game);
        Facade.Instance.SendNotification(Plat_ZoneList_Rsp, Zones(newest: 9));
        game.Host.ClickOn("btn_SwitchZoneInMain");
        game.Host.Run(0.2f);
        var list = Panel._ZoneList!.GetComponent<ZoneList_Panel>()!;
        Assert.True(list.SceneObject.ActiveSelf);

        // Zone 9 is preselected as the newest, so a later "Gate 5" can only come from these taps:
        // first the group, then the second zone inside it.
        game.Host.ClickOn(list.Groups[0].GetZoneOption());
        game.Host.Run(0.2f);
        var advised = list.transZoneList!.GetChild(1).SceneObject;
        game.Host.ClickOn(advised);
        game.Host.Run(0.2f);
        Assert.Equal(("Gate 5", "Gate 5"), (Panel.zoneNameInMain!.Value, Panel.zoneName!.Value));
        Assert.True(advised.Transform.Find("Background/ZoneTag")!.SceneObject.ActiveSelf);
        Assert.Equal("Advised", advised.Transform.Find("Background/ZoneTag/Text")!.GetComponent<Text>()!.Value);

        game.Host.ClickOn("LoginZoneList/btn_Back");
        game.Host.Run(0.2f);
        var account = Login_Module.Account!;
        Assert.True(Panel._mainPanel!.ActiveSelf);
        // The port has to move along with the id; 9005 shows that the next entry uses the chosen
        // zone's own endpoint.
        Assert.Equal((5, 9005), (account.GetZoneId(), account.NextEnterGamePoint()!.iPort));
    }, new PlayOptions { Offline = true });

    [Fact]
    public void Only_an_accepted_entry_to_the_game_ends_the_login_window() => WholeGame.Play(game =>
    {
        Open(game);
        // A non-zero iRet is a refusal. The window gets a full second in which it could close, the
        // same time that the accepted entry below is allowed.
        Facade.Instance.SendNotification(Plat_EnterGame_Rsp, new TEnterGameRsp { iRet = 5 });
        game.Host.Run(1f);
        Assert.True(App_Panel.IsWindowOpened(PanelType.WindowID_Login));

        var entered = new TEnterGameRsp { stAccountInfo = new TAccountInfo { uUin = 7, stBasic = new TBasic { sName = "Keeper" } } };
        Facade.Instance.SendNotification(Plat_EnterGame_Rsp, entered);
        game.RunUntil(() => !App_Panel.IsWindowOpened(PanelType.WindowID_Login), 1f);
    }, new PlayOptions { Offline = true });

    [Fact]
    public void The_login_window_fades_out_evenly_on_its_way_to_the_main_window() => WholeGame.Play(game =>
    {
        Open(game);
        // Taken before the entry reply, since Panel would throw if the window were gone when it is
        // looked up.
        var shade = Panel.mCanvasGroup!;
        var entered = new TEnterGameRsp { stAccountInfo = new TAccountInfo { uUin = 7, stBasic = new TBasic { sName = "Keeper" } } };
        Facade.Instance.SendNotification(Plat_EnterGame_Rsp, entered);

        var seen = new List<float>();
        while (App_Panel.IsWindowOpened(PanelType.WindowID_Login) && seen.Count < 120)
        {
            game.Host.Step();
            // Frames at exactly 0 or 1 lie before or after the fade and would count as steps of no
            // change, so they are left out.
            if (shade.Alpha is > 0f and < 1f)
                seen.Add(shade.Alpha);
        }

        // An even fade loses as much in its last frames as in its first.
        Assert.True(seen.Count >= 3, $"the fade showed {seen.Count} frames");
        // Alphas of 0.8, 0.6, 0.4 and 0.2 lose 0.2 at both ends and give a ratio of 1; a last step
        // of 0.05 after a first of 0.2 gives 0.25 and fails. Three samples are the fewest that
        // give two different steps.
        float first = seen[0] - seen[1], last = seen[^2] - seen[^1];
        Assert.InRange(last / first, 0.75f, 1.25f);
    }, new PlayOptions { Offline = true });

    [Fact]
    public void The_notice_board_says_when_there_are_none_and_closes_on_its_button_and_on_the_notices_button() =>
        WholeGame.Play(game =>
        {
            Open(game);
            var board = Panel._annoucementPanel!;
            Assert.False(board.ActiveSelf);

            game.Host.ClickOn("btn_annouce");
            game.Host.Step();
            Assert.True(board.ActiveSelf);
            Assert.Equal(("Notices", "There are no notices.", "OK"),
                (TextAt("AnnoucementPanel/bg/Title").Value, TextAt("AnnoucementPanel/bg/Panel/ViewPort/Text").Value,
                    TextAt("AnnoucementPanel/bg/btn_Close/Text").Value));
            game.Host.ClickOn("AnnoucementPanel/bg/btn_Close");
            game.Host.Step();
            Assert.False(board.ActiveSelf);

            // The same button both opens and closes the board: the first tap brings it back and
            // the second puts it away.
            game.Host.ClickOn("btn_annouce");
            game.Host.Step();
            game.Host.ClickOn("btn_annouce");
            game.Host.Step();
            Assert.False(board.ActiveSelf);
        }, new PlayOptions { Offline = true });
}
