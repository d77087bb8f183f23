using Hollowgate.Server;

namespace Hollowgate.Playthroughs;

/// <summary>The login window's side steps, walked with empty and bad fields before a login.</summary>
public sealed class LoginSideStepTests
{
    // Seconds of the game's clock that each step is watched for a lost connection: past the server's short limits below.
    private const float Watch = 2.5f;

    /// <summary>
    /// The server hangs up on a silent connection within a second here, so that a step which leaves one open for it to
    /// drop is caught within the watch.
    /// </summary>
    private static ServerOptions Strict(ServerOptions options) =>
        options with { FirstFrameTimeout = TimeSpan.FromSeconds(1), SilenceBeforeEntry = TimeSpan.FromSeconds(1.5) };

    [Fact]
    public void Each_side_step_tells_what_is_wrong_loses_no_connection_and_log_in_works_after()
    {
        using var data = new TempFolder();
        var folder = data.Path;
        var options = new PlayOptions { DataFolder = folder, Start = false };
        var name = WholeGame.Play(game => LoginRoadTests.WithServer(game, folder, window =>
        {
            game.Await(() => window.ZoneLists == 1);
            window.OneKeyRegister("", "");
            game.Await(() => window.Entered != null);
            Console.Write(LoginWindowDriver.Account.GetAccountName());
        }), options);

        WholeGame.Play(game => LoginRoadTests.WithServer(game, folder, window =>
        {
            game.Await(() => window.ZoneLists == 1 && !NetWorkMgr.Instance.IsConnected());
            window.OpenAccountLogin();
            var password = LoginWindowDriver.Account.GetAccountsInfo()[0].sPassword;

            // Each row: what the player types and taps, and the tip that answers it. A null tip is a step that moves on.
            (string Step, Action Act, int? Tip)[] rows =
            [
                ("log in, empty", () => Typed(window, "", "", "login/Button_Login"), (int)ECommonText.eText_nameInValid),
                ("forgot password", () => window.Click("login/Button_FindPwd"), null),
                ("forgot password, next, empty", () => window.Click("LoginFindPwd/btn_OK"), LoginFindPwd_Panel.RecoveryUnavailableText),
                ("forgot password, code, empty", () => window.Click("LoginFindPwd/btn_GetVerifyCode"), (int)ECommonText.eText_phoneNumError),
                ("forgot password, code, short", () => Type(game, window, "LoginFindPwd/input_PhoneNum", "1380", "LoginFindPwd/btn_GetVerifyCode"),
                    (int)ECommonText.eText_phoneNumError),
                ("forgot password, code, a number", () => Type(game, window, "LoginFindPwd/input_PhoneNum", "13800000000",
                    "LoginFindPwd/btn_GetVerifyCode"), VerifyCodePanel.CodeUnavailableText),
                ("forgot password, next, filled", () => Type(game, window, "LoginFindPwd/input_Vertify", "1234", "LoginFindPwd/btn_OK"), LoginFindPwd_Panel.RecoveryUnavailableText),
                ("back", () => window.Click("LoginFindPwd/btn_Back"), null),
                ("new account", () => window.Click("login/Button_Regist"), null),
                ("new account, next, empty", () => window.Click("LoginPhoneReg/btn_Next"), LoginPhoneReg_Panel.RegistUnavailableText),
                ("new account, code, empty", () => window.Click("LoginPhoneReg/btn_GetVerifyCode"), (int)ECommonText.eText_phoneNumError),
                ("name sign-up", () => window.Click("LoginPhoneReg/btn_Account_Reg"), null),
                ("name sign-up, empty", () => window.Click("LoginRegist/btn_Next"), (int)ECommonText.eText_nameInValid),
                ("name sign-up, short", () => Type(game, window, "LoginRegist/input_Account", "ab1", "LoginRegist/btn_Next"),
                    (int)ECommonText.eText_accountLengthLimit),
                ("name sign-up, a digit first", () => Type(game, window, "LoginRegist/input_Account", "1abcdef", "LoginRegist/btn_Next"),
                    (int)ECommonText.eText_accountStartWithLetter),
                ("name sign-up, a good name", () => Type(game, window, "LoginRegist/input_Account", "lamplit7", "LoginRegist/btn_Next"), null),
                ("password, empty", () => window.Click("LoginSetPwd/btn_OK"), (int)ECommonText.eText_passwordInValid),
                ("password, two that differ", () =>
                {
                    game.Host.TypeInto("LoginSetPwd/input_Pwd/Field", "secret1");
                    Type(game, window, "LoginSetPwd/input_PwdVertify/Field", "secret2", "LoginSetPwd/btn_OK");
                }, (int)ECommonText.eText_passwordInconformity),
                ("password, too short", () =>
                {
                    game.Host.TypeInto("LoginSetPwd/input_Pwd/Field", "abc");
                    Type(game, window, "LoginSetPwd/input_PwdVertify/Field", "abc", "LoginSetPwd/btn_OK");
                }, (int)ECommonText.eText_passwordLengthLimit),
                ("password, a good one", () =>
                {
                    game.Host.TypeInto("LoginSetPwd/input_Pwd/Field", "secret1");
                    Type(game, window, "LoginSetPwd/input_PwdVertify/Field", "secret1", "LoginSetPwd/btn_OK");
                }, LoginPhoneReg_Panel.RegistUnavailableText),
                ("back to the account login", () =>
                {
                    window.Click("LoginSetPwd/btn_Back");
                    window.Click("LoginRegist/btn_Back");
                    window.Click("LoginPhoneReg/btn_Back");
                }, null),
                // The view may show the account lookup, which the window itself opens from nowhere.
                ("find account", () => LoginWindowDriver.Panel.SetPanelActive(false, false, false, false, false, true, false, false), null),
                ("find account, short", () => Type(game, window, "LoginFindAccount/input_PhoneNum", "1380", "LoginFindAccount/btn_OK"),
                    (int)ECommonText.eText_phoneNumError),
                ("find account, none bound", () => Type(game, window, "LoginFindAccount/input_PhoneNum", "13800000000", "LoginFindAccount/btn_OK"),
                    (int)E_SVR_RET.E_SVR_RET_NOT_BINDING),
                ("back from the lookup", () => window.Click("LoginFindAccount/btn_Account_Login"), null),
                ("log in, too long a name", () => Typed(window, new string('a', 19), password, "login/Button_Login"), (int)ECommonText.eText_accountLengthLimit),
                ("log in, wrong password", () => Typed(window, name, "not-the-password", "login/Button_Login"), (int)E_SVR_RET.E_SVR_RET_PASSWD_ERROR),
            ];

            var failed = new List<string>();
            foreach (var (step, act, tip) in rows)
            {
                game.Host.RunUntil(() => FloatTipsManager.Instance.Count == 0, 10f);
                act();
                var expected = tip is { } id ? DataTableMgr.Instance.GetCommonTextById(id) : null;
                var shown = expected == null || (expected.Length > 0 && WaitForTip(game, expected));
                WatchGameClock(game, Watch);
                var lost = App_Panel.IsWindowOpened(PanelType.WindowID_PopWindow);
                if (!shown || lost)
                    failed.Add($"{step}:{(shown ? "" : $" no tip \"{expected}\" (saw \"{FloatTipsManager.Instance.Current?.tipValue1}\")")}{(lost ? " connection lost" : "")}");
                if (lost)
                    App_Panel.CloseWindow(PanelType.WindowID_PopWindow);
            }

            Assert.True(failed.Count == 0, string.Join("; ", failed));
            window.LogIn(name, password);
            game.Await(() => window.Entered != null);
        }, adjust: Strict), options);
    }

    /// <summary>Fills the account login's two fields through its own handlers, as the window's inputs report them, and taps.</summary>
    private static void Typed(LoginWindowDriver window, string account, string password, string button)
    {
        LoginWindowDriver.Panel.SetInputEditString(account, password);
        LoginWindowDriver.Panel.OnInput_Account(account);
        LoginWindowDriver.Panel.OnInput_Pwd(password);
        window.Click(button);
    }

    /// <summary>Types into a field as a player does, then taps a button, which ends the edit.</summary>
    private static void Type(WholeGame game, LoginWindowDriver window, string field, string text, string button)
    {
        game.Host.TypeInto(field, text);
        window.Click(button);
    }

    // Some tips answer the server's reply, which comes on another thread in real time: frames no faster than that, and
    // the patience counted in them.
    private static bool WaitForTip(WholeGame game, string text) =>
        game.AwaitFrames(() => FloatTipsManager.Instance.Current?.tipValue1 == text);

    /// <summary>Runs so many seconds of the game's clock, at no more than real time, so that the server's own limits pass too.</summary>
    private static void WatchGameClock(WholeGame game, float seconds)
    {
        var until = Clock.RealTime + seconds;
        game.Await(() => Clock.RealTime >= until || App_Panel.IsWindowOpened(PanelType.WindowID_PopWindow));
    }
}
