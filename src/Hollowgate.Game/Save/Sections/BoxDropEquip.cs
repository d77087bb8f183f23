/*
 * GetRandom first restarts the chain if the reached chapter has changed, then lets
 * FakeDropChain.Step advance dropid and count by reference, and returns the record's first drop,
 * or null without one.
 */
namespace Hollowgate.Game;

/// <summary>The silver box's designed sequence of drops, restarted at each newly unlocked chapter. Kept in memory.</summary>
public sealed class BoxDropEquip : LocalSaveBase
{
    /// <summary>
    /// Starts at -1 so that the first draw at chapter 0 or above loads its dropid.
    /// </summary>
    public int stage = -1;
    public int count;
    public int dropid;

    public Cfg_Drop_Mgr.DropData? GetRandom()
    {
        UpdateStage();
        var record = FakeDropChain.Step(ref dropid, ref count);
        Refresh();
        return record == null ? null : FakeDropChain.DropsOf(record).FirstOrDefault();
    }

    protected override void OnRefresh() => FileUtils.WriteXml("5", this);

    private void UpdateStage()
    {
        var reached = LocalSave.Instance.Stage_GetStage();
        if (reached == stage)
            return;

        (stage, count, dropid) = (reached, 0, OnGetDropID(reached));
        Refresh();
    }

    private static int OnGetDropID(int currentstage) =>
        Cfg_Local_MgrManager.Instance.Box_SilverBox.GetBeanById(currentstage)?.SingleDrop ?? 0;
}
