/*
 * Turns a compiled data tree into scene objects in two passes over one reader's state. Build walks
 * the tree from the root down, making nodes and their components and recording both by path; only
 * then does Read wire and fill the components, so that Resolve can answer a reference to a node
 * that comes later in the tree. ContentExceptions caught by Attempt or noted by Wire gather in one
 * list and are thrown together at the end, while an exception outside Attempt ends the read at
 * once.
 */
using System.Reflection;

namespace Hollowgate.Engine.Content;

/// <summary>
/// Makes the objects of a compiled template. The build has already merged its bases, and has turned each "!ref" into the
/// keys that lead from the root to a node ("/Body/Label"), perhaps followed by ":" and a component's key.
/// </summary>
public sealed class TemplateReader
{
    /// <summary>On a component: members left out are set to the descendants that bear their names.</summary>
    public const string WireTag = "wire";

    private static readonly (string Key, string Member)[] Placement =
    [
        ("position", nameof(Transform.LocalPosition)),
        ("rotation", nameof(Transform.LocalRotation)),
        ("scale", nameof(Transform.LocalScale)),
    ];

    private readonly Dictionary<string, SceneObject> nodes = [];
    /// <summary>
    /// Keys are spelled as references are: "/Body:Label", or "/:Label" on the root. Read goes
    /// through them in the order they were first added.
    /// </summary>
    private readonly OrderedDictionary<string, (Component Component, DataNode Members)> components = [];
    private readonly List<ContentException> faults = [];

    /// <summary>What a key stands for: "Star#2" is a second child named Star, or a second component of that class.</summary>
    public static string NameIn(string key) => key.LastIndexOf('#') is > 0 and var mark ? key[..mark] : key;

    internal static SceneObject Read(SceneObject root, DataNode tree)
    {
        var reader = new TemplateReader();
        var binder = new Binder(reader.Resolve);
        reader.Build(root, tree, "");
        foreach (var (component, members) in reader.components.Values)
        {
            if (members.Tag == WireTag)
            {
                reader.Wire(component, members);
            }

            reader.Attempt(() => binder.Fill(component, members));
        }

        ContentException.ThrowIfAny(reader.faults);
        return root;
    }

    private void Build(SceneObject node, DataNode data, string path)
    {
        // The root is built with an empty path but kept under "/", so its child Body becomes
        // "/Body" and not "//Body".
        nodes[path.Length > 0 ? path : "/"] = node;
        node.SetActive(data.Get("active", true));
        node.Tag = data.Get("tag", SceneObject.NoTag);
        // Parents are built before their children, so a layer set on one node passes down until a
        // descendant names its own.
        node.Layer =
            data["layer"] is { } layer ? Layers.IndexOf(layer.Text) : node.Transform.Parent?.SceneObject.Layer ?? Layers.Default;
        foreach (var (key, member) in Placement.Where(pair => data[pair.Key] != null))
        {
            StoredMember stored = StoredMembers.Find(typeof(Transform), member)!;
            stored.Set(node.Transform, Binder.Plain.Convert(data.Need(key), stored.Type));
        }

        AddComponents(node, data["components"]?.Entries ?? [], path.Length > 0 ? path : "/");
        foreach (var (key, child) in data["children"]?.Entries ?? [])
        {
            Build(new SceneObject(child.Get("name", NameIn(key)), node.Transform), child, $"{path}/{key}");
        }
    }

    private void AddComponents(SceneObject node, IEnumerable<KeyValuePair<string, DataNode>> listed, string path)
    {
        var waiting = new List<(string Key, DataNode Members, Type Class)>();
        foreach (var (key, members) in listed)
        {
            Attempt(() => waiting.Add((key, members, ClassCatalogue.Require(NameIn(key), typeof(Component), members.Place))));
        }

        while (waiting.Count > 0)
        {
            Add(0);
        }

        // What a component requires goes first if it is listed, or the engine would add a second, blank one.
        void Add(int index)
        {
            var (key, members, type) = waiting[index];
            // Removed before its requirements are looked up, so two classes that require each
            // other cannot recurse without end. With A and B listed and A requiring B, Add(0)
            // takes out A, finds B now at 0, adds it, then adds A.
            waiting.RemoveAt(index);
            foreach (Type required in RequiresAttribute.Of(type))
            {
                if (waiting.FindIndex(other => other.Class.IsAssignableTo(required)) is >= 0 and var first)
                {
                    Add(first);
                }
            }

            // On a ContentException nothing is stored under the key, so Read neither wires nor
            // fills that component.
            Attempt(() => components[$"{path}:{key}"] =
                (type.IsAbstract ? throw members.Error($"{type.Name} is abstract.") : node.AddComponent(type), members));
        }
    }

    private object Resolve(DataNode reference, Type type)
    {
        string[] parts = reference.Text.Split(':');
        SceneObject node = nodes[parts[0]];
        // A bare path lets the wanted type choose between the node itself and its component of
        // that type. With a component key, the listed component wins; a key not in the table is
        // taken as a class name and looked up on the node, which also reaches components added
        // without being listed.
        object? found = parts.Length == 1 ? Pick(node, type)
            : components.TryGetValue(reference.Text, out var named) ? named.Component
            : node.GetComponent(ClassCatalogue.Require(parts[1], typeof(Component), reference.Place));
        return type.IsInstanceOfType(found) ? found : throw Lacks(reference, node, type);
    }

    private void Wire(Component component, DataNode given)
    {
        var nullability = new NullabilityInfoContext();
        foreach (StoredMember member in StoredMembers.Of(component.GetType()))
        {
            bool holdsNode = member.Type == typeof(SceneObject) || member.Type.IsAssignableTo(typeof(Component));
            if (!holdsNode || given[member.Name] != null)
            {
                continue;
            }

            SceneObject? node = FindBelow(component.SceneObject, member.Name.Replace("_", ""));
            // The declared nullability decides what a missing match means: a member that may be
            // null is left alone, one that may not is a fault.
            NullabilityInfo declared =
                member.Info is FieldInfo field ? nullability.Create(field) : nullability.Create((PropertyInfo)member.Info);
            if (node != null && Pick(node, member.Type) is { } found)
            {
                member.Set(component, found);
            }
            else if (declared.ReadState == NullabilityState.NotNull)
            {
                faults.Add(node != null ? Lacks(given, node, member.Type) : given.Error(
                    $"No node is named like {component.GetType().Name}.{member.Name}; give it a !ref, or null if code sets it."));
            }
        }
    }

    // The shallowest wins.
    private static SceneObject? FindBelow(SceneObject top, string name)
    {
        // Breadth first, starting from the children, so the component's own node is not a
        // candidate, and among matches of equal depth the earlier in child order wins.
        var queue = new Queue<Transform>(top.Transform.Children.ToArray());
        while (queue.TryDequeue(out Transform? next))
        {
            if (next.Name.Replace("_", "").Equals(name, StringComparison.OrdinalIgnoreCase))
            {
                return next.SceneObject;
            }

            Array.ForEach(next.Children.ToArray(), queue.Enqueue);
        }

        return null;
    }

    private static object? Pick(SceneObject node, Type type) => type.IsInstanceOfType(node) ? node : node.GetComponent(type);

    private static ContentException Lacks(DataNode at, SceneObject node, Type type) => at.Error(
        $"'{node.Transform.Path}' has no {type.Name}, only "
        + $"{string.Join(", ", node.Components.ToArray().Select(component => component.GetType().Name))}.");

    private void Attempt(Action step)
    {
        try
        {
            step();
        }
        catch (ContentException fault)
        {
            faults.Add(fault);
        }
    }
}
