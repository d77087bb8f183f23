namespace Hollowgate.Game;

/// <summary>
/// What the sequencers share: a queue of steps, of which one works in each frame. Even a step that ends as it starts
/// uses up its frame, and the monsters' timing relies on that.
/// </summary>
public abstract class ActionQueue
{
    protected readonly List<ActionBasic.ActionBase> actionList = [];

    /// <summary>The queue's length as of the last change.</summary>
    protected int actionCount;

    /// <summary>A cursor for subclasses that run the queue round and round.</summary>
    protected int actionIndex;

    protected ActionBasic.ActionBase? update_action;

    public int GetActionCount() => actionCount;

    public void AddAction(ActionBasic.ActionBase action)
    {
        actionList.Add(action);
        actionCount = actionList.Count;
    }

    public abstract void AddActionWait(float waitTime);

    public void AddActionDelegate(Action? action) => AddAction(new ActionBasic.ActionDelegate { action = action });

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
        OnActionClear();
    }

    protected virtual void OnUpdate(float delta)
    {
        if (actionList.Count == 0)
            return;

        var step = update_action = actionList[0];
        step.Init();
        step.Update();
        if (step.IsEnd && actionList.Count > 0)
        {
            actionList.RemoveAt(0);
            actionCount = actionList.Count;
        }
    }

    protected virtual void OnDeInit()
    {
    }

    protected virtual void OnActionClear()
    {
    }
}
