/*
 * Checks what the player sees of a version verdict, and when the login connection closes after a
 * zone list. Receive hands made-up replies to ProtoController.simuRecvMsg, so the client handles
 * them as if a server had sent them. Version cases then look at the pop-up, the opened addresses
 * and the quit request, while the connection case follows IsLoginLinkClosing from reply to reply.
 */
using Hollowgate.Contracts.RouterClient;

namespace Hollowgate.Playthroughs;

public sealed class NoticeAndVersionTests
{
    /// <summary>
    /// With iResult 1 the game goes on after either button; with iUpdateFlag 1 either button ends
    /// it. The last row's address is a local path: it is not opened, yet the game still quits.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "Button_Sure", "https://example.org/update", "https://example.org/update", false)]
    [InlineData(1, 0, "Button_Refuse", "https://example.org/update", "", false)]
    [InlineData(0, 1, "Button_Sure", "https://example.org/update", "https://example.org/update", true)]
    [InlineData(0, 1, "Button_Refuse", "https://example.org/update", "", true)]
    [InlineData(0, 1, "Button_Sure", "/bin/sh", "", true)]
    public void A_version_verdict_asks_and_only_a_forced_update_ends_the_game(
        int result, int flag, string button, string address, string opened, bool quits) => WholeGame.Play(game =>
    {
        Receive(MsgName.PkgVerUpdate, new TPkgVerConfigRsp { iResult = result, iUpdateFlag = flag, sUpdateURL = address });
        game.Host.Run(0.3f);
        Assert.True(App_Panel.IsWindowOpened(PanelType.WindowID_PopWindow));

        game.Host.ClickOn(button);
        // An empty string stands for no address opened, and SingleOrDefault throws if the click
        // opened more than one.
        Assert.Equal(opened, game.Host.OpenedUrls.Select(url => url.OriginalString).SingleOrDefault() ?? "");
        Assert.Equal(quits, App.QuitRequested);
    });

    [Fact]
    public void An_up_to_date_game_hears_nothing_of_its_version() => WholeGame.Play(game =>
    {
        Receive(MsgName.PkgVerUpdate, new TPkgVerConfigRsp());
        game.Host.Run(0.3f);
        Assert.False(App_Panel.IsWindowOpened(PanelType.WindowID_PopWindow));
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_zone_list_closes_the_login_connection_once_the_notices_and_the_verdict_have_come_or_after_a_wait(bool answered) =>
        WholeGame.Play(game =>
        {
            var module = Login_Module.GetModule()!;

            // First the login window's own requests are answered, and their connection closes.
            game.Await(() => game.Lines.Any(line => line.Contains("ParsePkgVerUpdateRsp")) && !module.IsLoginLinkClosing);
            // The proxy swallows both requests, so the module waits for answers that no server
            // will send and the test decides when each one comes. It is removed again before the
            // replies are fed in.
            ProtoController.sendProxy = (_, _) => { };
            Login_Module.SendSysNoticesReq();
            module.SendPkgVerUpdateReq();
            ProtoController.sendProxy = null;

            Receive(MsgName.QueryZoneList, new TGetZoneListRsp());
            Assert.True(module.IsLoginLinkClosing);
            Receive(MsgName.SysNotices, new TSysNoticesRsp { sTitle = "News" });
            Assert.True(module.IsLoginLinkClosing);
            if (answered)
            {
                Receive(MsgName.PkgVerUpdate, new TPkgVerConfigRsp());
                Assert.False(module.IsLoginLinkClosing);
            }
            else
            {
                // The two runs add up to AnswerWait + 0.5 seconds, so the link is seen still
                // waiting half a second before the limit and closed half a second after it.
                game.Host.Run(Login_Module.AnswerWait - 0.5f);
                Assert.True(module.IsLoginLinkClosing);
                game.Host.Run(1f);
                Assert.False(module.IsLoginLinkClosing);
            }
        });

    private static void Receive(string name, object body) => ProtoController.simuRecvMsg(new MsgPackage(name, body));
}
