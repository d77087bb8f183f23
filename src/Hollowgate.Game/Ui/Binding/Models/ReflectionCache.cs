using System.Reflection;

namespace Hollowgate.Game.FramePlugins;

/// <summary>
/// A class's public members, read once for the life of the process: what views bind to by name, and the command
/// methods.
/// </summary>
public sealed class ReflectionCache
{
    private const BindingFlags Visible = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static;

    public ReflectionCache(Type type)
    {
        Type = type;

        // Methods first, so that a method wins over a property of the same name and a property over a field.
        Members =
        [
            .. type.GetMethods(Visible),
            .. type.GetConstructors(Visible),
            .. type.GetProperties(Visible),
            .. type.GetEvents(Visible),
            .. type.GetFields(Visible),
            .. type.GetNestedTypes(BindingFlags.Public),
        ];
        CmdMembers = Array.FindAll(type.GetMethods(Visible), method => method.IsDefined(typeof(CmdAttribute), inherit: true));
        CmdNames = Array.ConvertAll(CmdMembers, method => method.GetCustomAttribute<CmdAttribute>(inherit: true)!.CmdName);
    }

    /// <summary>Never emptied; main thread only.</summary>
    public static Dictionary<Type, ReflectionCache> Cache { get; } = [];

    public Type Type { get; }

    public MemberInfo[] Members { get; }

    public MethodInfo[] CmdMembers { get; }

    /// <summary>The command name of each of <see cref="CmdMembers"/>, read once.</summary>
    internal string[] CmdNames { get; }

    public static ReflectionCache Get(Type type)
    {
        if (!Cache.TryGetValue(type, out var cache))
            Cache.Add(type, cache = new ReflectionCache(type));

        return cache;
    }

    public static ReflectionCache Get<T>() => Get(typeof(T));

    /// <summary>The first member of exactly that name.</summary>
    public MemberInfo? GetMember(string name) => Array.Find(Members, member => member.Name == name);
}
