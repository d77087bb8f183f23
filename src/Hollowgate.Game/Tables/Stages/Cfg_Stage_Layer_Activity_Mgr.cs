/*
 * Builds two views of the activity table when Init runs: the rows with ids under 2000 grouped by
 * Type, and the challenge rows found by counting ids up from 2101. Each group keeps only ids and
 * goes back to the table through Cfg_Local_MgrManager when a row is wanted. Both lists are
 * refilled in place and handed out as they are, so a caller that changes one changes it for all
 * its readers.
 */
namespace Hollowgate.Game;

public sealed class Cfg_Stage_Layer_Activity_Mgr()
    : BundleTable<Cfg_Stage_Layer_Activity, TStage_Level_Activity, int>("Stage_Level_activity")
{
    private const int FirstUngroupedId = 2000;
    private const int FirstChallengeId = 2101;

    private readonly List<ActivityTypeData> mList2 = [];
    private readonly List<Cfg_Stage_Layer_Activity> mChallengeList = [];

    public void Init()
    {
        InitActive();
        InitChallenge();
    }

    /// <summary>One entry for each game mode, ascending.</summary>
    public List<ActivityTypeData> GetDifficults() => mList2;

    public List<Cfg_Stage_Layer_Activity> GetChallengeList() => mChallengeList;

    internal Cfg_Stage_Layer_Activity ActivityOf(int id) => Require(id);

    private void InitActive()
    {
        mList2.Clear();
        foreach (var mode in _BeanList.Where(bean => bean.ID < FirstUngroupedId).GroupBy(bean => bean.Type).OrderBy(g => g.Key))
        {
            // The index is read before the group is added, so it equals the group's position in
            // mList2.
            var group = new ActivityTypeData { index = mList2.Count, type = mode.Key };
            foreach (var activity in mode)
                group.Add(activity);

            mList2.Add(group);
        }
    }

    private void InitChallenge()
    {
        mChallengeList.Clear();
        // Stops at the first absent id: with rows 2101 to 2104 and 2106, the list ends at 2104.
        for (var id = FirstChallengeId; GetBeanById(id) is { } challenge; id++)
            mChallengeList.Add(challenge);
    }

    /// <summary>The activities of one game mode.</summary>
    public sealed class ActivityTypeData
    {
        public int index;
        public int type;

        /// <summary>Activity ids by difficulty, counted from 0.</summary>
        public readonly Dictionary<int, int> list = [];

        public readonly List<int> mIds = [];

        public void Add(Cfg_Stage_Layer_Activity record)
        {
            // Difficulty 1 goes under key 0. A second row with the same difficulty in one mode
            // throws, which aborts Init.
            if (!list.TryAdd(record.Difficult - 1, record.ID))
                throw new ArgumentException($"Activity {record.ID} repeats difficulty {record.Difficult} of mode {type}.");

            mIds.Add(record.ID);
            // Sorting after each insertion makes positions in mIds follow ascending id, whatever
            // the row order. GetCount and GetData use these positions, not the difficulty keys of
            // list.
            mIds.Sort();
        }

        public int GetCount(int index) => GetData(index).Number;

        public Cfg_Stage_Layer_Activity GetData(int index) =>
            Cfg_Local_MgrManager.Instance.Stage_Level_activity.Require(mIds[index]);
    }
}
