namespace Hollowgate.Game.Kf;

/// <summary>A pool of plain objects.</summary>
public class ObjectPool<T>(Action<T>? actionOnGet = null, Action<T>? actionOnRelease = null)
    : StackPool<T>(actionOnGet, actionOnRelease) where T : class, new()
{
    protected override T AllocObject() => new();
}

/// <summary>Lends empty containers, which keep their storage from one use to the next.</summary>
public abstract class ContainerPool<TContainer, TItem> where TContainer : class, ICollection<TItem>, new()
{
    private static readonly ObjectPool<TContainer> Pool = new(null, container => container.Clear());

    public static TContainer Get() => Pool.Get();

    public static void Release(TContainer container) => Pool.Release(container);
}

public abstract class ListPool<T> : ContainerPool<List<T>, T>;

public abstract class HashSetPool<T> : ContainerPool<HashSet<T>, T>;

public abstract class DictionaryPool<K, V> : ContainerPool<Dictionary<K, V>, KeyValuePair<K, V>> where K : notnull;
