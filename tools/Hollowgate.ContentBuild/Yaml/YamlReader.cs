/*
 * Turns YAML text into a tree of DataNode by recursive descent over YamlDotNet's event stream.
 * Read makes a reader for one text, ReadDocument checks what surrounds the root, and ReadNode
 * reads one node, handing lists and maps to ReadList and ReadMap, which call it again for their
 * children. They share one parser that only moves forward, so a method has to consume exactly the
 * events of its own node. Syntax errors leave as a ContentException that carries the file and
 * line.
 */
using System.Text.RegularExpressions;
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Hollowgate.ContentBuild;

/// <summary>Reads one YAML document as a data tree. Anchors, aliases and "&lt;&lt;" merges work as usual.</summary>
public sealed partial class YamlReader
{
    private readonly Parser parser;
    private readonly string file;
    /// <summary>
    /// Filled as nodes are finished. An alias receives the same DataNode instance, not a copy, and
    /// an anchor name used again replaces the earlier node for the aliases that follow.
    /// </summary>
    private readonly Dictionary<AnchorName, DataNode> anchors = [];

    private YamlReader(string text, string file)
    {
        // The added space shifts columns but not lines, so the places reported still match the
        // file.
        parser = new(new StringReader(BareTagPattern().Replace(text, "$0 ")));
        this.file = file;
    }

    public static DataNode Read(string text, string file)
    {
        var reader = new YamlReader(text, file);
        try
        {
            return reader.ReadDocument();
        }
        catch (Exception error) when (error is YamlException or InvalidOperationException)
        {
            // A YamlException knows its own line. For the other kind the end of the parser's last
            // event is the nearest known place, or 0 when nothing was parsed yet.
            long line = error is YamlException yaml ? yaml.Start.Line : reader.parser.Current?.End.Line ?? 0;
            throw new ContentException(new(file, (int)line), $"This is not valid YAML. {error.Message}", error);
        }
    }

    private DataNode ReadDocument()
    {
        parser.Consume<StreamStart>();
        // Text that is empty or holds only comments has no document start, and reads as a null
        // node.
        if (!parser.TryConsume<DocumentStart>(out _))
        {
            return DataNode.Null(new(file));
        }

        DataNode root = ReadNode(null);
        parser.Consume<DocumentEnd>();
        // Accept only peeks, so a second document is noticed and placed at its own line without
        // being read.
        return parser.Accept<DocumentStart>(out var second)
            ? throw new ContentException(PlaceOf(second), "A file holds one document only.")
            : root;
    }

    // A map's value is placed at its key, which is where a reader looks when the value begins on the next line.
    private DataNode ReadNode(SourcePlace? keyPlace)
    {
        // An alias is not a NodeEvent, so it has to be tried before the Consume below. The node it
        // returns keeps the place where it was anchored, and keyPlace goes unused.
        if (parser.TryConsume<AnchorAlias>(out var alias))
        {
            return anchors.GetValueOrDefault(alias.Value)
                ?? throw new ContentException(PlaceOf(alias), $"No anchor '&{alias.Value}' comes before this.");
        }

        NodeEvent start = parser.Consume<NodeEvent>();
        SourcePlace place = keyPlace ?? PlaceOf(start);
        string? tag = start.Tag.IsEmpty ? null : start.Tag.Value.TrimStart('!');
        // Only plain scalars count as null, so that arm stands before the general one: a bare null
        // gives a null node, while a quoted "null" or "" stays text. What remains for the last arm
        // is a map.
        DataNode node = start switch
        {
            Scalar { Style: ScalarStyle.Plain, Value: "" or "~" or "null" } => DataNode.Null(place, tag),
            Scalar scalar => DataNode.Scalar(scalar.Value, place, tag),
            SequenceStart => ReadList(place, tag),
            _ => ReadMap(place, tag),
        };
        if (!start.Anchor.IsEmpty)
        {
            // Registered only once the node is complete, so an alias inside its own anchored node
            // is refused as unknown.
            anchors[start.Anchor] = node;
        }

        return node;
    }

    private DataNode ReadList(SourcePlace place, string? tag)
    {
        var items = new List<DataNode>();
        while (!parser.TryConsume<SequenceEnd>(out _))
        {
            items.Add(ReadNode(null));
        }

        return DataNode.List(items, place, tag);
    }

    private DataNode ReadMap(SourcePlace place, string? tag)
    {
        DataNode map = DataNode.Map(place, tag);
        // Holds the keys spelled out in this map and not the merged ones, so a key that came in
        // through a merge may still be written afterwards. The merge key is itself recorded: two
        // maps are merged with one list, not with two "<<" lines.
        var written = new HashSet<string>();
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            DataNode key = ReadNode(null);
            DataNode value = ReadNode(key.Place);
            if (!written.Add(key.Text))
            {
                throw key.Error($"'{key.Text}' is given twice.");
            }

            if (key.Text != "<<")
            {
                map.Put(key.Text, value);
                continue;
            }

            foreach (var (name, merged) in (value.IsList ? value.Items : [value]).SelectMany(other => other.Entries))
            {
                // What is already in the map stays, so a written key beats a merged one, and in
                // "<<: [*a, *b]" a name found in both keeps its value from a.
                map[name] ??= merged;
            }
        }

        return map;
    }

    private SourcePlace PlaceOf(ParsingEvent at) => new(file, (int)at.Start.Line);

    // In "{ Close: !remove, ... }" the parser would take the comma for a part of the tag.
    [GeneratedRegex(@"(?<=: )!(remove|required|wire|ref)(?=[,}])")]
    private static partial Regex BareTagPattern();
}
