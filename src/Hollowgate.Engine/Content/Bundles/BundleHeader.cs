using System.Text;

namespace Hollowgate.Engine.Content;

/// <summary>The start of a bundle's data. The assets' bytes follow it, in the order of the entries.</summary>
/// <param name="Hash">Of everything in the bundle, as 32 hexadecimal digits.</param>
public sealed record BundleHeader(string Hash, IReadOnlyList<BundleEntry> Entries)
{
    private const uint Signature = 0x31424748; // "HGB1"

    /// <exception cref="InvalidDataException">The stream holds no bundle, or only the beginning of one.</exception>
    public static BundleHeader Read(Stream stream)
    {
        using var reader = new BinaryReader(stream, Encoding.UTF8, leaveOpen: true);
        try
        {
            if (reader.ReadUInt32() != Signature)
            {
                throw new InvalidDataException("It is not a bundle.");
            }

            string hash = reader.ReadString();
            var entries = new List<BundleEntry>();
            for (int left = reader.ReadInt32(); left > 0; left--)
            {
                entries.Add(BundleEntry.Read(reader));
            }

            bool whole = entries.TrueForAll(entry => entry.Length >= 0)
                && stream.Position + entries.Sum(entry => (long)entry.Length) == stream.Length;
            return whole ? new(hash, entries) : throw new InvalidDataException("Its length is wrong.");
        }
        catch (Exception error) when (error is EndOfStreamException or FormatException)
        {
            throw new InvalidDataException("Its list of assets is damaged.", error);
        }
    }

    public void Write(Stream stream)
    {
        using var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
        writer.Write(Signature);
        writer.Write(Hash);
        writer.Write(Entries.Count);
        foreach (BundleEntry entry in Entries)
        {
            entry.Write(writer);
        }
    }
}
