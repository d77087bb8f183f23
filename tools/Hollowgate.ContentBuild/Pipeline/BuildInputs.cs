/*
 * Serves source files, parsed trees and built templates to the jobs, and fingerprints them so that
 * JobCache can tell whether a stored result still holds. The file list is taken once, in the
 * constructor; bytes, trees and fingerprints are filled in on demand and shared by parallel jobs.
 * Templates arrive through Offer, between stages.
 */
using System.Collections.Concurrent;

namespace Hollowgate.ContentBuild;

/// <summary>What jobs can read. Each file is read once, so that all jobs, and its fingerprint, see the same bytes.</summary>
internal sealed class BuildInputs
{
    /// <summary>
    /// The fingerprint of a missing file or template. It is recorded like any other, so a job that
    /// looked in vain runs again once the thing appears.
    /// </summary>
    public const string Absent = "";

    private readonly string root;
    private readonly HashSet<string> present;
    private readonly ConcurrentDictionary<string, byte[]> contents = new();
    private readonly ConcurrentDictionary<string, DataNode> trees = new();
    private readonly ConcurrentDictionary<Input, string> fingerprints = new();
    /// <summary>
    /// Not a concurrent dictionary: the pipeline calls Offer when a stage's parallel loop is over,
    /// so jobs only read it.
    /// </summary>
    private readonly Dictionary<string, BuiltAsset> templates = new(StringComparer.OrdinalIgnoreCase);

    public BuildInputs(string root)
    {
        this.root = root;
        Files = [.. Folders.FilesBelow(root).Order(StringComparer.Ordinal)];
        present = [.. Files];
    }

    public IReadOnlyList<string> Files { get; }

    public string[] List(string folder)
    {
        string prefix = folder.TrimEnd('/') + "/";
        return [.. Files.Where(file => file.StartsWith(prefix, StringComparison.Ordinal))];
    }

    /// <summary>
    /// Callers get the same array, so they must not write to it. A full path replaces the root in
    /// Path.Combine.
    /// </summary>
    public byte[] Bytes(string file) => contents.GetOrAdd(file, _ => File.ReadAllBytes(Path.Combine(root, file)));

    /// <summary>
    /// The text counts only for the first call with a file name; later calls get the tree already
    /// parsed.
    /// </summary>
    public DataNode Yaml(string file, string text) => trees.GetOrAdd(file, _ => YamlReader.Read(text, file));

    public BuiltAsset? BuiltTemplate(string contentPath) => templates.GetValueOrDefault(contentPath);

    /// <summary>Offers a finished stage's results to the later ones.</summary>
    public void Offer(IEnumerable<BuiltAsset> assets)
    {
        foreach (BuiltAsset asset in assets.Where(asset => asset.Entry.ClassName == nameof(SceneObject)))
        {
            templates[asset.Entry.Path] = asset;
        }
    }

    /// <summary>
    /// Template hashes are looked up afresh, because Offer can add templates after an earlier
    /// question; the other fingerprints stay fixed for the whole build.
    /// </summary>
    public string Fingerprint(Input input) => input.Kind == InputKind.Template
        ? BuiltTemplate(input.Name)?.Hash ?? Absent
        : fingerprints.GetOrAdd(input, Measure);

    private string Measure(Input input)
    {
        if (input.Kind == InputKind.Listing)
        {
            // Covers the names and not the contents: adding or removing a file changes it, editing
            // one does not.
            return Hashing.Of(List(input.Name));
        }

        // Files that come with the tool are not in the list, so they are looked for on disk.
        bool exists = Path.IsPathRooted(input.Name) ? File.Exists(input.Name) : present.Contains(input.Name);
        return exists ? Hashing.Of(Bytes(input.Name)) : Absent;
    }
}
