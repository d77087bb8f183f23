using System.Collections.Concurrent;
using System.Reflection;

namespace Hollowgate.Engine;

/// <summary>The calls that a component receives; each is named after its method without the "On".</summary>
internal enum Hook
{
    // The repeating hooks come first: they double as indexes of a component's list slots.
    PhysicsStep,
    Frame,
    AfterFrame,
    Create,
    Enable,
    FirstFrame,
    Disable,
    Destroy,
    BeforeParentChanged,
    ParentChanged,
    ChildrenChanged,
    Pause,
    Focus,
    Quit,
}

internal static class HookSet
{
    private static readonly ConcurrentDictionary<Type, int> Known = new();

    /// <summary>The bit of a repeating hook's look ahead (<c>On...Ahead</c>) lies this far above the hook's own.</summary>
    public const int AheadShift = 16;

    /// <summary>
    /// A bit for each hook that the class overrides, so that idle components cost nothing per frame, and one for each look
    /// ahead of a repeating hook that it overrides.
    /// </summary>
    public static int Of(Type type) => Known.GetOrAdd(type, static type =>
    {
        int bits = 0;
        foreach (MethodInfo method in type.GetMethods(BindingFlags.Instance | BindingFlags.NonPublic))
        {
            if (method.DeclaringType != typeof(Component)
                && method.GetBaseDefinition().DeclaringType == typeof(Component))
            {
                if (Enum.TryParse(method.Name.AsSpan("On".Length), out Hook hook))
                {
                    bits |= 1 << (int)hook;
                }
                else if (method.Name.EndsWith("Ahead", StringComparison.Ordinal)
                    && Enum.TryParse(method.Name.AsSpan("On".Length, method.Name.Length - "OnAhead".Length), out hook))
                {
                    bits |= 1 << (AheadShift + (int)hook);
                }
            }
        }

        return bits;
    });
}
