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

    /// <summary>The boxes reached less those opened; 0 before the first threshold.</summary>
    public int GetOpenCount(int currentlayer, int openedcount)
    {
        InitMaxID();
        var reached = 0;
        while (reached < mMaxID && currentlayer >= GetNextLevel(reached + 1))
            reached++;

        return reached == 0 ? 0 : reached - openedcount;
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
