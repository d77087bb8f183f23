using System.Text;

namespace Hollowgate.Engine.Content;

/// <summary>A file kept as it is, to be read as text or as bytes.</summary>
public sealed class TextAsset(byte[] bytes) : Asset, IBinaryAsset<TextAsset>
{
    public byte[] Bytes { get; } = bytes;

    public string Text => field ??= Encoding.UTF8.GetString(Bytes);

    public static TextAsset Read(AssetReader reader) => new(reader.Bytes);
}
