namespace Hollowgate.Game.KfAction;

/// <summary>Steps the shared action manager and scheduler on game time, and runs calls that were put off.</summary>
public sealed class KfActionBehaviour : Component
{
    private static readonly List<ActionItem> NextUpdateActions = [];
    private static readonly List<ActionItem> LateUpdateActions = [];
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
        Run(NextUpdateActionsCache, NextUpdateActions);
    }

    protected override void OnAfterFrame() => Run(LateUpdateActionsCache, LateUpdateActions);

    /// <summary>
    /// What a call adds waits for the next step. The run list is emptied whatever happens: after a call that throws,
    /// the calls behind it go back to wait for the next step, so none runs twice and none is lost.
    /// </summary>
    private static void Run(List<ActionItem> waiting, List<ActionItem> running)
    {
        running.AddRange(waiting);
        waiting.Clear();
        int next = 0;
        try
        {
            while (next < running.Count)
            {
                (EngineObject? target, Action action) = running[next++];
                if (target is null || target.Exists())
                {
                    action();
                }
            }
        }
        finally
        {
            if (next < running.Count)
            {
                waiting.InsertRange(0, running.GetRange(next, running.Count - next));
            }

            running.Clear();
        }
    }

    private readonly record struct ActionItem(EngineObject? target, Action action);
}
