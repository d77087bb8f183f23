using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Hollowgate.Engine;

/// <summary>Copies a tree into an inert one. References into the tree are redirected; those that leave it are kept.</summary>
internal sealed class Cloner
{
    private static readonly ConcurrentDictionary<Type, bool> StoredClasses = new();

    // Made at a class's first clone rather than when the members are listed: most listed classes are never cloned.
    private static readonly ConcurrentDictionary<Type, ClassCopy> Copies = new();

    private static readonly Func<Type, ClassCopy> MakeCopies = static type =>
        new([.. StoredMembers.Of(type).Where(static member => member.Info.GetCustomAttribute<StoredAttribute>() is not { Cloned: false })
            .Select(static member => new MemberCopy(member, StoredMembers.PlainCopy(member), TakenAsItIs(member.Type)))]);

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
    private readonly List<(Component From, Component To, Component? Spent)> components = [];

    // A renew writes the copy's own lists and arrays again wherever it can, rather than make new ones.
    private bool renewing;

    /// <param name="spent">A destroyed copy of the same original that nothing reads any more, or null: see <see cref="Scene.Instantiate(SceneObject, Transform?, SceneObject?)"/>.</param>
    public static SceneObject Clone(SceneObject original, SceneObject? spent = null)
    {
        if (!original.Exists())
        {
            throw new ArgumentException("The object to instantiate is missing or destroyed.", nameof(original));
        }

        if (spent is { IsDestroyed: false })
        {
            throw new ArgumentException("Only a destroyed copy can hand its parts on.", nameof(spent));
        }

        // One cloner serves clone after clone; a clone made while another is being made gets one of its own.
        Cloner cloner = spare ?? new Cloner();
        spare = null;
        try
        {
            SceneObject clone = cloner.CopyNodes(original, null, spent);
            foreach ((Component from, Component to, Component? old) in cloner.components)
            {
                cloner.CopyMembers(from, to, old);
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

    /// <summary>See <see cref="Scene.Renew"/>: false, with nothing changed, when the copy does not match the original.</summary>
    public static bool Renew(SceneObject original, SceneObject copy)
    {
        if (!original.Exists() || !copy.Exists() || copy.IsTemplate || copy.ActiveInHierarchy || !Matches(original, copy))
        {
            return false;
        }

        Cloner cloner = spare ?? new Cloner();
        spare = null;
        using var added = Scratch<EngineObject>.Take();
        try
        {
            cloner.renewing = true;
            cloner.PairNodes(original, copy, added.Items, root: true);

            // What was added since the copy was made goes, or starts anew, before the copy's own members are written.
            foreach (EngineObject thing in added.Items)
            {
                if (thing is Component { KeptThroughRenew: true } kept)
                {
                    kept.Enabled = true;
                    kept.Renew();
                }
                else
                {
                    thing.DestroyNow();
                }
            }

            foreach ((Component from, Component to, _) in cloner.components)
            {
                cloner.CopyMembers(from, to, to);
            }

            foreach ((_, Component to, _) in cloner.components)
            {
                to.Renew();
            }

            return true;
        }
        finally
        {
            cloner.renewing = false;
            if (cloner.counterparts.Count <= KeptSize)
            {
                cloner.counterparts.Clear();
                cloner.components.Clear();
                spare = cloner;
            }
        }
    }

    /// <summary>
    /// Whether the copy has every node and component of the original in the same places, each of a kind that can be renewed;
    /// it may have more after them.
    /// </summary>
    private static bool Matches(SceneObject from, SceneObject to)
    {
        ReadOnlySpan<Component> originals = from.Components, copies = to.Components;
        ReadOnlySpan<Transform> children = from.Transform.Children, copied = to.Transform.Children;
        if (to.IsTemplate || copies.Length < originals.Length || copied.Length < children.Length)
        {
            return false;
        }

        for (int i = 0; i < originals.Length; i++)
        {
            if (copies[i].GetType() != originals[i].GetType() || !copies[i].Renewable)
            {
                return false;
            }
        }

        for (int i = 0; i < children.Length; i++)
        {
            if (copied[i].SceneObject.Name != children[i].SceneObject.Name || !Matches(children[i].SceneObject, copied[i].SceneObject))
            {
                return false;
            }
        }

        return true;
    }

    // Pairs each node and component of the original with its place in the copy, writes each node's own values but the
    // root's activity, and lists what the copy has beyond the original's.
    private void PairNodes(SceneObject from, SceneObject to, List<EngineObject> added, bool root)
    {
        counterparts[from] = to;
        to.Name = from.Name;
        to.Layer = from.Layer;
        to.Tag = from.Tag;
        if (!root)
        {
            to.SetActive(from.ActiveSelf);
        }

        ReadOnlySpan<Component> originals = from.Components, copies = to.Components;
        for (int i = 0; i < copies.Length; i++)
        {
            if (i < originals.Length)
            {
                counterparts[originals[i]] = copies[i];
                components.Add((originals[i], copies[i], copies[i]));
            }
            else
            {
                added.Add(copies[i]);
            }
        }

        ReadOnlySpan<Transform> children = from.Transform.Children, copied = to.Transform.Children;
        for (int i = 0; i < copied.Length; i++)
        {
            if (i < children.Length)
            {
                PairNodes(children[i].SceneObject, copied[i].SceneObject, added, root: false);
            }
            else
            {
                added.Add(copied[i].SceneObject);
            }
        }
    }

    private SceneObject CopyNodes(SceneObject from, Transform? parent, SceneObject? spent)
    {
        var transform = (Transform)SceneObject.Construct(from.Transform.GetType());

        // A spent copy's node gives its list of components and its list of children to this one, and the components and
        // children it had stand beside those of the original, to give on their arrays.
        using var spentComponents = Scratch<Component>.Take();
        using var spentChildren = Scratch<Transform>.Take();
        List<Component>? list = spent?.HandOnComponents(spentComponents.Items);
        if (spent is not null)
        {
            transform.TakeChildListOf(spent.Transform, spentChildren.Items);
        }

        ReadOnlySpan<Component> originals = from.Components;
        ReadOnlySpan<Transform> children = from.Transform.Children;
        if (children.Length > 0)
        {
            transform.ReserveChildren(children.Length);
        }

        // Lists as long as the original's, so that none grows as the copy is filled.
        var to = new SceneObject(from.Name, transform, parent, isTemplate: true, list ?? new List<Component>(originals.Length))
        {
            Layer = from.Layer,
            Tag = from.Tag,
        };
        to.SetActive(from.ActiveSelf);
        counterparts[from] = to;
        List<Component> old = spentComponents.Items;
        for (int i = 0; i < originals.Length; i++)
        {
            Component component = originals[i];
            Component copy = component is Transform ? transform : to.Adopt(SceneObject.Construct(component.GetType()));
            counterparts[component] = copy;
            components.Add((component, copy, i < old.Count && old[i].GetType() == component.GetType() ? old[i] : null));
        }

        List<Transform> oldChildren = spentChildren.Items;
        for (int i = 0; i < children.Length; i++)
        {
            CopyNodes(children[i].SceneObject, transform, i < oldChildren.Count ? oldChildren[i].SceneObject : null);
        }

        return to;
    }

    private object CopyMembers(object from, object to, object? spent = null)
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
                object? value = member.Member.Get(from);
                member.Member.Set(to, spent is null ? Copy(value)
                    : value is Array { Length: > 0 } array && member.Member.Get(spent) is Array given && Refill(array, given) ? given
                    : renewing && value is IList list && member.Member.Get(spent) is IList own && Refill(list, own) ? own
                    : Copy(value));
            }
        }

        return to;
    }

    /// <summary>
    /// Writes the elements of the original's array over the array that a spent copy had in the same member, when the two
    /// are alike and a copy would take the elements as they stand.
    /// </summary>
    private static bool Refill(Array original, Array given)
    {
        Type type = original.GetType();
        if (given.GetType() != type || given.Length != original.Length || ReferenceEquals(given, original)
            || !PlainElements.GetOrAdd(type, static type => StoredMembers.IsPlain(type.GetElementType()!)))
        {
            return false;
        }

        Array.Copy(original, given, original.Length);
        return true;
    }

    /// <summary>
    /// In a renew, the array or list that the copy's member holds takes the original's elements, each as a clone would
    /// copy it, when the two are of one kind (and arrays of one length).
    /// </summary>
    private bool Refill(IList original, IList own)
    {
        if (own.GetType() != original.GetType() || ReferenceEquals(own, original) || (own is Array && own.Count != original.Count))
        {
            return false;
        }

        if (own is not Array)
        {
            own.Clear();
        }

        for (int i = 0; i < original.Count; i++)
        {
            object? element = Copy(original[i]);
            if (own is Array)
            {
                own[i] = element;
            }
            else
            {
                own.Add(element);
            }
        }

        return true;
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
