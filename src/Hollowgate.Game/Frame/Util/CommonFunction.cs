namespace Hollowgate.Game;

public static partial class CommonFunction
{
    /// <summary>An event id drawn by weight; the first when nothing has any weight, and 0 for an empty list.</summary>
    public static int WeightRand(List<GameFormManager.WeightData> list) =>
        list.Count == 0 ? 0 : (Weighted.Pick(list, static entry => entry.Weight, GameLogic.Random) ?? list[0]).EventID;
}
