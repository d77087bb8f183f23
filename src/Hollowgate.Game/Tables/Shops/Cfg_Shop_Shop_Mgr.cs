namespace Hollowgate.Game;

public sealed class Cfg_Shop_Shop_Mgr() : BundleTable<Cfg_Shop_Shop, TShop_Shop, int>("Shop_Shop")
{
    private const int FirstGoldPack = 101;

    /// <summary>The diamond price of gold pack 0, 1 or 2; 0 for any other index.</summary>
    public int get_buy_gold_diamond(int index) => index is >= 0 and <= 2 ? (int)Require(FirstGoldPack + index).Price : 0;
}
