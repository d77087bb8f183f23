using System.Text;

namespace Hollowgate.ContentBuild;

// An asset is known by its content path and its class, so a sprite and its texture may share a path.
// Parts of an asset (a model's meshes, say) go under "path#part".
public sealed partial class CompileJob
{
    private readonly List<BuiltAsset> made = [];

    internal IReadOnlyList<BuiltAsset> Made => made;

    /// <summary>Adds an asset in the format that its class's Read method takes.</summary>
    public void Add<T>(string contentPath, Action<BinaryWriter> write)
        where T : Asset, IBinaryAsset<T> => Add(contentPath, typeof(T).Name, write);

    /// <summary>Adds an asset that is made by filling the stored members of the named class from a map.</summary>
    public void AddData(string contentPath, string className, DataNode members) => Add(contentPath, className, members.Write);

    /// <summary>Adds a tree of scene objects, given in the format of the template sources.</summary>
    public void AddTemplate(string contentPath, DataNode root) =>
        AddData(contentPath, nameof(SceneObject), new TemplateExpander(this).Flatten(root, contentPath));

    /// <summary>Adds a <see cref="TextAsset"/>.</summary>
    public void AddText(string contentPath, string text) => AddBytes(contentPath, Encoding.UTF8.GetBytes(text));

    /// <summary>Adds a <see cref="TextAsset"/>.</summary>
    public void AddBytes(string contentPath, byte[] bytes) => Add(contentPath, nameof(TextAsset), bytes);

    /// <summary>Adds a plain file below the built content's root, for programs that do not use the engine.</summary>
    public void AddFile(string relativePath, byte[] bytes) => Add(relativePath, BuiltAsset.PlainFile, bytes);

    private void Add(string contentPath, string className, Action<BinaryWriter> write)
    {
        var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        write(writer);
        Add(contentPath, className, stream.ToArray());
    }

    private void Add(string contentPath, string className, byte[] bytes)
    {
        // The asset database separates its fields with these two.
        if (contentPath.AsSpan().ContainsAny('|', ',', '\\') || contentPath.Split('/').Any(part => part is "" or "." or ".."))
        {
            throw new ContentException(Place, $"'{contentPath}' cannot be a content path.");
        }

        made.Add(new(new(contentPath, className, Source, bytes.Length), Hashing.Of(bytes), () => bytes));
    }
}
