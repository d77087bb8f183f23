/*
 * Hooks the window's buttons in OnInit, and on opening plays the pop-up sound and hides both
 * account objects. OnLanguageChange writes the window's own texts and then passes the change on to
 * the four row components, which look up their own texts and state. The credits row has no
 * component here: its texts and button are handled directly.
 */
using Hollowgate.Game.Kf.Util;

namespace Hollowgate.Game;

/// <summary>
/// The settings window: the player's id and the version, and the music, sound, language, graphics and credits rows.
/// The account rows are kept in the view but never shown.
/// </summary>
public sealed class Setup_Panel : MediatorCtrlBase
{
    /// <summary>
    /// The two credits ids have the same values as those in SetupProducterCtrl, so a change to one
    /// pair must be made in the other too.
    /// </summary>
    public const int UserIdCaption = 1700083, VersionCaption = 1700084, CreditsText = 1700094, CreditsValueText = 1700095;
    public const int AccountText = 1700097, LoginRowText = 1700099, LogoutText = 1700100;

    /// <summary>
    /// Texts may be absent from the view, and writing to an absent one is skipped. The buttons and
    /// the four row components are used without a null check, so they must be set before OnInit and
    /// OnLanguageChange run.
    /// </summary>
    public Text? Text_Title;
    public Text? Text_Music;
    public Text? Text_Sound;
    public Text? Text_Language;
    public Text? Text_Producter;

    /// <summary>The credits button's own text.</summary>
    public Text? Text_ProducterValue;
    public Text? Text_Quality;
    public Text? Text_Login;
    public Text? Text_ButtonLogin;
    public Text? Text_Logout;
    public Text? Text_Version;
    public Text? Text_UserID;
    public ButtonEvent Button_Close = null!;
    public ButtonEvent Button_Shadow = null!;
    public ButtonEvent Button_Producter = null!;
    public ButtonEvent Button_Login = null!;
    public ButtonEvent Button_Logout = null!;
    public SceneObject? loginObj;
    public SceneObject? logoutObj;
    public SetupMusicCtrl mMusicCtrl = null!;
    public SetupSoundCtrl mSoundCtrl = null!;
    public SetupLanguageCtrl mLanguageCtrl = null!;
    public SetupQualityCtrl mQualityCtrl = null!;

    /// <summary>"caption:id" for a player with a server id, else empty.</summary>
    public static string UserIdLine(ulong id) =>
        id == 0 ? "" : Utils.FormatString("{0}:{1}", DataTableMgr.Instance.GetCommonTextById(UserIdCaption), id);

    public override void OnLanguageChange()
    {
        var texts = DataTableMgr.Instance;
        // A server id of 0 empties the line, caption included; an id of 42 shows the caption, a
        // colon and 42.
        Text_UserID?.Value = UserIdLine(LocalSave.GetServerUserID());
        Text_Title?.Value = texts.GetCommonTextById(ECommonText.eText_SettingTitle);
        Text_Music?.Value = texts.GetCommonTextById(ECommonText.eText_SettingMusic);
        Text_Sound?.Value = texts.GetCommonTextById(ECommonText.eText_SettingSound);
        Text_Language?.Value = texts.GetCommonTextById(ECommonText.eText_SettingLanguage);
        Text_Producter?.Value = texts.GetCommonTextById(CreditsText);
        Text_ProducterValue?.Value = texts.GetCommonTextById(CreditsValueText);
        Text_Logout?.Value = texts.GetCommonTextById(LogoutText);
        Text_ButtonLogin?.Value = texts.GetCommonTextById(ECommonText.eText_login);
        Text_Quality?.Value = texts.GetCommonTextById(ECommonText.eText_SettingQuality);
        Text_Version?.Value = Utils.FormatString("{0}:{1}", texts.GetCommonTextById(VersionCaption), PlatformInfo.GetAppVersionName());
        // For the music, sound and graphics rows this also shows the current setting again, not
        // just the label.
        mMusicCtrl.UpdateLanguage();
        mSoundCtrl.UpdateLanguage();
        mLanguageCtrl.UpdateLanguage();
        mQualityCtrl.UpdateLanguage();
    }

    protected override void OnInit()
    {
        Button_Close.onClick = CloseWindow;
        Button_Shadow.onClick = CloseWindow;
        Button_Producter.onClick = static () => App_Panel.ShowWindow(PanelType.WindowID_Producer);

        // Accounts are not bound from here: the rows stay hidden and their buttons do nothing.
        Button_Login.onClick = static () => { };
        Button_Logout.onClick = static () => { };
    }

    protected override void OnOpen()
    {
        // Without a game object or its sound manager the sound is skipped and the window still
        // opens.
        GameLogic.Hold.OrNull()?.Sound.OrNull()?.PlayUI(SoundUIType.ePopUI);
        InitUI();
    }

    private static void CloseWindow() => App_Panel.CloseWindow(PanelType.WindowID_Setting);

    private void InitUI()
    {
        logoutObj?.SetActive(true);
        loginObj?.SetActive(false);
        // An empty or missing account text leaves Text_Login as it was.
        if (DataTableMgr.Instance.GetCommonTextById(AccountText) is { Length: > 0 } account)
            Text_Login?.Value = Wording.Common(LoginRowText, account);
        // Both objects end up hidden whichever way the text lookup went, so these two calls must
        // stay last.
        logoutObj?.SetActive(false);
        loginObj?.SetActive(false);
    }
}
