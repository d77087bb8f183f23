using System.Diagnostics.CodeAnalysis;

namespace Hollowgate.Game;

/// <summary>A min-heap whose entries can also be found and removed by key. A steady load allocates nothing.</summary>
public sealed class KeyedPriorityQueue<K, V, P> where K : notnull
{
    private readonly Dictionary<K, Node> mDict = [];

    // Slot 0 is unused, and the slots after Count hold spare nodes.
    private readonly List<Node> mHeap = [null!];

    /// <summary>Gets the old head and the new. <see cref="Dequeue()"/> does not raise it.</summary>
    public event Action<KeyedPriorityQueue<K, V, P>, V?, V?>? onHeadChanged;

    public Comparison<P>? priorityComparer { get; set; }

    public int Count { get; private set; }

    private V? HeadOrDefault => Count > 0 ? mHeap[1].value : default;

    public bool Contains(K key) => mDict.ContainsKey(key);

    public void Enqueue(K key, V value, P priority)
    {
        if (Contains(key))
            throw new ArgumentException("An element with the same key already exists in the KeyedPriorityQueue");

        var oldHead = HeadOrDefault;
        if (++Count == mHeap.Count)
            mHeap.Add(new Node());

        var node = mDict[key] = mHeap[Count];
        (node.key, node.value, node.priority, node.index) = (key, value, priority, Count);
        if (HeapUp(Count) == 1)
            onHeadChanged?.Invoke(this, oldHead, value);
    }

    public V Peek() => Peek(out _, out _);

    public V Peek(out K key, out P priority)
    {
        var head = Count > 0 ? mHeap[1] : throw new InvalidOperationException("Empty Queue");
        (key, priority) = (head.key, head.priority);
        return head.value;
    }

    public V Dequeue() => Dequeue(out _, out _);

    public V Dequeue(out K key, out P priority)
    {
        var value = Peek(out key, out priority);
        Remove(mHeap[1]);
        return value;
    }

    public bool RemoveFromQueue(K key)
    {
        if (!mDict.TryGetValue(key, out var node))
            return false;

        var (wasHead, value) = (node.index == 1, node.value);
        Remove(node);
        if (wasHead)
            onHeadChanged?.Invoke(this, value, HeadOrDefault);

        return true;
    }

    public bool TryGetItem(K key, [MaybeNullWhen(false)] out V value) => TryGetItem(key, out value, out _);

    public bool TryGetItem(K key, [MaybeNullWhen(false)] out V value, [MaybeNullWhen(false)] out P priority)
    {
        var found = mDict.TryGetValue(key, out var node);
        (value, priority) = found ? (node!.value, node.priority) : (default!, default!);
        return found;
    }

    public void Clear()
    {
        mDict.Clear();
        mHeap.RemoveRange(1, mHeap.Count - 1);
        Count = 0;
    }

    private void Remove(Node node)
    {
        var slot = node.index;
        mDict.Remove(node.key);
        Swap(slot, Count--);
        if (slot <= Count)
        {
            Heapify(slot);
            HeapUp(slot);
        }

        (node.key, node.value, node.priority) = (default!, default!, default!);
    }

    private int Compare(P p1, P p2) => priorityComparer?.Invoke(p1, p2) ?? Comparer<P>.Default.Compare(p1, p2);

    private bool Precedes(int slot, int other) => slot <= Count && Compare(mHeap[slot].priority, mHeap[other].priority) < 0;

    private void Heapify(int i)
    {
        var first = Precedes(2 * i, i) ? 2 * i : i;
        if (Precedes(2 * i + 1, first))
            first = 2 * i + 1;

        if (first != i)
        {
            Swap(i, first);
            Heapify(first);
        }
    }

    private int HeapUp(int i)
    {
        for (; i > 1 && Precedes(i, i / 2); i /= 2)
            Swap(i, i / 2);

        return i;
    }

    private void Swap(int a, int b)
    {
        (mHeap[a], mHeap[b]) = (mHeap[b], mHeap[a]);
        (mHeap[a].index, mHeap[b].index) = (a, b);
    }

    private sealed class Node
    {
        public K key = default!;
        public V value = default!;
        public P priority = default!;
        public int index;
    }
}
