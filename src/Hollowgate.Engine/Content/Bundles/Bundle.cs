namespace Hollowgate.Engine.Content;

/// <summary>A handle on a bundle file. Names ignore case; a miss gives null; a template is shared, not copied.</summary>
public sealed class Bundle : Asset
{
    private readonly BundleFile file;

    private Bundle(BundleFile file) => this.file = file;

    /// <summary>32 hexadecimal digits, as in the asset database.</summary>
    public string Hash => file.Header.Hash;

    /// <summary>Null for a missing file, and, after an error in the log, for a damaged one.</summary>
    /// <param name="location">A file's path or its "file://" address.</param>
    /// <param name="offset">Where the bundle's data begins: see <see cref="ContentLayout.BundleOffset"/>.</param>
    public static Bundle? Open(string location, int offset = 0)
    {
        const string scheme = "file://";
        string path = location.StartsWith(scheme, StringComparison.OrdinalIgnoreCase) ? location[scheme.Length..] : location;
        if (!File.Exists(path) && Uri.TryCreate(location, UriKind.Absolute, out Uri? address) && address.IsFile)
        {
            path = address.LocalPath;
        }

        return ContentLibrary.OpenFile(path, offset) is { } file ? new Bundle(file) { Name = Path.GetFileName(path) } : null;
    }

    /// <inheritdoc cref="Open"/>
    public static LoadRequest<Bundle> OpenInBackground(string location, int offset = 0) => new(() => Open(location, offset));

    public bool Contains(string name) => file.EntriesNamed(name).Any();

    public T? Load<T>(string name)
        where T : EngineObject => (T?)Load(name, typeof(T));

    /// <exception cref="ContentException">The asset is there, but does not fit the classes that it names.</exception>
    public EngineObject? Load(string name, Type? type = null) =>
        this.Exists() ? file.Load(name, type ?? typeof(EngineObject)) : null;

    public EngineObject[] LoadAll(Type? type = null) =>
        [.. file.Slots.Where(slot => this.Exists() && slot.Class.IsAssignableTo(type ?? typeof(EngineObject))).Select(file.Load)];

    public LoadRequest<EngineObject> LoadInBackground(string name, Type? type = null) => new(() => Load(name, type));

    public LoadRequest<EngineObject[]> LoadAllInBackground(Type? type = null) => new(() => LoadAll(type));

    /// <summary>Ends this handle. What was taken from it stays as it is, and the file can be opened again.</summary>
    public void Unload() => Scene.DestroyNow(this);

    protected override void OnDestroy() => file.LetGo();
}
