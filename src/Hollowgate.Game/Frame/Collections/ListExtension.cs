namespace Hollowgate.Game;

public static class ListExtension
{
    /// <summary>Sorts in place; equal elements keep their order.</summary>
    public static void StableSort<T>(this IList<T> list, Comparison<T> comparison)
    {
        var sorted = list.Order(Comparer<T>.Create(comparison)).ToArray();
        for (var i = 0; i < sorted.Length; i++)
            list[i] = sorted[i];
    }
}
