/*
 * Stores a job's results in a file named by its key: the tool version, the inputs with their
 * fingerprints, then the assets. Load reads in exactly the order in which Save writes, so the two
 * must change together. IsCurrent checks the first two parts and leaves the reader at the results,
 * which ReadResults takes up. Asset bytes stay on disk until someone asks for them.
 */
namespace Hollowgate.ContentBuild;

/// <summary>Keeps each job's results in one file, after the fingerprints of all that they were made from.</summary>
internal sealed class JobCache(string folder, BuildInputs inputs)
{
    // Builds are deterministic, so these change exactly when code that a compiler might run has changed.
    private static readonly string ToolVersion = Hashing.Of(
        Directory.GetFiles(AppContext.BaseDirectory, "Hollowgate.*.dll").Order()
            .Select(dll => Hashing.Of(File.ReadAllBytes(dll))));

    /// <summary>
    /// Leaves out the source's contents, so a job that runs again replaces its old file instead of
    /// adding one.
    /// </summary>
    public static string KeyOf(ContentCompiler compiler, string source) => Hashing.Of([compiler.GetType().FullName!, source]);

    /// <summary>The results of the job's last run, or null when it has to run again.</summary>
    public IReadOnlyList<BuiltAsset>? Load(string key)
    {
        string file = Path.Combine(folder, key);
        if (!File.Exists(file))
        {
            return null;
        }

        using var reader = new BinaryReader(File.OpenRead(file));
        try
        {
            return IsCurrent(reader) ? ReadResults(reader, file) : null;
        }
        catch (EndOfStreamException)
        {
            // A file that ends too early counts as no result, and the job runs again.
            return null;
        }
    }

    public void Save(string key, CompileJob job) => Folders.Replace(Path.Combine(folder, key), stream =>
    {
        using var writer = new BinaryWriter(stream);
        writer.Write(ToolVersion);
        writer.Write(job.Read.Count);
        // Includes files that were looked for and not found, and folder listings.
        foreach (var (input, fingerprint) in job.Read)
        {
            writer.Write((byte)input.Kind);
            writer.Write(input.Name);
            writer.Write(fingerprint);
        }

        writer.Write(job.Made.Count);
        foreach (BuiltAsset asset in job.Made)
        {
            asset.Entry.Write(writer);
            writer.Write(asset.Hash);
            // Written without a length of its own; the entry's Length tells how far to read.
            writer.Write(asset.Bytes());
        }
    });

    public void KeepOnly(IEnumerable<string> keys) => Folders.KeepOnly(folder, keys);

    private bool IsCurrent(BinaryReader reader)
    {
        // With another version the loop does not start, so nothing more is read from a layout that
        // may differ.
        bool current = reader.ReadString() == ToolVersion;
        for (int left = current ? reader.ReadInt32() : 0; current && left > 0; left--)
        {
            // Arguments are evaluated from left to right, so kind, name and stored fingerprint are
            // read in the order written. The first mismatch ends the loop with the reader
            // part-way, which is harmless as Load then returns null.
            current = inputs.Fingerprint(new((InputKind)reader.ReadByte(), reader.ReadString())) == reader.ReadString();
        }

        return current;
    }

    private static List<BuiltAsset>? ReadResults(BinaryReader reader, string file)
    {
        var assets = new List<BuiltAsset>();
        for (int left = reader.ReadInt32(); left > 0; left--)
        {
            BundleEntry entry = BundleEntry.Read(reader);
            string hash = reader.ReadString();
            long start = reader.BaseStream.Position;
            // Skips the bytes and remembers where they start. For an asset of 300 bytes at
            // position 120, the next entry is read from 420.
            reader.BaseStream.Position += entry.Length;
            assets.Add(new(entry, hash, () => ReadRange(file, start, entry.Length)));
        }

        // Moving past the end of a file does not throw, so this is what notices that the last
        // asset's bytes are cut short.
        return reader.BaseStream.Position == reader.BaseStream.Length ? assets : null;
    }

    /// <summary>
    /// Opens the file anew, because Load has closed its reader by the time the bytes are wanted.
    /// </summary>
    private static byte[] ReadRange(string file, long start, int length)
    {
        using FileStream stream = File.OpenRead(file);
        byte[] bytes = new byte[length];
        stream.Position = start;
        stream.ReadExactly(bytes);
        return bytes;
    }
}
