/*
 * Base for the panels where a new password is set. OnCreate finds the login window above the panel
 * and wires the controls; the two fields copy their text into strings when editing ends. onBtnOK
 * checks those strings and only then calls the subclass's Confirm, while the back button returns
 * through the window's panel stack.
 */
namespace Hollowgate.Game;

/// <summary>A new password typed twice, each with a toggle that shows it in clear.</summary>
public abstract class PasswordPairPanel : Component
{
    public ButtonEvent? btn_OK;
    public ButtonEvent? btn_Back;
    public InputField? input_Pwd;
    public InputField? input_PwdVertify;
    public Toggle? toggle_showPwd;
    public Toggle? toggle_showPwdVertify;

    public string _sInputPassword = "";
    public string _sInputPwdVertify = "";

    protected Login_Panel? _loginUICtrl;

    protected override void OnCreate()
    {
        // Inactive parents are searched too, so the window is found even while it is hidden.
        _loginUICtrl = GetComponentInParent<Login_Panel>(includeInactive: true);
        Login_Panel.Bind(btn_OK, onBtnOK);
        Login_Panel.Bind(btn_Back, onBtnBack);
        input_Pwd?.EditEnded = onPasswordEditEnd;
        input_PwdVertify?.EditEnded = onPwdVertifyEditEnd;
        toggle_showPwd?.ValueChanged = OnToggleShowPwd;
        toggle_showPwdVertify?.ValueChanged = OnToggleShowPwdVertify;
    }

    public void onPasswordEditEnd(string value) => _sInputPassword = value;

    public void onPwdVertifyEditEnd(string value) => _sInputPwdVertify = value;

    public void OnToggleShowPwd(bool shown) => Login_Panel.ShowPassword(input_Pwd, toggle_showPwd, shown);

    public void OnToggleShowPwdVertify(bool shown) => Login_Panel.ShowPassword(input_PwdVertify, toggle_showPwdVertify, shown);

    public void onBtnOK()
    {
        // Agreement is tested before validity: "abc" and "abd" give the mismatch tip whatever
        // their length, while two empty strings agree and go on to the next check.
        if (_sInputPassword != _sInputPwdVertify)
        {
            Login_Panel.FloatTip(ECommonText.eText_passwordInconformity);
            return;
        }

        // Checking one string is enough, since both are equal here. Confirm runs only with an
        // account present, so subclasses need no null test.
        if (!Login_Panel.IsInputPasswordValid(_sInputPassword) || Login_Module.Account is not { } account)
            return;

        Confirm(account, _sInputPassword);
    }

    public void onBtnBack() => _loginUICtrl?.loginPanelMgr.ReturnToPreviousPanel();

    /// <summary>
    /// An override must call this base method to keep the shared labels translated.
    /// </summary>
    public virtual void OnLanguageChange()
    {
        Login_Panel.SetText(Transform, "bg/Title", ECommonText.eText_SetLoginPwd);
        Login_Panel.SetText(input_Pwd, "Placeholder", ECommonText.eText_inputPassword);
        Login_Panel.SetText(Transform, "bg/Again", ECommonText.eText_inputPasswdAgain);
        Login_Panel.SetText(input_PwdVertify, "Placeholder", ECommonText.eText_inputPassword);
        Login_Panel.SetText(Transform, "bg/Tip", ECommonText.eText_TipForSetPwd);
    }

    /// <summary>Both passwords agree and have a valid length.</summary>
    protected abstract void Confirm(Login_Module.Transfer account, string password);
}
