namespace Hollowgate.Game;

/// <summary>Password recovery by phone number and verify code.</summary>
public sealed class LoginFindPwd_Panel : VerifyCodePanel
{
    /// <summary>"Password recovery is not available on this version."</summary>
    public const int RecoveryUnavailableText = 200094;

    public ButtonEvent? btn_OK;
    public ButtonEvent? btn_Back;

    protected override RZGetVerifyType Purpose => RZGetVerifyType.ForgetPwd;

    protected override void OnCreate()
    {
        base.OnCreate();
        Login_Panel.Bind(btn_OK, onBtnOKClick);
        Login_Panel.Bind(btn_Back, onBtnBack);
    }

    public void onBtnGetVertifyCodeClick() => OnGetVerifyCode();

    /// <summary>
    /// No check of the inputs: only the official channel recovers a password, through its publisher. Elsewhere the player
    /// is told so, whatever the form holds, rather than left with a button that does nothing.
    /// </summary>
    public void onBtnOKClick()
    {
        if (Login_Module.Account is { } account)
        {
            account.SetIsPhoneNumber(true);
            account.SetPhoneNumber(_sInputPhoneNum);
            account.SetPhoneVerify(_sInputVertifyCode);
        }

        // On the official channel the module asks for the reset panel at once.
        Login_Module.sendFindPasswdReq(_sInputPhoneNum, 0, _sInputVertifyCode);
        if (!Login_Panel.IsOfficial)
            Login_Panel.FloatTip(RecoveryUnavailableText);
    }

    public void onBtnBack() => _loginUICtrl?.loginPanelMgr.ReturnToPreviousPanel();

    public override void OnLanguageChange()
    {
        base.OnLanguageChange();
        Login_Panel.SetText(btn_OK, "Text", ECommonText.eText_NextStep);
        Login_Panel.SetText(Transform, "bg/Title", ECommonText.eText_findPassword);
    }
}
