namespace Hollowgate.Game.FramePlugins.ScriptBinding;

/// <summary>Runs callbacks, once and in order, when its object is destroyed.</summary>
public class DestroyListener : Component
{
    public readonly List<Action> onDestroy = [];

    public static ListenerObj ListenerDestroy(SceneObject target, Action callback)
    {
        var listener = target.GetOrAddComponent<DestroyListener>();
        listener.AddDestroyListener(callback);
        return new ListenerObj(listener, callback);
    }

    public Action AddDestroyListener(Action callback)
    {
        onDestroy.Add(callback);
        return callback;
    }

    /// <summary>Removes the last registration of an equal callback: the same target and method.</summary>
    public void RemoveDestroyListener(Action callback)
    {
        int last = onDestroy.FindLastIndex(one => one.Equals(callback));
        if (last >= 0)
            onDestroy.RemoveAt(last);
    }

    public void ClearDelegateByTargetType(Type type) => onDestroy.RemoveAll(one => type.IsInstanceOfType(one.Target));

    protected override void OnDestroy()
    {
        foreach (Action callback in onDestroy.ToArray())
            callback();
        onDestroy.Clear();
    }
}

/// <summary>A callback registered with a <see cref="DestroyListener"/>; disposing it takes the callback back.</summary>
public sealed class ListenerObj(DestroyListener owner, Action action) : IDisposable
{
    public DestroyListener owner { get; } = owner;

    public Action action { get; } = action;

    private bool disposed;

    /// <summary>Takes back the last registration of this callback, once; a handle disposed again takes nothing more.</summary>
    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        owner.RemoveDestroyListener(action);
    }
}
