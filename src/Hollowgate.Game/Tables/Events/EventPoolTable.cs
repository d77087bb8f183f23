namespace Hollowgate.Game;

/// <summary>An event that competes, by weight, with the others of its pool.</summary>
public interface IPooledEvent
{
    /// <summary>Hero 0 stands for every hero that has no events of their own in the pool.</summary>
    (int Pool, int Event, int Rate, int Hero) Entry { get; }
}

/// <summary>A table of angel, demon or turntable events.</summary>
public abstract class EventPoolTable<T, TRow>(string filename) : BundleTable<T, TRow, int>(filename)
    where T : CfgRecord<TRow>, IPooledEvent, new()
    where TRow : TableRow
{
    private readonly Dictionary<int, List<WeightDataWithHeroID>> mPoolDic = [];
    private readonly List<WeightData> mTmpRandList = [];

    public T? RandOneBeanFromPool(int poolID, int heroID)
    {
        if (!mPoolDic.TryGetValue(poolID, out var pool))
            return null;

        mTmpRandList.Clear();
        FilterWeightData(pool, mTmpRandList, heroID);
        if (mTmpRandList.Count == 0)
            FilterWeightData(pool, mTmpRandList, 0);

        return GetBeanById(CommonFunction.WeightRand(mTmpRandList));
    }

    protected override void OnRead(T bean)
    {
        var (pool, id, rate, hero) = bean.Entry;
        AddTo(mPoolDic, pool, new WeightDataWithHeroID { EventID = id, Weight = rate, HeroID = hero });
    }

    /// <summary>Appends the entries that belong to exactly this hero.</summary>
    private static void FilterWeightData(List<WeightDataWithHeroID> poolList, List<WeightData> tmpRandList, int heroID) =>
        tmpRandList.AddRange(poolList.Where(entry => entry.HeroID == heroID));
}
