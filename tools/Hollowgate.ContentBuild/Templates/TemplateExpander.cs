/*
 * Builds a TemplateNode tree by applying layers in order and then flattens it. ApplyFile and
 * ApplyMember set up a scope of parameters; Apply lets the layer's base go first through
 * ApplyBase, then ApplyOwn puts the layer's settings, components and children on top. Children go
 * back through Apply, so they can have bases too. Later layers win, which makes the order of these
 * calls part of the result.
 */
namespace Hollowgate.ContentBuild;

/// <summary>Lays a template's sources over each other, bases first, until one plain tree is left.</summary>
internal sealed partial class TemplateExpander(CompileJob job)
{
    private static readonly string[] SettingKeys = ["name", "active", "layer", "tag", "position", "rotation", "scale", "rect"];
    private static readonly string[] FileKeys = ["params", "family", "preview"];

    /// <summary>Every other key of a node is a component if it starts with a capital, and else a parameter.</summary>
    public static readonly string[] Keywords =
        [.. SettingKeys, .. FileKeys, "extends", "use", "with", "if", "before", "after", "components", "children"];

    /// <summary>
    /// The base paths being applied, outermost first; ApplyBase pushes and pops them.
    /// </summary>
    private readonly List<string> underWay = [];

    public DataNode Flatten(DataNode document, string contentPath)
    {
        var root = new TemplateNode(null, ContentPaths.NameOf(contentPath), document.Place);
        // The preview serves as the arguments when a file is compiled by itself.
        ApplyFile(root, document, document["preview"] ?? DataNode.Map(document.Place), root.Name, []);
        return root.Flatten(root);
    }

    public DataNode FlattenMember(DataNode document, DataNode member, string name)
    {
        var root = new TemplateNode(null, name, member.Place);
        ApplyMember(root, document, member, name, DataNode.Map(member.Place));
        return root.Flatten(root);
    }

    /// <param name="offered">The parameters of the files that extend this one, for the hint when one is misspelt.</param>
    private void ApplyFile(TemplateNode node, DataNode document, DataNode arguments, string name, string[] offered)
    {
        var scope = TemplateScope.ForFile(node, name, document, arguments);
        string[] declared = [.. document["params"]?.Entries.Select(entry => entry.Key) ?? []];
        // Arguments the file declares are used up here and the rest go to its base: given "size"
        // and "color" where only "size" is declared, "color" is passed on. The file keys are taken
        // off because ApplyOwn rejects them anywhere else.
        Apply(node, document.Without(FileKeys), scope, arguments.Without(declared), [.. offered, .. declared]);
    }

    // A member's line extends the rest of its file, unless it names a base of its own.
    private void ApplyMember(TemplateNode node, DataNode document, DataNode member, string name, DataNode arguments)
    {
        var scope = new TemplateScope(node, name);
        // With a base of its own, the member is a complete layer and the rest of the file is not
        // applied.
        if (BaseOf(member) != null)
        {
            Apply(node, member, scope, arguments, []);
            return;
        }

        // The caller's arguments override those on the member's line. The member's own settings
        // follow the file, so they win over it; their scope knows only "name", not the file's
        // parameters.
        ApplyFile(node, document, Join(scope.Substitute(ArgumentsIn(member)), arguments), name, []);
        ApplyOwn(node, member, scope);
    }

    /// <param name="passedOn">Arguments that this layer's file did not declare, meant for its base.</param>
    private void Apply(TemplateNode node, DataNode layer, TemplateScope scope, DataNode passedOn, string[] offered)
    {
        DataNode arguments = Join(scope.Substitute(ArgumentsIn(layer)), passedOn);
        // A base that comes to null through a parameter counts as none.
        if (BaseOf(layer) is { } reference && scope.Substitute(reference) is { IsNull: false } path)
        {
            // The root of a file hands its name down the whole chain of bases, so $name means the
            // same in each; a child starts with its own name.
            ApplyBase(node, path, arguments, node == scope.Root ? scope.Name : node.Name, offered);
        }
        else if (arguments.Entries.FirstOrDefault() is { Key: { } key, Value: var value })
        {
            // Without a base nothing can take the arguments. One found in passedOn came from a
            // user of this file, so the hint lists declared parameters; otherwise it is a stray
            // key on the node itself.
            throw value.Error(passedOn[key] != null
                ? $"There is no parameter '{key}'.{Spelling.Hint(key, offered)}"
                : $"'{key}' is no setting of a node, and there is no 'use' beside it to take it as a parameter."
                    + Spelling.Hint(key, Keywords));
        }

        ApplyOwn(node, layer, scope);
    }

    private void ApplyOwn(TemplateNode node, DataNode layer, TemplateScope scope)
    {
        // These three are left raw: children need a scope of their own for $i, ApplyChild works
        // out "if", and ArgumentsIn has already read "with".
        DataNode own = scope.Substitute(Only(layer, key => key is not ("children" or "with" or "if")));
        foreach (var (key, value) in own.Entries)
        {
            if (char.IsUpper(key[0]))
            {
                ApplyComponent(node, key, value);
            }
            else if (SettingKeys.Contains(key))
            {
                // A null or a remove tag clears what the base set. A rect is merged with the
                // earlier one, while any other setting is replaced whole.
                node.Settings[key] = value.IsNull || value.Tag == DataMerge.RemoveTag ? null
                    : key == "rect" ? RectShorthand.Normalise(value).Over(node.Settings[key])
                    : value;
            }
            else if (key == "components")
            {
                value.Entries.ToList().ForEach(component => ApplyComponent(node, component.Key, component.Value));
            }
            else if (FileKeys.Contains(key))
            {
                throw value.Error($"'{key}' belongs at the top of a file.");
            }
        }

        foreach (var (key, child) in layer["children"]?.Entries ?? [])
        {
            foreach (var (path, childScope) in scope.Repeat(key, child))
            {
                // A child given as "$name" or as a pick must be worked out before its keys can be
                // read. A plain map stays raw, so that its own children are still substituted in
                // their own scopes.
                bool comesFromParameter = child.IsScalar || child.Tag == TemplateScope.PickTag;
                ApplyChild(node, path, comesFromParameter ? childScope.Substitute(child) : child, childScope);
            }
        }
    }

    private static void ApplyComponent(TemplateNode node, string key, DataNode members)
    {
        if (members.Tag == DataMerge.RemoveTag)
        {
            // Removing something that is not there is an error, which catches a misspelt or
            // outdated name.
            _ = node.Components[key] ?? throw members.Error($"There is no {key} here to remove.");
            node.Components[key] = null;
        }
        else if (members.Tag is not (null or TemplateReader.WireTag) || members.IsScalar || members.IsList)
        {
            throw members.Error($"'{key}' starts with a capital, so it is a component: give it a map of members, or nothing.");
        }
        else
        {
            node.Components[key] = members.Without().Over(node.Components[key]);
        }
    }

    private void ApplyChild(TemplateNode top, string path, DataNode layer, TemplateScope scope)
    {
        // Null, "false" and empty text leave the child out; other values, "0" included, keep it.
        if (layer["if"] is { } condition
            && scope.Substitute(condition) is { IsNull: true } or { IsScalar: true, Text: "false" or "" })
        {
            return;
        }

        string[] keys = path.Split('/');
        // In "Panel/Title" the Panel must already exist; only the last step may create a node.
        TemplateNode parent = keys[..^1].Aggregate(top, (above, key) => above.NeedChild(key, layer));
        if (layer.Tag == DataMerge.RemoveTag)
        {
            parent.Children.Remove(parent.NeedChild(keys[^1], layer));
            return;
        }

        // Naming a base starts the child afresh, in the place among its siblings that it had.
        TemplateNode? child = parent.Child(keys[^1]);
        if (child == null || BaseOf(layer) != null)
        {
            int index = child == null ? parent.Children.Count : parent.Children.IndexOf(child);
            parent.Children.Remove(child!);
            // A child found by its name keeps its old key, so paths built from keys still lead to
            // it.
            parent.Children.Insert(index, child = new(parent, child?.Key ?? keys[^1], layer.Place));
        }

        if ((layer["before"] ?? layer["after"]) is { } neighbour)
        {
            parent.Children.Remove(child);
            // The index is taken after the child is out of the list, since its removal shifts the
            // others. Moving A after C in A, B, C leaves B, C; C is at 1, so A goes in at 2.
            int index = parent.Children.IndexOf(parent.NeedChild(scope.Substitute(neighbour).Text, neighbour));
            parent.Children.Insert(layer["before"] != null ? index : index + 1, child);
        }

        Apply(child, layer, scope, DataNode.Map(layer.Place), []);
    }

    private static DataNode? BaseOf(DataNode layer) => layer["use"] is { } use && layer["extends"] != null
        ? throw use.Error("A node has one base: give 'use' or 'extends', not both.")
        : layer["use"] ?? layer["extends"];

    /// <summary>
    /// Lowercase keys that are not keywords count as arguments; the same key under "with" overrides
    /// them.
    /// </summary>
    private static DataNode ArgumentsIn(DataNode layer) =>
        Join(Only(layer, key => !char.IsUpper(key[0]) && !Keywords.Contains(key)), layer["with"]);

    // Case tells a node's keys apart: "text" is a parameter and "Text" a component.
    private static DataNode Only(DataNode layer, Func<string, bool> wanted)
    {
        DataNode part = DataNode.Map(layer.Place);
        foreach (var (key, value) in layer.Entries.Where(entry => wanted(entry.Key)))
        {
            part.Put(key, value);
        }

        return part;
    }

    // Not a merge: an argument that is a map is replaced whole.
    private static DataNode Join(DataNode arguments, DataNode? overriding)
    {
        DataNode joined = arguments.Without();
        foreach (var (key, value) in overriding?.Entries ?? [])
        {
            joined[key] = value;
        }

        return joined;
    }
}
