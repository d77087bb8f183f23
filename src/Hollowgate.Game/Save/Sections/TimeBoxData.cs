/*
 * Holds a count and a timer for each box type and saves after each change. Init must have filled
 * in the boxes before the other methods run, since they index the map directly and throw for a
 * type it lacks. Count changes also go through UpdateRedNode, which notifies the shop.
 */
namespace Hollowgate.Game;

public sealed class TimeBoxData : LocalSaveBase
{
    public Dictionary<TimeBoxType, TimeBoxOne> list = [];

    /// <summary>A box the document lacks starts with no free opening and a timer that never runs out.</summary>
    public void Init()
    {
        foreach (var type in (ReadOnlySpan<TimeBoxType>)[TimeBoxType.BoxChoose_DiamondLarge, TimeBoxType.BoxChoose_DiamondNormal])
        {
            // A box already held keeps its count and time.
            if (list.ContainsKey(type))
                continue;

            list[type] = new TimeBoxOne { maxcount = 1, count = 0, time = long.MaxValue };
            Refresh();
        }
    }

    public long GetTime(TimeBoxType type) => list[type].time;

    public int GetCount(TimeBoxType type) => list[type].count;

    public bool IsMaxCount(TimeBoxType type) => list[type].IsMax;

    public void SetTime(TimeBoxType type, long time)
    {
        list[type].time = time;
        Diagnostic.Log("SetTime " + type + " time -> " + time);
        Refresh();
    }

    public void UpdateCount(TimeBoxType type, int value, bool over)
    {
        // With a maxcount of 1 and a count of 0, a gain of 3 ends at 1, or at 3 when over is true.
        list[type].UpdateCount(value, over);
        UpdateRedNode(type);
        Refresh();
    }

    public void SetCount(TimeBoxType type, int value)
    {
        list[type].SetCount(value);
        UpdateRedNode(type);
        Refresh();
    }

    protected override void OnRefresh() => FileUtils.WriteXml(FileUtils.File_TimeBox, this);

    private static void UpdateRedNode(TimeBoxType type)
    {
        if (type is TimeBoxType.BoxChoose_DiamondLarge or TimeBoxType.BoxChoose_DiamondNormal)
            LocalSave.Notify("MainUI_ShopRedCountUpdate");
    }
}
