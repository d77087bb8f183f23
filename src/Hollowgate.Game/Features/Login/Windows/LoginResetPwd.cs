namespace Hollowgate.Game;

/// <summary>The new password once recovery may go on.</summary>
public sealed class LoginResetPwd : PasswordPairPanel
{
    protected override void Confirm(Login_Module.Transfer account, string password)
    {
        account.SetPhonePwd(password);
        account.SetIsPhoneNumber(true);

        Login_Module.SendResetPasswdReq(password);
    }

    public override void OnLanguageChange()
    {
        base.OnLanguageChange();
        Login_Panel.SetText(btn_OK, "Text", ECommonText.eText_ok);
    }
}
