/*
 * Sets up the login window and answers its buttons. OnInitBefore looks up the sub-panels that the
 * rest relies on, OnInit restores the saved account, binds the controls and asks for the zone
 * list, and OnOpen picks the first panel. A button then either moves through the stack in
 * loginPanelMgr or starts a login or registration, through the channel SDK or through
 * Login_Module, whose answers come back as notifications. The account and password pass between
 * these steps in _sInput_Account and _sInput_Pwd.
 */
using System.Globalization;

namespace Hollowgate.Game;

/// <summary>
/// The login window's view: one sub-panel shows at a time, chosen by <see cref="loginPanelMgr"/>. It collects the player's
/// choices for the login module and leaves for the main window, or the first battle, once the game server lets the player in.
/// </summary>
public sealed partial class Login_Panel : MediatorCtrlBase
{
    private const string Tag = "[Login_Panel]";

    /// <summary>The saved accounts could not be read: the file, then what still works.</summary>
    public const int LostAccountsText = 200093;

    public CanvasGroup? mCanvasGroup;

    public ButtonEvent? btn_oneKeyRegInMain;
    public ButtonEvent? btn_LoginInMain;
    public ButtonEvent? btn_SwitchZoneInMain;
    public ButtonEvent? btn_SwitchZone;
    public ButtonEvent? btn_register;
    public ButtonEvent? btn_login;
    public ButtonEvent? btn_back;
    public ButtonEvent? btn_findPwd;
    public ButtonEvent? btn_accountOption;
    public ButtonEvent? btn_loggedIn_Continue;
    public ButtonEvent? btn_loggedIn_Zone;
    public ButtonEvent? btn_annouce;
    public ButtonEvent? btn_loginQQ;
    public ButtonEvent? btn_loginWechat;

    public InputField? input_account;
    public InputField? input_pwd;
    public Toggle? toggle_showPwd;
    public Text? txt_Intro;

    /// <summary>Says that the saved accounts could not be read, and what still works; shown only then.</summary>
    public Text? txt_LostAccounts;
    public Text? txt_Version;
    public Text? zoneNameInMain;
    public Text? zoneName;
    public SceneObject? accountOption;
    public Transform? accountOptionParent;

    /// <summary>
    /// These two strings, not the input fields, are what the requests send. Edits reach them
    /// through OnInput_Account and OnInput_Pwd; code that sets them itself must also call
    /// SetInputEditString if the fields are to show the new values.
    /// </summary>
    public string _sInput_Account = "";
    public string _sInput_Pwd = "";

    /// <summary>The next zone-list answer follows a login answer.</summary>
    public bool bZoneRspAfterLogin;

    public LoginPanelMgr loginPanelMgr { get; private set; } = new();

    public SceneObject? _mainPanel { get; private set; }
    public SceneObject? _AppStoreMainPanel { get; private set; }
    public SceneObject? _AccountLogin { get; private set; }
    public SceneObject? _LoginRegist { get; private set; }
    public SceneObject? _FindAccount { get; private set; }
    public SceneObject? _PhoneLogin { get; private set; }
    public SceneObject? _FindPwd { get; private set; }
    public SceneObject? _PhoneRegist { get; private set; }
    public SceneObject? _ResetPwd { get; private set; }
    public SceneObject? _SetPwd { get; private set; }
    public SceneObject? _ZoneList { get; private set; }
    public SceneObject? _LoggedInPanel { get; private set; }
    public SceneObject? _accountOptions { get; private set; }
    public SceneObject? _annoucementPanel { get; private set; }

    /// <summary>Our own accounts: the channel where only one-key registration makes one.</summary>
    internal static bool OnOwnChannel => SDKManager.s_channel == Channel.eDefault;

    /// <summary>
    /// False when there is no SDK manager, so callers then take the unofficial branch.
    /// </summary>
    internal static bool IsOfficial => SDKManager.Instance.OrNull()?.IsOfficial() == true;

    private static Login_Module.Transfer? Account => Login_Module.Account;

    protected override void OnInitBefore()
    {
        // A fresh manager replaces the one made with the window, so read the property each time
        // and do not keep the instance.
        loginPanelMgr = new LoginPanelMgr();
        // A path with no match leaves its property null, which is why users of these panels go
        // through a null check.
        _mainPanel = Child("main");
        _AppStoreMainPanel = Child("appstoremain");
        _AccountLogin = Child("login");
        _LoginRegist = Child("LoginRegist");
        _FindAccount = Child("LoginFindAccount");
        _PhoneLogin = Child("LoginPhone");
        _FindPwd = Child("LoginFindPwd");
        _PhoneRegist = Child("LoginPhoneReg");
        _ResetPwd = Child("LoginResetPwd");
        _SetPwd = Child("LoginSetPwd");
        _ZoneList = Child("LoginZoneList");
        // These two lie inside the login form, so _AccountLogin has to be looked up before them.
        _LoggedInPanel = _AccountLogin?.Transform.Child("LoggedInPanel")?.SceneObject;
        _accountOptions = _AccountLogin?.Transform.Child("bg_InputAcc/AccountList")?.SceneObject;
        _annoucementPanel = Child("AnnoucementPanel");
    }

    protected override void OnInit()
    {
        txt_Version?.Value = VersionText(Build.versionName, Build.mode, SDKManager.s_channel);

        // The saved accounts are read before anything that shows them: the lost-accounts message,
        // the latest account and password, and the option list. The input fields are filled from
        // the two strings, so that step follows InitLatestAccAndPwd.
        Account?.ReadAccountFromLocal();
        ShowLostAccounts();
        InitLatestAccAndPwd();
        SetInputEditString(_sInput_Account, _sInput_Pwd);
        InitAccountListOptions();

        Bind(btn_oneKeyRegInMain, OnBtnOneKeyRegister);
        Bind(btn_LoginInMain, OnBtnLoginInMain);
        Bind(btn_SwitchZoneInMain, OnBtnSwitchZone);
        Bind(btn_SwitchZone, OnBtnSwitchZone);
        Bind(btn_register, OnBtnRegister);
        Bind(btn_login, OnBtnLogin);
        Bind(btn_back, OnBtnBack);
        Bind(btn_findPwd, OnBtnFindPwd);
        Bind(btn_accountOption, OnBtnAccountOption);
        Bind(btn_annouce, OnBtnAnnouce);
        // No notices have come yet, so this gives the board its default words and, above all, its
        // close button, before btn_annouce can open it.
        FillAnnoucementPanel(null);
        Bind(btn_loginQQ, OnBtnLoginQQ);
        Bind(btn_loginWechat, OnBtnLoginWechat);
        input_account?.EditEnded = OnInput_Account;
        input_pwd?.EditEnded = OnInput_Pwd;
        toggle_showPwd?.ValueChanged = OnToggleShowPwd;

        // While bZoneRspAfterLogin is false, the answer only builds the zone list and preselects a
        // zone; it does not enter the game.
        Login_Module.SendZoneListReq();
        CallLater(StartMusic, MusicDelay);
    }

    protected override void OnOpen()
    {
        // Cleared first, so that the main panel opened below becomes the bottom of the stack that
        // the Back button walks.
        loginPanelMgr.ClearLoginPanelStack();
        if (SDKManager.s_channel == Channel.eRZ && SDKManager.Instance.OrNull()?.IsAppStorePlat() == true)
        {
            Diagnostic.Log("{0} the app-store login is used", Tag);
            loginPanelMgr.OpenNewPanel(_AppStoreMainPanel);
        }
        else
        {
            loginPanelMgr.OpenNewPanel(_mainPanel);
        }

        // Asked at each opening, but once the board has opened by itself, later answers leave its
        // words as they are.
        Login_Module.SendSysNoticesReq();
        Login_Module.GetModule()?.SendPkgVerUpdateReq();
    }

    protected override void OnClose()
    {
    }

    /// <summary>
    /// Without this reset, the first zone-list answer after the window is used again would count as
    /// one that follows a login, and would go on towards entering the game instead of preselecting
    /// a zone.
    /// </summary>
    protected override void OnDisable() => bZoneRspAfterLogin = false;

    public override object? OnGetEvent(string eventName) => null;

    /// <summary>
    /// Runs at start and again on a language change, to word the message anew. It switches the
    /// text's parent, so whatever surrounds the text appears and disappears with it.
    /// </summary>
    private void ShowLostAccounts()
    {
        var lost = Account?.LostAccountsFile;
        txt_LostAccounts?.Transform.Parent?.SceneObject.SetActive(lost != null);
        if (lost != null)
            txt_LostAccounts?.Value = Wording.Common(LostAccountsText, lost);
    }

    /// <summary>"V:" + version + "_" + build mode + "_" + channel number, as the footer shows it.</summary>
    public static string VersionText(string version, BuildMode mode, Channel channel) =>
        string.Create(CultureInfo.InvariantCulture, $"V:{version}_{mode}_{(int)channel}");

    /// <summary>
    /// Decides who asks for the account. The two ePelmar channels, and eRZ when it is not official,
    /// hand over to the SDK's own login; official eRZ and the remaining channels open the login
    /// form here.
    /// </summary>
    public void OnBtnLoginInMain()
    {
        if (SDKManager.s_channel is Channel.ePelmarFacebook or Channel.ePelmarGoogle)
        {
            SDKManager.Instance.Login();
            return;
        }

        if (SDKManager.s_channel == Channel.eRZ)
        {
            bool official = IsOfficial;
            Diagnostic.Log("[Login] isOfficial => {0}", official ? "True" : "False");
            if (!official)
            {
                SDKManager.Instance.Login();
                return;
            }
        }

        loginPanelMgr.OpenNewPanel(_AccountLogin);
    }

    /// <summary>
    /// Runs from the button and from the OneKey_Regist notification. The ePelmar channels and
    /// unofficial eRZ log in as a guest through the SDK, and official eRZ registers through it.
    /// Other channels ask the server, and OnRegistered then stores the account it made and logs in
    /// with it.
    /// </summary>
    public void OnBtnOneKeyRegister()
    {
        Account?.SetIsPhoneNumber(false);
        if (SDKManager.s_channel is Channel.ePelmarFacebook or Channel.ePelmarGoogle)
        {
            SDKManager.Instance.LoginGuest();
            return;
        }

        if (SDKManager.s_channel == Channel.eRZ)
        {
            bool official = IsOfficial;
            Diagnostic.Log("[Login_Panel] OnBtnOneKeyRegister isOfficial=> {0}", official ? "True" : "False");
            if (official)
            {
                Account?.CurRegistType = "0";
                SDKManager.Instance.Register(3, "", "", "");
            }
            else
            {
                SDKManager.Instance.LoginGuest();
            }

            return;
        }

        // The server picks the name and password, whatever the inputs hold.
        Login_Module.SendPlatRegistReq(_sInput_Account, _sInput_Pwd, true);
    }

    public void OnBtnRegister() => loginPanelMgr.OpenNewPanel(_PhoneRegist);

    public void OnBtnBack() => loginPanelMgr.ReturnToPreviousPanel();

    public void OnBtnLoginQQ() => SDKManager.Instance.LoginAppStore(1);

    public void OnBtnLoginWechat() => SDKManager.Instance.LoginAppStore(2);

    /// <summary>
    /// The same button opens and closes the board. With no board the whole call is skipped,
    /// argument included, so reading ActiveSelf there needs no check of its own.
    /// </summary>
    public void OnBtnAnnouce() => _annoucementPanel?.SetActive(!_annoucementPanel.ActiveSelf);

    public void OnBtnFindPwd() => loginPanelMgr.OpenNewPanel(_FindPwd);

    public void OnBtnSwitchZone() => loginPanelMgr.OpenNewPanel(_ZoneList);

    public void OnInput_Account(string value) => _sInput_Account = value;

    public void OnInput_Pwd(string value) => _sInput_Pwd = value;

    public void SetInputEditString(string account, string pwd)
    {
        input_account?.Value = account;
        input_pwd?.Value = pwd;
    }

    /// <summary>
    /// Switches these eight sub-panels directly, without telling loginPanelMgr, so its stack does
    /// not change. The main panels and _SetPwd are left as they are. With eight bools in a row,
    /// name the arguments at the call.
    /// </summary>
    public void SetPanelActive(
        bool bAccountLogin, bool bPhoneRegist, bool bRegist, bool bFindPwd, bool bResetPwd, bool bFindAccount, bool bPhoneLogin,
        bool bZonelist)
    {
        _AccountLogin?.SetActive(bAccountLogin);
        _PhoneRegist?.SetActive(bPhoneRegist);
        _LoginRegist?.SetActive(bRegist);
        _ResetPwd?.SetActive(bResetPwd);
        _FindAccount?.SetActive(bFindAccount);
        _FindPwd?.SetActive(bFindPwd);
        _PhoneLogin?.SetActive(bPhoneLogin);
        _ZoneList?.SetActive(bZonelist);
    }

    /// <summary>
    /// Reached when a registration answer is of the phone-number type. The login type is set before
    /// the panel opens, so the panel already knows which kind of account it serves.
    /// </summary>
    public void PhoneNumberSetPwd()
    {
        _SetPwd?.GetComponent<LoginSetPwd>()?.loginType = E_LOGIN_TYPE.E_LOGIN_TYPE_PHONE_NUMBER;
        loginPanelMgr.OpenNewPanel(_SetPwd);
    }

    /// <summary>
    /// "LoginPanel" goes back to the login form, while "LoginResetPwd" opens a further panel on
    /// top. Another name, or a null one from a body that is not a string, does nothing.
    /// </summary>
    public void OnHandlePanelOpenNotify(string? panelName)
    {
        if (panelName == "LoginPanel")
            loginPanelMgr.ReturnToGivenPanel(_AccountLogin);
        else if (panelName == "LoginResetPwd")
            loginPanelMgr.OpenNewPanel(_ResetPwd);
    }

    /// <summary>
    /// Assigns the handler instead of adding it, so binding the same button again replaces the
    /// earlier action. OnZoneList relies on this when it binds the logged-in buttons on an answer.
    /// </summary>
    internal static void Bind(ButtonEvent? button, Action action) => button?.onClick = action;

    private SceneObject? Child(string path) => Transform.Child(path)?.SceneObject;
}
