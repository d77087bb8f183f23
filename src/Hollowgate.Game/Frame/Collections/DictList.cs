namespace Hollowgate.Game;

/// <summary>A list of values for each key.</summary>
public sealed class DictList<K, V> where K : notnull
{
    public Dictionary<K, List<V>> dict { get; } = [];

    public void Add(K k, V v) => CollectionUtils.DictListAdd(dict, k, v);
}
