using System.Collections.Concurrent;
using System.Reflection;

namespace Hollowgate.Engine.Device;

/// <summary>Code outside the game, such as a publisher's kit, that answers calls by name.</summary>
public interface IBridgeClass
{
    object? Call(string method, object?[] arguments);
}

/// <summary>The way to and from outside code: static calls by class and method name, and text messages back.</summary>
public static class Bridge
{
    private const BindingFlags AnyInstanceMember = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<string, IBridgeClass> classes = new();
    private static readonly ConcurrentQueue<(string Target, string Method, string Text)> messages = new();

    public static void Register(string className, IBridgeClass target) => classes[className] = target;

    public static bool Has(string className) => classes.ContainsKey(className);

    /// <summary>Calls outside code. Its failure, or the lack of the class, reaches the caller as an exception.</summary>
    public static object? Call(string className, string method, params object?[] arguments) =>
        classes.TryGetValue(className, out var target)
            ? target.Call(method, arguments)
            : throw new MissingMethodException(className, method);

    public static T? Call<T>(string className, string method, params object?[] arguments) =>
        Call(className, method, arguments) is { } result ? (T)result : default;

    /// <summary>
    /// From any thread: at the start of the next frame, calls the method of that name that takes one text on the
    /// components of the named scene object.
    /// </summary>
    public static void Send(string objectName, string method, string text) => messages.Enqueue((objectName, method, text));

    internal static void BeginFrame()
    {
        for (var left = messages.Count; left > 0 && messages.TryDequeue(out var message); left--)
        {
            Deliver(message.Target, message.Method, message.Text);
        }
    }

    internal static void Reset()
    {
        classes.Clear();
        messages.Clear();
    }

    private static void Deliver(string objectName, string methodName, string text)
    {
        var delivered = false;
        foreach (var component in Scene.Find(objectName)?.GetComponents<Component>().ToArray() ?? [])
        {
            if (component.GetType().GetMethod(methodName, AnyInstanceMember, [typeof(string)]) is not { } method)
            {
                continue;
            }

            delivered = true;
            try
            {
                method.Invoke(component, BindingFlags.DoNotWrapExceptions, null, [text], null);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }

        if (!delivered)
        {
            Log.Error($"No component of \"{objectName}\" takes the message \"{methodName}\".");
        }
    }
}
