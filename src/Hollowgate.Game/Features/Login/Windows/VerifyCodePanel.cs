using System.Globalization;

namespace Hollowgate.Game;

/// <summary>A sub-panel that asks for a verify code by phone, and counts down before it lets the player ask again.</summary>
public abstract class VerifyCodePanel : Component
{
    /// <summary>"Verify codes cannot be sent on this version."</summary>
    public const int CodeUnavailableText = 200090;

    public ButtonEvent? btn_GetVerifyCode;
    public InputField? input_PhoneNum;
    public InputField? input_Vertify;
    public Text? VertifySentTip;

    public string _sInputPhoneNum = "";
    public string _sInputVertifyCode = "";

    protected Login_Panel? _loginUICtrl;

    private VerifyCountdown? mCountdown;

    public int _nVerifyCountDown => Countdown.Value;

    protected abstract RZGetVerifyType Purpose { get; }

    private VerifyCountdown Countdown => mCountdown ??= new VerifyCountdown(this, ShowCount, EndCount);

    protected override void OnCreate()
    {
        _loginUICtrl = GetComponentInParent<Login_Panel>(includeInactive: true);
        Login_Panel.Bind(btn_GetVerifyCode, OnGetVerifyCode);
        input_PhoneNum?.EditEnded = onPhoneNumEditEnd;
        input_Vertify?.EditEnded = onVertifyCodeEditEnd;
    }

    public void onPhoneNumEditEnd(string value) => _sInputPhoneNum = value;

    public void onVertifyCodeEditEnd(string value) => _sInputVertifyCode = value;

    /// <summary>
    /// Only the official channel sends codes. Elsewhere the player is told so, not that a code is on its way, and no
    /// count-down makes him wait for one.
    /// </summary>
    protected void OnGetVerifyCode()
    {
        if (!Login_Panel.IsInputPhoneNumValid(_sInputPhoneNum) || Countdown.IsRunning)
            return;

        if (!Login_Panel.IsOfficial)
        {
            Login_Panel.FloatTip(CodeUnavailableText);
            return;
        }

        Login_Module.sendIdentifyCodeReq(_sInputPhoneNum, 0, Countdown.OnSendResult, (int)Purpose);
        Countdown.Start();
        btn_GetVerifyCode?.SetEnable(false);
        VertifySentTip?.Value = string.Concat(
            DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_VertifyCodeHasSentTo), "<color=#ffe400> ", _sInputPhoneNum,
            "</color>");
    }

    public virtual void OnLanguageChange()
    {
        Login_Panel.SetText(btn_GetVerifyCode, "Text", ECommonText.eText_getVerification);
        Login_Panel.SetText(input_PhoneNum, "Placeholder", ECommonText.eText_inputPhone);
        Login_Panel.SetText(input_Vertify, "Placeholder", ECommonText.eText_inputVerification);
        if (!Countdown.IsRunning)
            VertifySentTip?.Value = "";
    }

    private void ShowCount(int left) => btn_GetVerifyCode?.Transform.Child("Text")?.GetComponent<Text>()?.Value = string.Create(
        CultureInfo.InvariantCulture, $"{DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_Resend)}\n({left})");

    private void EndCount()
    {
        Login_Panel.SetText(btn_GetVerifyCode, "Text", ECommonText.eText_getVerification);
        btn_GetVerifyCode?.SetEnable(true);
        VertifySentTip?.Value = "";
    }
}
