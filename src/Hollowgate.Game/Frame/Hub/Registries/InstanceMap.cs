namespace Hollowgate.Game.Hub;

/// <summary>Keeps one registry of a kind for each facade key.</summary>
internal sealed class InstanceMap<T>(string kind, Func<string, T> create) where T : class, IDisposable
{
    private readonly Dictionary<string, T> instances = [];

    /// <summary>A new instance enters itself through <see cref="Enter"/>.</summary>
    public T Get(string key) => instances.GetValueOrDefault(key) ?? create(key);

    public void Enter(string key, T instance)
    {
        if (!instances.TryAdd(key, instance))
            throw new InvalidOperationException($"{kind} instance for this Multiton key already constructed!");
    }

    public void Remove(string key)
    {
        if (instances.Remove(key, out var instance))
            instance.Dispose();
    }
}
