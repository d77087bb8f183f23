namespace Hollowgate.Game;

public static class Formula
{
    private const int FirstStepGold = 999;

    // The price of the third pack is reached at 9,999 gold.
    private const float SecondStepGold = 9000f;

    /// <summary>The share of damage that so much defence stops in the current room.</summary>
    public static float GetDefence(long defence) => defence / (defence + GameDataCfg.MapGood.GetStandardDefence() + 100f);

    /// <summary>The price of gold in diamonds, from the prices of the three gold packs.</summary>
    public static long GetNeedDiamond(long gold)
    {
        var shop = Cfg_Local_MgrManager.Instance.Shop_Shop;
        if (gold <= FirstStepGold)
            return KfMath.CeilToInt((float)gold / FirstStepGold * shop.get_buy_gold_diamond(0));

        var second = shop.get_buy_gold_diamond(1);
        return second + KfMath.CeilToInt((gold - FirstStepGold) / SecondStepGold * (shop.get_buy_gold_diamond(2) - second));
    }
}
