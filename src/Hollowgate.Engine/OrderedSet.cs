namespace Hollowgate.Engine;

/// <summary>
/// Distinct items in the order they were added, for pools and lists that hundreds join and leave in a frame: adding,
/// removing, asking for one and taking the first cost the same however many there are, and allocate nothing once the set
/// has grown. It is not changed while it is walked.
/// </summary>
public sealed class OrderedSet<T>
    where T : class
{
    private readonly Dictionary<T, int> places = new(ReferenceEqualityComparer.Instance);

    // The items in order between head and end; removed ones leave holes, closed when the room runs out.
    private T?[] items = new T?[8];
    private int head;
    private int end;
    private int version;

    public int Count => places.Count;

    public bool Contains(T item) => places.ContainsKey(item);

    /// <summary>Adds the item at the end; false, with nothing changed, when it is in the set already.</summary>
    public bool Add(T item)
    {
        if (places.ContainsKey(item))
        {
            return false;
        }

        if (end == items.Length)
        {
            MakeRoom();
        }

        items[end] = item;
        places[item] = end++;
        version++;
        return true;
    }

    public bool Remove(T item)
    {
        if (!places.Remove(item, out int at))
        {
            return false;
        }

        items[at] = null;
        version++;
        if (places.Count == 0)
        {
            head = end = 0;
        }

        return true;
    }

    /// <summary>Takes the item added longest ago out of the set.</summary>
    public bool TryTakeFirst(out T item)
    {
        while (head < end)
        {
            T? first = items[head];
            items[head++] = null;
            if (first is not null)
            {
                places.Remove(first);
                version++;
                if (places.Count == 0)
                {
                    head = end = 0;
                }

                item = first;
                return true;
            }
        }

        item = null!;
        return false;
    }

    public void Clear()
    {
        Array.Clear(items, head, end - head);
        places.Clear();
        head = end = 0;
        version++;
    }

    public Enumerator GetEnumerator() => new(this);

    private void MakeRoom()
    {
        if (places.Count > items.Length / 2)
        {
            Array.Resize(ref items, items.Length * 2);
        }

        int kept = 0;
        for (int i = head; i < end; i++)
        {
            if (items[i] is { } item)
            {
                items[kept] = item;
                places[item] = kept++;
            }
        }

        Array.Clear(items, kept, end - kept);
        head = 0;
        end = kept;
    }

    public struct Enumerator(OrderedSet<T> set)
    {
        private readonly int version = set.version;
        private int index = set.head - 1;

        public readonly T Current => set.items[index]!;

        public bool MoveNext()
        {
            if (version != set.version)
            {
                throw new InvalidOperationException("The set was changed while it was walked.");
            }

            while (++index < set.end)
            {
                if (set.items[index] is not null)
                {
                    return true;
                }
            }

            return false;
        }
    }
}
