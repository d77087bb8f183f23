/*
 * Decides whether a room holds the mystic shop, which shop type it is and which goods it offers.
 * Init indexes the goods by stage and the type weights by chapter, and takes over the saved
 * chance. After that RandomShop rolls for a room, GetRandomShopType draws a type, and
 * GetListByStage draws the goods for it. The chance lives in mMysticShopData, so each roll depends
 * on the ones before it.
 */
namespace Hollowgate.Game;

/// <summary>The shop that may turn up in a room: whether it does, and what it then sells.</summary>
public sealed partial class Cfg_Shop_MysticShop_Mgr() : BundleTable<Cfg_Shop_MysticShop, TShop_MysticShop, int>("Shop_MysticShop")
{
    private const string Tag = "Shop_MysticShopModel_Extra";
    private const int BossRoom = 3;

    private static readonly Dictionary<int, int> mSellCounts = new() { [1] = 1, [2] = 2, [3] = 2, [4] = 3, [5] = 3 };

    private readonly Dictionary<int, ShopData> mEquipList = [];
    private readonly Dictionary<int, WeightRandom> mCountList = [];

    /// <summary>
    /// After Init this is the very object held by LocalSave, so changes made here show there too.
    /// </summary>
    public MysticShopData mMysticShopData { get; private set; } = new();

    private static Cfg_Shop_MysticShopShow_Mgr Shows => Cfg_Local_MgrManager.Instance.Shop_MysticShopShow;

    /// <summary>The number of slots that a shop type sells.</summary>
    public static int GetSellCount(int shoptype)
    {
        // A type that is not listed is logged and counts as 0 slots.
        if (!mSellCounts.TryGetValue(shoptype, out var count))
            TableLog.Error(Tag, "the shoptype:{0} is not in mSellCounts!", shoptype);

        return count;
    }

    /// <summary>
    /// Has to run before the draws: until then both dictionaries are empty, and the draws only log
    /// an error and return 0 or an empty list.
    /// </summary>
    public void Init()
    {
        mMysticShopData = LocalSave.Instance.mSaveData.mMysticShopData;
        foreach (var good in _BeanList)
        {
            foreach (var stage in good.Stage)
            {
                mEquipList.TryAdd(stage, new ShopData { stageid = stage });
                mEquipList[stage].Add(good);
            }
        }

        foreach (var show in Shows.GetAllBeans())
        {
            var types = mCountList[show.ID] = new WeightRandom();
            // Shop types count from 1, so the first probability belongs to type 1, matching the
            // keys of mSellCounts.
            for (var i = 0; i < show.ShopTypeProb.Length; i++)
                types.Add(i + 1, show.ShopTypeProb[i]);
        }
    }

    /// <summary>Decides whether the shop is in a room. Each eligible room without it makes the next more likely.</summary>
    public bool RandomShop(int stage, int roomid, int roomtype)
    {
        // The boss room is tested first, so it never causes a lookup or a log entry.
        if (roomtype == BossRoom || ShowOf(stage) is not { } show)
            return false;

        if (show.ShowRoom is not [var first, var last])
        {
            TableLog.Error(Tag, "RandomShop stage:[{0}].ShowRoom.Length[{1}] != 2", stage, show.ShowRoom.Length);
            return false;
        }

        // Both ends of ShowRoom are eligible. Leaving before the roll keeps the saved chance
        // unchanged for rooms outside the range.
        if (roomid == 0 || roomid < first || roomid > last)
            return false;

        // A chance built up in another stage does not carry over; it restarts at this stage's
        // ShowProb.
        if (mMysticShopData.stage != stage)
            mMysticShopData.Reset(stage, show.ShowProb);

        // With ShowProb 1000 and AddProb 500, two misses raise the rate to 1500 and then 2000; a
        // hit sets it back to 1000.
        var shown = Rng.Range(0, 10000) < mMysticShopData.rate;
        if (shown)
            mMysticShopData.ResetRate(show.ShowProb);
        else
            mMysticShopData.AddRate(show.AddProb);

        return shown;
    }

    /// <summary>
    /// Raises the chance as a missed roll would, but without rolling.
    /// </summary>
    public void AddRatio(int stage)
    {
        if (ShowOf(stage) is { } show)
            mMysticShopData.AddRate(show.AddProb);
    }

    public int GetRandomShopType()
    {
        if (mCountList.TryGetValue(RunningGame.Chapter, out var types))
            return types.GetRandom();

        TableLog.Error(Tag, "stage {0} is not in mCountList!", RunningGame.Chapter);
        // Type 0 has no sell count, so GetListByStage answers it with an empty list.
        return 0;
    }

    /// <summary>One drawn good for each slot of the shop type.</summary>
    public List<Cfg_Shop_MysticShop> GetListByStage(int stage, int shoptype)
    {
        if (mEquipList.TryGetValue(stage, out var shop))
            return shop.GetList(shoptype);

        TableLog.Error(Tag, "GetListByStage[{0}] is not in mList.", stage);
        return [];
    }

    private static Cfg_Shop_MysticShopShow? ShowOf(int stage)
    {
        var show = Shows.GetBeanById(stage);
        if (show == null)
            TableLog.Error(Tag, "RandomShop stage:[{0}] is not in Shop_MysticShopShow.xls", stage);

        return show;
    }
}
