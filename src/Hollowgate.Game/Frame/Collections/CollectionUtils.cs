namespace Hollowgate.Game;

public static class CollectionUtils
{
    public static T? First<T>(IEnumerable<T> src) => src.FirstOrDefault();

    public static List<TOut> Convert<TIn, TOut>(IEnumerable<TIn> src, Func<TIn, TOut> converter) => [.. src.Select(converter)];

    public static T[] ToArray<T>(ICollection<T> collection) => [.. collection];

    public static V GetOrCreate<K, V>(IDictionary<K, V> dict, K key) where V : new() =>
        GetOrCreate(dict, key, static () => new V());

    /// <param name="init">Runs on a new value once it is stored.</param>
    public static V GetOrCreate<K, V>(IDictionary<K, V> dict, K key, Func<V> func, Action<V>? init = null)
    {
        if (!dict.TryGetValue(key, out var value))
        {
            dict[key] = value = func();
            init?.Invoke(value);
        }

        return value;
    }

    public static void DictListAdd<K, V>(IDictionary<K, List<V>> dict, K key, V val) => GetOrCreate(dict, key).Add(val);

    public static bool DictListRemove<K, V>(IDictionary<K, List<V>> dict, K key, V val) =>
        dict.TryGetValue(key, out var list) && list.Remove(val);
}
