using System.Text;

namespace Hollowgate.ContentBuild;

/// <summary>
/// The compiling of one source. Read everything through it: that is how the build learns when to run it again.
/// File names are relative to content/, with forward slashes; a file that comes with the tool is named by its full path.
/// </summary>
public sealed partial class CompileJob
{
    private readonly BuildInputs inputs;
    private readonly Dictionary<Input, string> read = [];

    internal CompileJob(BuildInputs inputs, string source, string contentPath)
    {
        this.inputs = inputs;
        Source = source;
        ContentPath = contentPath;
    }

    /// <summary>The file or folder to compile: "sounds/Sound/hit.yaml".</summary>
    public string Source { get; }

    /// <summary>The source's path under its kind's folder, without the ending: "Sound/hit".</summary>
    public string ContentPath { get; }

    public SourcePlace Place => new(Source);

    internal IReadOnlyDictionary<Input, string> Read => read;

    /// <summary>Case counts on every system, so that content that builds on one builds on all.</summary>
    public bool Exists(string file) => Note(InputKind.File, file) != BuildInputs.Absent;

    /// <summary>Every file in and below a folder, in ordinal order.</summary>
    public IReadOnlyList<string> List(string folder)
    {
        Note(InputKind.Listing, folder);
        return inputs.List(folder);
    }

    /// <param name="file">The job's own source when left out.</param>
    /// <param name="from">Who asks for the file, and is blamed when it is missing.</param>
    public byte[] ReadBytes(string? file = null, SourcePlace? from = null)
    {
        file ??= Source;
        return Exists(file) ? inputs.Bytes(file) : throw new ContentException(from ?? Place, $"There is no file content/{file}.");
    }

    /// <inheritdoc cref="ReadBytes"/>
    public string ReadText(string? file = null, SourcePlace? from = null) =>
        Encoding.UTF8.GetString(ReadBytes(file, from)).TrimStart('\uFEFF');

    /// <summary>The tree is shared with other jobs: copy what you change.</summary>
    /// <inheritdoc cref="ReadBytes"/>
    public DataNode ReadYaml(string? file = null, SourcePlace? from = null) => inputs.Yaml(file ?? Source, ReadText(file, from));

    /// <summary>The tree of a template that an earlier stage made at that content path, or null.</summary>
    public DataNode? ReadBuiltTemplate(string contentPath)
    {
        Note(InputKind.Template, contentPath);
        using var reader = new BinaryReader(new MemoryStream(inputs.BuiltTemplate(contentPath)?.Bytes() ?? []));
        return reader.BaseStream.Length > 0 ? DataNode.Read(reader) : null;
    }

    private string Note(InputKind kind, string name) => read[new(kind, name)] = inputs.Fingerprint(new(kind, name));
}
