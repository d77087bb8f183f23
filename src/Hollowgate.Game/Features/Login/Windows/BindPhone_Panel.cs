/*
 * Runs the phone binding window in two requests: a verify code is asked for the typed number, then
 * number and code go out with the account name. The edit boxes copy their text into two string
 * fields when editing ends, and the click handlers read those fields. The countdown locks the code
 * button and reports back through ShowCount and EndCount. A finished binding arrives as the
 * Binding_Success notification, which BindPhone_Control listens for, and closes the window.
 */
using System.Globalization;
using static Hollowgate.Game.NotifyStrings.Mode_Login;

namespace Hollowgate.Game;

/// <summary>Binds a phone number to the account that is logged in: the number, a verify code, then the binding.</summary>
public sealed class BindPhone_Panel : MediatorCtrlBase
{
    public Text? txtPhone;
    public Text? txtVertify;
    public InputField? input_PhoneNum;
    public InputField? input_Vertify;
    public ButtonEvent? btn_Close;
    public ButtonEvent? btn_Shadow;
    public Button? btn_GetVertify;
    public Button? btn_Bind;

    public string _sInputPhoneNum = "";
    public string _sInputVertifyCode = "";

    private VerifyCountdown? mCountdown;

    public int _nVerifyCountDown => Countdown.Value;

    /// <summary>
    /// Built on first use, because ShowCount and EndCount are instance methods, which a field
    /// initializer cannot refer to.
    /// </summary>
    private VerifyCountdown Countdown => mCountdown ??= new VerifyCountdown(this, ShowCount, EndCount);

    protected override void OnInit()
    {
        Login_Panel.Bind(btn_Close, static () => App_Panel.CloseWindow(PanelType.WindowID_BindPhone));
        btn_GetVertify?.Clicked = OnBtnGetVertifyClick;
        btn_Bind?.Clicked = OnBtnBindClick;
        input_PhoneNum?.EditEnded = value => _sInputPhoneNum = value;
        input_Vertify?.EditEnded = value => _sInputVertifyCode = value;
    }

    protected override void OnOpen()
    {
        GameLogic.Hold.OrNull()?.Sound.OrNull()?.PlayUI(SoundUIType.ePopUI);
        InitUI();
    }

    public override void OnHandleNotification(INotification notification)
    {
        // BindPhone_Control adds this name to the interests of its base class, so others can
        // arrive here too and are dropped.
        if (notification.Name != Binding_Success)
            return;

        App_Panel.CloseWindow(PanelType.WindowID_BindPhone);
        Login_Panel.FloatTip(ECommonText.eText_bindSuccess);
    }

    public override void OnLanguageChange()
    {
    }

    public void InitUI()
    {
        Login_Panel.SetText(txtPhone, ECommonText.eText_phoneNumber);
        Login_Panel.SetText(txtVertify, ECommonText.eText_verification);
        Login_Panel.SetText(input_PhoneNum, "Placeholder", ECommonText.eText_inputPhone);
        Login_Panel.SetText(input_Vertify, "Placeholder", ECommonText.eText_inputVerification);
        // The window can open while an earlier countdown still runs; the button then shows the
        // count left instead of its usual caption.
        if (Countdown.IsRunning)
            ShowCount(Countdown.Value);
        else
            Login_Panel.SetText(btn_GetVertify, "Text", ECommonText.eText_getVerification);
        Login_Panel.SetText(btn_Bind, "Text", ECommonText.eText_bindPhoneNum);
    }

    public void OnBtnGetVertifyClick()
    {
        // The number is checked first, so a bad one shows its tip even during a countdown; with a
        // good number, a click during the countdown is dropped silently.
        if (!Login_Panel.IsInputPhoneNumValid(_sInputPhoneNum) || Countdown.IsRunning)
            return;

        Login_Module.sendIdentifyCodeReq(_sInputPhoneNum, 0, Countdown.OnSendResult, (int)RZGetVerifyType.BindAccount);
        Countdown.Start();
        btn_GetVertify?.Interactable = false;
    }

    /// <summary>The code goes as it was typed, empty included.</summary>
    public void OnBtnBindClick()
    {
        if (!Login_Panel.IsInputPhoneNumValid(_sInputPhoneNum))
            return;

        // With no account registered, the name goes as an empty string.
        Login_Module.SendBindPhoneReq(Login_Module.Account?.GetAccountName() ?? "", _sInputPhoneNum, 0, _sInputVertifyCode);
    }

    private void ShowCount(int left) =>
        btn_GetVertify?.Transform.Child("Text")?.GetComponent<Text>()?.Value = left.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Undoes what the click and the countdown did to the button: the caption replaces the number
    /// and clicks are taken again.
    /// </summary>
    private void EndCount()
    {
        Login_Panel.SetText(btn_GetVertify, "Text", ECommonText.eText_getVerification);
        btn_GetVertify?.Interactable = true;
    }
}
