namespace Hollowgate.Game;

public static partial class GameCommonFuns
{
    /// <summary>Shuffles in place, with one draw for each element.</summary>
    public static void RandomSort<T>(List<T> list)
    {
        for (var index = 0; index < list.Count; index++)
        {
            var moved = list[index];
            list.RemoveAt(index);
            list.Insert(GameLogic.Random(0, list.Count), moved);
        }
    }
}
