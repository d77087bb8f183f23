/*
 * Carries a lambda to another process as its metadata token plus a JSON copy of its closure. Of
 * reads both from the delegate; the receiving side calls Unpack, which resolves the token in this
 * module, rebuilds the closure object and binds a new delegate to it. A token only has meaning
 * within one build, so both processes must run the same assembly.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Hollowgate.Game.Testing;

/// <summary>A lambda of this assembly with the plain values that it captured, in a form that another process can run.</summary>
internal sealed record PackedScript(int MethodToken, JsonObject? Captured)
{
    private static Module Own => typeof(PackedScript).Module;

    public static PackedScript Of(Action<WholeGame> script) => new(script.Method.MetadataToken, Pack(script.Target));

    public Action<WholeGame> Unpack()
    {
        var method = (MethodInfo)Own.ResolveMethod(MethodToken)!;
        return method.CreateDelegate<Action<WholeGame>>(Unpack(method.DeclaringType!, Captured));
    }

    private static FieldInfo[] FieldsOf(Type type) =>
        type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);

    /// <summary>
    /// Arrays and nullables are unwrapped until a simple type is left: int?[] gives int?, then int,
    /// and passes; a List&lt;int&gt; does not.
    /// </summary>
    private static bool IsPlain(Type type) => type.IsPrimitive || type.IsEnum || type == typeof(string)
        || ((type.IsArray ? type.GetElementType() : Nullable.GetUnderlyingType(type)) is { } inner && IsPlain(inner));

    // The variables of an outer scope stand in a class of their own.
    private static bool IsScope(Type type) => type.IsDefined(typeof(CompilerGeneratedAttribute));

    /// <summary>
    /// A captured variable that is neither plain nor a scope is dropped without an error, so the
    /// unpacked lambda finds null or default there.
    /// </summary>
    private static JsonObject? Pack(object? scope) => scope == null ? null : new(FieldsOf(scope.GetType())
        .Where(member => IsPlain(member.FieldType) || IsScope(member.FieldType))
        .Select(member => KeyValuePair.Create(member.Name, IsScope(member.FieldType)
            ? Pack(member.GetValue(scope))
            : JsonSerializer.SerializeToNode(member.GetValue(scope), member.FieldType))));

    private static object? Unpack(Type type, JsonObject? values)
    {
        if (values == null)
            return null;

        // No constructor runs, so a field without a value in the JSON, or with a null one, keeps
        // its default.
        var scope = RuntimeHelpers.GetUninitializedObject(type);
        foreach (var member in FieldsOf(type))
        {
            if (values[member.Name] is { } value)
                member.SetValue(scope, IsScope(member.FieldType) ? Unpack(member.FieldType, value.AsObject())
                    : value.Deserialize(member.FieldType));
        }

        return scope;
    }
}
