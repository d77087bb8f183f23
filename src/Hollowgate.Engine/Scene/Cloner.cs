using System.Collections;
using System.Collections.Concurrent;

namespace Hollowgate.Engine;

/// <summary>Copies a tree into an inert one. References into the tree are redirected; those that leave it are kept.</summary>
internal sealed class Cloner
{
    private static readonly ConcurrentDictionary<Type, bool> StoredClasses = new();

    // Made at a class's first clone rather than when the members are listed: most listed classes are never cloned.
    private static readonly ConcurrentDictionary<Type, ClassCopy> Copies = new();

    private static readonly Func<Type, ClassCopy> MakeCopies = static type =>
        new([.. StoredMembers.Of(type).Select(static member => new MemberCopy(member, StoredMembers.PlainCopy(member), TakenAsItIs(member.Type)))]);

    // A class cloned this often, such as an effect of a busy room, copies its plain fields through code made for each of
    // them instead of boxing every value through reflection, and reads and writes its other members through code of
    // their own too. Making that code costs more than many clones do, so a class cloned a few hundred times, such as those
    // of the windows that a launch builds, never pays for it; and a class pays for it a couple of members a clone, so
    // that no frame stalls.
    private const int CompiledAfter = 1024;
    private const int CompiledAClone = 2;

    // Arrays whose elements a clone takes as they stand, so that copying the array is enough.
    private static readonly ConcurrentDictionary<Type, bool> PlainElements = new();

    private const int KeptSize = 512;

    [ThreadStatic]
    private static Cloner? spare;

    private readonly Dictionary<object, object> counterparts = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component From, Component To)> components = [];

    public static SceneObject Clone(SceneObject original)
    {
        if (!original.Exists())
        {
            throw new ArgumentException("The object to instantiate is missing or destroyed.", nameof(original));
        }

        // One cloner serves clone after clone; a clone made while another is being made gets one of its own.
        Cloner cloner = spare ?? new Cloner();
        spare = null;
        try
        {
            SceneObject clone = cloner.CopyNodes(original, null);
            foreach ((Component from, Component to) in cloner.components)
            {
                cloner.CopyMembers(from, to);
            }

            return clone;
        }
        finally
        {
            // The cloner of a large tree, such as a room, is not kept: its maps would be cleared at that size ever after.
            if (cloner.counterparts.Count <= KeptSize)
            {
                cloner.counterparts.Clear();
                cloner.components.Clear();
                spare = cloner;
            }
        }
    }

    private SceneObject CopyNodes(SceneObject from, Transform? parent)
    {
        var transform = (Transform)SceneObject.Construct(from.Transform.GetType());
        var to = new SceneObject(from.Name, transform, parent, isTemplate: true) { Layer = from.Layer, Tag = from.Tag };
        to.SetActive(from.ActiveSelf);
        counterparts[from] = to;
        foreach (Component component in from.Components)
        {
            Component copy = component is Transform ? transform : to.Adopt(SceneObject.Construct(component.GetType()));
            counterparts[component] = copy;
            components.Add((component, copy));
        }

        foreach (Transform child in from.Transform.Children)
        {
            CopyNodes(child.SceneObject, transform);
        }

        return to;
    }

    private object CopyMembers(object from, object to)
    {
        ClassCopy copies = Copies.GetOrAdd(from.GetType(), MakeCopies);
        if (++copies.Clones > CompiledAfter)
        {
            copies.CompileNext(CompiledAClone);
        }

        foreach (MemberCopy member in copies.Members)
        {
            if (member.Plain is { } copy)
            {
                copy(from, to);
            }
            else if (member.AsItIs)
            {
                member.Member.Set(to, member.Member.Get(from));
            }
            else
            {
                member.Member.Set(to, Copy(member.Member.Get(from)));
            }
        }

        return to;
    }

    /// <summary>
    /// Whether every value that a member of the type can hold comes out of <see cref="Copy"/> as it went in, so that the
    /// copy need not look at it: a plain value that is no collection.
    /// </summary>
    private static bool TakenAsItIs(Type type)
    {
        Type value = Nullable.GetUnderlyingType(type) ?? type;
        return StoredMembers.IsPlain(value) && !value.IsAssignableTo(typeof(IList)) && !value.IsAssignableTo(typeof(IDictionary));
    }

    private object? Copy(object? value)
    {
        if (value is null or string)
        {
            return value;
        }

        Type type = value.GetType();
        if (counterparts.TryGetValue(value, out object? counterpart))
        {
            return counterpart;
        }

        switch (value)
        {
            case EngineObject:
                return value;

            // Nothing in it to change: a particle system alone has half a dozen, and a busy room clones effects every frame.
            case Array { Length: 0 }:
                return value;
            case Array array:
                var elements = (Array)array.Clone();
                bool plain = PlainElements.GetOrAdd(type, static type => StoredMembers.IsPlain(type.GetElementType()!));
                for (int i = 0; i < elements.Length && !plain; i++)
                {
                    elements.SetValue(Copy(array.GetValue(i)), i);
                }

                return elements;
            case IList list:
#pragma warning disable RS0030 // Not a class found by name: a list of the type being copied.
                var items = (IList)Activator.CreateInstance(type)!;
#pragma warning restore RS0030
                foreach (object? item in list)
                {
                    items.Add(Copy(item));
                }

                return items;
            case IDictionary map:
#pragma warning disable RS0030 // Not a class found by name: a map of the type being copied.
                var entries = (IDictionary)Activator.CreateInstance(type)!;
#pragma warning restore RS0030
                foreach (DictionaryEntry entry in map)
                {
                    entries.Add(Copy(entry.Key)!, Copy(entry.Value));
                }

                return entries;
            default:
                return StoredClasses.GetOrAdd(type, static type => type.IsDefined(typeof(StoredAttribute), inherit: true))
                    ? CopyMembers(value, counterparts[value] = Activator.CreateInstance(type, nonPublic: true)!)
                    : value;
        }
    }

    /// <summary>How a clone copies one stored member: through a copy without boxing, as it is, or through <see cref="Copy"/>.</summary>
    private sealed record MemberCopy(StoredMember Member, Action<object, object>? Plain, bool AsItIs);

    /// <summary>How a clone copies the members of one class, in their order, and how many clones of it have been made.</summary>
    private sealed class ClassCopy(MemberCopy[] members)
    {
        // The members before this one have been looked at for code of their own.
        private int compiled;

        public MemberCopy[] Members { get; } = members;

        public int Clones { get; set; }

        public void CompileNext(int members)
        {
            for (int end = Math.Min(compiled + members, Members.Length); compiled < end; compiled++)
            {
                MemberCopy member = Members[compiled];
                Members[compiled] = member switch
                {
                    { Plain: null, AsItIs: true } when StoredMembers.PlainFieldCopy(member.Member) is { } copy => member with { Plain = copy },
                    { Plain: null, AsItIs: false } when StoredMembers.Compiled(member.Member) is { } code => member with { Member = code },
                    _ => member,
                };
            }
        }
    }
}
