namespace Hollowgate.Game;

/// <summary>
/// Offers the missing gold for the diamonds that it costs. Short of diamonds, a press opens the diamond store; with
/// enough it exchanges them through the shop and closes, and once the server has made the exchange the opener is told
/// the diamonds spent, so that it can try its purchase again.
/// </summary>
public sealed class GoldBuy_Panel() : GoldBuyWindow(PanelType.WindowID_GoldBuy)
{
    public GoldBuy_Module.Transfer? mTransfer;

    protected override void OnOpen()
    {
        GameLogic.Hold.OrNull()?.Sound.OrNull()?.PlayUI(SoundUIType.ePopUI);
        mTransfer = Facade.Instance.RetrieveProxy(GoldBuy_Module.NAME)?.Data as GoldBuy_Module.Transfer;
        needdiamond = Formula.GetNeedDiamond(mTransfer?.gold ?? 0);
        Fill(400018, 1700072);
    }

    protected override void OnClickBuy()
    {
        if (LeadToDiamonds())
            return;

        if (needdiamond > 0)
        {
            var diamonds = (int)Math.Min(needdiamond, int.MaxValue);
            var callback = mTransfer?.callback;
            ShoppingProxy.SendExchangeDiamonReq(diamonds, callback is null ? null : () => callback(diamonds));
        }

        CloseWindow();
    }
}
