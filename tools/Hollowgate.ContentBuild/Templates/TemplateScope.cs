using System.Text.RegularExpressions;

namespace Hollowgate.ContentBuild;

/// <summary>What the names in one use of one file mean: its parameters, and the node that its "!ref"s start from.</summary>
internal sealed partial class TemplateScope
{
    public const string PickTag = "pick";
    private const string RequiredTag = "required";

    private readonly DataNode values;

    public TemplateScope(TemplateNode root, string name)
        : this(root, DataNode.Map(root.Settings.Place)) => values["name"] = DataNode.Scalar(name, root.Settings.Place);

    private TemplateScope(TemplateNode root, DataNode values)
    {
        Root = root;
        this.values = values;
    }

    public TemplateNode Root { get; }

    /// <summary>The name of the object that the file is making.</summary>
    public string Name => values.Need("name").Text;

    public static bool HasRequired(DataNode document) =>
        document["params"]?.Entries.Any(parameter => parameter.Value.Tag == RequiredTag) ?? false;

    /// <summary>A default may be worked out from the parameters declared before it.</summary>
    public static TemplateScope ForFile(TemplateNode root, string name, DataNode document, DataNode arguments)
    {
        var scope = new TemplateScope(root, name);
        foreach (var (key, fallback) in document["params"]?.Entries ?? [])
        {
            if (TemplateExpander.Keywords.Contains(key) || !char.IsLower(key[0]))
            {
                throw fallback.Error($"'{key}' cannot name a parameter: it would be read as a setting or a component.");
            }

            scope.values[key] = arguments[key] ?? (fallback.Tag == RequiredTag
                ? throw arguments.Error($"The parameter '{key}' of {fallback.Place} must be given.")
                : scope.Substitute(fallback));
        }

        return scope;
    }

    /// <summary>A key such as "Star{1..3}" stands for three children, each with its number as $i.</summary>
    public IEnumerable<(string Key, TemplateScope Scope)> Repeat(string key, DataNode at)
    {
        string text = Interpolate(key, at);
        if (RangePattern().Match(text) is not { Success: true } range)
        {
            yield return (text, this);
            yield break;
        }

        for (int i = int.Parse(range.Groups[1].Value); i <= int.Parse(range.Groups[2].Value); i++)
        {
            var inner = new TemplateScope(Root, values.Without());
            inner.values["i"] = DataNode.Number(i, at.Place);
            yield return (text.Replace(range.Value, i.ToString().PadLeft(range.Groups[1].Length, '0')), inner);
        }
    }

    /// <summary>Puts the parameters in. An entry whose value comes to null that way is left out: the base's holds.</summary>
    public DataNode Substitute(DataNode node)
    {
        if (node.Tag == PickTag)
        {
            DataNode by = Substitute(node.Need("by"));
            DataNode cases = node.Without("by");
            string key = by.IsNull ? "none" : by.Text;
            return Substitute(cases[key] ?? cases["else"]
                ?? throw by.Error($"'{key}' is not a choice at {node.Place}."
                    + $"{Spelling.Hint(key, cases.Entries.Select(c => c.Key))}"));
        }

        if (node.IsMap)
        {
            DataNode map = DataNode.Map(node.Place, node.Tag);
            foreach (var (key, value) in node.Entries)
            {
                // A bare "!ref" names the node that is called like its member.
                DataNode result = Substitute(
                    value is { IsNull: true, Tag: Binder.RefTag } ? DataNode.Scalar(key, value.Place, value.Tag) : value);
                if (value.IsNull || result is not { IsNull: true, Tag: null })
                {
                    map.Put(Interpolate(key, value), result);
                }
            }

            return map;
        }

        DataNode done = node.IsList ? DataNode.List(node.Items.Select(Substitute), node.Place, node.Tag)
            : !node.IsScalar ? node
            : UsePattern().Match(node.Text) is { Success: true, Value: not "$$" } use && use.Length == node.Text.Length
                ? Evaluate(use, node)
            : DataNode.Scalar(Interpolate(node.Text, node), node.Place, node.Tag);
        return node.Tag == Binder.RefTag ? References.Anchor(done, Root) : done;
    }

    private string Interpolate(string text, DataNode at) =>
        UsePattern().Replace(text, use =>
            use.Value == "$$" ? "$" : Evaluate(use, at) is { IsNull: false } value ? value.Text : "");

    private DataNode Evaluate(Match use, DataNode at) => Arithmetic.Evaluate(use.Groups["sum"].Value, at, name => values[name]
        ?? throw at.Error(
            $"This file has no parameter '{name}'.{Spelling.Hint(name, values.Entries.Select(entry => entry.Key))}"));

    // $$, $name, or $(a sum, with brackets in balance).
    [GeneratedRegex(@"\$\$|\$(?<sum>[A-Za-z][A-Za-z0-9]*)|\$\((?<sum>(?>[^()]|(?<open>\()|(?<-open>\)))*)\)")]
    private static partial Regex UsePattern();

    [GeneratedRegex(@"\{(\d{1,4})\.\.(\d{1,4})\}")]
    private static partial Regex RangePattern();
}
