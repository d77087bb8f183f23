using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.InteropServices;
using Hollowgate.Engine.Content;
using Microsoft.Win32.SafeHandles;

namespace Hollowgate.Engine.Rendering;

// The form kept in bundles: the size, whether it repeats, and the texels as they are, deflated.
public partial class Texture : IBinaryAsset<Texture>
{
    private const int Head = 2 * sizeof(int) + 1;

    public static Texture Read(AssetReader reader)
    {
        var texture = new Texture(reader.ReadInt32(), reader.ReadInt32()) { Repeats = reader.ReadBoolean(), Mipmaps = true };

        // The deflated form is a fraction of the texels. Kept, it is all that the picture holds: the drawing device reads
        // the texels from it a band at a time, and they come into memory only for code that reads them.
        var (bytes, start) = (reader.Bytes, (int)reader.BaseStream.Position);
        return texture.Deflated(() => new MemoryStream(bytes, start, bytes.Length - start, writable: false));
    }

    /// <summary>
    /// A picture as a bundle file holds it, read where it lies: its deflated texels stay in the file, and are read from
    /// it, through a handle that others share, whenever the texels are wanted.
    /// </summary>
    /// <exception cref="InvalidDataException">The file holds less than the picture's size.</exception>
    internal static Texture Read(SafeFileHandle file, long at, int length)
    {
        Span<byte> head = stackalloc byte[Head];
        if (length < Head || RandomAccess.Read(file, head, at) < Head)
        {
            throw new InvalidDataException("It is cut short.");
        }

        var texture = new Texture(BinaryPrimitives.ReadInt32LittleEndian(head), BinaryPrimitives.ReadInt32LittleEndian(head[4..]))
        {
            Repeats = head[8] != 0,
            Mipmaps = true,
        };
        return texture.Deflated(() => new FileStretch(file, at + Head, length - Head));
    }

    public void Write(BinaryWriter writer)
    {
        writer.Write(Width);
        writer.Write(Height);
        writer.Write(Repeats);
        using var texels = new DeflateStream(writer.BaseStream, CompressionLevel.Fastest, leaveOpen: true);
        texels.Write(MemoryMarshal.AsBytes(Texels));
    }

    private Texture Deflated(Func<Stream> packed)
    {
        stream = () => new DeflateStream(packed(), CompressionMode.Decompress);
        source = () =>
        {
            var pixels = new Color32[Width * Height];
            using var texels = stream();
            texels.ReadExactly(MemoryMarshal.AsBytes(pixels.AsSpan()));
            return pixels;
        };
        Apply();
        return this;
    }

    // A stretch of a file, each read at its own place, so that readers of the same handle do not move each other.
    private sealed class FileStretch(SafeFileHandle file, long start, long length) : Stream
    {
        private long read;

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => length;

        public override long Position
        {
            get => read;
            set => throw new NotSupportedException();
        }

        public override int Read(Span<byte> buffer)
        {
            int got = RandomAccess.Read(file, buffer[..(int)Math.Min(buffer.Length, length - read)], start + read);
            read += got;
            return got;
        }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
