using System.Diagnostics.CodeAnalysis;

namespace Hollowgate.Game.KfAction;

/// <summary>
/// A list of work for each target, which may be changed in any way by the work that is being stepped. A target that
/// gets its first item during a pass waits for the next pass; an item appended to a target that is still due does not.
/// </summary>
internal sealed class TargetLists<TTarget, TItem>
    where TTarget : class
    where TItem : class
{
    private readonly OrderedDictionary<TTarget, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private Entry? walked;
    private int index;

    public IEnumerable<TTarget> Targets => entries.Keys;

    /// <summary>The item being stepped; null once it has been removed.</summary>
    public TItem? Current { get; private set; }

    public IReadOnlyList<TItem> Of(TTarget target) => Find(target, out Entry? entry) ? entry.Items : [];

    /// <summary>Null for a target without work.</summary>
    public bool? IsPaused(TTarget target) => Find(target, out Entry? entry) ? entry.Paused : null;

    public void SetPaused(TTarget target, bool paused) => entries.GetValueOrDefault(target)?.Paused = paused;

    /// <summary>A target that already has work keeps its own paused state.</summary>
    public void Add(TTarget target, TItem item, bool paused)
    {
        if (!Find(target, out Entry? entry))
        {
            entries[target] = entry = new Entry { Paused = paused };
        }

        entry.Items.Add(item);
    }

    public void Remove(TTarget? target, TItem? item)
    {
        if (item is null || !Find(target, out Entry? entry) || entry.Items.IndexOf(item) is not (>= 0 and var at))
        {
            return;
        }

        entry.Items.RemoveAt(at);
        if (entry == walked)
        {
            Current = item == Current ? null : Current;
            index -= at <= index ? 1 : 0;
        }
        else if (entry.Items.Count == 0)
        {
            entries.Remove(target);
        }
    }

    public void RemoveAll(TTarget? target)
    {
        if (!Find(target, out Entry? entry))
        {
            return;
        }

        entry.Items.Clear();
        if (entry == walked)
        {
            Current = null;
        }
        else
        {
            entries.Remove(target);
        }
    }

    public void StepAll(Action<TItem, float> step, float dt)
    {
        using var due = Scratch<TTarget>.Take();
        due.Items.AddRange(entries.Keys);
        foreach (TTarget target in due.Items)
        {
            if (Find(target, out Entry? entry) && !entry.Paused)
            {
                Step(target, entry, step, dt);
            }
        }
    }

    private void Step(TTarget target, Entry entry, Action<TItem, float> step, float dt)
    {
        walked = entry;
        try
        {
            for (index = 0; index < entry.Items.Count; index++)
            {
                step(Current = entry.Items[index], dt);
            }
        }
        finally
        {
            (walked, Current) = (null, null);
            if (entry.Items.Count == 0)
            {
                entries.Remove(target);
            }
        }
    }

    private bool Find([NotNullWhen(true)] TTarget? target, [NotNullWhen(true)] out Entry? entry) =>
        (entry = target is null ? null : entries.GetValueOrDefault(target)) is not null;

    private sealed class Entry
    {
        public List<TItem> Items { get; } = [];

        public bool Paused { get; set; }
    }
}
