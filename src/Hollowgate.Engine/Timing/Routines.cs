namespace Hollowgate.Engine;

internal enum RoutinePhase
{
    Frame,
    PhysicsStep,
    EndOfFrame,
}

/// <summary>The running routines. Each is listed after its first step, so it comes before a routine that waits for it.</summary>
internal static class Routines
{
    private static readonly List<Routine> Running = [];

    public static void Start(Routine routine)
    {
        routine.Resume(RoutinePhase.Frame);
        if (!routine.IsDone)
        {
            Running.Add(routine);
        }
    }

    public static void Resume(RoutinePhase phase)
    {
        for (int i = 0, end = Running.Count; i < end; i++)
        {
            Running[i].Resume(phase);
        }

        Running.RemoveAll(static routine => routine.IsDone);
    }

    public static void Reset() => Running.Clear();
}
