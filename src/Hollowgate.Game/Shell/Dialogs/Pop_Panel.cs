namespace Hollowgate.Game;

/// <summary>The pop-up with a title, a text and two buttons.</summary>
public sealed class Pop_Panel : MediatorCtrlBase
{
    public Text Text_Title = null!;
    public Text Text_Content = null!;
    public Text Text_Sure = null!;
    public Text Text_Refuse = null!;

    // TODO: ButtonEvent: the two buttons, which add the press motion and the click sound.
    public Button Button_Sure = null!;
    public Button Button_Refuse = null!;

    private PopPanel_Module.Transfer? mTransfer;

    public override void OnLanguageChange()
    {
        Text_Sure.Value = DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_ok);
        Text_Refuse.Value = DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_cancel);
    }

    protected override void OnInit()
    {
        Button_Refuse.Clicked = () =>
        {
            App_Panel.CloseWindow(PanelType.WindowID_PopWindow);
            mTransfer?.cancelcallback?.Invoke();
        };
        Button_Sure.Clicked = () =>
        {
            App_Panel.CloseWindow(PanelType.WindowID_PopWindow);
            mTransfer?.okcallback?.Invoke();
        };
    }

    protected override void OnOpen()
    {
        if (Facade.Instance.RetrieveProxy(PopPanel_Module.NAME) is not { } module)
        {
            Diagnostic.Error("{0}: {1}", "pop panel", "OnOpen is null");
            return;
        }

        if (module.Data is null)
        {
            Diagnostic.Error("{0}: {1}", "pop panel ", "Data is null");
            return;
        }

        mTransfer = module.Data as PopPanel_Module.Transfer;
        if (mTransfer is null)
        {
            Diagnostic.Error("{0}: {1}", "pop panel", " Data is null");
            return;
        }

        Text_Title.Value = mTransfer.title;
        Text_Content.Value = mTransfer.content;
    }
}
