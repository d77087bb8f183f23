using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;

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

    /// <summary>A value that a clone takes as it stands: any value but one of a stored class, whose members are copied.</summary>
    internal static bool IsPlain(Type type) => type.IsValueType && !type.IsDefined(typeof(StoredAttribute), inherit: true);

    /// <summary>The member of exactly that name, or else one that differs only in case.</summary>
    public static StoredMember? Find(Type type, string name) =>
        Of(type).LastOrDefault(member => member.Name == name)
        ?? Of(type).LastOrDefault(member => member.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// For a property that holds a value which a clone takes as it stands, a copy from one object to another that does not
    /// box the value on the way; null for any other member.
    /// </summary>
    internal static Action<object, object>? PlainCopy(StoredMember member)
    {
        if (member.Info is not PropertyInfo property || !IsPlain(property.PropertyType) || property.DeclaringType is not { IsValueType: false } owner
            || property.GetGetMethod(nonPublic: true) is not { IsStatic: false } get
            || property.GetSetMethod(nonPublic: true) is not { IsStatic: false } set || owner.ContainsGenericParameters)
        {
            return null;
        }

        var copier = (IPlainCopy)Activator.CreateInstance(
            typeof(PlainCopier<,>).MakeGenericType(owner, property.PropertyType), get, set)!;
        return copier.Copy;
    }

    /// <summary>
    /// For a writable field of a class that holds a value which a clone takes as it stands, a copy from one object to
    /// another made as code of its own, which neither boxes the value nor goes through reflection; null for any other
    /// member.
    /// </summary>
    internal static Action<object, object>? PlainFieldCopy(StoredMember member)
    {
        if (member.Info is not FieldInfo { IsStatic: false, IsInitOnly: false } field || !IsPlain(field.FieldType)
            || field.DeclaringType is not { IsValueType: false, ContainsGenericParameters: false } owner)
        {
            return null;
        }

        return FieldCopy.Of(owner, [field], $"Copy{owner.Name}.{field.Name}");
    }

    /// <summary>
    /// The member read and written through code made for it instead of through reflection, the same values coming out and
    /// going in; null for a member of a structure or of an open generic class, or one without a way to write it.
    /// </summary>
    internal static StoredMember? Compiled(StoredMember member)
    {
        if (member.Info.DeclaringType is not { IsValueType: false, ContainsGenericParameters: false } owner)
        {
            return null;
        }

        Type type = member.Type;
        var get = new DynamicMethod($"Get{owner.Name}.{member.Name}", typeof(object), [typeof(object)], owner, skipVisibility: true);
        var set = new DynamicMethod($"Set{owner.Name}.{member.Name}", null, [typeof(object), typeof(object)], owner,
            skipVisibility: true);
        ILGenerator read = get.GetILGenerator(), write = set.GetILGenerator();
        read.Emit(OpCodes.Ldarg_0);
        read.Emit(OpCodes.Castclass, owner);
        write.Emit(OpCodes.Ldarg_0);
        write.Emit(OpCodes.Castclass, owner);
        write.Emit(OpCodes.Ldarg_1);
        write.Emit(type.IsValueType ? OpCodes.Unbox_Any : OpCodes.Castclass, type);
        switch (member.Info)
        {
            case FieldInfo { IsStatic: false, IsInitOnly: false } field:
                read.Emit(OpCodes.Ldfld, field);
                write.Emit(OpCodes.Stfld, field);
                break;
            case PropertyInfo property when property.GetGetMethod(nonPublic: true) is { IsStatic: false } getter
                && property.GetSetMethod(nonPublic: true) is { IsStatic: false } setter:
                read.Emit(OpCodes.Callvirt, getter);
                write.Emit(OpCodes.Callvirt, setter);
                break;
            default:
                return null;
        }

        if (type.IsValueType)
        {
            read.Emit(OpCodes.Box, type);
        }

        read.Emit(OpCodes.Ret);
        write.Emit(OpCodes.Ret);
        return member with { Get = get.CreateDelegate<Func<object, object?>>(), Set = set.CreateDelegate<Action<object, object?>>() };
    }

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

internal interface IPlainCopy
{
    void Copy(object from, object to);
}

/// <summary>Reads and writes a property of a value type through delegates of its own type, and so without boxing.</summary>
internal sealed class PlainCopier<TOwner, TValue>(MethodInfo get, MethodInfo set) : IPlainCopy
    where TOwner : class
{
    private readonly Func<TOwner, TValue> read = get.CreateDelegate<Func<TOwner, TValue>>();
    private readonly Action<TOwner, TValue> write = set.CreateDelegate<Action<TOwner, TValue>>();

    public void Copy(object from, object to) => write((TOwner)to, read((TOwner)from));
}
