namespace Hollowgate.Game;

/// <summary>The password of a new account, after its user name or its phone number.</summary>
public sealed class LoginSetPwd : PasswordPairPanel
{
    public E_LOGIN_TYPE loginType;

    /// <summary>The name chosen on the user-name registration.</summary>
    public string sInputAccount = "";

    /// <summary>Only the official channel registers these accounts; elsewhere the player is pointed to the one-key registration.</summary>
    protected override void Confirm(Login_Module.Transfer account, string password)
    {
        switch (loginType)
        {
            case E_LOGIN_TYPE.E_LOGIN_TYPE_USERNAME:
                account.UseName(sInputAccount, password);
                if (Register())
                    SDKManager.Instance.Register(0, sInputAccount, "", password);
                break;
            case E_LOGIN_TYPE.E_LOGIN_TYPE_PHONE_NUMBER:
                account.SetPhonePwd(password);
                account.SetIsPhoneNumber(true);
                if (Register())
                    SDKManager.Instance.Register(1, account.GetPhoneNumber(), account.GetPhoneVerify(), password);
                break;
        }
    }

    public override void OnLanguageChange()
    {
        base.OnLanguageChange();
        Login_Panel.SetText(btn_OK, "Text", ECommonText.eText_NextStep);
    }

    private static bool Register()
    {
        if (Login_Panel.IsOfficial)
            return true;

        Login_Panel.FloatTip(LoginPhoneReg_Panel.RegistUnavailableText);
        return false;
    }
}
