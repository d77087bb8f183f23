/*
 * Keeps the running actions in lists by target node and steps them from Update. Each goes through
 * Step, which stops and removes an action that reports itself done. Pausing works on a target as a
 * whole, not on a single action.
 */
namespace Hollowgate.Game.KfAction;

/// <summary>Steps every running action. Only an action that runs to its end is told to stop; a removed one is not.</summary>
public class NdActionManager
{
    private readonly TargetLists<NdNode, NdAction> running = new();
    private readonly Action<NdAction, float> step;

    public NdActionManager() => step = Step;

    public void AddAction(NdAction action, NdNode target, bool paused)
    {
        running.Add(target, action, paused);
        // The start happens at once, even when the action is added as paused.
        action.StartWithTarget(target);
    }

    /// <summary>
    /// The list is looked up by OriginalTarget, which must outlast Stop, as Step removes a finished
    /// action only after stopping it.
    /// </summary>
    public void RemoveAction(NdAction? action) => running.Remove(action?.OriginalTarget, action);

    public void RemoveActionByTag(int tag, NdNode target) =>
        RemoveAction(running.Of(target).FirstOrDefault(action => action.Tag == tag && action.OriginalTarget == target));

    public NdAction? GetActionByTag(int tag, NdNode target) => running.Of(target).FirstOrDefault(action => action.Tag == tag);

    public int NumberOfRunningActionsInTarget(NdNode target) => running.Of(target).Count;

    public void RemoveAllActionsFromTarget(NdNode? target) => running.RemoveAll(target);

    /// <summary>
    /// Walks a snapshot, since removing changes the lists behind Targets.
    /// </summary>
    public void RemoveAllActions() => running.Targets.ToList().ForEach(RemoveAllActionsFromTarget);

    public void PauseTarget(NdNode target) => running.SetPaused(target, true);

    public void ResumeTarget(NdNode target) => running.SetPaused(target, false);

    public List<NdNode> PauseAllRunningActions()
    {
        List<NdNode> targets = [.. running.Targets];
        targets.ForEach(PauseTarget);
        return targets;
    }

    public void ResumeTargets(List<NdNode> targets) => targets.ForEach(ResumeTarget);

    public virtual void Update(float dt) => running.StepAll(step, dt);

    private void Step(NdAction action, float dt)
    {
        action.Step(dt);
        // The step may run code that removes the action, so only one that is still current is
        // stopped here.
        if (running.Current == action && action.IsDone)
        {
            action.Stop();
            RemoveAction(action);
        }
    }
}
