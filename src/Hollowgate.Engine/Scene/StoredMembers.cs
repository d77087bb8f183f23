using System.Collections.Concurrent;
using System.Reflection;

namespace Hollowgate.Engine;

/// <summary>A field or property that templates set and clones copy.</summary>
public sealed record StoredMember(MemberInfo Info, Type Type, Func<object, object?> Get, Action<object, object?> Set)
{
    public string Name => Info.Name;
}

/// <summary>
/// Lists a class's stored members, base class first: public writable fields that hold values, engine objects, stored
/// classes or collections of these, and whatever is marked <see cref="StoredAttribute"/>.
/// </summary>
public static class StoredMembers
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, StoredMember[]> Known = new();

    public static IReadOnlyList<StoredMember> Of(Type type) => Known.GetOrAdd(type, static type =>
    [
        .. type.BaseType is null ? [] : Of(type.BaseType),
        .. type.GetFields(Declared).Where(IsStored)
            .Select(field => new StoredMember(field, field.FieldType, field.GetValue, field.SetValue)),
        .. type.GetProperties(Declared).Where(IsMarked)
            .Select(property => new StoredMember(property, property.PropertyType, property.GetValue, property.SetValue)),
    ]);

    /// <summary>The member of exactly that name, or else one that differs only in case.</summary>
    public static StoredMember? Find(Type type, string name) =>
        Of(type).LastOrDefault(member => member.Name == name)
        ?? Of(type).LastOrDefault(member => member.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    private static bool IsMarked(MemberInfo member) => member.IsDefined(typeof(StoredAttribute), inherit: member is Type);

    private static bool IsStored(FieldInfo field) => IsMarked(field)
        || (field is { IsPublic: true, IsInitOnly: false } && !field.IsDefined(typeof(NotStoredAttribute)) && CanHold(field.FieldType));

    private static bool CanHold(Type type)
    {
        if (type.IsArray)
        {
            return type.IsSZArray && CanHold(type.GetElementType()!);
        }

        Type? generic = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
        return generic == typeof(List<>) || generic == typeof(Dictionary<,>)
            ? type.GenericTypeArguments.All(CanHold)
            : type.IsValueType || type == typeof(string) || type.IsAssignableTo(typeof(EngineObject)) || IsMarked(type);
    }
}
