namespace Hollowgate.Engine;

/// <summary>
/// The children of one parent, or the roots, in sibling order. Pools keep hundreds of children under one parent and
/// hand them out and take them back in any order, so a child leaves its place at once: the place stays empty until the
/// list is next read, and is closed then, all places in one pass.
/// </summary>
internal sealed class SiblingList
{
    // An array of its own rather than a list around one: a move visits every child, and each hop to another object is
    // one more wait for memory in a room full of shots.
    private Transform[] items;
    private int length;
    private int holes;

    /// <param name="capacity">The children expected, such as those of the original of a copy.</param>
    public SiblingList(int capacity = 0) => items = capacity > 0 ? new Transform[capacity] : [];

    public int Count => length - holes;

    /// <summary>In sibling order, without gaps.</summary>
    public ReadOnlySpan<Transform> Items
    {
        get
        {
            Close();
            return new ReadOnlySpan<Transform>(items, 0, length);
        }
    }

    public Transform this[int index] => Items[index];

    public void Add(Transform child)
    {
        // A parent whose children come and go but are never read would otherwise grow its list without end.
        if (length == items.Length && holes * 2 >= length)
        {
            Close();
        }

        if (length == items.Length)
        {
            Array.Resize(ref items, Math.Max(4, length * 2));
        }

        child.SiblingSlot = length;
        items[length++] = child;
    }

    public bool Remove(Transform child)
    {
        int slot = SlotOf(child);
        if (slot < 0)
        {
            return false;
        }

        child.SiblingSlot = -1;
        items[slot] = null!;
        if (slot == length - 1)
        {
            length--;
        }
        else
        {
            holes++;
        }

        return true;
    }

    /// <summary>Empties the list into <paramref name="into"/>, in order.</summary>
    public void TakeAll(List<Transform> into)
    {
        foreach (Transform child in Items)
        {
            child.SiblingSlot = -1;
            into.Add(child);
        }

        Array.Clear(items, 0, length);
        length = 0;
    }

    public void Insert(int index, Transform child)
    {
        Close();
        if (length == items.Length)
        {
            Array.Resize(ref items, Math.Max(4, length * 2));
        }

        Array.Copy(items, index, items, index + 1, length - index);
        items[index] = child;
        length++;
        for (int i = index; i < length; i++)
        {
            items[i].SiblingSlot = i;
        }
    }

    public void Replace(Transform old, Transform with)
    {
        int slot = SlotOf(old);
        items[slot] = with;
        with.SiblingSlot = slot;
        old.SiblingSlot = -1;
    }

    /// <summary>The place of the child among its siblings, or -1.</summary>
    public int IndexOf(Transform child)
    {
        Close();
        return SlotOf(child);
    }

    private int SlotOf(Transform child)
    {
        int slot = child.SiblingSlot;
        return slot >= 0 && slot < length && ReferenceEquals(items[slot], child) ? slot : -1;
    }

    private void Close()
    {
        if (holes == 0)
        {
            return;
        }

        int kept = 0;
        for (int i = 0; i < length; i++)
        {
            if (items[i] is { } child)
            {
                items[kept] = child;
                child.SiblingSlot = kept++;
            }
        }

        Array.Clear(items, kept, length - kept);
        length = kept;
        holes = 0;
    }
}
