namespace Hollowgate.Game.KfFrame.Utility;

/// <summary>A pool that can be filled ahead of time and emptied.</summary>
public abstract class CommonPool<T>(Action<T>? actionOnGet = null, Action<T>? actionOnRelease = null)
    : StackPool<T>(actionOnGet, actionOnRelease), IDisposable where T : class
{
    public bool IsDisposed { get; private set; }

    /// <summary>Makes idle objects, which <see cref="StackPool{T}.countAll"/> does not count.</summary>
    public void Alloc(int count)
    {
        for (var i = 0; i < count; i++)
            m_Stack.Push(AllocObject());
    }

    public virtual void Clear()
    {
        m_Stack.Clear();
        countAll = 0;
    }

    public virtual void Dispose()
    {
        Clear();
        IsDisposed = true;
        GC.SuppressFinalize(this);
    }
}

public class ObjectPool<T>(Action<T>? actionOnGet = null, Action<T>? actionOnRelease = null)
    : CommonPool<T>(actionOnGet, actionOnRelease) where T : class, new()
{
    protected override T AllocObject() => new();
}
