/*
 * Holds achievement progress by id, making an entry the first time an id is touched. Even the
 * reads Get and Isgot can therefore add an entry and write the section through Refresh.
 */
using System.Text.Json.Serialization;

namespace Hollowgate.Game;

public sealed class AchieveData : LocalSaveBase
{
    public Dictionary<int, AchieveDataOne> list = [];

    public void Init()
    {
    }

    public AchieveDataOne Get(int id)
    {
        InitID(id);
        return list[id];
    }

    public void AddProgress(int id, int count)
    {
        InitID(id);
        list[id].currentcount += count;
        Refresh();
    }

    public bool Isgot(int id)
    {
        InitID(id);
        return list[id].isgot;
    }

    public bool IsFinish(int id) => false;

    protected override void OnRefresh() => FileUtils.WriteXml("1", this);

    /// <summary>
    /// Must run before list is indexed, since the indexer throws for an unknown id.
    /// </summary>
    private void InitID(int id)
    {
        if (list.ContainsKey(id))
            return;

        list[id] = new AchieveDataOne { achieveid = id };
        Refresh();
    }
}

public sealed class AchieveDataOne
{
    public int achieveid;
    public int currentcount;
    public bool isgot;

    [JsonIgnore]
    public int maxcount => 0;
}
