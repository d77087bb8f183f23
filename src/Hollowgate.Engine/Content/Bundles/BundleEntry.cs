namespace Hollowgate.Engine.Content;

/// <summary>One asset as a bundle file lists it.</summary>
/// <param name="Path">The content path.</param>
/// <param name="ClassName">The class to read it as, by the name that <see cref="ClassCatalogue"/> knows.</param>
/// <param name="Source">The file it was compiled from, for error messages.</param>
/// <param name="Length">Bytes of data.</param>
public sealed record BundleEntry(string Path, string ClassName, string Source, int Length)
{
    public string Name { get; } = AssetAddress.Of(Path).Name;

    public static BundleEntry Read(BinaryReader reader) =>
        new(reader.ReadString(), reader.ReadString(), reader.ReadString(), reader.ReadInt32());

    public void Write(BinaryWriter writer)
    {
        writer.Write(Path);
        writer.Write(ClassName);
        writer.Write(Source);
        writer.Write(Length);
    }
}
