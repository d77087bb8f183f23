/*
 * Finds how many layers an activity has by probing the table for consecutive string keys. The key
 * prefix comes from the activity's own row in the activity table. The count is worked out on the
 * first request for an activity and kept in mList, so later calls are a dictionary lookup.
 */
namespace Hollowgate.Game;

public sealed class Cfg_Stage_Layer_Activitylevel_Mgr()
    : BundleTable<Cfg_Stage_Layer_Activitylevel, TStage_Level_Activitylevel, string>("Stage_Level_activitylevel")
{
    private const int MostLayers = 999;

    private readonly Dictionary<int, ActivityData> mList = [];

    /// <summary>Nothing to prepare: layers are counted when first asked for.</summary>
    public void Init()
    {
    }

    public int GetMaxLayer() => GetMaxLayer(RunningGame.ActivityId);

    /// <summary>The number of layers, from 1 up to the first that has no row.</summary>
    public int GetMaxLayer(int activityid)
    {
        InitActivityData(activityid);
        return mList[activityid].maxLayer;
    }

    public void InitActivityData(int activityid)
    {
        // A cached count is not recomputed, even if the rows have changed since.
        if (mList.ContainsKey(activityid))
            return;

        // The prefix is fetched before anything is stored, so a lookup that throws leaves no
        // half-built entry behind.
        var prefix = Cfg_Local_MgrManager.Instance.Stage_Level_activity.ActivityOf(activityid).StageLevel;
        var data = mList[activityid] = new ActivityData { activityid = activityid, stagelevel = prefix };
        // Counting starts at 0 and probes one layer ahead: if 001, 002 and 004 exist under the
        // prefix, the result is 2, and without 001 it is 0.
        while (data.maxLayer < MostLayers && _BeanMap.ContainsKey(data.GetID(data.maxLayer + 1)))
            data.maxLayer++;
    }

    public sealed class ActivityData
    {
        public int activityid;
        public int maxLayer;
        public string stagelevel = "";

        /// <summary>
        /// Pads to three digits, so prefix "A" and layer 7 give "A007".
        /// </summary>
        public string GetID(int layer) => $"{stagelevel}{layer:D3}";
    }
}
