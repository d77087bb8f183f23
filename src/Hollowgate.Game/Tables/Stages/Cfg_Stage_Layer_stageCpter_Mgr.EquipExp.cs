/*
 * Chooses the equipment experience a kill drops, in two draws. Init of the chapter table calls add
 * for each chapter, which parses the entries into one weighted set for ordinary monsters and one
 * for bosses. On a kill, random picks an entry from the right set, and that entry then rolls its
 * own values. The result list and the chosen entry are shared state, overwritten by each call to
 * random.
 */
namespace Hollowgate.Game;

public sealed partial class Cfg_Stage_Layer_stageCpter_Mgr
{
    /// <summary>The equipment experience that monsters drop, by chapter.</summary>
    public sealed class EquipExpDropData
    {
        /// <summary>
        /// The monster type that draws from the boss set; other types use the soldier set.
        /// </summary>
        private const int BossType = 21;

        private readonly Dictionary<int, WeightRandom<EquipExpDropDataOne>> soldiers = [];
        private readonly Dictionary<int, WeightRandom<EquipExpDropDataOne>> bosss = [];

        /// <summary>The entry that the last draw chose; none when it had none to choose from.</summary>
        public EquipExpDropDataOne? one;

        private readonly List<int> list = [];

        public void add(int chapter, string[] soldierEntries, string[] bossEntries)
        {
            // Assigning by index replaces a chapter's earlier set, so adding the same chapter
            // twice does not pile up entries.
            soldiers[chapter] = Choices(soldierEntries);
            bosss[chapter] = Choices(bossEntries);
        }

        public EquipExpDropDataOne get(string entry)
        {
            // Three semicolons make four fields. A wrong count is only logged; the entry still
            // goes on to the parser.
            if (entry.AsSpan().Count(';') != 3)
                TableLog.Error("Stage_Level_stagechapterModel_Extra", "some equipexp rate is invalid != 4 ! EquipExpDropData");

            return new EquipExpDropDataOne(DropWeightOne.Parse(entry));
        }

        /// <summary>A chapter without entries drops nothing.</summary>
        public List<int> random(int chapter, int type)
        {
            // A caller still holding the previous result sees it emptied here, and must copy the
            // values to keep them.
            list.Clear();
            one = null;
            // An unknown chapter, or a set whose total weight is 0, skips the draw and leaves the
            // list empty and the chosen entry null.
            if ((type == BossType ? bosss : soldiers).TryGetValue(chapter, out var choices) && choices.GetAllWeight() > 0)
            {
                one = choices.GetRandom();
                list.AddRange(one.GetRandom());
            }

            return list;
        }

        private WeightRandom<EquipExpDropDataOne> Choices(string[] entries)
        {
            var choices = new WeightRandom<EquipExpDropDataOne>();
            foreach (var entry in entries.Select(get))
                choices.Add(entry, entry.Choice.Weight);

            return choices;
        }
    }

    public sealed class EquipExpDropDataOne(DropWeightOne choice) : WeightRandomDataBase(choice.Count)
    {
        public DropWeightOne Choice { get; } = choice;

        /// <summary>
        /// Returns a fresh list each time, unlike random, which copies these values into its shared
        /// one.
        /// </summary>
        public List<int> GetRandom()
        {
            var values = new List<int>();
            Choice.RollInto(values, Rng.Range);
            return values;
        }
    }
}
