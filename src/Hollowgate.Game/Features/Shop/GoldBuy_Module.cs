namespace Hollowgate.Game;

/// <summary>The arguments of the window that offers the gold which a purchase lacks.</summary>
public sealed class GoldBuy_Module(object? data) : ModuleBase(NAME, data)
{
    public new const string NAME = "GoldBuy";

    public static void ShowGoldBuy(CoinExchangeSource buytype, long needgold, Action<int>? callback) =>
        App_Panel.ShowWith(PanelType.WindowID_GoldBuy,
            new GoldBuy_Module(new Transfer { buytype = buytype, gold = needgold, callback = callback }));

    public sealed class Transfer
    {
        public CoinExchangeSource buytype;
        public long gold;

        /// <summary>Is told the diamonds spent.</summary>
        public Action<int>? callback;
    }
}
