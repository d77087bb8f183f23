/*
 * Plays the login window inside a whole game that runs offline. The tests click and type on scene
 * paths, and stand in for the server by sending the notifications that its answers arrive as. Each
 * one opens with Open and lets the host run for a moment after an action before it checks the
 * result. What happened is read from the Login_Panel in the scene, from Login_Module.Account and
 * from the keys in PlayerPrefsEncrypt. A login is played as Plat_Login_Rsp followed by
 * Plat_ZoneList_Rsp, in that order.
 */
using static Hollowgate.Game.NotifyStrings.Mode_Login;

namespace Hollowgate.Game.Tests;

[Trait("Clock", "Real")]
public sealed class LoginSubPanelTests
{
    /// <summary>
    /// Searched for at each use, because one test closes the window and builds it again and a kept
    /// reference would point to the old one. Single also fails if two windows exist at once.
    /// </summary>
    private static Login_Panel Panel => Scene.FindAll<Login_Panel>().Single();

    /// <summary>
    /// Takes a plain number, since some tips are known by an int constant and not by an ECommonText
    /// value.
    /// </summary>
    private static string Common(int id) => DataTableMgr.Instance.GetCommonTextById(id);

    private static string Label(SceneObject button) => button.Transform.Find("Text")!.GetComponent<Text>()!.Value;

    /// <summary>
    /// Runs a little past the moment the login window is found, so that it has settled before the
    /// first click.
    /// </summary>
    private static void Open(WholeGame game)
    {
        game.WaitForLogin();
        game.Host.Run(0.3f);
    }

    /// <summary>Tips wait their turn, so the one asked for may come after the one on screen.</summary>
    private static void Tipped(WholeGame game, int id) =>
        game.RunUntil(() => FloatTipsManager.Instance.Current?.tipValue1 == Common(id), 8f, $"the tip {id}");

    /// <summary>
    /// Runs the game for 0.2 seconds after the click so that its effects are in place for the next
    /// check. Tests that measure time have to count this in.
    /// </summary>
    private static void Click(WholeGame game, string path)
    {
        game.Host.ClickOn(path);
        game.Host.Run(0.2f);
    }

    [Fact]
    public void On_our_own_channel_a_verify_code_or_a_phone_sign_up_is_said_to_be_unavailable_and_nothing_counts_down() =>
        WholeGame.Play(game =>
        {
            Open(game);
            Click(game, "btn_LoginInMain");
            Click(game, "login/Button_Regist");
            var phone = Panel._PhoneRegist!.GetComponent<LoginPhoneReg_Panel>()!;
            Assert.True(phone.SceneObject.ActiveSelf);

            game.Host.TypeInto("LoginPhoneReg/input_PhoneNum", "13800138000");
            Click(game, "LoginPhoneReg/btn_GetVerifyCode");
            Tipped(game, VerifyCodePanel.CodeUnavailableText);
            // The refused request must leave the button as it was: the count is still full, the
            // caption is still the one that asks for a code, and no text says that a code was
            // sent.
            Assert.Equal(VerifyCountdown.Full, phone._nVerifyCountDown);
            Assert.Equal(Common((int)ECommonText.eText_getVerification), Label(phone.btn_GetVerifyCode!.SceneObject));
            Assert.Equal("", phone.VertifySentTip!.Value);

            Click(game, "LoginPhoneReg/btn_Next");
            Tipped(game, LoginPhoneReg_Panel.RegistUnavailableText);
            // The number is kept in the account even though the sign-up goes no further and the
            // panel stays open.
            Assert.Equal("13800138000", Login_Module.Account!.GetPhoneNumber());
            Assert.True(phone.SceneObject.ActiveSelf);
        }, new PlayOptions { Offline = true });

    [Fact]
    public void A_new_password_is_checked_for_a_match_first_then_for_length() => WholeGame.Play(game =>
    {
        Open(game);
        Click(game, "btn_LoginInMain");
        Click(game, "login/Button_Regist");
        Click(game, "LoginPhoneReg/btn_Account_Reg");
        game.Host.TypeInto("LoginRegist/input_Account", "lamp_keeper");
        Click(game, "LoginRegist/btn_Next");
        var setPwd = Panel._SetPwd!.GetComponent<LoginSetPwd>()!;
        // The step before hands on the login type and the typed name, which this panel needs to
        // finish the sign-up.
        Assert.Equal((E_LOGIN_TYPE.E_LOGIN_TYPE_USERNAME, "lamp_keeper", true), (setPwd.loginType, setPwd.sInputAccount, setPwd.SceneObject.ActiveSelf));

        // The step names itself, and the second field says that it confirms the first.
        string Shown(string path) => setPwd.Transform.Find(path)!.GetComponent<Text>()!.Value;
        Assert.Equal(
            (Common((int)ECommonText.eText_SetLoginPwd), Common((int)ECommonText.eText_inputPasswdAgain)),
            (Shown("bg/Title"), Shown("bg/Again")));
        Assert.All(new[] { Shown("bg/Title"), Shown("bg/Again") }, text => Assert.NotEqual("", text));

        // Each row passes one check more than the row before. "abc" and "abd" are both too short
        // and different, and the tip is about the difference, so the match is checked first.
        // "abcde" matches but has only five characters. "abcdef" passes both and reaches the
        // sign-up itself, which is unavailable here.
        foreach (var (first, second, tip) in new[]
        {
            ("abc", "abd", (int)ECommonText.eText_passwordInconformity),
            ("abcde", "abcde", (int)ECommonText.eText_passwordLengthLimit),
            ("abcdef", "abcdef", LoginPhoneReg_Panel.RegistUnavailableText),
        })
        {
            game.Host.TypeInto("LoginSetPwd/input_Pwd/Field", first);
            game.Host.TypeInto("LoginSetPwd/input_PwdVertify/Field", second);
            Click(game, "LoginSetPwd/btn_OK");
            Tipped(game, tip);
        }

        // The name and password of the last attempt, which passed the checks, are now in the
        // account. Going back leads to the panel where the name was typed.
        Assert.Equal(("lamp_keeper", "abcdef"), (Login_Module.Account!.GetAccountName(), Login_Module.Account.GetAccountPwd()));
        Click(game, "LoginSetPwd/btn_Back");
        Assert.True(Panel._LoginRegist!.ActiveSelf);
    }, new PlayOptions { Offline = true });

    /// <summary>Each padlock shows its password in clear and masks it again, as often as it is pressed.</summary>
    [Fact]
    public void Every_padlock_shows_its_password_and_masks_it_again_at_each_press() => WholeGame.Play(game =>
    {
        Open(game);
        Click(game, "btn_LoginInMain");
        var padlocks = new List<(string Lock, string Field)> { ("login/bg_InputPwd/Show", "login/bg_InputPwd/InputField_pwd") };
        // Checked page by page, since a padlock can be clicked only while its page is open. Check
        // reads the captured variable when it is called, so the second call sees the new list.
        Check();
        Click(game, "login/Button_Regist");
        Click(game, "LoginPhoneReg/btn_Account_Reg");
        game.Host.TypeInto("LoginRegist/input_Account", "lamp_keeper");
        Click(game, "LoginRegist/btn_Next");
        padlocks = [("LoginSetPwd/input_Pwd/Show", "LoginSetPwd/input_Pwd/Field"), ("LoginSetPwd/input_PwdVertify/Show", "LoginSetPwd/input_PwdVertify/Field")];
        Check();

        void Check()
        {
            foreach (var (padlock, field) in padlocks)
            {
                var input = ScriptedUi.Locate(field).GetComponent<InputField>()!;
                // The field starts masked, so the first press must show it. Four presses make two
                // full rounds, which also catches a padlock that works only once.
                foreach (var kind in new[] { InputKind.Standard, InputKind.Password, InputKind.Standard, InputKind.Password })
                {
                    Click(game, padlock);
                    Assert.Equal(kind, input.Kind);
                }
            }
        }
    }, new PlayOptions { Offline = true });

    [Fact]
    public void A_one_key_account_is_saved_and_filled_in_and_only_an_unsaved_account_is_asked_about_its_last_zone() =>
        WholeGame.Play(game =>
        {
            Open(game);
            // This first list names no last zone. Ports are 9000 plus the zone id, so 9003 and
            // 9009 later tell which zone's server was chosen.
            var zones = new TGetZoneListRsp { iNewestZone = 3 };
            var group = new TServerGroupInfo { iGroupId = 1, sGroupName = "Dusk" };
            foreach (int id in new[] { 3, 9 })
            {
                var zone = new TZoneInfo { iZoneID = id, sName = $"Gate {id}" };
                zone.reptEndpoint.Add(new TEndpoint { sIP = "127.0.0.1", iPort = 9000 + id });
                group.reptZoneInfo.Add(zone);
            }

            zones.reptGroupList.Add(group);
            Facade.Instance.SendNotification(Plat_ZoneList_Rsp, zones);

            // Stands for an account that the server made at one key press. Its name and password
            // must appear in the inputs, and it is saved at once, at index 0.
            var made = new TPlatRegistryRsp { iLoginType = 3, sUserID = "lamp_ab12cd", sPasswd = "pw123456" };
            Facade.Instance.SendNotification(Plat_Regist_Rsp, made);
            var account = Login_Module.Account!;
            Assert.Equal(("lamp_ab12cd", "pw123456"), (Panel.input_account!.Value, Panel.input_pwd!.Value));
            Assert.Equal(0, account.FindAccountInfo("lamp_ab12cd"));

            var afterLogin = new TGetZoneListRsp { iLastZone = 9, iNewestZone = 3 };
            afterLogin.reptGroupList.Add(group);
            Facade.Instance.SendNotification(Plat_Login_Rsp);
            Facade.Instance.SendNotification(Plat_ZoneList_Rsp, afterLogin);
            // The list names 9 as the last zone, but this account is already in the history, so
            // the question does not come up.
            Assert.False(Panel._LoggedInPanel!.ActiveSelf);

            Click(game, "btn_LoginInMain");
            // This name is not in the history, so the same two answers now bring up the question,
            // with zone 9 already chosen.
            game.Host.TypeInto("InputField_account", "keeper_two");
            game.Host.TypeInto("bg_InputPwd/InputField_pwd", "secret99");
            Click(game, "login/Button_Login");
            Facade.Instance.SendNotification(Plat_Login_Rsp);
            Facade.Instance.SendNotification(Plat_ZoneList_Rsp, afterLogin);
            Assert.True(Panel._LoggedInPanel!.ActiveSelf);
            Assert.Equal(9, account.GetZoneId());

            // Continuing in the last zone goes to its own game servers, not to those of the zone preselected before.
            Click(game, "btn_loggedIn_Continue");
            Assert.Equal(9009, account.NextEnterGamePoint()!.iPort);
            // Both accounts are stored, newest first; the two logged in within the same second here.
            Assert.Equal(["keeper_two", "lamp_ab12cd"], account.GetAccountsInfo().Select(saved => saved.sAccount).Order());
            // The stored count must agree with the list, as the next start reads the history by
            // it.
            Assert.Equal(2, PlayerPrefsEncrypt.GetInt(Login_Module.Transfer.AccountNumberKey));
        }, new PlayOptions { Offline = true });

    [Fact]
    public void The_prompt_for_an_account_that_played_elsewhere_goes_with_the_account_login() => WholeGame.Play(game =>
    {
        Open(game);
        Click(game, "btn_LoginInMain");
        game.Host.TypeInto("InputField_account", "keeper_two");
        game.Host.TypeInto("bg_InputPwd/InputField_pwd", "secret99");
        Click(game, "login/Button_Login");
        Facade.Instance.SendNotification(Plat_Login_Rsp);
        // A last zone alone raises the prompt for an unsaved account; the list needs no groups for
        // that.
        Facade.Instance.SendNotification(Plat_ZoneList_Rsp, new TGetZoneListRsp { iLastZone = 9 });
        Assert.True(Panel._LoggedInPanel!.ActiveInHierarchy);

        Click(game, "login/btn_back");
        Click(game, "btn_LoginInMain");
        // Leaving the login page must put the prompt away for good, so that opening the page again
        // does not bring it back. The button for saved accounts stays hidden too.
        Assert.False(Panel._LoggedInPanel!.ActiveInHierarchy);
        Assert.False(Panel.accountOption!.ActiveSelf);
    }, new PlayOptions { Offline = true });

    [Fact]
    public void The_inputs_are_filled_from_the_first_stored_account_even_when_the_count_is_missing() => WholeGame.Play(game =>
    {
        Open(game);
        PlayerPrefsEncrypt.SetString(Login_Module.Transfer.AccountKey + 0, "keeper_zero");
        PlayerPrefsEncrypt.SetString(Login_Module.Transfer.PasswordKey + 0, "secret00");
        // Only the entry at index 0 is left, without the count that would make it part of the
        // history.
        PlayerPrefsEncrypt.DeleteKey(Login_Module.Transfer.AccountNumberKey);

        // The window is built anew, as after a kick-out.
        App_Panel.CloseWindow(PanelType.WindowID_Login);
        game.Host.Run(0.3f);
        // Without this the window could come back with its cached control instead of a new one.
        Vqe_Control.RemoveCache("Login_Control");
        App_Panel.ShowWindow(PanelType.WindowID_Login);
        game.Host.Run(0.3f);
        // The history is empty because the count is missing, so the inputs must have been filled
        // straight from the keys of index 0.
        Assert.Empty(Login_Module.Account!.GetAccountsInfo());
        Assert.Equal(("keeper_zero", "secret00"), (Panel._sInput_Account, Panel._sInput_Pwd));
        Assert.Equal(("keeper_zero", "secret00"), (Panel.input_account!.Value, Panel.input_pwd!.Value));
    }, new PlayOptions { Offline = true });

    [Fact]
    public void The_drop_down_offers_six_saved_accounts_and_a_picked_or_forgotten_one_changes_the_inputs() => WholeGame.Play(game =>
    {
        Open(game);
        var account = Login_Module.Account!;
        // Seven accounts are one more than the six rows that the drop-down offers.
        for (int i = 1; i <= 7; i++)
            account.AppendAccountInfo(new Login_Module.Transfer.LoginAccountInfo { sAccount = $"keeper_{i}", sPassword = $"secret_{i}" });
        // These accounts were added after the window had been built, so its rows are cleared and
        // made again from the current list.
        Panel.RemoveAllAccountsContent();
        Panel.InitAccountListOptions();
        Click(game, "btn_LoginInMain");
        Click(game, "btn_accountOption");

        var rows = Panel.accountOptionParent!;
        // Reads the visible rows anew at each call, because forgetting an account changes which
        // row shows which name.
        List<SceneObject> Shown() => [.. Enumerable.Range(0, rows.ChildCount).Select(rows.GetChild).Select(row => row.SceneObject).Where(row => row.ActiveSelf)];
        Assert.Equal(6, Shown().Count);

        game.Host.ClickOn(Shown()[0].Transform.Find("BtnDele")!.SceneObject);
        game.Host.Run(0.2f);
        Assert.Equal("keeper_2", Shown()[0].Transform.Find("txtAccount")!.GetComponent<Text>()!.Value);
        // The account is gone from the history and not just from the rows; -1 means that it was
        // not found.
        Assert.Equal(-1, account.FindAccountInfo("keeper_1"));

        // With keeper_1 gone, the second row is keeper_3. Picking it fills both inputs and closes
        // the drop-down.
        game.Host.ClickOn(Shown()[1]);
        game.Host.Run(0.2f);
        Assert.Equal(("keeper_3", "secret_3", false), (Panel._sInput_Account, Panel.input_pwd!.Value, Panel._accountOptions!.ActiveSelf));
    }, new PlayOptions { Offline = true });

    [Fact]
    public void The_phone_binding_window_counts_down_its_code_and_goes_when_the_binding_succeeds() => WholeGame.Play(game =>
    {
        Open(game);
        App_Panel.ShowWindow(PanelType.WindowID_BindPhone);
        game.Host.Run(0.5f);
        var bind = Scene.FindAll<BindPhone_Panel>().Single();
        Assert.Equal(Common((int)ECommonText.eText_getVerification), Label(bind.btn_GetVertify!.SceneObject));

        game.Host.TypeInto("BindPhone_Panel/offset/input_PhoneNum", "13800138000");
        Click(game, "BindPhone_Panel/offset/btn_GetVertify");
        game.Host.Run(2f);
        // About 2.2 seconds have passed, 0.2 in Click and 2 after it, and the button now shows the
        // seconds left in place of its caption.
        Assert.Equal("117", Label(bind.btn_GetVertify.SceneObject));
        // Setting the window up again during the countdown must not restart it or bring the
        // caption back.
        bind.InitUI();
        Assert.Equal("117", Label(bind.btn_GetVertify.SceneObject));

        Facade.Instance.SendNotification(Binding_Success);
        // Checked with no run in between, so the window must close while the notification is being
        // handled. The tip may come later.
        Assert.False(App_Panel.IsWindowOpened(PanelType.WindowID_BindPhone));
        Tipped(game, (int)ECommonText.eText_bindSuccess);
    }, new PlayOptions { Offline = true });

    [Fact]
    public void The_notice_board_shows_the_notice_unescaped_and_its_buttons_close_and_reopen_it() => WholeGame.Play(game =>
    {
        Open(game);
        var board = Panel._annoucementPanel!;
        // An answer without any text must not open the board, nor use up the one time that it
        // opens by itself.
        Facade.Instance.SendNotification(Annoucement, new TSysNoticesRsp());
        game.Host.Run(0.2f);
        Assert.False(board.ActiveSelf);

        Facade.Instance.SendNotification(Annoucement, new TSysNoticesRsp { sTitle = "Lamps", sNotices = @"Gate 3 opens.\nBring oil." });
        game.Host.Run(0.2f);
        Assert.True(board.ActiveSelf);
        // The notice arrives with a backslash and an n as two characters, and the board must show
        // them as a line break.
        Assert.Equal("Gate 3 opens.\nBring oil.", board.Transform.Find("bg/Panel/ViewPort/Text")!.GetComponent<Text>()!.Value);
        Assert.Equal("OK", board.Transform.Find("bg/btn_Close/Text")!.GetComponent<Text>()!.Value);

        Click(game, "AnnoucementPanel/bg/btn_Close");
        Assert.False(board.ActiveSelf);
        // The button on the main page opens the board again with no new answer from the server.
        Click(game, "btn_annouce");
        Assert.True(board.ActiveSelf);

        // Later answers of the run leave the board as the player left it.
        Click(game, "AnnoucementPanel/bg/btn_Close");
        Facade.Instance.SendNotification(Annoucement, new TSysNoticesRsp { sTitle = "Lamps", sNotices = "Again." });
        game.Host.Run(0.2f);
        Assert.False(board.ActiveSelf);
    }, new PlayOptions { Offline = true });
}
