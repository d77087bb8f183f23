using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;

namespace Hollowgate.Game.Tests;

/// <summary>
/// Every value of an object tree, as text: each node's place, activity and layer, and each component's fields to a depth
/// of three objects (a reference into the tree named by its path, one out of it by its kind and name and whether it still
/// exists, a material by its values too, a delegate by its number of handlers, a table's entries by their keys). Two trees
/// that give the same text are alike in all that the game reads.
/// </summary>
internal static class ObjectPicture
{
    /// <param name="unlike">Names of fields left out, which two objects made alike differ in all the same; a name may stand
    /// after its class's name and a dot.</param>
    /// <param name="owner">A component of the tree pictured apart, after the tree, as the object "actor".</param>
    /// <param name="tuples">Whether a pair or more is shown by each of its items, which may be objects of their own, rather than as its text.</param>
    public static string Of(Transform root, IReadOnlySet<string> unlike, Component? owner = null, bool tuples = false)
    {
        var text = new StringBuilder();
        (var before, walkTuples) = (walkTuples, tuples);
        try
        {
            Node(root, "", text, root, unlike, owner);
            if (owner != null)
                Deep(owner, "actor", text, root, unlike, new HashSet<object>(ReferenceEqualityComparer.Instance), 0);
        }
        finally
        {
            walkTuples = before;
        }

        return text.ToString();
    }

    [ThreadStatic]
    private static bool walkTuples;

    /// <summary>
    /// An object that is not in the scene, as deep as <paramref name="levels"/> objects below it; a reference into the tree
    /// of <paramref name="root"/> is named by its path.
    /// </summary>
    public static string OfObject(object o, string name, Transform root, IReadOnlySet<string> unlike, int levels)
    {
        var text = new StringBuilder();
        Deep(o, name, text, root, unlike, new HashSet<object>(ReferenceEqualityComparer.Instance), 3 - levels);
        return text.ToString();
    }

    private static void Node(Transform node, string path, StringBuilder text, Transform root, IReadOnlySet<string> unlike, Component? owner)
    {
        var o = node.SceneObject;
        text.Append(CultureInfo.InvariantCulture, $"{path}: active {o.ActiveSelf} layer {o.Layer} at {node.LocalPosition} {node.LocalRotation} {node.LocalScale}\n");
        foreach (var component in o.Components)
        {
            if (component is not Transform && component != owner)
                Deep(component, path + "#" + component.GetType().Name, text, root, unlike, new HashSet<object>(ReferenceEqualityComparer.Instance), 0);
        }

        // An actor's model is named with its number, which each creature has anew.
        foreach (var child in node.Children)
            Node(child, path + "/" + (child.SceneObject.Name.StartsWith("Entity_", StringComparison.Ordinal) ? "Entity" : child.SceneObject.Name), text, root, unlike, owner);
    }

    private static void Deep(object o, string path, StringBuilder text, Transform root, IReadOnlySet<string> unlike,
        HashSet<object> seen, int depth)
    {
        if (!seen.Add(o) || depth > 3)
            return;

        for (var type = o.GetType(); type != null && type != typeof(EngineObject) && type != typeof(Component); type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (unlike.Contains(field.Name) || unlike.Contains(type.Name + "." + field.Name))
                    continue;

                Value(field.GetValue(o), path + "." + field.Name, text, root, unlike, seen, depth, ownKindsOnly: true);
            }
        }
    }

    // A value as text; an object of its own at one level deeper, for a member only if it is of the system's own kinds.
    private static void Value(object? value, string at, StringBuilder text, Transform root, IReadOnlySet<string> unlike,
        HashSet<object> seen, int depth, bool ownKindsOnly)
    {
        switch (value)
        {
            case ITuple items when walkTuples:
                for (var i = 0; i < items.Length; i++)
                    Value(items[i], at + ".Item" + (i + 1), text, root, unlike, seen, depth, ownKindsOnly: false);
                break;
            // A value of the system's own kinds that does not say itself, such as a stick reading, is shown by its members.
            case ValueType when IsOwn(value) && value.GetType().GetMethod("ToString", Type.EmptyTypes)!.DeclaringType == typeof(ValueType):
                Deep(value, at, text, root, unlike, seen, depth + 1);
                break;
            case null or string or ValueType:
                text.Append(CultureInfo.InvariantCulture, $"{at} = {Say(value)}\n");
                break;
            case Delegate call:
                text.Append(CultureInfo.InvariantCulture, $"{at} = {call.GetInvocationList().Length} handlers\n");
                break;
            // A material by its values too: a renderer's own copy is changed by a tint or a flash.
            case Material material:
                text.Append(CultureInfo.InvariantCulture, $"{at} -> {Where(material, root)}\n");
                Deep(material, at, text, root, unlike, seen, depth + 1);
                break;
            case EngineObject thing:
                text.Append(CultureInfo.InvariantCulture, $"{at} -> {Where(thing, root)}\n");
                break;
            case IDictionary table:
                foreach (DictionaryEntry entry in table)
                    Value(entry.Value, at + "[" + Say(entry.Key) + "]", text, root, unlike, seen, depth, ownKindsOnly: false);

                text.Append(CultureInfo.InvariantCulture, $"{at} count {table.Count}\n");
                break;
            case IEnumerable many and (IList or Array or ICollection):
                var count = 0;
                foreach (var item in many)
                    Value(item, at + "[" + count++ + "]", text, root, unlike, seen, depth, ownKindsOnly: false);

                text.Append(CultureInfo.InvariantCulture, $"{at} count {count}\n");
                break;
            default:
                if (!ownKindsOnly || IsOwn(value))
                    Deep(value, at, text, root, unlike, seen, depth + 1);
                else
                    text.Append(CultureInfo.InvariantCulture, $"{at} : {value.GetType().Name}\n");
                break;
        }
    }

    private static bool IsOwn(object value) => value.GetType().Namespace?.StartsWith("Hollowgate.", StringComparison.Ordinal) == true;

    private static string Say(object? value) => value switch
    {
        null => "null",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    // A node of the tree by its path under the root; anything else by its kind and name, and whether it still exists.
    private static string Where(EngineObject thing, Transform root)
    {
        var node = thing switch
        {
            Component c when c.Exists() => c.Transform,
            SceneObject s when s.Exists() => s.Transform,
            _ => null,
        };
        var path = new List<string>();
        for (var t = node; t != null; t = t.Parent)
        {
            if (t == root)
                return "tree:" + string.Join("/", Enumerable.Reverse(path)) + "#" + thing.GetType().Name;

            path.Add(t.SceneObject.Name);
        }

        return (thing.Exists() ? "out:" : "gone:") + thing.GetType().Name + ":" + (thing as SceneObject ?? (thing as Component)?.SceneObject)?.Name;
    }
}
