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
        using var texels = new DeflateStream(reader.BaseStream, CompressionMode.Decompress);
        texels.ReadExactly(MemoryMarshal.AsBytes(texture.Pixels.AsSpan()));
        texture.Apply();
        return texture;
    }

    public void Write(BinaryWriter writer)
    {
        writer.Write(Width);
        writer.Write(Height);
        writer.Write(Repeats);
        using var texels = new DeflateStream(writer.BaseStream, CompressionLevel.Fastest, leaveOpen: true);
        texels.Write(MemoryMarshal.AsBytes(Pixels.AsSpan()));
    }
}
