/*
 * Reads an SVG sheet and cuts it into drawings that can each be rendered alone. The constructor
 * gathers styles, ids and colour variables from the shared files above the sheet and from the
 * sheet itself. Drawings then has Isolate build a new document for each sprite: Needs finds the
 * definitions it refers to, Copy clones elements, and Paint replaces variables by their values.
 * The source trees are only read, because the sprites of a sheet share them.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Hollowgate.ContentBuild;

/// <summary>One SVG file, together with the definitions, styles and colours that its folder and those above it share.</summary>
internal sealed partial class SvgSheet
{
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    /// <summary>
    /// These say where a sprite sits on its sheet, or its size, and must not carry over. Isolate
    /// sets width, height and viewBox anew.
    /// </summary>
    private static readonly string[] Placement = ["id", "x", "y", "width", "height", "viewBox"];

    private readonly string name;
    private readonly XElement root;
    private readonly XElement[] styles;
    private readonly Dictionary<string, XElement> byId = [];
    private readonly Dictionary<string, string> palette = [];

    public SvgSheet(CompileJob job, string file)
    {
        name = Path.GetFileNameWithoutExtension(file);
        root = job.ReadXml(file, "svg");
        // Elements are looked up by their full name in this namespace, so without it the sprites
        // and styles would go unnoticed.
        if (root.Name.Namespace != Svg)
        {
            throw root.Error($"The svg element needs xmlns=\"{Svg}\".");
        }

        // The nearest definition comes last, and wins.
        XElement[] documents = [.. SharedAbove(file).Where(job.Exists).Select(shared => job.ReadXml(shared, "svg")), root];
        styles = [.. documents.Descendants(Svg + "style")];
        foreach (XElement element in documents.Descendants().Where(element => element.Attribute("id") != null))
        {
            byId[element.NeedText("id")] = element;
        }

        // Selectors are ignored: a variable has one value for the whole sheet, the last one
        // declared.
        foreach (Match declaration in styles.SelectMany(style => DeclarationPattern().Matches(style.Value)))
        {
            palette[declaration.Groups[1].Value] = declaration.Groups[2].Value.Trim();
        }
    }

    public static bool IsShared(string file) => ContentPaths.NameOf(file) == "_shared.svg";

    /// <summary>Each svg element with an id directly inside the file's own, or else the file as a whole.</summary>
    public IEnumerable<Drawing> Drawings()
    {
        // A nested svg without an id is not a sprite. If no nested svg has one, the whole file
        // becomes a single sprite named after it.
        XElement[] sprites = [.. root.Elements(Svg + "svg").Where(sprite => sprite.Attribute("id") != null)];
        return sprites.Length > 0 ? sprites.Select(sprite => Isolate(sprite.NeedText("id"), sprite)) : [Isolate(name, root)];
    }

    /// <summary>
    /// Goes up folder by folder and lists the outermost first: art/icons/a.svg gives
    /// art/_shared.svg, then art/icons/_shared.svg.
    /// </summary>
    private static IEnumerable<string> SharedAbove(string file) => ContentPaths.FolderOf(file) is { Length: > 0 } folder
        ? SharedAbove(folder).Append($"{folder}/_shared.svg")
        : [];

    private Drawing Isolate(string spriteName, XElement sprite)
    {
        // The viewBox stands in for a missing side: "0 0 64 32" without a width or height gives 64
        // x 32.
        Vector4? view = sprite.Data("viewBox")?.As<Vector4>();
        var size = new Vector2(Side("width", view?.Z), Side("height", view?.W));
        // Styles lose their variable declarations, since Paint has already put the values where
        // they are used.
        var document = new XElement(Svg + "svg",
            styles.Select(style => new XElement(style.Name, Paint(DeclarationPattern().Replace(style.Value, ""), style))),
            new XElement(Svg + "defs", Needs(sprite).Select(Copy)),
            sprite.Elements().Where(element => element.Name != Svg + "style").Select(Copy));
        // Root attributes come first, so the sprite's own value overwrites one it would have
        // inherited, such as a fill.
        foreach (XAttribute attribute in Inherited(sprite))
        {
            document.SetAttributeValue(attribute.Name, Paint(attribute.Value, attribute.Parent!));
        }

        document.SetAttributeValue("width", size.X);
        document.SetAttributeValue("height", size.Y);
        document.SetAttributeValue("viewBox", sprite.Attribute("viewBox")?.Value);
        return new(spriteName, sprite, size, document.ToString(SaveOptions.DisableFormatting));

        float Side(string side, float? fallback) =>
            sprite.Data(side)?.As<float>() ?? fallback
                ?? throw sprite.Error("A sprite needs a width and a height, or a viewBox.");
    }

    private IEnumerable<XAttribute> Inherited(XElement sprite) => root.Attributes().Concat(sprite.Attributes())
        .Where(attribute => !attribute.IsNamespaceDeclaration && !Placement.Contains(attribute.Name.LocalName));

    /// <summary>What the sprite refers to outside itself, directly or not. The rest would only slow its drawing down.</summary>
    private IEnumerable<XElement> Needs(XElement sprite)
    {
        var found = new List<XElement> { sprite };
        // Inherited attributes and styles lie outside the sprite's element but end up in its
        // document, so their references count too.
        Follow(Inherited(sprite).Select(attribute => (attribute.Value, attribute.Parent!))
            .Concat(styles.Select(s => (s.Value, s))));
        // Follow appends to the list while this loop runs, which is why it goes by index. Each
        // element is added once, so circular references come to an end.
        for (int i = 0; i < found.Count; i++)
        {
            // An href holds a bare #id; wrapping it as url(#id) lets one pattern read both kinds
            // of reference.
            Follow(found[i].DescendantsAndSelf().Attributes().Select(attribute =>
                (attribute.Name.LocalName == "href" ? $"url({attribute.Value})" : attribute.Value, attribute.Parent!)));
        }

        // Leaves out the sprite itself and whatever lies inside another found element, which is
        // copied along with it. Otherwise the same id would appear twice in the document.
        return found.Skip(1).Where(element => !element.Ancestors().Any(found.Contains));

        void Follow(IEnumerable<(string Text, XElement From)> values)
        {
            foreach (var (text, from) in values)
            {
                // Painted first, because a variable's value may itself be a url.
                foreach (string id in UrlPattern().Matches(Paint(text, from)).Select(url => url.Groups[1].Value))
                {
                    // Sprites of one sheet may each have their own gradient under the same id.
                    XElement target = sprite.Descendants().FirstOrDefault(own => own.Attribute("id")?.Value == id)
                        ?? byId.GetValueOrDefault(id)
                        ?? throw from.Error($"Nothing has the id '{id}'.{Spelling.Hint(id, byId.Keys)}");
                    if (!found.Contains(target))
                    {
                        found.Add(target);
                    }
                }
            }
        }
    }

    /// <summary>
    /// Checks only what is copied, so a text element in a shared file fails the build only when a
    /// sprite needs it. Style elements are skipped here because Isolate puts them all at the head
    /// of the document.
    /// </summary>
    private XElement Copy(XElement element)
    {
        if (element.Name.LocalName is "text" or "image")
        {
            throw element.Error($"<{element.Name.LocalName}> depends on the machine that builds it: draw shapes instead.");
        }

        // A sprite that another one uses leaves its place on the sheet behind.
        bool isSprite = element.Parent == root && element.Name == Svg + "svg";
        return new XElement(element.Name,
            element.Attributes().Where(attribute => !isSprite || attribute.Name.LocalName is not ("x" or "y"))
                .Select(attribute => new XAttribute(attribute.Name, Paint(attribute.Value, element))),
            element.Elements().Where(child => child.Name != Svg + "style").Select(Copy));
    }

    /// <summary>
    /// Replaces each var(--name) by its palette value. The name must stand alone in the brackets:
    /// var(--ink, red) does not match and stays as written.
    /// </summary>
    private string Paint(string text, XElement from) => VariablePattern().Replace(text, use =>
        palette.GetValueOrDefault(use.Groups[1].Value)
        ?? throw from.Error($"No style declares '{use.Groups[1]}'.{Spelling.Hint(use.Groups[1].Value, palette.Keys)}"));

    /// <summary>
    /// The semicolon is optional, as the last declaration in a block may end at the closing brace.
    /// </summary>
    [GeneratedRegex(@"(--[\w-]+)\s*:([^;}]+);?")]
    private static partial Regex DeclarationPattern();

    [GeneratedRegex(@"var\((--[\w-]+)\)")]
    private static partial Regex VariablePattern();

    [GeneratedRegex(@"url\(['""]?#?([^)'""]+)")]
    private static partial Regex UrlPattern();
}
