namespace Hollowgate.Game;

// The diamond boxes' free openings, for the shop and the main window's red dot.
public sealed partial class LocalSave
{
    public long GetTimeBoxTime(TimeBoxType type) => mTimeBox?.GetTime(type) ?? 0;

    /// <param name="time">0 for now.</param>
    public void SetTimeBoxTime(TimeBoxType type, long time)
    {
        if (mTimeBox == null)
            return;

        if (time == 0)
            time = Utils.GetTimeStamp();

        Diagnostic.Log("SetTimeBoxTime " + type + " -> " + time);
        mTimeBox.SetTime(type, time);
    }

    public int GetTimeBoxCount(TimeBoxType type) => mTimeBox.GetCount(type);

    public int GetDiamondBoxFreeCount(TimeBoxType type) => mTimeBox.GetCount(type);

    public bool IsTimeBoxMax(TimeBoxType type) => mTimeBox?.IsMaxCount(type) ?? false;

    /// <summary>Taking a free opening from a full box starts its timer.</summary>
    public void Modify_TimeBoxCount(TimeBoxType type, int count, bool over)
    {
        if (mTimeBox == null)
            return;

        if (count < 0 && mTimeBox.IsMaxCount(type))
            SetTimeBoxTime(type, Utils.GetTimeStamp());

        mTimeBox.UpdateCount(type, count, over);
    }

    public void Modify_DiamondExtraCount(TimeBoxType type, int count) => Notify("MainUI_ShopRedCountUpdate");

    public int GetDiamondExtraCount(TimeBoxType type) => 0;
}
