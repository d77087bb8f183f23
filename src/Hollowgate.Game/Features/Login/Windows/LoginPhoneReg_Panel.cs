using static Hollowgate.Game.NotifyStrings.Mode_Login;

namespace Hollowgate.Game;

/// <summary>Registration by phone number and verify code; it also leads to the user-name and the one-key registration.</summary>
public sealed class LoginPhoneReg_Panel : VerifyCodePanel
{
    /// <summary>"Phone and name registration are not available on this version: use one-key registration."</summary>
    public const int RegistUnavailableText = 200091;

    public ButtonEvent? btn_Next;
    public ButtonEvent? btn_Account_Reg;
    public ButtonEvent? btn_OneKey_Reg;
    public ButtonEvent? btn_Back;

    protected override RZGetVerifyType Purpose => RZGetVerifyType.Regist;

    protected override void OnCreate()
    {
        base.OnCreate();
        Login_Panel.Bind(btn_Next, OnBtn_Next);
        Login_Panel.Bind(btn_Account_Reg, onBtnAccountRegClick);
        Login_Panel.Bind(btn_OneKey_Reg, onBtnOneKeyRegClick);
        Login_Panel.Bind(btn_Back, onBtnBack);
    }

    public void OnBtn_SendVerification() => OnGetVerifyCode();

    /// <summary>Only the official channel registers by phone; elsewhere the player is pointed to the one-key registration.</summary>
    public void OnBtn_Next()
    {
        if (Login_Module.Account is not { } account)
            return;

        account.SetIsPhoneNumber(true);
        account.SetPhoneNumber(_sInputPhoneNum);
        account.SetPhoneVerify(_sInputVertifyCode);
        if (Login_Panel.IsOfficial)
            _loginUICtrl?.PhoneNumberSetPwd();
        else
            Login_Panel.FloatTip(RegistUnavailableText);
    }

    public void onBtnAccountRegClick() => _loginUICtrl?.loginPanelMgr.OpenNewPanel(_loginUICtrl._LoginRegist);

    public void onBtnOneKeyRegClick() => Facade.Instance.SendNotification(OneKey_Regist);

    public void onBtnBack() => _loginUICtrl?.loginPanelMgr.ReturnToPreviousPanel();

    public override void OnLanguageChange()
    {
        base.OnLanguageChange();
        Login_Panel.SetText(btn_Next, "Text", ECommonText.eText_NextStep);
        Login_Panel.SetText(btn_Account_Reg, "Text", ECommonText.eText_PersonalizedRegist);
        Login_Panel.SetText(btn_OneKey_Reg, "Text", ECommonText.eText_registOneKey);
        Login_Panel.SetText(Transform, "bg/Title", ECommonText.eText_PhoneRegist);
    }
}
