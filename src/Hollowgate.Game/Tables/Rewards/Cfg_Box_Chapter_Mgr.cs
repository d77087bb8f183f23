namespace Hollowgate.Game;

/// <summary>The boxes that open as the player's running layer count passes their thresholds.</summary>
public sealed class Cfg_Box_Chapter_Mgr() : BundleTable<Cfg_Box_Chapter_Data, TBox_ChapterBox, int>("Box_ChapterBox")
{
    private int mMaxID;

    /// <summary>Counts the boxes; those after a gap in the ids do not count.</summary>
    public void InitMaxID()
    {
        while (_BeanMap.ContainsKey(mMaxID + 1))
            mMaxID++;
    }

    /// <summary>
    /// The boxes reached less those opened; 0 before the first threshold. Past the last threshold every box counts,
    /// else the count is that of the box whose threshold the layer lies between and the next one's.
    /// </summary>
    public int GetOpenCount(int currentlayer, int openedcount)
    {
        InitMaxID();
        if (currentlayer < GetNextLevel(1))
            return 0;
        if (currentlayer >= GetNextLevel(mMaxID))
            return mMaxID - openedcount;

        for (var k = 1; k < mMaxID; k++)
        {
            if (GetNextLevel(k) <= currentlayer && currentlayer < GetNextLevel(k + 1))
                return k - openedcount;
        }

        return 0;
    }

    public List<Cfg_Box_Chapter_Data> GetCurrentList()
    {
        InitMaxID();
        return [.. Enumerable.Range(0, mMaxID + 1).Select(GetBeanById).OfType<Cfg_Box_Chapter_Data>()];
    }

    /// <summary>The threshold of a box; out of reach when there is no such box.</summary>
    public int GetNextLevel(int id) => GetBeanById(id)?.Chapter ?? int.MaxValue;

    public List<ChapterReward> GetRewards(int id) =>
    [
        .. (GetBeanById(id)?.Reward ?? []).Where(text => text.Length > 0).Select(RolledDrop.Parse)
            .Select(drop => new ChapterReward((int)drop.Type, drop.Id, drop.Count)),
    ];

    public List<Cfg_Drop_Mgr.DropData> GetDrops(int id)
    {
        if (GetBeanById(id) is { } box)
            return Cfg_Drop_Mgr.GetDropDatas(box.Reward);

        TableLog.Error("Box_ChapterBoxModel_Extra", "GetDrops id[{0}] is invalid.", id);
        return [];
    }

    public Cfg_Box_Chapter_Data? GetNext(int id) => GetBeanById(id + 1);

    public int GetNextStage(int id) => GetNext(id)?.Chapter % 100 ?? 0;

    public int GetNextLayer(int id) => GetNext(id)?.Layer ?? 0;

    public readonly record struct ChapterReward(int type, int itemID, int count);
}
