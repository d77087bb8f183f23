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

    /// <summary>A bit for each hook that the class overrides, so that idle components cost nothing per frame.</summary>
    public static int Of(Type type) => Known.GetOrAdd(type, static type =>
    {
        int bits = 0;
        foreach (MethodInfo method in type.GetMethods(BindingFlags.Instance | BindingFlags.NonPublic))
        {
            if (method.DeclaringType != typeof(Component)
                && method.GetBaseDefinition().DeclaringType == typeof(Component)
                && Enum.TryParse(method.Name.AsSpan("On".Length), out Hook hook))
            {
                bits |= 1 << (int)hook;
            }
        }

        return bits;
    });
}
