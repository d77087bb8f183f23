namespace Hollowgate.Game;

/// <summary>The new password once recovery may go on.</summary>
public sealed class LoginResetPwd : PasswordPairPanel
{
    /// <summary>Only the official channel resets a password; elsewhere the player is told so.</summary>
    protected override void Confirm(Login_Module.Transfer account, string password)
    {
        account.SetPhonePwd(password);
        account.SetIsPhoneNumber(true);

        Login_Module.SendResetPasswdReq(password);
        if (!Login_Panel.IsOfficial)
            Login_Panel.FloatTip(LoginFindPwd_Panel.RecoveryUnavailableText);
    }

    public override void OnLanguageChange()
    {
        base.OnLanguageChange();
        Login_Panel.SetText(btn_OK, "Text", ECommonText.eText_ok);
    }
}
