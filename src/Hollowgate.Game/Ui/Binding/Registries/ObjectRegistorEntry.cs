using System.Globalization;

namespace Hollowgate.Game.FramePlugins;

/// <summary>
/// One registry: at most one object for each class short name, held weakly so that the registry keeps nothing alive.
/// </summary>
public sealed class ObjectRegistorEntry(Type type)
{
    /// <summary>What an object must be to enter.</summary>
    public Type Type { get; } = type;

    public Dictionary<string, WeakReference<object>> ObjectDict { get; } = [];

    /// <summary>Enters the object under its own class name; an earlier object of that name is replaced.</summary>
    public void AddInstance(object obj)
    {
        if (!Accepts(obj))
            return;

        string key = obj.GetType().Name;
        if (ObjectDict.ContainsKey(key))
            Log.Warn(string.Format(CultureInfo.InvariantCulture, "has exist same key in dictionay {0}", key));

        ObjectDict[key] = new WeakReference<object>(obj);
    }

    /// <summary>Drops the entry of the object's class name, whichever object of that class it holds.</summary>
    public void RemoveInstance(object obj)
    {
        if (Accepts(obj))
            ObjectDict.Remove(obj.GetType().Name);
    }

    /// <summary>The live object of that class name, if it is a <typeparamref name="T"/>; a dead entry is dropped.</summary>
    public T? GetInstance<T>(string? clsName) where T : class
    {
        if (string.IsNullOrEmpty(clsName) || !ObjectDict.TryGetValue(clsName, out var reference))
            return null;

        if (!reference.TryGetTarget(out object? target) || target is EngineObject { } thing && !thing.Exists())
        {
            ObjectDict.Remove(clsName);
            return null;
        }

        return target as T;
    }

    private bool Accepts(object? obj) => obj is not null && Type.IsInstanceOfType(obj);
}
