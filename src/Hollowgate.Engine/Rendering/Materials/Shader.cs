using Hollowgate.Engine.Content;

namespace Hollowgate.Engine.Rendering;

/// <summary>The passes that draw a material, and the properties they read. docs/rendering.md gives the source format.</summary>
public sealed class Shader : Asset, IBinaryAsset<Shader>
{
    private static readonly Dictionary<string, Shader?> Standard = [];

    internal Shader()
    {
    }

    /// <summary>A name that the source declares holds over the file's.</summary>
    public override string Name
    {
        get => DeclaredName ?? base.Name;
        set => base.Name = value;
    }

    /// <summary>The queue of materials that set none.</summary>
    public int Queue { get; internal set; } = Material.BlendedQueue;

    public IReadOnlyList<ShaderPass> Passes => PassList;

    internal string? DeclaredName { get; set; }

    internal List<ShaderPass> PassList { get; } = [];

    internal Dictionary<string, Vector4> Defaults { get; } = [];

    internal HashSet<string> TextureNames { get; } = [];

    internal Dictionary<string, string> Tags { get; } = [];

    /// <summary>One of the engine's own shaders ("Sprite", "Additive", "Grey", "Toon"), or null.</summary>
    public static Shader? FindStandard(string name)
    {
        lock (Standard)
        {
            if (!Standard.TryGetValue(name, out var shader))
            {
                using var stream = typeof(Shader).Assembly.GetManifestResourceStream(name + ".shader");
                Standard[name] = shader = stream is null ? null : Parse(name, new StreamReader(stream).ReadToEnd());
            }

            return shader;
        }
    }

    /// <exception cref="ShaderSourceException">A directive is wrong.</exception>
    public static Shader Parse(string name, string source) => new ShaderParser(name).Parse(source);

    static Shader IBinaryAsset<Shader>.Read(AssetReader reader) => Parse(reader.ContentPath, reader.ReadString());

    /// <summary>The value of a tag, or an empty text.</summary>
    public string GetTag(string name) => Tags.GetValueOrDefault(name, "");
}
