/*
 * Sends the typed phone number to Login_Module to look up its account, after the shared check in
 * Login_Panel has passed. The number is taken over when editing ends, and the second button leads
 * back through the parent Login_Panel.
 */
namespace Hollowgate.Game;

/// <summary>Looks an account up by its phone number.</summary>
public sealed class LoginFindAccount_Panel : Component
{
    public Text? txt_PhoneNumber;
    public ButtonEvent? btn_OK;
    public ButtonEvent? btn_Account_Login;
    public InputField? input_PhoneNum;
    public string _sInputPhoneNum = "";

    private Login_Panel? _loginUICtrl;

    protected override void OnCreate()
    {
        _loginUICtrl = GetComponentInParent<Login_Panel>(includeInactive: true);
        Login_Panel.Bind(btn_OK, onBtnOKClick);
        Login_Panel.Bind(btn_Account_Login, onBtnAccountLoginClick);
        input_PhoneNum?.EditEnded = onPhoneNumEditEnd;
    }

    public void onPhoneNumEditEnd(string value) => _sInputPhoneNum = value;

    public void onBtnOKClick()
    {
        // A refused number has already shown its tip inside the check, so nothing more is said
        // here.
        if (!Login_Panel.IsInputPhoneNumValid(_sInputPhoneNum))
            return;

        Login_Module.sendFindAccountReq(_sInputPhoneNum, 0);
    }

    /// <summary>
    /// The flags go by position: the first one alone is set, for the account login.
    /// </summary>
    public void onBtnAccountLoginClick() => _loginUICtrl?.SetPanelActive(true, false, false, false, false, false, false, false);

    public void OnLanguageChange()
    {
        Login_Panel.SetText(txt_PhoneNumber, ECommonText.eText_phoneNumber);
        Login_Panel.SetText(btn_OK, "Text", ECommonText.eText_ok);
        Login_Panel.SetText(btn_Account_Login, "Text", ECommonText.eText_accountToLogin);
        Login_Panel.SetText(input_PhoneNum, "Placeholder", ECommonText.eText_inputPhone);
    }
}
