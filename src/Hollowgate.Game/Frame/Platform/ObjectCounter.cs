/*
 * Keeps a running number per Type that callers raise and lower themselves, and adds them up on
 * request; while Active is false both calls leave the numbers as they are.
 */
namespace Hollowgate.Game;

/// <summary>Counts instances by class, for the frame-rate overlay.</summary>
public static class ObjectCounter
{
    private static readonly Dictionary<Type, int> s_Counters = [];

    public static bool Active { get; set; } = true;

    public static void AddInstance(Type type)
    {
        if (Active)
            s_Counters[type] = s_Counters.GetValueOrDefault(type) + 1;
    }

    public static void RemoveInstance(Type type)
    {
        if (Active && s_Counters.ContainsKey(type))
            s_Counters[type]--;
    }

    public static int GetObjectCount() => s_Counters.Values.Sum();
}
