namespace Hollowgate.Game;

public sealed partial class GameFormManager
{
    /// <summary>Appends the entries that belong to exactly this hero.</summary>
    public static void FilterWeightData(List<WeightDataWithHeroID> poolList, List<WeightData> tmpRandList, int heroID) =>
        tmpRandList.AddRange(poolList.Where(entry => entry.HeroID == heroID));

    /// <summary>An entry of an event pool.</summary>
    public class WeightData
    {
        public int EventID;
        public int Weight;
    }

    public sealed class WeightDataWithHeroID : WeightData
    {
        /// <summary>0 for every hero.</summary>
        public int HeroID;
    }
}
