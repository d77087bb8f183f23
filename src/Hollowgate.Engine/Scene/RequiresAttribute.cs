using System.Collections.Concurrent;
using System.Reflection;

namespace Hollowgate.Engine;

/// <summary>Adding the marked component first adds these to its object, unless it has them.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class RequiresAttribute(params Type[] components) : Attribute
{
    private static readonly ConcurrentDictionary<Type, Type[]> Known = new();

    public IReadOnlyList<Type> Components { get; } = components;

    internal static Type[] Of(Type type) => Known.GetOrAdd(type, static type => type == typeof(Component)
        ? []
        : [.. Of(type.BaseType!), .. type.GetCustomAttribute<RequiresAttribute>(inherit: false)?.Components ?? []]);
}
