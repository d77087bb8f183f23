using System.Runtime.InteropServices;

namespace Hollowgate.Engine;

/// <summary>
/// The children of one parent, or the roots, in sibling order. Pools keep hundreds of children under one parent and
/// hand them out and take them back in any order, so a child leaves its place at once: the place stays empty until the
/// list is next read, and is closed then, all places in one pass.
/// </summary>
internal sealed class SiblingList
{
    private readonly List<Transform> items;
    private int holes;

    /// <param name="capacity">The children expected, such as those of the original of a copy.</param>
    public SiblingList(int capacity = 0) => items = new(capacity);

    public int Count => items.Count - holes;

    /// <summary>In sibling order, without gaps.</summary>
    public ReadOnlySpan<Transform> Items
    {
        get
        {
            Close();
            return CollectionsMarshal.AsSpan(items);
        }
    }

    public Transform this[int index] => Items[index];

    public void Add(Transform child)
    {
        // A parent whose children come and go but are never read would otherwise grow its list without end.
        if (items.Count == items.Capacity && holes * 2 >= items.Count)
        {
            Close();
        }

        child.SiblingSlot = items.Count;
        items.Add(child);
    }

    public bool Remove(Transform child)
    {
        int slot = SlotOf(child);
        if (slot < 0)
        {
            return false;
        }

        child.SiblingSlot = -1;
        if (slot == items.Count - 1)
        {
            items.RemoveAt(slot);
        }
        else
        {
            items[slot] = null!;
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

        items.Clear();
    }

    public void Insert(int index, Transform child)
    {
        Close();
        items.Insert(index, child);
        for (int i = index; i < items.Count; i++)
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
        return slot >= 0 && slot < items.Count && ReferenceEquals(items[slot], child) ? slot : -1;
    }

    private void Close()
    {
        if (holes == 0)
        {
            return;
        }

        int kept = 0;
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i] is { } child)
            {
                items[kept] = child;
                child.SiblingSlot = kept++;
            }
        }

        items.RemoveRange(kept, items.Count - kept);
        holes = 0;
    }
}
