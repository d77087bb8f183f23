using System.Reflection;
using System.Runtime.Loader;

namespace Hollowgate.Engine.Content;

/// <summary>
/// The classes that content may name: the engine's, and those of every assembly of ours beside it that builds on it.
/// A name may carry as much of its namespace as it takes to be unique ("KfFrame.Timer"); a bare one prefers the engine's.
/// </summary>
public static class ClassCatalogue
{
    private static readonly Assembly Engine = typeof(ClassCatalogue).Assembly;
    private static readonly Lazy<ILookup<string, Type>> EngineClasses = new(() => Index([Engine]));
    private static readonly Lazy<ILookup<string, Type>> OtherClasses = new(() => Index(Neighbours()));

    /// <summary>The class of that name that derives from <paramref name="kind"/>; null when there is none or several.</summary>
    public static Type? Find(string name, Type kind) => Matches(name, kind) is [Type only] ? only : null;

    /// <summary>As <see cref="Find"/>, but failing is a fault of the content at <paramref name="place"/>.</summary>
    public static Type Require(string name, Type kind, SourcePlace place)
    {
        Type[] matches = Matches(name, kind);
        if (matches.Length > 1)
        {
            string choices = string.Join(" or ", matches.Select(FullName));
            throw new ContentException(place, $"'{name}' could be {choices}; put the end of its namespace before it.");
        }

        if (matches.Length == 0)
        {
            var known = EngineClasses.Value.Concat(OtherClasses.Value).Where(group => group.Any(kind.IsAssignableFrom));
            string hint = Spelling.Hint(name, known.Select(group => group.Key));
            throw new ContentException(place, $"There is no {kind.Name} class named '{name}'.{hint}");
        }

        return matches[0];
    }

    private static Type[] Matches(string name, Type kind)
    {
        Type[] own = Search(EngineClasses.Value);
        return own.Length > 0 ? own : Search(OtherClasses.Value);

        Type[] Search(ILookup<string, Type> classes) =>
        [
            .. classes[name[(name.LastIndexOf('.') + 1)..]]
                .Where(kind.IsAssignableFrom)
                .Where(type => $".{FullName(type)}".EndsWith($".{name}", StringComparison.Ordinal)),
        ];
    }

    private static string FullName(Type type) => type.FullName!.Replace('+', '.');

    private static ILookup<string, Type> Index(IEnumerable<Assembly> assemblies) => assemblies
        .SelectMany(assembly => assembly.GetTypes())
        .Where(type => type.IsClass && !type.IsGenericTypeDefinition)
        .ToLookup(type => type.Name);

    private static IEnumerable<Assembly> Neighbours()
    {
        AssemblyLoadContext context = AssemblyLoadContext.GetLoadContext(Engine)!;
        string? engineName = Engine.GetName().Name;
        return Directory.EnumerateFiles(AppContext.BaseDirectory, "Hollowgate*.dll")
            .Select(file => context.LoadFromAssemblyName(AssemblyName.GetAssemblyName(file)))
            .Where(assembly => assembly.GetReferencedAssemblies().Any(used => used.Name == engineName));
    }
}
