namespace Hollowgate.ContentBuild;

/// <summary>One object of a template while its bases and overrides are being laid over each other.</summary>
internal sealed class TemplateNode(TemplateNode? parent, string key, SourcePlace place)
{
    public TemplateNode? Parent => parent;

    /// <summary>Tells it from its siblings, and stays the same when it is renamed.</summary>
    public string Key => key;

    public string Name => Settings.Get("name", TemplateReader.NameIn(key));

    /// <summary>The keys from the root down, each after a slash; empty for the root.</summary>
    public string Path => parent == null ? "" : $"{parent.Path}/{key}";

    /// <summary>Name, activity, layer, tag and placement.</summary>
    public DataNode Settings { get; set; } = DataNode.Map(place);

    public DataNode Components { get; set; } = DataNode.Map(place);

    public List<TemplateNode> Children { get; } = [];

    public bool IsModel { get; set; }

    public TemplateNode? Child(string name) =>
        Children.Find(child => child.Key == name) ?? Children.Find(child => child.Name == name);

    public TemplateNode NeedChild(string name, DataNode from) => Child(name)
        ?? throw from.Error($"'{Name}' has no child '{name}'.{Spelling.Hint(name, Children.Select(child => child.Key))}");

    public IEnumerable<TemplateNode> Descendants() => Children.SelectMany(child => child.Descendants().Prepend(child));

    /// <summary>The form that <see cref="TemplateReader"/> takes.</summary>
    public DataNode Flatten(TemplateNode root, bool underRect = false)
    {
        // Checked here so that they stop the build; components can only be checked against the game's classes.
        Settings.Get("active", true);
        Settings.Get("position", Vector3.Zero);
        Settings.Get("rotation", Quaternion.Identity);
        Settings.Get("scale", Vector3.One);

        DataNode flat = Settings.Without("rect");
        DataNode components = DataNode.Map(Components.Place);
        DataNode? rect = Settings["rect"];
        if (rect != null && Settings["position"] is { } position)
        {
            throw position.Error("A rect is placed with 'at', not with 'position'.");
        }

        if (rect != null || (underRect && !IsModel && Settings["position"] == null && Components[RectShorthand.Class] == null))
        {
            components[RectShorthand.Class] = RectShorthand.ToMembers(rect ?? DataNode.Map(Settings.Place));
        }

        flat["components"] = components = References.Resolve(Components.Over(components), this, root);
        DataNode children = flat["children"] = DataNode.Map(flat.Place);
        Children.ForEach(child => children.Put(child.Key, child.Flatten(root, components[RectShorthand.Class] != null)));
        return flat;
    }
}
