namespace Hollowgate.Game.KfAction;

/// <summary>Steps the shared action manager and scheduler on game time, and runs calls that were put off.</summary>
public sealed class KfActionBehaviour : Component
{
    private static readonly List<ActionItem> NextUpdateActionsCache = [];
    private static readonly List<ActionItem> LateUpdateActionsCache = [];
    private static NdActionManager? _ActionManagerInstance;
    private static NdScheduler? _SchedulerInstance;

    public static NdActionManager GetActionManagerInstance() => _ActionManagerInstance ??= new NdActionManager();

    public static NdScheduler GetSchedulerInstance() => _SchedulerInstance ??= new NdScheduler();

    public static void Clear()
    {
        _ActionManagerInstance?.RemoveAllActions();
        _SchedulerInstance?.UnscheduleAll();
    }

    /// <summary>Runs in the next frame step, unless a target was given and has been destroyed by then.</summary>
    public static void AddNextCall(EngineObject? target, Action action) => NextUpdateActionsCache.Add(new(target, action));

    /// <summary>Runs after this frame, unless a target was given and has been destroyed by then.</summary>
    public static void AddLateCall(EngineObject? target, Action action) => LateUpdateActionsCache.Add(new(target, action));

    protected override void OnFrame()
    {
        GetActionManagerInstance().Update(Clock.Delta);
        GetSchedulerInstance().update(Clock.Delta);
        Run(NextUpdateActionsCache);
    }

    protected override void OnAfterFrame() => Run(LateUpdateActionsCache);

    // Each call leaves the list before it runs: one that throws is not run again, and those behind it wait a frame.
    private static void Run(List<ActionItem> waiting)
    {
        for (int due = waiting.Count; due > 0; due--)
        {
            (EngineObject? target, Action action) = waiting[0];
            waiting.RemoveAt(0);
            if (target is null || target.Exists())
            {
                action();
            }
        }
    }

    private readonly record struct ActionItem(EngineObject? target, Action action);
}
