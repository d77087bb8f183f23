/*
 * Walks a data tree by recursion, using reflection to build what the target type asks for. The
 * private Convert settles nulls, tags, content paths and types with their own FromData, then tries
 * ConvertSimple, ConvertCollection and ConvertComposite in turn. A map ends up in Fill, which
 * calls Set for each entry, and Set calls Convert again for the member's type. Faults in the
 * members of one map are gathered and thrown together. A binder holds nothing but its reference
 * finder.
 */
using System.Collections;
using System.Reflection;

namespace Hollowgate.Engine.Content;

/// <summary>Turns data trees into values of given types, and fills objects' stored members from maps.</summary>
/// <param name="references">Finds what a "!ref" names; null outside a template.</param>
public sealed partial class Binder(Func<DataNode, Type, object>? references = null)
{
    public const string RefTag = "ref";

    /// <summary>
    /// Without this flag, reflection would wrap a ContentException from FromData or a constructor,
    /// and Fill would no longer catch it as one with its own place.
    /// </summary>
    private const BindingFlags Unwrapped = BindingFlags.DoNotWrapExceptions;

    public static Binder Plain { get; } = new();

    public T Convert<T>(DataNode node) => (T)Convert(node, typeof(T))!;

    /// <summary>
    /// With no current value, a map makes a new object.
    /// </summary>
    public object? Convert(DataNode node, Type type) => Convert(node, type, null);

    /// <summary>Sets the members that the map names, in its order, and leaves the rest as they are.</summary>
    public T Fill<T>(T target, DataNode members)
        where T : notnull
    {
        // A struct must stay in one box while its members are set; the filled copy is the returned
        // value, not the caller's argument.
        object boxed = target;
        var faults = new List<ContentException>();
        foreach (var (name, value) in members.Entries)
        {
            try
            {
                Set(boxed, name, value);
            }
            catch (ContentException fault)
            {
                // The remaining members are still tried, so the target may be partly filled when
                // the faults are thrown.
                faults.Add(fault);
            }
        }

        ContentException.ThrowIfAny(faults);
        return (T)boxed;
    }

    private void Set(object target, string name, DataNode value)
    {
        Type type = target.GetType();
        // The second search ignores case and, for structs, also covers writable public properties.
        StoredMember? member = StoredMembers.Find(type, name)
            ?? MembersOf(type).FirstOrDefault(member => member.Name.Equals(name, StringComparison.OrdinalIgnoreCase));
        if (member == null)
        {
            string hint = type.GetMember(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.IgnoreCase).Length > 0
                ? " The member of that name is not marked [Stored]."
                : Spelling.Hint(name, MembersOf(type).Select(member => member.Name));
            throw value.Error($"{type.Name} has no stored member '{name}'.{hint}");
        }

        try
        {
            // Only a map gets the present value, to change it in place. The result is set even
            // then, because a struct comes out of Get as a boxed copy.
            member.Set(target, Convert(value, member.Type, value.IsMap ? member.Get(target) : null));
        }
        catch (Exception error) when (error is not ContentException)
        {
            // The base exception holds the setter's own message, which reflection may have
            // wrapped.
            throw new ContentException(
                value.Place, $"{type.Name}.{member.Name} refuses it: {error.GetBaseException().Message}", error);
        }
    }

    // A struct is copied whole by a clone, so all that can be set in it counts.
    private static IEnumerable<StoredMember> MembersOf(Type type) => !type.IsValueType
        ? StoredMembers.Of(type)
        : StoredMembers.Of(type).Concat(type.GetProperties(BindingFlags.Instance | BindingFlags.Public)
            .Where(property => property.CanWrite)
            .Select(property => new StoredMember(property, property.PropertyType, property.GetValue, property.SetValue)));

    /// <param name="current">The member's value so far: a map changes it, so that unnamed members keep their defaults.</param>
    private object? Convert(DataNode node, Type type, object? current)
    {
        if (type == typeof(DataNode))
        {
            return node;
        }

        // A tagged null goes on, to become a default object of the tagged class. So does a null
        // for a plain value type: an int then fails with "Expected a whole number (Int32), but
        // found nothing."
        if (node is { IsNull: true, Tag: null } && (!type.IsValueType || Nullable.GetUnderlyingType(type) != null))
        {
            return null;
        }

        // Later checks compare exact types, so int? must become int first.
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (node.Tag == RefTag)
        {
            return references?.Invoke(node, type) ?? throw node.Error("!ref only has a meaning within a template.");
        }

        // The tag chooses the class, so the object held so far is dropped and a new one is filled.
        if (node.Tag != null)
        {
            (type, current) = (ClassCatalogue.Require(node.Tag, type, node.Place), null);
        }

        // A single value for an engine object is a content path, though a shader may also go by a
        // standard name.
        if (type.IsAssignableTo(typeof(EngineObject)) && node.IsScalar)
        {
            return (type == typeof(Rendering.Shader) ? Rendering.Shader.FindStandard(node.Text) : null)
                ?? ContentLibrary.Require(node.Text, type, node.Place);
        }

        // This comes before the built-in forms, so a type's own notation wins.
        if (StaticMethod(type, typeof(IFromData<>)) is { } own)
        {
            return own.Invoke(null, Unwrapped, null, [node, this], null);
        }

        return ConvertSimple(node, type) ?? ConvertCollection(node, type) ?? ConvertComposite(node, type, current);
    }

    /// <summary>The type's implementation of a one-method generic interface, or null when it has none.</summary>
    internal static MethodInfo? StaticMethod(Type type, Type contract) => type.GetInterfaces()
        .Where(face => face.IsGenericType && face.GetGenericTypeDefinition() == contract && face.GenericTypeArguments[0] == type)
        .Select(face => type.GetInterfaceMap(face).TargetMethods[0])
        .FirstOrDefault();

    private object? ConvertCollection(DataNode node, Type type)
    {
        Type? generic = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
        if (generic == typeof(Dictionary<,>))
        {
#pragma warning disable RS0030 // Not a class found by name: a map of the type being read.
            var map = (IDictionary)Activator.CreateInstance(type)!;
#pragma warning restore RS0030
            foreach (var (key, value) in node.Entries)
            {
                // Keys are converted too, so they may be enums or numbers. If two spellings give
                // the same key, the later entry wins.
                map[Convert(DataNode.Scalar(key, value.Place), type.GenericTypeArguments[0])!] =
                    Convert(value, type.GenericTypeArguments[1]);
            }

            return map;
        }

        if (!type.IsArray && generic != typeof(List<>))
        {
            return null;
        }

        // Items throws for a single value, which is thus not taken as a list of one.
        var items = Array.CreateInstance(type.GetElementType() ?? type.GenericTypeArguments[0], node.Items.Count);
        for (int i = 0; i < items.Length; i++)
        {
            items.SetValue(Convert(node.Items[i], items.GetType().GetElementType()!), i);
        }

        // The variable is typed Array, so it is passed as one argument, the list's source, and not
        // spread out.
        return type.IsArray ? items : Activator.CreateInstance(type, items);
    }

    private object ConvertComposite(DataNode node, Type type, object? current)
    {
        bool isAsset = type.IsAssignableTo(typeof(Asset));
        if (type.IsInterface || (type.IsAssignableTo(typeof(EngineObject)) && !isAsset))
        {
            throw node.Expected($"a !ref to a {type.Name}, or the path of a template");
        }

        // A tag with nothing after it counts as an empty map and leaves all defaults.
        if (node.IsMap || (node.IsNull && node.Tag != null))
        {
            // An asset that the member already holds is shared with others, and must not be changed.
            return Fill(current != null && !isAsset ? current : Create(type, node.Place), node);
        }

        IReadOnlyList<DataNode> given = node.IsList ? node.Items : [node];
        // Any other node gives constructor arguments by position, a single value being one
        // argument. Among public constructors that can take that many, the one with the fewest
        // parameters wins; optional ones left over get their defaults.
        ConstructorInfo constructor = type.GetConstructors()
            .Where(candidate => candidate.GetParameters() is var all
                && given.Count <= all.Length && given.Count >= all.Count(parameter => !parameter.IsOptional))
            .MinBy(candidate => candidate.GetParameters().Length)
            ?? throw node.Expected($"the members of a {type.Name}");
        object?[] arguments =
        [
            .. constructor.GetParameters().Select((parameter, i) =>
                i < given.Count ? Convert(given[i], parameter.ParameterType) : parameter.DefaultValue),
        ];
        return constructor.Invoke(Unwrapped, null, arguments, null);
    }

    internal static object Create(Type type, SourcePlace place)
    {
        try
        {
            // A parameterless constructor is required, but it may be private.
            return Activator.CreateInstance(type, nonPublic: true)!;
        }
        catch (MissingMethodException)
        {
            throw new ContentException(place, $"A {type.Name} cannot be made from a map of members.");
        }
    }
}
