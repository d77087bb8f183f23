/*
 * Logs in with a phone number and a password typed into two boxes, whose text is copied to string
 * fields when editing ends. The login click checks both, stores them in the module's account and
 * then sends a login request of the phone type. The other two buttons switch sub-panels through
 * the parent Login_Panel.
 */
namespace Hollowgate.Game;

/// <summary>Login by phone number and password.</summary>
public sealed class LoginPhone_Panel : Component
{
    public Text? txt_Phone;
    public Text? txt_Password;
    public Button? btn_Account_Login;
    public Button? btn_Phone_Login;
    public Button? btn_Phone_Regist;
    public InputField? input_Phone;
    public InputField? input_Pwd;

    public string _sInputPhone = "";
    public string _sInputPwd = "";

    private Login_Panel? _loginUICtrl;

    protected override void OnCreate()
    {
        _loginUICtrl = GetComponentInParent<Login_Panel>(includeInactive: true);
        btn_Phone_Login?.Clicked = onBtnPhoneLoginClick;
        btn_Account_Login?.Clicked = onBtnAccountLoginClick;
        btn_Phone_Regist?.Clicked = onBtnPhoneRegistClick;
        input_Phone?.EditEnded = onPhoneEditEnd;
        input_Pwd?.EditEnded = onPasswordEditEnd;
    }

    public void onPhoneEditEnd(string value) => _sInputPhone = value;

    public void onPasswordEditEnd(string value) => _sInputPwd = value;

    public void onBtnPhoneLoginClick()
    {
        // The checks run from left to right and stop at the first failure, so at most one tip
        // shows: a bad number hides a bad password. A missing account ends the click without a
        // tip.
        if (!Login_Panel.IsInputPhoneNumValid(_sInputPhone) || !Login_Panel.IsInputPasswordValid(_sInputPwd)
            || Login_Module.Account is not { } account)
        {
            return;
        }

        // Must come before the request, which goes out with an empty name and password: the module
        // adds the number and its password.
        account.UsePhone(_sInputPhone, _sInputPwd);

        Login_Module.SendLoginReq("", "", (int)E_LOGIN_TYPE.E_LOGIN_TYPE_PHONE_NUMBER, null, "");
    }

    public void onBtnAccountLoginClick() => _loginUICtrl?.SetPanelActive(true, false, false, false, false, false, false, false);

    /// <summary>
    /// The second flag stands for the phone registration, as the first does for the account login
    /// above.
    /// </summary>
    public void onBtnPhoneRegistClick() => _loginUICtrl?.SetPanelActive(false, true, false, false, false, false, false, false);

    public void OnLanguageChange()
    {
        Login_Panel.SetText(txt_Phone, ECommonText.eText_phoneNumber);
        Login_Panel.SetText(txt_Password, ECommonText.eText_password);
        Login_Panel.SetText(input_Phone, "Placeholder", ECommonText.eText_inputPhone);
        Login_Panel.SetText(input_Pwd, "Placeholder", ECommonText.eText_inputPassword);
        Login_Panel.SetText(btn_Account_Login, "Text", ECommonText.eText_accountToLogin);
        Login_Panel.SetText(btn_Phone_Login, "Text", ECommonText.eText_login);
        Login_Panel.SetText(btn_Phone_Regist, "Text", ECommonText.eText_PhoneRegist);
    }
}
