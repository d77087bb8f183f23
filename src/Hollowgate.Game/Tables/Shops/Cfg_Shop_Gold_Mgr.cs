namespace Hollowgate.Game;

public sealed class Cfg_Shop_Gold_Mgr() : BundleTable<Cfg_Shop_Gold, TShop_Gold, int>("Shop_Gold")
{
    /// <summary>The gold that one diamond buys for this player.</summary>
    public int GetDiamond2Gold() => GetGold(_BeanList, RunningGame.HighestLevel, 0, _BeanList.Count - 1);

    /// <summary>The price of the last bracket from start to end that the level has reached, or else of the first.</summary>
    public int GetGold(List<Cfg_Shop_Gold> list, int level, int start, int end)
    {
        while (start < end)
        {
            var middle = start + (end - start + 1) / 2;
            if (list[middle].Level > level)
                end = middle - 1;
            else
                start = middle;
        }

        return list[start].Price;
    }
}
