namespace Hollowgate.Game;

/// <summary>
/// The fixed offer of the gold of 50 diamonds. Short of diamonds, a press opens the diamond store; otherwise it shows
/// the gold that the player lacks of the offer flying in, and closes. It credits nothing itself.
/// </summary>
public sealed class GoldBuyActive_Panel() : GoldBuyWindow(PanelType.WindowID_GoldBuyActive)
{
    public const int Price = 50;

    public long gold;

    protected override void OnOpen()
    {
        needdiamond = Price;
        gold = Price * (long)Cfg_Local_MgrManager.Instance.Shop_Gold.GetDiamond2Gold();
        Fill(1700070, 1700071);
    }

    protected override void OnClickBuy()
    {
        if (LeadToDiamonds())
            return;

        var held = (long)PlayerModuleProxy.GetProxy().Gold;
        if (held < gold)
            WalletEff_Panel.PlayGet(WalletEnum.Gold, gold - held, null, null, true);

        CloseWindow();
    }
}
