namespace Hollowgate.ContentBuild;

/// <summary>
/// A "!ref" is looked up below the root of the file it was written in, but only once the whole tree stands, since later
/// layers may add the node it names. Until then it carries that root's path before a bar.
/// </summary>
internal static class References
{
    private const char Bar = '|';

    public static DataNode Anchor(DataNode written, TemplateNode root) =>
        written.IsList ? DataNode.List(written.Items.Select(item => Anchor(item, root)), written.Place)
        : written.IsNull ? DataNode.Null(written.Place)
        : written.Text.Contains(Bar) ? written
        : DataNode.Scalar($"{root.Path}{Bar}{written.Text}", written.Place, Binder.RefTag);

    /// <summary>A copy of the value in which every reference is a full path.</summary>
    public static DataNode Resolve(DataNode value, TemplateNode owner, TemplateNode root)
    {
        if (value.IsMap)
        {
            DataNode map = value.Without();
            value.Entries.ToList().ForEach(entry => map.Put(entry.Key, Resolve(entry.Value, owner, root)));
            return map;
        }

        if (value.IsList)
        {
            return DataNode.List(value.Items.Select(item => Resolve(item, owner, root)), value.Place, value.Tag);
        }

        if (value.Tag != Binder.RefTag)
        {
            return value;
        }

        string[] anchored = value.Text.Split(Bar, 2);
        string[] target = anchored[^1].Split(':', 2);
        TemplateNode scope = anchored.Length == 2 ? Walk(root, anchored[0], value) : root;
        TemplateNode found = target[0] is ['.', ..] ? Walk(owner, target[0], value)
            : target[0] is ['/', ..] ? Walk(scope, target[0], value)
            : Search(scope, target[0], value);
        target[0] = found == root ? "/" : found.Path;
        return DataNode.Scalar(string.Join(':', target), value.Place, Binder.RefTag);
    }

    private static TemplateNode Walk(TemplateNode from, string path, DataNode at) =>
        path.Split('/').Aggregate(from, (node, step) => step switch
        {
            "" or "." => node,
            ".." => node.Parent ?? throw at.Error($"'{path}' leads out of the template."),
            _ => node.NeedChild(step, at),
        });

    // The path's first name may be at any depth; the shallowest match wins.
    private static TemplateNode Search(TemplateNode scope, string path, DataNode at)
    {
        string[] steps = path.Split('/');
        TemplateNode[] nearest =
        [
            .. scope.Descendants().Prepend(scope)
                .Select(start => steps.Aggregate((TemplateNode?)start, (node, step) => node?.Child(step)))
                .OfType<TemplateNode>()
                .GroupBy(node => node.Path.Count('/'))
                .MinBy(level => level.Key) ?? Enumerable.Empty<TemplateNode>(),
        ];
        return nearest switch
        {
            [var only] => only,
            [] => throw at.Error(
                $"There is no node '{path}'.{Spelling.Hint(steps[^1], scope.Descendants().Select(node => node.Name))}"),
            _ => throw at.Error(
                $"'{path}' could be {string.Join(" or ", nearest.Select(node => node.Path[1..]))}; give more of its path."),
        };
    }
}
