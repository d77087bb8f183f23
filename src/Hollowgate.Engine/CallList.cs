using System.Runtime.CompilerServices;

namespace Hollowgate.Engine;

/// <summary>
/// Callbacks in the order they were added, with the rules of an event, for lists that hundreds join and leave in a frame:
/// adding and removing cost the same however long the list is, and allocate nothing once it has grown. A callback may stand
/// in it more than once, and removing takes its last place. A call runs the list as it stood when the call began: one added
/// meanwhile waits for the next call, one removed meanwhile still runs. A callback that throws ends the call there.
/// A callback may also rest in its places (<see cref="Rest"/>): a call passes over a resting place without touching the
/// callback, so one that has nothing to do for a while costs next to nothing and keeps its place in the order.
/// </summary>
public sealed class CallList<T>
    where T : Delegate
{
    private const int MinGarbage = 32;

    // The last place of a callback all of whose places were just taken.
    private const int Unplaced = -2;

    // Each callback in the list has a number of its own, under which its last place is kept: a compaction moves the
    // places without asking the dictionary again.
    private readonly Dictionary<T, int> numbers = [];
    private int[] lastPlaces = new int[16];
    private int[] freeNumbers = new int[16];
    private int numbered;
    private int free;
    private Entry[] entries = new Entry[16];
    private int count;
    private int dead;
    private int depth;

    // Stamps order the starts of calls and the removals, so that a call still runs what was removed after it began.
    private long clock;

    /// <summary>The callbacks in the list, each place counted.</summary>
    public int Count => count - dead;

    public void Add(T? call) => Add(call, resting: false);

    /// <summary>Adds a callback that starts out resting, or not, as <see cref="Rest"/> would leave it.</summary>
    public void Add(T? call, bool resting)
    {
        if (call is null)
        {
            return;
        }

        if (!call.HasSingleTarget)
        {
            foreach (Delegate part in call.GetInvocationList())
            {
                Add((T)part, resting);
            }

            return;
        }

        if (count == entries.Length)
        {
            if (depth == 0 && dead >= count / 2)
            {
                Compact();
            }
            else
            {
                Array.Resize(ref entries, count * 2);
            }
        }

        ref Entry entry = ref entries[count];
        entry.Call = call;
        entry.Target = call.Target;
        if (numbers.TryGetValue(call, out int number))
        {
            entry.Previous = lastPlaces[number];
        }
        else
        {
            number = NewNumber();
            numbers.Add(call, number);
            entry.Previous = -1;
        }

        entry.Number = number;
        entry.RemovedAt = 0;
        entry.Resting = resting;
        lastPlaces[number] = count++;
    }

    /// <summary>
    /// Lets every place of a callback in the list be passed over by the calls, or called again. A call that reaches a
    /// place reads it as it is then: one woken by a callback before its place runs in the same call, as it would if it had
    /// been called all along and found something to do. A callback that is not in the list is left alone.
    /// </summary>
    public void Rest(T call, bool resting)
    {
        if (!numbers.TryGetValue(call, out int number))
        {
            return;
        }

        for (int index = lastPlaces[number]; index >= 0; index = entries[index].Previous)
        {
            entries[index].Resting = resting;
        }
    }

    /// <summary>Takes the last place of the callback; a combined one goes only where its parts stand together, last first.</summary>
    public void Remove(T? call)
    {
        if (call is null)
        {
            return;
        }

        if (!call.HasSingleTarget)
        {
            RemoveRun(call.GetInvocationList());
            return;
        }

        if (!numbers.TryGetValue(call, out int number))
        {
            return;
        }

        ref Entry entry = ref entries[lastPlaces[number]];
        if (entry.Previous < 0)
        {
            numbers.Remove(call);
            freeNumbers[free++] = number;
        }
        else
        {
            lastPlaces[number] = entry.Previous;
        }

        Kill(ref entry);
        CompactIfIdle();
    }

    public bool Contains(T call) => call.HasSingleTarget ? numbers.ContainsKey(call) : FindRun(call.GetInvocationList()) >= 0;

    /// <summary>The callbacks in order, each place once.</summary>
    public T[] ToArray()
    {
        var calls = new T[Count];
        int next = 0;
        for (int i = 0; i < count; i++)
        {
            if (entries[i].RemovedAt == 0)
            {
                calls[next++] = entries[i].Call!;
            }
        }

        return calls;
    }

    public void Clear()
    {
        for (int i = 0; i < count; i++)
        {
            if (entries[i].RemovedAt == 0)
            {
                Kill(ref entries[i]);
            }
        }

        numbers.Clear();
        (numbered, free) = (0, 0);
        CompactIfIdle();
    }

    /// <summary>Opens a call: the places below the count returned are the list as it stands now.</summary>
    internal int Begin(out long stamp)
    {
        depth++;
        stamp = ++clock;
        return count;
    }

    /// <summary>The callback at a place of a call opened with <paramref name="stamp"/>, or null if it had left before.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal T? At(int index, long stamp)
    {
        ref Entry entry = ref entries[index];
        return !entry.Resting && (entry.RemovedAt == 0 || entry.RemovedAt > stamp) ? entry.Call : null;
    }

    /// <summary>Brings the callback at a place below <paramref name="end"/>, and the object it is called on, into the cache.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void Prefetch(int index, int end)
    {
        if (index < end && !entries[index].Resting)
        {
            ref Entry entry = ref entries[index];
            CacheHint.Prefetch(entry.Call);
            CacheHint.Prefetch(entry.Target);
        }
    }

    internal void End()
    {
        depth--;
        CompactIfIdle();
    }

    private void Kill(ref Entry entry)
    {
        entry.RemovedAt = ++clock;
        dead++;
    }

    private void RemoveRun(Delegate[] parts)
    {
        int start = FindRun(parts);
        if (start < 0)
        {
            return;
        }

        for (int i = start, taken = 0; taken < parts.Length; i++)
        {
            if (entries[i].RemovedAt == 0)
            {
                Kill(ref entries[i]);
                lastPlaces[entries[i].Number] = Unplaced;
                taken++;
            }
        }

        Relink();

        // A part whose every place is gone leaves the list.
        foreach (Delegate part in parts)
        {
            if (numbers.TryGetValue((T)part, out int number) && lastPlaces[number] == Unplaced)
            {
                numbers.Remove((T)part);
                freeNumbers[free++] = number;
            }
        }

        CompactIfIdle();
    }

    /// <summary>The place of the first of the last run of live callbacks equal to the parts, or -1.</summary>
    private int FindRun(Delegate[] parts)
    {
        var live = new List<int>(Count);
        for (int i = 0; i < count; i++)
        {
            if (entries[i].RemovedAt == 0)
            {
                live.Add(i);
            }
        }

        for (int at = live.Count - parts.Length; at >= 0; at--)
        {
            int matched = 0;
            while (matched < parts.Length && entries[live[at + matched]].Call!.Equals(parts[matched]))
            {
                matched++;
            }

            if (matched == parts.Length)
            {
                return live[at];
            }
        }

        return -1;
    }

    private void CompactIfIdle()
    {
        if (depth == 0 && dead >= MinGarbage && dead >= count / 2)
        {
            Compact();
        }
    }

    private void Compact()
    {
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            if (entries[i].RemovedAt == 0)
            {
                entries[kept++] = entries[i];
            }
        }

        Array.Clear(entries, kept, count - kept);
        count = kept;
        dead = 0;
        Relink();
    }

    /// <summary>Links every live place to the one before it of the same callback, in order.</summary>
    private void Relink()
    {
        for (int i = 0; i < count; i++)
        {
            if (entries[i].RemovedAt == 0)
            {
                lastPlaces[entries[i].Number] = -1;
            }
        }

        for (int i = 0; i < count; i++)
        {
            ref Entry entry = ref entries[i];
            if (entry.RemovedAt == 0)
            {
                entry.Previous = lastPlaces[entry.Number];
                lastPlaces[entry.Number] = i;
            }
        }
    }

    private int NewNumber()
    {
        if (free > 0)
        {
            return freeNumbers[--free];
        }

        if (numbered == lastPlaces.Length)
        {
            Array.Resize(ref lastPlaces, numbered * 2);
            Array.Resize(ref freeNumbers, numbered * 2);
        }

        return numbered++;
    }

    private struct Entry
    {
        public T? Call;

        /// <summary>What the callback is called on, kept beside it to be brought into the cache ahead of the call.</summary>
        public object? Target;

        /// <summary>The place of the same callback before this one, or -1.</summary>
        public int Previous;

        /// <summary>The callback's number while it is in the list.</summary>
        public int Number;

        /// <summary>0 while in the list.</summary>
        public long RemovedAt;

        /// <summary>Passed over by the calls while set.</summary>
        public bool Resting;
    }
}

/// <summary>Runs a <see cref="CallList{T}"/> of plain callbacks.</summary>
public static class CallLists
{
    // As in the hook lists: a callback and its object are asked into the cache a few calls before theirs.
    private const int Ahead = 6;

    public static void Invoke(this CallList<Action> list)
    {
        int count = list.Begin(out long stamp);
        try
        {
            for (int i = 0; i < count; i++)
            {
                list.Prefetch(i + Ahead, count);
                list.At(i, stamp)?.Invoke();
            }
        }
        finally
        {
            list.End();
        }
    }

    public static void Invoke<TArg>(this CallList<Action<TArg>> list, TArg arg)
    {
        int count = list.Begin(out long stamp);
        try
        {
            for (int i = 0; i < count; i++)
            {
                list.Prefetch(i + Ahead, count);
                list.At(i, stamp)?.Invoke(arg);
            }
        }
        finally
        {
            list.End();
        }
    }
}
