/*
 * Drives an iterator, and the iterators it yields, from one wait to the next. Resume tests whether
 * the current wait is over; RunToNextWait then steps the innermost iterator on the stack until one
 * yields something to wait for, and Await turns that into the fields that the next Resume tests.
 * Those fields start out at their defaults, so the first Resume in the Frame phase passes at once.
 */
using System.Collections;

namespace Hollowgate.Engine;

/// <summary>Work that spans frames, started by <see cref="Component.StartRoutine"/>. A step that throws is logged and ends it.</summary>
public sealed class Routine : IWaitable
{
    private readonly Component owner;
    private readonly Stack<IEnumerator> nesting = new(1);
    private RoutinePhase phase;
    private int earliestFrame;
    private double deadline;
    private bool unscaled;
    private IWaitable? awaited;

    internal Routine(Component owner, IEnumerator steps)
    {
        this.owner = owner;
        Steps = steps;
        nesting.Push(steps);
    }

    /// <summary>The name of the iterator method, which the compiler keeps in angle brackets in its class's name.</summary>
    public string Name => Steps.GetType().Name.Split(['<', '>'], StringSplitOptions.RemoveEmptyEntries)[0];

    /// <summary>Finished, failed or stopped.</summary>
    public bool IsDone { get; private set; }

    internal IEnumerator Steps { get; }

    public void Stop()
    {
        IsDone = true;
        owner.Forget(this);
    }

    internal void Resume(RoutinePhase now)
    {
        try
        {
            if (!IsDone && phase == now && Clock.Frame >= earliestFrame && Clock.HasReached(deadline, unscaled)
                && (awaited?.IsDone ?? true))
            {
                RunToNextWait();
            }
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception, owner);
        }
    }

    private void RunToNextWait()
    {
        // A yielded iterator starts at once, and when it ends the outer one goes on in the same
        // pass, so nesting costs no frame.
        while (!IsDone)
        {
            IEnumerator steps = nesting.Peek();
            if (!steps.MoveNext())
            {
                nesting.Pop();
                if (nesting.Count == 0)
                {
                    Stop();
                }
            }
            else if (steps.Current is IEnumerator inner)
            {
                nesting.Push(inner);
            }
            else
            {
                Await(steps.Current);
                return;
            }
        }
    }

    private void Await(object? yielded)
    {
        var wait = yielded as Wait;
        awaited = yielded as IWaitable;
        phase = wait?.Phase ?? RoutinePhase.Frame;
        unscaled = wait?.Unscaled ?? false;
        deadline = Clock.Deadline(wait?.Duration ?? 0, unscaled);
        // A plain wait begun in frame 10 ends in frame 11 at the earliest, even for zero seconds.
        // With 0, an awaited object or another phase can end it within the same frame.
        earliestFrame = phase == RoutinePhase.Frame && awaited is null ? Clock.Frame + 1 : 0;
    }
}
