/*
 * Rewrites the login window's wording from the common text table when the language changes.
 * OnLanguageChange does the window's own labels first, then those of the login form, and then
 * passes the call on to the sub-panels that hold wording of their own. The SetText overloads all
 * end in one assignment to a Text component, and pass over a control or component that is absent.
 */
namespace Hollowgate.Game;

public sealed partial class Login_Panel
{
    public override void OnLanguageChange()
    {
        SetText(btn_LoginInMain, "Text", ECommonText.eText_accountToLogin);
        SetText(btn_oneKeyRegInMain, "Text", ECommonText.eText_registOneKey);
        SetText(btn_loggedIn_Continue, "Text", ECommonText.eText_Continue);
        SetText(btn_loggedIn_Zone, "Text", ECommonText.eText_SwitchZone);
        SetText(_LoggedInPanel?.Transform, "bg/Text", ECommonText.eText_LoggedInRecordDetected);
        SetText(btn_annouce, "Text", ECommonText.eText_AnnoucementTitle);
        txt_Intro?.Value = Unescape(DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_intro));
        SetText(Transform, "Agree/Label", ECommonText.eText_UserProtocol);
        ShowLostAccounts();
        // Uses the notices last kept by InitAnnoucementPanel; while there are none, the board gets
        // its default title and the no-notices text in the new language.
        FillAnnoucementPanel(mNotices);

        // This return ends the sub-panel calls below as well, so wording that does not depend on
        // the login form belongs above it.
        if (_AccountLogin?.Transform is not { } login)
            return;

        SetText(login, "bg_InputAcc/InputField_account/Placeholder", ECommonText.eText_InputAccountOrPhone);
        SetText(login, "bg_InputPwd/InputField_pwd/Placeholder", ECommonText.eText_inputPassword);
        SetText(login, "Button_Regist/Text", ECommonText.eText_RegistForNewUser);
        SetText(login, "Button_Regist/Tip", ECommonText.eText_RegisetTip);
        SetText(login, "Button_Login/Text", ECommonText.eText_login);
        SetText(login, "Button_FindPwd/Text", ECommonText.eText_findPassword);
        SetText(login, "bg/Title", ECommonText.eText_accountToLogin);

        _LoginRegist?.GetComponent<LoginRegist_Panel>()?.OnLanguageChange();
        _FindAccount?.GetComponent<LoginFindAccount_Panel>()?.OnLanguageChange();
        _FindPwd?.GetComponent<LoginFindPwd_Panel>()?.OnLanguageChange();
        _PhoneLogin?.GetComponent<LoginPhone_Panel>()?.OnLanguageChange();
        _PhoneRegist?.GetComponent<LoginPhoneReg_Panel>()?.OnLanguageChange();
        _ResetPwd?.GetComponent<LoginResetPwd>()?.OnLanguageChange();
        _SetPwd?.GetComponent<LoginSetPwd>()?.OnLanguageChange();
        _ZoneList?.GetComponent<ZoneList_Panel>()?.OnLanguageChange();
    }

    /// <summary>A common text into the text at a path under a control; a null control is passed over, a missing child logged.</summary>
    internal static void SetText(Component? under, string path, ECommonText text) => SetText(under?.Transform, path, text);

    /// <summary>
    /// The assignment is conditional: when the child or its Text is missing, the right side is not
    /// evaluated and the table is not read.
    /// </summary>
    internal static void SetText(Transform? under, string path, ECommonText text) =>
        under?.Child(path)?.GetComponent<Text>()?.Value = DataTableMgr.Instance.GetCommonTextById(text);

    internal static void SetText(Text? target, ECommonText text) =>
        target?.Value = DataTableMgr.Instance.GetCommonTextById(text);
}
