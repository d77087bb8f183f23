/*
 * Shows a one-button pop-up from the Transfer held by the PopPanelOne_Module proxy and reports the
 * press through that object's callbacks. OnInit wires the buttons; OnOpen then takes the Transfer
 * into mTransfer and has Fill put it on the controls. The handlers read mTransfer when pressed, so
 * wiring them once serves whichever Transfer was taken last.
 */
namespace Hollowgate.Game;

/// <summary>The pop-up with one button, which may carry an icon, and an optional close button.</summary>
public sealed class PopOne_Panel : MediatorCtrlBase
{
    public const string WithIconPath = "fg/BtnWithIcon";
    public const string PlainLabelPath = "fg/Text_Sure";

    // The label beside the icon is named with a blank at its end, as the window's template has it.
    public const string IconLabelName = "Text_Sure ";

    public Text Text_Title = null!;
    public Text Text_Content = null!;
    public Text Text_Sure = null!;

    public ButtonEvent Button_Sure = null!;
    public ButtonEvent Button_Close = null!;

    private PopPanelOne_Module.Transfer? mTransfer;

    public override void OnLanguageChange()
    {
    }

    protected override void OnInit()
    {
        Button_Sure.onClick = () =>
        {
            // Closing comes before the callback, so a callback that opens this same window again
            // does not have it closed by this handler.
            App_Panel.CloseWindow(PanelType.WindowID_PopWindowOne);
            mTransfer?.callback?.Invoke();
        };
        Button_Close.onClick = () =>
        {
            App_Panel.CloseWindow(PanelType.WindowID_PopWindowOne);
            if (mTransfer?.closeCallBack is { } closed)
            {
                // Cleared before the call, so one Transfer runs its close callback at most once,
                // even if the callback leads back here.
                mTransfer.closeCallBack = null;
                closed();
            }
        };
    }

    protected override void OnOpen()
    {
        if (Facade.Instance.RetrieveProxy(PopPanelOne_Module.NAME)?.Data is not { } data)
            return;

        mTransfer = data as PopPanelOne_Module.Transfer;
        if (mTransfer is null)
            return;

        Button_Close.SceneObject.SetActive(mTransfer.showclosebutton);
        Fill(mTransfer);
    }

    private void Fill(PopPanelOne_Module.Transfer transfer)
    {
        Text_Title.Value = transfer.title;
        Text_Content.Value = transfer.content;
        Text_Sure.Value = transfer.sure;

        var withIcon = Button_Sure.Transform.Child(WithIconPath);
        var plain = Button_Sure.Transform.Child(PlainLabelPath);
        Text? label;
        if (transfer.btnWithIcon)
        {
            withIcon?.Child("Icon")?.GetComponent<Image>()?.Sprite = transfer.btnIcon;
            label = withIcon?.Child(IconLabelName)?.GetComponent<Text>();
        }
        else
        {
            label = plain?.GetComponent<Text>();
        }

        // The button holds both layouts and btnWithIcon shows one and hides the other; a layout
        // that is not found is skipped.
        withIcon?.SceneObject.SetActive(transfer.btnWithIcon);
        plain?.SceneObject.SetActive(!transfer.btnWithIcon);
        label?.Value = transfer.sure;
    }
}
