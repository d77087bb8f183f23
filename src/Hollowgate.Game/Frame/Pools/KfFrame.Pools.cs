namespace Hollowgate.Game.KfFrame;

// The same pools as in Kf, under the names that the asset code knows them by.
public class ObjectPool<T>(Action<T>? actionOnGet = null, Action<T>? actionOnRelease = null)
    : Kf.ObjectPool<T>(actionOnGet, actionOnRelease) where T : class, new();

public abstract class ListPool<T> : Kf.ListPool<T>;

public abstract class HashSetPool<T> : Kf.HashSetPool<T>;

public abstract class DictionaryPool<K, V> : Kf.DictionaryPool<K, V> where K : notnull;
