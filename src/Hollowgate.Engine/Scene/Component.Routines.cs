using System.Collections;

namespace Hollowgate.Engine;

public abstract partial class Component
{
    // The routines of the components that have started any, beside them rather than in a field of each: few components
    // ever start one, and a busy room makes and destroys thousands of components. Main thread only, as routines are.
    private static readonly Dictionary<Component, List<Routine>> RoutineLists = new(ReferenceEqualityComparer.Instance);

    private bool hasRoutines;

    private List<Routine>? routines => hasRoutines ? RoutineLists[this] : null;

    /// <summary>
    /// Runs the steps up to their first wait, then on in later frames; <see cref="Wait"/> lists what they may yield.
    /// The routine ends when this component is destroyed or its object deactivated, and cannot start on an inactive one.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        var routine = new Routine(this, steps);
        if (IsDestroyed || !SceneObject.ActiveInHierarchy)
        {
            Log.Warn($"The routine {routine.Name} was not started because its object is inactive.", this);
            routine.Stop();
            return routine;
        }

        if (!hasRoutines)
        {
            RoutineLists[this] = [];
            hasRoutines = true;
        }

        routines!.Add(routine);
        Routines.Start(routine);
        return routine;
    }

    /// <summary>Stops every routine of this component that came from the iterator method of that name.</summary>
    public void StopRoutine(string name) => routines?.FindAll(routine => routine.Name == name).ForEach(routine => routine.Stop());

    public void StopRoutine(IEnumerator steps) => routines?.Find(routine => routine.Steps == steps)?.Stop();

    public void StopAllRoutines()
    {
        while (routines is [.., var last])
        {
            last.Stop();
        }
    }

    /// <summary>
    /// Calls the method after a delay, and then every <paramref name="interval"/> seconds if that is above 0. The call
    /// outlives deactivation, but not destruction.
    /// </summary>
    public void CallLater(Action method, float delay, float interval = 0f, bool unscaled = false) =>
        DelayedCalls.Add(this, method, delay, interval, unscaled);

    /// <summary>Cancels this component's delayed calls of the named method, or all of them.</summary>
    public void CancelCalls(string? methodName = null) => DelayedCalls.Cancel(this, methodName);

    public bool HasPendingCall(string? methodName = null) => DelayedCalls.IsPending(this, methodName);

    internal void Forget(Routine routine) => routines?.Remove(routine);

    /// <summary>A destroyed component's list of routines, emptied, is let go.</summary>
    private void DropRoutines()
    {
        if (hasRoutines)
        {
            RoutineLists.Remove(this);
            hasRoutines = false;
        }
    }
}
