/*
 * Writes a node tree depth first and reads it back: kind, file, line, tag, then the scalar's text
 * or a count and the children. Read and Write must keep the same order, as nothing in the stream
 * marks the fields. Both sides build the same table of texts as they go, so it is passed down
 * through the whole tree.
 */
namespace Hollowgate.Engine.Content;

// The form kept in bundles. Each distinct text is written once, at its first use, and by number afterwards.
public sealed partial class DataNode
{
    public static DataNode Read(BinaryReader reader) => Read(reader, []);

    public void Write(BinaryWriter writer) => Write(writer, []);

    private static DataNode Read(BinaryReader reader, List<string> texts)
    {
        var kind = (DataKind)reader.ReadByte();
        var place = new SourcePlace(ReadText(reader, texts)!, reader.Read7BitEncodedInt());
        string? tag = ReadText(reader, texts);
        var node = new DataNode(kind, place, tag, kind == DataKind.Scalar ? ReadText(reader, texts) : null);
        for (int left = kind is DataKind.List or DataKind.Map ? reader.Read7BitEncodedInt() : 0; left > 0; left--)
        {
            // Only one of these two lines acts on a node: when the list or map is null, "?." skips
            // the arguments too, so nothing is read from the stream.
            node.items?.Add(Read(reader, texts));
            node.entries?.Add(ReadText(reader, texts)!, Read(reader, texts));
        }

        return node;
    }

    private void Write(BinaryWriter writer, Dictionary<string, int> texts)
    {
        writer.Write((byte)Kind);
        WriteText(writer, texts, Place.File);
        writer.Write7BitEncodedInt(Place.Line);
        WriteText(writer, texts, Tag);
        if (text != null)
        {
            WriteText(writer, texts, text);
        }
        else if (items != null)
        {
            writer.Write7BitEncodedInt(items.Count);
            items.ForEach(item => item.Write(writer, texts));
        }
        else if (entries != null)
        {
            writer.Write7BitEncodedInt(entries.Count);
            foreach (var (key, value) in entries)
            {
                WriteText(writer, texts, key);
                value.Write(writer, texts);
            }
        }
    }

    private static string? ReadText(BinaryReader reader, List<string> texts)
    {
        int number = reader.Read7BitEncodedInt();
        // A number one past the table announces a new text, which follows at once.
        if (number > texts.Count)
        {
            texts.Add(reader.ReadString());
        }

        return number == 0 ? null : texts[number - 1];
    }

    private static void WriteText(BinaryWriter writer, Dictionary<string, int> texts, string? text)
    {
        // Numbers start at 1, as 0 means null. The texts "a", "b", "a" are written as 1 "a", 2
        // "b", 1.
        bool isNew = text != null && texts.TryAdd(text, texts.Count + 1);
        writer.Write7BitEncodedInt(text == null ? 0 : texts[text]);
        if (isNew)
        {
            writer.Write(text!);
        }
    }
}
