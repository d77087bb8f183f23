namespace Hollowgate.Game;

/// <summary>
/// What the two gold windows share: a title, a text, a diamond price that turns red when the player is short, a buy
/// button that needs the connection, and a close button and backdrop that close the window.
/// </summary>
public abstract class GoldBuyWindow(PanelType id) : MediatorCtrlBase
{
    public Text? Text_Title;
    public Text? Text_Content;
    public Golds_Panel? mDiamondCtrl;
    public ButtonEvent? Button_Buy;
    public ButtonEvent? Button_Close;
    public ButtonEvent? Button_Shadow;

    public long needdiamond;

    public override void OnLanguageChange() { }

    protected static long Diamonds => PlayerModuleProxy.GetProxy().Diamond;

    protected override void OnInit()
    {
        Button_Close?.onClick = CloseWindow;
        Button_Shadow?.onClick = CloseWindow;
        if (Button_Buy is { } buy)
        {
            buy.SetDepondNet(true);
            buy.onClick = OnClickBuy;
        }
    }

    protected void Fill(int title, int content)
    {
        Text_Title?.Value = DataTableMgr.Instance.GetCommonTextById(title);
        Text_Content?.Value = DataTableMgr.Instance.GetCommonTextById(content);
        if (mDiamondCtrl is null)
            return;

        mDiamondCtrl.SetCurrencyType(WalletEnum.Diamond);
        mDiamondCtrl.UseTextRed();
        mDiamondCtrl.SetValue((int)Math.Min(needdiamond, int.MaxValue));
    }

    /// <summary>Short of diamonds: the diamond store opens over this window.</summary>
    protected bool LeadToDiamonds()
    {
        if (Diamonds >= needdiamond)
            return false;

        StoreSingle_Module.ShowShopSingle(StoreSingle_Module.SingleType.eDiamond);
        return true;
    }

    protected abstract void OnClickBuy();

    protected void CloseWindow() => App_Panel.CloseWindow(id);
}
