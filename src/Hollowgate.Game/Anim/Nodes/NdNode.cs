/*
 * Gives an object actions that change it over time and callbacks that run on a schedule. It keeps
 * no list of either: its methods pass the call to ActionManager or Scheduler with the node as the
 * target, so what is running is known only there. Both default to the shared instances that
 * KfActionBehaviour steps, and can be replaced per node.
 */
namespace Hollowgate.Game.KfAction;

/// <summary>
/// What actions run on and callbacks are scheduled for; it need not be tied to a scene object. The shared manager and
/// scheduler hold on to a node that has work, so its owner calls <see cref="Cleanup"/> before dropping it.
/// </summary>
public partial class NdNode : TargetObject, INdSelectorProtocol
{
    public NdActionManager ActionManager
    {
        get;
        set
        {
            if (value != field)
            {
                // Must come before the assignment, because it goes through the property and has to
                // reach the old manager. The initial value is written straight to the field and
                // stops nothing.
                StopAllActions();
                field = value;
            }
        }
    } = KfActionBehaviour.GetActionManagerInstance();

    public NdScheduler Scheduler
    {
        get;
        set
        {
            if (value != field)
            {
                // Likewise, the old scheduler has to let go of the node before it is replaced.
                UnscheduleAllSelectors();
                field = value;
            }
        }
    } = KfActionBehaviour.GetSchedulerInstance();

    /// <summary>
    /// Read here only when work is added; changing it neither pauses nor resumes what is already
    /// there.
    /// </summary>
    public bool IsRunning { get; protected set; } = true;

    public string? Name { get; set; }

    public object? UserData { get; set; }

    public object? UserObject { get; set; }

    public NdCamera? Camera { get; set; }

    public virtual bool HasFocus { get; set; }

    public virtual bool CanReceiveFocus => Visible;

    public virtual bool Init() => true;

    /// <summary>Called every frame after <see cref="ScheduleUpdate"/>.</summary>
    public virtual void Update(float dt)
    {
    }

    public virtual void Draw()
    {
    }

    public NdAction RunAction(NdAction action)
    {
        ActionManager.AddAction(action, this, !IsRunning);
        return action;
    }

    /// <summary>
    /// Removed actions are not told to stop, so they leave the node as it is at that moment.
    /// </summary>
    public void StopAllActions() => ActionManager.RemoveAllActionsFromTarget(this);

    public void StopAction(NdAction? action) => ActionManager.RemoveAction(action);

    public void StopActionByTag(int tag) => ActionManager.RemoveActionByTag(tag, this);

    public NdAction? GetActionByTag(int tag) => ActionManager.GetActionByTag(tag, this);

    public int NumberOfRunningActions() => ActionManager.NumberOfRunningActionsInTarget(this);

    public Action<float>? Schedule(
        Action<float> selector, float interval = 0, uint repeat = NdScheduler.kNdRepeatForever, float delay = 0) =>
        Scheduler.ScheduleSelector(selector, this, interval, repeat, delay, !IsRunning);

    public Action<float>? ScheduleOnce(Action<float> selector, float delay) => Schedule(selector, 0, 0, delay);

    public void Unschedule(Action<float>? selector) => Scheduler.UnscheduleSelector(selector, this);

    public void UnscheduleAllSelectors() => Scheduler.UnscheduleAllForTarget(this);

    public void ScheduleUpdate() => ScheduleUpdateWithPriority(0);

    public void ScheduleUpdateWithPriority(int priority) => Scheduler.ScheduleUpdateForTarget(this, priority, !IsRunning);

    public void UnscheduleUpdate() => Scheduler.UnscheduleUpdateForTarget(this);

    /// <summary>
    /// IsRunning stays as it is, and it alone sets the paused flag passed along with work added
    /// later.
    /// </summary>
    public void PauseSchedulerAndActions()
    {
        Scheduler.PauseTarget(this);
        ActionManager.PauseTarget(this);
    }

    public void ResumeSchedulerAndActions()
    {
        Scheduler.ResumeTarget(this);
        ActionManager.ResumeTarget(this);
    }

    public void Cleanup()
    {
        UnscheduleAllSelectors();
        StopAllActions();
    }
}
