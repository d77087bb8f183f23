/*
 * Works on the members that ReflectionCache lists for a class: finds them by name, reads, sets or
 * calls them, and tells their types and attributes. ModelBinder builds on it, asking for the
 * parameter type first, converting its value to that, and then setting the member. Nothing here
 * converts a value, so it must already fit. Constructors, events and nested types are in the table
 * too, but reading or setting one throws.
 */
using System.Reflection;

namespace Hollowgate.Game.FramePlugins;

/// <summary>Reads and writes members found in a <see cref="ReflectionCache"/>.</summary>
public static class ReflectionExt
{
    /// <summary>
    /// The first request for a type builds its table, later ones reuse it. Overloads share a name,
    /// and the first one listed is taken.
    /// </summary>
    public static MemberInfo? GetRuntimeMember(Type type, string name) => ReflectionCache.Get(type).GetMember(name);

    /// <summary>
    /// This is the cached array itself, so a change to it would show in every later lookup of the
    /// type.
    /// </summary>
    public static MemberInfo[] GetRuntimeMembers(Type type) => ReflectionCache.Get(type).Members;

    /// <summary>A method's result without arguments, a property's value or a field's.</summary>
    public static object? GetMemberValue(MemberInfo member, object? instance) => member switch
    {
        MethodInfo method => method.Invoke(instance, BindingFlags.DoNotWrapExceptions, null, [], null),
        PropertyInfo property => property.GetValue(instance),
        FieldInfo field => field.GetValue(instance),
        _ => throw new ArgumentException($"{member.Name} is neither a method, a property nor a field.", nameof(member)),
    };

    /// <summary>
    /// A missing member gives null without a log entry, unlike a lookup through ModelBinder.
    /// </summary>
    public static object? GetMemberValue(object instance, string propertyName) =>
        GetRuntimeMember(instance.GetType(), propertyName) is { } member ? GetMemberValue(member, instance) : null;

    /// <summary>
    /// The cast unboxes and does not convert: a boxed int read as long throws InvalidCastException.
    /// Null becomes the default, such as 0 for int.
    /// </summary>
    public static T? GetMemberValue<T>(MemberInfo member, object? instance) => GetMemberValue(member, instance) is { } value
        ? (T)value
        : default;

    /// <summary>A method is called with the value when it takes a parameter; a property or a field is assigned it.</summary>
    public static void SetMemberValue(MemberInfo member, object? instance, object? value)
    {
        switch (member)
        {
            case MethodInfo method:
                // A method without parameters is called and the value ignored, which lets a
                // command carry a value that its method does not want. One with two or more
                // parameters fails, as a single argument is passed.
                object?[] arguments = method.GetParameters().Length > 0 ? [value] : [];
                method.Invoke(instance, BindingFlags.DoNotWrapExceptions, null, arguments, null);
                break;
            case PropertyInfo property:
                property.SetValue(instance, value);
                break;
            case FieldInfo field:
                field.SetValue(instance, value);
                break;
            default:
                throw new ArgumentException($"{member.Name} is neither a method, a property nor a field.", nameof(member));
        }
    }

    /// <summary>
    /// The type a value must have to be passed in. It is null for a method without parameters, and
    /// the converter then leaves the value as it is.
    /// </summary>
    public static Type? GetParamaterType(MemberInfo? member) => member switch
    {
        MethodInfo method => method.GetParameters() is [var first, ..] ? first.ParameterType : null,
        PropertyInfo property => property.PropertyType,
        FieldInfo field => field.FieldType,
        _ => null,
    };

    /// <summary>
    /// The type that comes out: for a method int Count(string key) this is int, while
    /// GetParamaterType gives string.
    /// </summary>
    public static Type GetMemberType(MemberInfo member) => member switch
    {
        MethodInfo method => method.ReturnType,
        PropertyInfo property => property.PropertyType,
        FieldInfo field => field.FieldType,
        _ => throw new ArgumentException($"{member.Name} is neither a method, a property nor a field.", nameof(member)),
    };

    /// <summary>Also true when a base class, or the method that this one overrides, carries it.</summary>
    // Attribute's own lookups, unlike the member's, also climb for properties and events.
    public static bool HasAttribute<T>(MemberInfo member) where T : Attribute => Attribute.IsDefined(member, typeof(T), inherit: true);

    /// <summary>
    /// Throws AmbiguousMatchException when the member carries several attributes that fit T.
    /// </summary>
    public static T? GetAttribute<T>(MemberInfo member) where T : Attribute =>
        (T?)Attribute.GetCustomAttribute(member, typeof(T), inherit: true);

    public static T? GetAttribute<T>(object obj, string memberName) where T : Attribute =>
        GetRuntimeMember(obj.GetType(), memberName) is { } member ? GetAttribute<T>(member) : null;

    public static bool IsEnum(Type type) => type.IsEnum;

    /// <summary>
    /// False for null, and for a value that would need converting, such as an int for long.
    /// </summary>
    public static bool IsAssignable(Type desiredType, object? value) => desiredType.IsInstanceOfType(value);
}
