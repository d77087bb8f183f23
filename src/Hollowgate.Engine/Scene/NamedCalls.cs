/*
 * Finds a component's method by reflection and invokes it. Lookups are cached by component class,
 * method name and argument type, misses included, so the class walk is not repeated for a known
 * key. A call counts as heard once a method is found, even if it throws.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Hollowgate.Engine;

/// <summary>Calls a component's method by name: public or not, taking the one argument or nothing.</summary>
public static class NamedCalls
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<(Type Owner, string Name, Type? Argument), MethodInfo?> Known = new();

    /// <summary>False when there is no such method. What the method throws is logged.</summary>
    public static bool Call(Component component, string methodName, object? argument = null)
    {
        if (Known.GetOrAdd((component.GetType(), methodName, argument?.GetType()), Find) is not { } method)
        {
            return false;
        }

        try
        {
            object?[] arguments = method.GetParameters().Length == 0 ? [] : [argument];
            // Without wrapping, the log gets the method's own exception, not a
            // TargetInvocationException.
            method.Invoke(component, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, component);
        }

        return true;
    }

    internal static bool CallAll(List<Component> components, string methodName, object? argument)
    {
        bool heard = false;
        foreach (Component component in components)
        {
            // Existence is checked just before each call, since an earlier call may destroy a
            // later component.
            heard |= component.Exists() && Call(component, methodName, argument);
        }

        return heard;
    }

    private static MethodInfo? Find((Type Owner, string Name, Type? Argument) key)
    {
        // Each class is settled before its base, so a derived method without parameters beats a
        // base one that takes the argument.
        for (Type type = key.Owner; type != typeof(Component); type = type.BaseType!)
        {
            MethodInfo[] named = Array.FindAll(type.GetMethods(Declared), method => method.Name == key.Name);
            MethodInfo? taking = Array.Find(named, method =>
                method.GetParameters() is [var only] && (key.Argument?.IsAssignableTo(only.ParameterType) ?? true));
            MethodInfo? bare = Array.Find(named, method => method.GetParameters().Length == 0);
            // With Hit() and Hit(int) in one class, 5 picks Hit(int) and null picks Hit().
            if ((key.Argument is null ? bare ?? taking : taking ?? bare) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
