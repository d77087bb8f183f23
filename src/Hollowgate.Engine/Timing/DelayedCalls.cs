/*
 * Keeps one list of timed calls, each tied to the component that asked for it. Add works out the
 * due time on the game or the unscaled clock, Cancel only marks entries as ended, and Run makes
 * the calls that are due, then drops the marked ones.
 */
namespace Hollowgate.Engine;

/// <summary>The calls made through <see cref="Component.CallLater"/>. A repeating call runs at most once per frame.</summary>
internal static class DelayedCalls
{
    private static readonly List<Call> Pending = [];

    public static void Add(Component owner, Action method, float delay, float interval, bool unscaled) =>
        Pending.Add(new Call(owner, method, interval, unscaled) { Due = Clock.Deadline(delay, unscaled) });

    public static void Cancel(Component owner, string? methodName)
    {
        foreach (Call call in Pending)
        {
            call.Ended |= call.Is(owner, methodName);
        }
    }

    public static bool IsPending(Component owner, string? methodName) => Pending.Exists(call => call.Is(owner, methodName));

    public static void Run()
    {
        // The count is taken before the loop, so a call added by a method that runs here gets its
        // first turn in the next Run.
        for (int i = 0, end = Pending.Count; i < end; i++)
        {
            Pending[i].RunIfDue();
        }

        Pending.RemoveAll(static call => call.Ended);
    }

    public static void Reset() => Pending.Clear();

    private sealed class Call(Component owner, Action method, float interval, bool unscaled)
    {
        public double Due { get; set; }

        public bool Ended { get; set; }

        public bool Is(Component other, string? methodName) =>
            !Ended && other == owner && (methodName is null || methodName == method.Method.Name);

        public void RunIfDue()
        {
            Ended |= !owner.Exists();
            if (Ended || !Clock.HasReached(Due, unscaled))
            {
                return;
            }

            // Counts on from the due time, not from now, so lateness does not add up: 0.1 s apart,
            // 0.1 becomes 0.2. Set before the method runs, which may cancel its own call.
            Due += interval;
            Ended = interval <= 0;
            try
            {
                method();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, owner);
            }
        }
    }
}
