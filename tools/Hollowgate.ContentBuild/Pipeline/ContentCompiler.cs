namespace Hollowgate.ContentBuild;

/// <summary>
/// Turns one kind of source into assets. Every subclass in this tool takes part in the build by itself.
/// Jobs run in parallel on the one instance, and are skipped while nothing that they read through the job has changed.
/// </summary>
public abstract class ContentCompiler
{
    /// <summary>The folder below content/ that holds the sources, such as "sounds".</summary>
    public abstract string Folder { get; }

    /// <summary>The endings of the source files, such as ".yaml".</summary>
    public abstract string[] Extensions { get; }

    /// <summary>A job may read the assets that compilers of earlier stages made.</summary>
    public virtual int Stage => 0;

    /// <summary>
    /// Names the jobs: by default one for each file. Override it to leave out files that are only included by others,
    /// or to answer a folder when many files make one asset. All names are relative to content/.
    /// </summary>
    public virtual IEnumerable<string> Sources(IReadOnlyList<string> files) => files;

    /// <exception cref="ContentException">The source is broken.</exception>
    public abstract void Compile(CompileJob job);

    internal static ContentCompiler[] All() =>
    [
        .. typeof(ContentCompiler).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(ContentCompiler)) && !type.IsAbstract)
#pragma warning disable RS0030 // Not a class found by name: every compiler class of this tool.
            .Select(type => (ContentCompiler)Activator.CreateInstance(type)!),
#pragma warning restore RS0030
    ];

    internal bool Claims(string file) =>
        file.StartsWith(Folder + "/", StringComparison.Ordinal) && Extensions.Contains(Path.GetExtension(file));

    internal string ContentPathOf(string source)
    {
        string path = source.StartsWith(Folder + "/", StringComparison.Ordinal) ? source[(Folder.Length + 1)..] : source;
        return Claims(source) ? path[..path.LastIndexOf('.')] : path;
    }
}
