/*
 * Holds the two kinds of state behind the mystic shop: the goods of a stage and the chance of
 * meeting the shop. ShopData is filled through Add and then draws one good per slot in GetList.
 * MysticShopData changes its chance through ResetRate, which ends in Refresh, while OnRefresh
 * writes the object to its XML file.
 */
namespace Hollowgate.Game;

public sealed partial class Cfg_Shop_MysticShop_Mgr
{
    /// <summary>The goods of one stage.</summary>
    public sealed class ShopData
    {
        public int stageid;

        /// <summary>The weighted good ids, by slot (from 1) and then by shop type.</summary>
        private readonly Dictionary<int, Dictionary<int, WeightRandom>> mList = [];

        public void Add(Cfg_Shop_MysticShop data)
        {
            // A good with the positions 1 and 2 enters both draws, each time with its full weight.
            foreach (var slot in data.Position)
            {
                mList.TryAdd(slot, []);
                mList[slot].TryAdd(data.ShopType, new WeightRandom());
                mList[slot][data.ShopType].Add(data.ID, data.Weights);
            }
        }

        public List<Cfg_Shop_MysticShop> GetList(int shoptype)
        {
            var goods = Cfg_Local_MgrManager.Instance.Shop_MysticShop;
            // Each slot up to the sell count needs a good of this shop type, or the lookup throws.
            // An unknown type has a count of 0 and gives an empty list.
            return [.. Enumerable.Range(1, GetSellCount(shoptype))
                .Select(slot => goods.Require(mList[slot][shoptype].GetRandom()))];
        }

        public override string ToString() =>
            string.Concat(mList.OrderBy(slot => slot.Key).Select(slot => $"Pos:{slot.Key} : {string.Join(' ', slot.Value)}\n"));
    }

    /// <summary>The saved chance of meeting the shop, which outlives the battle and the process.</summary>
    public sealed class MysticShopData : LocalSaveBase
    {
        public int stage = 1;

        /// <summary>Out of 10000.</summary>
        public int rate;

        public void Reset(int stage, int rate)
        {
            // Set before ResetRate, so that its Refresh covers the new stage as well.
            this.stage = stage;
            ResetRate(rate);
        }

        public void ResetRate(int rate)
        {
            this.rate = rate;
            Refresh();
        }

        public void AddRate(int rate) => ResetRate(this.rate + rate);

        protected override void OnRefresh() => FileUtils.WriteXml(FileUtils.File_MysticShop, this);
    }
}
