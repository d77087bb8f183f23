namespace Hollowgate.Game;

/// <summary>What all object pools share: the last object given back is the first handed out. Main thread only.</summary>
public abstract class StackPool<T>(Action<T>? actionOnGet, Action<T>? actionOnRelease) where T : class
{
    /// <summary>How many objects the pool has made on demand.</summary>
    public int countAll { get; protected set; }

    public int countActive => countAll - countInactive;

    public int countInactive => m_Stack.Count;

    protected Stack<T> m_Stack { get; } = new();

    public T Get()
    {
        if (!m_Stack.TryPop(out var element))
        {
            element = AllocObject();
            countAll++;
        }

        OnGet(element);
        return element;
    }

    public void Release(T element)
    {
        if (m_Stack.TryPeek(out var top) && top == element)
        {
            Log.Error("Internal error. Trying to destroy object that is already released to pool.");
            return;
        }

        OnRelease(element);
        m_Stack.Push(element);
    }

    protected abstract T AllocObject();

    protected virtual void OnGet(T element) => actionOnGet?.Invoke(element);

    protected virtual void OnRelease(T element) => actionOnRelease?.Invoke(element);
}
