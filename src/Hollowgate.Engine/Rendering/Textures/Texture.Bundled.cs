using System.IO.Compression;
using System.Runtime.InteropServices;
using Hollowgate.Engine.Content;

namespace Hollowgate.Engine.Rendering;

// The form kept in bundles: the texels as they are, deflated.
public partial class Texture : IBinaryAsset<Texture>
{
    public static Texture Read(AssetReader reader)
    {
        var texture = new Texture(reader.ReadInt32(), reader.ReadInt32()) { Repeats = reader.ReadBoolean(), Mipmaps = true };

        // The deflated form is a fraction of the texels. Kept, it is all that the picture holds: the drawing device reads
        // the texels from it a band at a time, and they come into memory only for code that reads them.
        var (bytes, start) = (reader.Bytes, (int)reader.BaseStream.Position);
        texture.source = () => Inflate(bytes, start, texture.Width * texture.Height);
        texture.stream = () => Inflated(bytes, start);
        texture.Apply();
        return texture;
    }

    public void Write(BinaryWriter writer)
    {
        writer.Write(Width);
        writer.Write(Height);
        writer.Write(Repeats);
        using var texels = new DeflateStream(writer.BaseStream, CompressionLevel.Fastest, leaveOpen: true);
        texels.Write(MemoryMarshal.AsBytes(Texels));
    }

    private static Color32[] Inflate(byte[] bytes, int start, int count)
    {
        var pixels = new Color32[count];
        using var texels = Inflated(bytes, start);
        texels.ReadExactly(MemoryMarshal.AsBytes(pixels.AsSpan()));
        return pixels;
    }

    private static DeflateStream Inflated(byte[] bytes, int start) =>
        new(new MemoryStream(bytes, start, bytes.Length - start, writable: false), CompressionMode.Decompress);
}
