/*
 * Drives per-frame work from update, which scales dt, calls the scheduled targets in priority
 * order, steps the timers and then drops entries marked for deletion. Updates live in a linked
 * list sorted by priority, with a dictionary that finds a target's node; timers live in a
 * TargetLists keyed by target. Unscheduling an update only marks it, and Sweep takes it out at
 * once or, while a frame is running, at that frame's end. Timers that have finished call back into
 * UnscheduleSelector from inside StepAll, which TargetLists allows for.
 */
namespace Hollowgate.Game.KfAction;

public interface INdSelectorProtocol
{
    void Update(float dt);
}

/// <summary>Each frame calls the targets that asked for updates, lowest priority first, and then steps the timers.</summary>
public sealed class NdScheduler
{
    /// <summary>
    /// NdTimer keeps no count when repeat has this value, so such a timer fires until it is
    /// unscheduled.
    /// </summary>
    public const uint kNdRepeatForever = uint.MaxValue;
    public const int kNdPrioritySystem = int.MinValue;
    public const int kNdPriorityNonSystemMin = int.MinValue + 1;

    private readonly TargetLists<INdSelectorProtocol, NdTimer> timers = new();
    private readonly LinkedList<ListEntry> updates = [];
    private readonly Dictionary<INdSelectorProtocol, LinkedListNode<ListEntry>> m_pHashForUpdates = [];
    /// <summary>
    /// Made once, so that stepping the timers needs no new delegate each frame. NdTimer is itself
    /// an INdSelectorProtocol, which lets UpdateTarget serve timers and plain targets alike.
    /// </summary>
    private readonly Action<NdTimer, float> stepTimer;
    /// <summary>
    /// True while update runs. Removing the node that the walk has saved as its next would cut the
    /// walk short, so removal waits for Sweep.
    /// </summary>
    private bool m_bUpdateHashLocked;

    public NdScheduler() => stepTimer = UpdateTarget;

    /// <summary>While anyone listens, what a target's update throws comes here and the frame goes on.</summary>
    public event Action<Exception>? OnUnhandledException;

    public float TimeScale { get; set; } = 1;

    public static SceneObject? GetTargetProfilerGameobject(INdSelectorProtocol target) => (target as TargetObject)?.gameObject;

    /// <summary>Fires <paramref name="repeat"/> + 1 times. A selector that is already scheduled only gets the new interval.</summary>
    public Action<float>? ScheduleSelector(
        Action<float> selector, INdSelectorProtocol target, float interval, uint repeat, float delay, bool paused)
    {
        lock (timers)
        {
            // The repeat, delay and paused arguments count only for a new timer, and paused only
            // if the target has no timers yet, because TargetLists.Add keeps the state of a known
            // target.
            if (FindTimer(selector, target) is not { } timer)
            {
                timers.Add(target, new NdTimer(this, target, selector, interval, repeat, delay), paused);
                return selector;
            }

            NdLog.Log("NdSheduler#scheduleSelector. Selector already scheduled. Updating interval from: {0} to {1}",
                timer.Interval, interval);
            timer.Interval = interval;
            return null;
        }
    }

    public void UnscheduleSelector(Action<float>? selector, INdSelectorProtocol? target) =>
        timers.Remove(target, selector is null || target is null ? null : FindTimer(selector, target));

    public void UnscheduleAllForTarget(INdSelectorProtocol? target)
    {
        timers.RemoveAll(target);
        UnscheduleUpdateForTarget(target);
    }

    /// <summary>A target that is already scheduled keeps its priority and paused state.</summary>
    public void ScheduleUpdateForTarget(INdSelectorProtocol target, int priority, bool paused)
    {
        // A marked entry can be found until Sweep runs, so scheduling again within the same frame
        // revives it in its old place instead of adding a second node.
        if (FindUpdate(target) is { } known)
        {
            known.MarkedForDeletion = false;
            return;
        }

        // Searching from the end puts a target behind others of equal priority. With 0, 5, 5, 10
        // and a new 5, the walk passes 10 and stops at the second 5; if it runs out of nodes, the
        // new entry goes first.
        LinkedListNode<ListEntry>? before = updates.Last;
        while (before?.Value.Priority > priority)
        {
            before = before.Previous;
        }

        var entry = new ListEntry(target, priority) { Paused = paused };
        m_pHashForUpdates[target] = before is null ? updates.AddFirst(entry) : updates.AddAfter(before, entry);
    }

    public void UnscheduleUpdateForTarget(INdSelectorProtocol? target)
    {
        FindUpdate(target)?.MarkedForDeletion = true;
        if (!m_bUpdateHashLocked)
        {
            Sweep();
        }
    }

    public void UnscheduleAll() => UnscheduleAllWithMinPriority(kNdPrioritySystem);

    /// <summary>
    /// TargetsFrom returns a new list, so unscheduling can remove from the collections it was read
    /// from.
    /// </summary>
    public void UnscheduleAllWithMinPriority(int min) => TargetsFrom(min).ForEach(UnscheduleAllForTarget);

    public void PauseTarget(INdSelectorProtocol target) => SetPaused(target, true);

    public void ResumeTarget(INdSelectorProtocol target) => SetPaused(target, false);

    /// <summary>
    /// The timers' state decides where the target has timers; otherwise its update entry does, and
    /// an unknown target counts as not paused.
    /// </summary>
    public bool IsTargetPaused(INdSelectorProtocol target) => timers.IsPaused(target) ?? FindUpdate(target)?.Paused ?? false;

    public List<INdSelectorProtocol> PauseAllTargets() => PauseAllTargetsWithMinPriority(kNdPrioritySystem);

    /// <summary>Pauses all timers, and the updates from that priority up. A target with both is listed twice.</summary>
    public List<INdSelectorProtocol> PauseAllTargetsWithMinPriority(int min)
    {
        List<INdSelectorProtocol> targets = TargetsFrom(min);
        foreach (INdSelectorProtocol target in targets)
        {
            timers.SetPaused(target, true);
            // The target may be listed for its timers alone, while its update has a lower priority
            // and must keep running.
            if (FindUpdate(target) is { } entry && entry.Priority >= min)
            {
                entry.Paused = true;
            }
        }

        return targets;
    }

    public void ResumeTargets(List<INdSelectorProtocol> targets) => targets.ForEach(ResumeTarget);

    public void update(float dt)
    {
        dt *= TimeScale;
        m_bUpdateHashLocked = true;
        try
        {
            for (LinkedListNode<ListEntry>? node = updates.First, next; node is not null; node = next)
            {
                // Taken before the call, so a target inserted directly behind this one during its
                // update first runs in the next frame.
                next = node.Next;
                if (node.Value is { Paused: false, MarkedForDeletion: false })
                {
                    UpdateTarget(node.Value.Target, dt);
                }
            }

            timers.StepAll(stepTimer, dt);
            Sweep();
        }
        finally
        {
            m_bUpdateHashLocked = false;
        }
    }

    /// <summary>
    /// Delegates are equal when method and instance match, so a caller need not keep the delegate
    /// object it scheduled.
    /// </summary>
    private NdTimer? FindTimer(Action<float> selector, INdSelectorProtocol target) =>
        timers.Of(target).FirstOrDefault(timer => timer.Selector == selector);

    private ListEntry? FindUpdate(INdSelectorProtocol? target) =>
        target is null ? null : m_pHashForUpdates.GetValueOrDefault(target)?.Value;

    /// <summary>
    /// Timers have no priority, so their targets are listed whatever the minimum.
    /// </summary>
    private List<INdSelectorProtocol> TargetsFrom(int priority) =>
        [.. timers.Targets, .. updates.Where(entry => entry.Priority >= priority).Select(entry => entry.Target)];

    private void SetPaused(INdSelectorProtocol target, bool paused)
    {
        timers.SetPaused(target, paused);
        FindUpdate(target)?.Paused = paused;
    }

    /// <summary>
    /// Without a listener the filter fails and the exception leaves update, ending the frame early;
    /// the finally there still clears the lock.
    /// </summary>
    private void UpdateTarget(INdSelectorProtocol target, float dt)
    {
        try
        {
            target.Update(dt);
        }
        catch (Exception exception) when (OnUnhandledException is { } handler)
        {
            handler(exception);
        }
    }

    private void Sweep()
    {
        for (LinkedListNode<ListEntry>? node = updates.First, next; node is not null; node = next)
        {
            next = node.Next;
            if (node.Value.MarkedForDeletion)
            {
                // List and dictionary must lose the entry together, or FindUpdate would revive one
                // that the walk no longer reaches.
                updates.Remove(node);
                m_pHashForUpdates.Remove(node.Value.Target);
            }
        }
    }

    private sealed record ListEntry(INdSelectorProtocol Target, int Priority)
    {
        public bool MarkedForDeletion { get; set; }

        public bool Paused { get; set; }
    }
}
