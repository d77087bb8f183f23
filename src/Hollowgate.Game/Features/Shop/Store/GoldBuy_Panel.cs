namespace Hollowgate.Game;

/// <summary>
/// Offers the missing gold for the diamonds that it costs. Short of diamonds, a press opens the diamond store; with
/// enough it does nothing, for the game has no exchange of that amount here.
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

    protected override void OnClickBuy() => LeadToDiamonds();
}
