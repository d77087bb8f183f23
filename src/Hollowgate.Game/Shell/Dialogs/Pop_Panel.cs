/*
 * Shows a two-button pop-up whose title and content come from the Transfer held by the
 * PopPanel_Module proxy, while the button labels come from the common texts. OnOpen stores the
 * Transfer in mTransfer, and the handlers wired in OnInit read it when pressed to pick the
 * callback to run.
 */
namespace Hollowgate.Game;

/// <summary>The pop-up with a title, a text and two buttons.</summary>
public sealed class Pop_Panel : MediatorCtrlBase
{
    public Text Text_Title = null!;
    public Text Text_Content = null!;
    public Text Text_Sure = null!;
    public Text Text_Refuse = null!;

    public ButtonEvent Button_Sure = null!;
    public ButtonEvent Button_Refuse = null!;

    private PopPanel_Module.Transfer? mTransfer;

    public override void OnLanguageChange()
    {
        Text_Sure.Value = DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_ok);
        Text_Refuse.Value = DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_cancel);
    }

    protected override void OnInit()
    {
        Button_Refuse.onClick = () =>
        {
            // The window closes first, so a callback may open it again without this handler
            // closing it.
            App_Panel.CloseWindow(PanelType.WindowID_PopWindow);
            mTransfer?.cancelcallback?.Invoke();
        };
        Button_Sure.onClick = () =>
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

        // The cast gives null for data of another type, so the next check catches a wrong type;
        // missing data has already returned above.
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
