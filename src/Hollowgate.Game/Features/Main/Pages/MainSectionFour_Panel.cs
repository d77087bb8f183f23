/*
 * Drives the settings window through the controller life cycle: OnInit places the title, hides the
 * window and wires the buttons, and OnOpen shows the window and refills its texts.
 * OnLanguageChange is the one refresh path, shared by InitUI and OnOpen, and it also passes the
 * change on to the sub-controllers that exist. The phone line is separate: UpdateBindPhoneState
 * writes it when the binding notification arrives.
 */
using System.Globalization;

namespace Hollowgate.Game;

/// <summary>A settings page: the player's id, the version, and the bound phone number.</summary>
public sealed class MainSectionFour_Panel : MediatorCtrlBase
{
    public SceneObject? window;
    public UiRect? titleparent;
    public Text? Text_Setting;
    public Text? Text_UserID;
    public Text? Text_Version;
    public SetupMusicCtrl? mMusicCtrl;
    public SetupSoundCtrl? mSoundCtrl;
    public SetupLanguageCtrl? mLanguageCtrl;
    public SetupQualityCtrl? mQualityCtrl;
    public SetupProducterCtrl? mProducterCtrl;
    public ButtonEvent? btn_BindPhoneOption;
    public ButtonEvent? btn_Logout;
    public ButtonEvent? btnClose;
    public bool bOpened;
    public bool userid_showlong = true;

    public MainSectionFour_Panel() => bInitSize = false;

    /// <summary>At least four digits, zero-padded; nothing for no id.</summary>
    public static string UserIdText(ulong id) => id == 0 ? "" : id.ToString("D4", CultureInfo.InvariantCulture);

    public void InitUI() => OnLanguageChange();

    public override object? OnGetEvent(string eventName) => null;

    public override void OnHandleNotification(INotification notification)
    {
        base.OnHandleNotification(notification);
        if (notification.Name == "Mode_Login_Binding_Success")
            UpdateBindPhoneState();
    }

    public void UpdateBindPhoneState()
    {
        // Both the value label and the account are needed; if either is missing, the text and the
        // button stay as they were.
        if (btn_BindPhoneOption?.Transform.Child("fg/Text_Value")?.SceneObject.GetComponent<Text>() is not { } value
            || Login_Module.Account is not { } transfer)
            return;

        value.Value = Wording.Common(200049) + ":" + transfer.GetPhoneNumber();
        // With a number bound, the option stops being a way into the binding window that OnInit
        // gave it.
        btn_BindPhoneOption.SetEnable(false);
    }

    public void update_userid() => Text_UserID?.Value = UserIdText(LocalSave.GetServerUserID());

    public override void OnLanguageChange()
    {
        Text_Setting?.Value = Wording.Common(1000001);
        mMusicCtrl.OrNull()?.UpdateLanguage();
        mSoundCtrl.OrNull()?.UpdateLanguage();
        mLanguageCtrl.OrNull()?.UpdateLanguage();
        mQualityCtrl.OrNull()?.UpdateLanguage();
        mProducterCtrl.OrNull()?.UpdateLanguage();
        update_userid();
        Text_Version?.Value = Kf.Util.Utils.FormatString("{0}: {1}", Wording.Common(1700084), PlatformInfo.GetAppVersionName());
        if (Transform.Child("Window/Title/UserID/Label")?.SceneObject.GetComponent<Text>() is { } label)
            label.Value = Wording.Common(1700083);
    }

    protected override void OnInit()
    {
        // The fringe height is added to the current Y, so this must run once per view: with a
        // height of 40, a second run would move the title by 80.
        if (titleparent.Exists())
            titleparent.AnchoredPosition = new Vector2(0, titleparent.AnchoredPosition.Y + PlatformInfo.GetFringeHeight());
        window?.SetActive(false);
        btnClose?.onClick = static () => App_Panel.CloseWindow(PanelType.WindowID_Setting);
        btn_BindPhoneOption?.onClick = static () => App_Panel.ShowWindow(PanelType.WindowID_BindPhone);
    }

    protected override void OnOpen()
    {
        bOpened = true;
        window?.SetActive(true);
        // Texts are refilled on each opening, so a user id or language that changed while the page
        // was closed shows correctly.
        OnLanguageChange();
    }

    protected override void OnClose() => bOpened = false;
}
