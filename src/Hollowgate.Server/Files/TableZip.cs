using System.IO.Compression;
using ICSharpCode.SharpZipLib.Checksum;

namespace Hollowgate.Server.Files;

/// <summary>
/// The table bundle as the game downloads it: a zip under the downloads folder that holds the bundle as "data.bytes".
/// </summary>
internal sealed record TableZip(string PathInFolder, uint ZipCrc, uint TableCrc, int ZipSize)
{
    public const string FileName = "all_table_data.zip";
    public const string EntryName = "data.bytes";

    /// <summary>The zip's place under the downloads folder, with "/" between the parts as in an address.</summary>
    public const string FolderPath = "ClientDataTable/China/" + FileName;

    /// <summary>
    /// Writes the zip of <paramref name="bundle"/> unless one that holds exactly the same is there already, so that a
    /// restart leaves a copy that clients or another web server have as it is.
    /// </summary>
    /// <exception cref="IOException">The zip cannot be written.</exception>
    /// <exception cref="UnauthorizedAccessException">The downloads folder cannot be written.</exception>
    public static TableZip Prepare(string downloadsFolder, byte[] bundle)
    {
        var path = Path.Combine(downloadsFolder, FolderPath);
        if (!Holds(path, bundle))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);

            // Beside it first, then over it at once: a client never finds half a zip.
            var writing = path + ".new";
            using (var file = new FileStream(writing, FileMode.Create, FileAccess.Write))
            using (var zip = new ZipArchive(file, ZipArchiveMode.Create))
            {
                using var entry = zip.CreateEntry(EntryName, CompressionLevel.Optimal).Open();
                entry.Write(bundle);
            }

            File.Move(writing, path, overwrite: true);
        }

        var bytes = File.ReadAllBytes(path);
        return new TableZip(FolderPath, Checksum(bytes), Checksum(bundle), bytes.Length);
    }

    public static uint Checksum(byte[] bytes)
    {
        var crc = new Crc32();
        crc.Update(bytes);
        return (uint)crc.Value;
    }

    private static bool Holds(string path, byte[] bundle)
    {
        if (!File.Exists(path))
            return false;
        try
        {
            using var zip = ZipFile.OpenRead(path);
            if (zip.Entries is not [{ FullName: EntryName } entry] || entry.Length != bundle.Length)
                return false;
            using var content = entry.Open();
            var held = new byte[bundle.Length];
            content.ReadExactly(held);
            return held.AsSpan().SequenceEqual(bundle) && content.ReadByte() < 0;
        }
        catch (InvalidDataException)
        {
            // Not a zip, or a damaged one: it is written again.
            return false;
        }
    }
}
