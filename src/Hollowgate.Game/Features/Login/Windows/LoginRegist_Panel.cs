/*
 * Takes the user name of a new account, checks it and hands it to the LoginSetPwd component, whose
 * sub-panel is then pushed on the login window's panel stack. Nothing is sent from here;
 * registration goes on once the password is confirmed there.
 */
namespace Hollowgate.Game;

/// <summary>The first step of registering a user name: the name; the password follows on its own sub-panel.</summary>
public sealed class LoginRegist_Panel : Component
{
    public ButtonEvent? btn_Next;
    public ButtonEvent? btn_Back;
    public InputField? input_Account;
    public string _sInputAccount = "";

    private Login_Panel? _loginUICtrl;

    protected override void OnCreate()
    {
        _loginUICtrl = GetComponentInParent<Login_Panel>(includeInactive: true);
        Login_Panel.Bind(btn_Next, onBtnNext);
        Login_Panel.Bind(btn_Back, onBtnBack);
        input_Account?.EditEnded = onAccoutEditEnd;
    }

    public void onAccoutEditEnd(string value) => _sInputAccount = value;

    public void onBtnNext()
    {
        if (!Login_Panel.IsInputAccountValid(_sInputAccount) || Login_Module.Account is null || _loginUICtrl is null)
            return;

        // LoginSetPwd.Confirm chooses its branch by loginType and registers sInputAccount, so both
        // are filled in before its sub-panel opens.
        if (_loginUICtrl._SetPwd?.GetComponent<LoginSetPwd>() is { } setPwd)
            (setPwd.loginType, setPwd.sInputAccount) = (E_LOGIN_TYPE.E_LOGIN_TYPE_USERNAME, _sInputAccount);
        _loginUICtrl.loginPanelMgr.OpenNewPanel(_loginUICtrl._SetPwd);
    }

    /// <summary>
    /// Pops this sub-panel off the stack and shows the one beneath it, if there is one.
    /// </summary>
    public void onBtnBack() => _loginUICtrl?.loginPanelMgr.ReturnToPreviousPanel();

    public void OnLanguageChange()
    {
        Login_Panel.SetText(input_Account, "Placeholder", ECommonText.eText_inputAccount);
        Login_Panel.SetText(btn_Next, "Text", ECommonText.eText_NextStep);
        Login_Panel.SetText(Transform, "bg/Title", ECommonText.eText_PersonalizedRegist);
    }
}
