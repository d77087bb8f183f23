using System.Reflection;

namespace Hollowgate.Game;

/// <summary>
/// What the sequencers share: a queue of steps, of which one works in each frame. Even a step that ends as it starts
/// uses up its frame, and the monsters' timing relies on that.
/// </summary>
public abstract class ActionQueue
{
    // Whether a class runs the queue with the runner below, which does nothing while the queue is empty.
    private static readonly Dictionary<Type, bool> PlainRunners = [];

    /// <summary>The queue; only this class changes it, so that it knows when the queue is empty.</summary>
    protected readonly List<ActionBasic.ActionBase> actionList = [];

    /// <summary>The queue's length as of the last change.</summary>
    protected int actionCount;

    /// <summary>A cursor for subclasses that run the queue round and round.</summary>
    protected int actionIndex;

    protected ActionBasic.ActionBase? update_action;

    private Action<float>? runner;
    private bool? restsWhileEmpty;

    // The waits and calls that this queue made itself and ran to their end, kept for the next ones that it makes: the
    // sequencer of an animation state queues a pair at every entry. Made at the first such end; let go with the steps
    // when the queue is emptied for another owner.
    private List<ActionBasic.ActionBase>? spares;

    /// <summary>The one delegate of <see cref="OnUpdate"/> that joins, leaves and rests in the frame list.</summary>
    protected Action<float> Runner => runner ??= OnUpdate;

    /// <summary>
    /// The frame list passes over a sequencer with an empty queue whose class keeps the plain runner, which would find
    /// nothing to do; a runner of a class's own is called in every frame, as it may work without steps.
    /// </summary>
    private bool RestsWhileEmpty => restsWhileEmpty ??= PlainRunner(GetType());

    public int GetActionCount() => actionCount;

    /// <summary>Whether the step waits in the queue or runs there now.</summary>
    public bool Holds(ActionBasic.ActionBase step) => actionList.Contains(step);

    public void AddAction(ActionBasic.ActionBase action)
    {
        actionList.Add(action);
        actionCount = actionList.Count;
        if (actionCount == 1 && RestsWhileEmpty)
            Updater.RestUpdate(Runner, false);
    }

    public abstract void AddActionWait(float waitTime);

    public void AddActionDelegate(Action? action)
    {
        var step = Spare<ActionBasic.ActionDelegate>() ?? new ActionBasic.ActionDelegate { MadeByQueue = true };
        step.action = action;
        AddAction(step);
    }

    /// <summary>A step of the kind that this queue made and ran to its end before, started anew; none if there is none.</summary>
    protected T? Spare<T>()
        where T : ActionBasic.ActionBase
    {
        if (spares is not { Count: > 0 } kept)
            return null;

        for (var i = kept.Count - 1; i >= 0; i--)
        {
            if (kept[i] is T step)
            {
                kept.RemoveAt(i);
                step.Reset();
                return step;
            }
        }

        return null;
    }

    public void AddActionWaitDelegate(float waitTime, Action? action)
    {
        AddActionWait(waitTime);
        AddActionDelegate(action);
    }

    /// <summary>
    /// Drops all steps without ending them. From a step's own callback, it also costs the first step added after it.
    /// </summary>
    public void ActionClear()
    {
        actionList.Clear();
        actionCount = actionIndex = 0;
        if (RestsWhileEmpty)
            Updater.RestUpdate(Runner, true);

        OnActionClear();
    }

    /// <summary>A queue that has left the frame list as it was made: no steps, and none in hand.</summary>
    protected void Empty()
    {
        actionList.Clear();
        actionCount = actionIndex = 0;
        update_action = null;
        spares = null;
    }

    /// <summary>Joins the frame list, resting there while the queue is empty.</summary>
    protected void StartRunning(string name, bool ignoreTimeScale) =>
        Updater.AddUpdate(name, Runner, ignoreTimeScale, resting: actionList.Count == 0 && RestsWhileEmpty);

    protected void StopRunning(string name) => Updater.RemoveUpdate(name, Runner);

    protected virtual void OnUpdate(float delta)
    {
        if (actionList.Count == 0)
            return;

        var step = update_action = actionList[0];
        step.Init();
        step.Update();
        if (step.IsEnd && actionList.Count > 0)
        {
            // What leaves is a step of its own only once it has run: a step that clears the queue from its own callback
            // takes the first one added after it with it, unstarted, which is kept all the same.
            if (actionList[0] is { MadeByQueue: true } ended)
                (spares ??= []).Add(ended);

            actionList.RemoveAt(0);
            actionCount = actionList.Count;
            if (actionCount == 0 && RestsWhileEmpty)
                Updater.RestUpdate(Runner, true);
        }
    }

    protected virtual void OnDeInit()
    {
    }

    protected virtual void OnActionClear()
    {
    }

    private static bool PlainRunner(Type type)
    {
        if (!PlainRunners.TryGetValue(type, out var plain))
        {
            var run = type.GetMethod(nameof(OnUpdate), BindingFlags.Instance | BindingFlags.NonPublic, [typeof(float)]);
            PlainRunners[type] = plain = run?.DeclaringType == typeof(ActionQueue);
        }

        return plain;
    }
}
