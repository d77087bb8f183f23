/*
 * Init fills the list from the activity configuration, one entry per difficulty, and writes the
 * section.
 */
namespace Hollowgate.Game;

/// <summary>The remaining entries of each activity difficulty.</summary>
public sealed class ActiveData : LocalSaveBase
{
    public List<ActiveOne> list = [];

    public void Init()
    {
        // A list that already has entries is kept, so counts restored from a save are not reset.
        if (list.Count > 0)
            return;

        var difficulties = Cfg_Local_MgrManager.Instance.Stage_Level_activity.GetDifficults();
        for (var i = 0; i < difficulties.Count; i++)
            list.Add(new ActiveOne { Index = i, Count = difficulties[i].GetCount(0) });

        Refresh();
    }

    protected override void OnRefresh() => FileUtils.WriteXml("2", this);
}

public sealed class ActiveOne
{
    public int Index;
    public int Count;
}
