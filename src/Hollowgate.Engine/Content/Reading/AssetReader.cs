using System.Runtime.InteropServices;

namespace Hollowgate.Engine.Content;

/// <summary>The bytes of one asset.</summary>
public sealed class AssetReader(BundleEntry entry, byte[] bytes) : BinaryReader(new MemoryStream(bytes, writable: false))
{
    public string ContentPath => entry.Path;

    /// <summary>All of the asset's bytes, wherever the reader stands. The asset may keep them.</summary>
    public byte[] Bytes => bytes;

    public SourcePlace Place => new(entry.Source);

    public DataNode ReadData() => DataNode.Read(this);

    /// <summary>Reads what <see cref="AssetWriting.WriteValue"/> wrote.</summary>
    public T ReadValue<T>()
        where T : unmanaged
    {
        T value = default;
        BaseStream.ReadExactly(MemoryMarshal.AsBytes(new Span<T>(ref value)));
        return value;
    }

    /// <summary>Reads what <see cref="AssetWriting.WriteArray"/> wrote.</summary>
    public T[] ReadArray<T>()
        where T : unmanaged
    {
        var values = new T[ReadInt32()];
        BaseStream.ReadExactly(MemoryMarshal.AsBytes(values.AsSpan()));
        return values;
    }

    /// <summary>Reads what <see cref="AssetWriting.WriteMany"/> wrote.</summary>
    public T[] ReadMany<T>(Func<T> read) => [.. Enumerable.Range(0, ReadInt32()).Select(_ => read())];

    /// <summary>Reads a content path and loads the asset there.</summary>
    public T ReadAsset<T>()
        where T : EngineObject => (T)ContentLibrary.Require(ReadString(), typeof(T), Place);
}
