namespace Hollowgate.Engine.Rendering;

/// <summary>A shader with values for its properties. Values outlive a change of shader.</summary>
public sealed class Material : Asset
{
    public const int SolidQueue = 2000;
    public const int BlendedQueue = 3000;
    public const string MainTextureName = "_MainTex";
    public const string ColorName = "_Color";

    private readonly Dictionary<string, Vector4> values = [];
    private readonly Dictionary<string, Texture?> textures = [];

    public Material()
        : this(Shader.FindStandard("Sprite")!)
    {
    }

    public Material(Shader shader)
    {
        Shader = shader;
        Name = shader.Name;
    }

    /// <summary>Makes a copy that can change on its own.</summary>
    public Material(Material original)
        : this(original.Shader)
    {
        Name = original.Name;
        Queue = original.Queue;
        TextureScale = original.TextureScale;
        TextureOffset = original.TextureOffset;
        values = new(original.values);
        textures = new(original.textures);
    }

    /// <summary>Writes the original's values over this material's, to stand as a new copy of it would.</summary>
    internal Material Refill(Material original)
    {
        Shader = original.Shader;
        Name = original.Name;
        Queue = original.Queue;
        TextureScale = original.TextureScale;
        TextureOffset = original.TextureOffset;
        values.Clear();
        foreach (var (name, value) in original.values)
        {
            values.Add(name, value);
        }

        textures.Clear();
        foreach (var (name, texture) in original.textures)
        {
            textures.Add(name, texture);
        }

        return this;
    }

    /// <summary>Texture times vertex colour: sprites, interface pictures and text.</summary>
    public static Material Default { get; } = new();

    /// <summary>Adds light: glows, sparks and beams.</summary>
    public static Material Additive { get; } = new(Shader.FindStandard("Additive")!);

    /// <summary>Two shade bands, a highlight, a rim and an ink outline: models.</summary>
    public static Material Toon { get; } = new(Shader.FindStandard("Toon")!);

    [Stored]
    public Shader Shader { get; set; }

    /// <summary>Lower queues draw first among equal sorting orders; -1 takes the shader's.</summary>
    [Stored]
    public int Queue { get; set; } = -1;

    public int EffectiveQueue => Queue < 0 ? Shader.Queue : Queue;

    [Stored]
    public Texture? MainTexture
    {
        get => GetTexture(MainTextureName);
        set => SetTexture(MainTextureName, value);
    }

    /// <summary>How often the main texture fits across the surface.</summary>
    [Stored]
    public Vector2 TextureScale { get; set; } = Vector2.One;

    [Stored]
    public Vector2 TextureOffset { get; set; }

    public Color Color
    {
        get => GetColor(ColorName);
        set => SetColor(ColorName, value);
    }

    [Stored]
    private Dictionary<string, float> Floats
    {
        get => [];
        set => SetAll(value, SetFloat);
    }

    [Stored]
    private Dictionary<string, Color> Colors
    {
        get => [];
        set => SetAll(value, SetColor);
    }

    [Stored]
    private Dictionary<string, Vector4> Vectors
    {
        get => new(values);
        set => SetAll(value, SetVector);
    }

    [Stored]
    private Dictionary<string, Texture?> Textures
    {
        get => new(textures);
        set => SetAll(value, SetTexture);
    }

    /// <summary>Whether the shader reads a property of that name.</summary>
    public bool Has(string name) => Shader.Defaults.ContainsKey(name) || Shader.TextureNames.Contains(name);

    public float GetFloat(string name) => GetVector(name).X;

    public void SetFloat(string name, float value) => values[name] = new Vector4(value, 0, 0, 0);

    public Color GetColor(string name) => Color.FromVector(GetVector(name));

    public void SetColor(string name, Color value) => values[name] = value.ToVector();

    /// <summary>The value that was set, else the shader's default, else zero.</summary>
    public Vector4 GetVector(string name) =>
        values.TryGetValue(name, out var value) || Shader.Defaults.TryGetValue(name, out value) ? value : default;

    public void SetVector(string name, Vector4 value) => values[name] = value;

    public Texture? GetTexture(string name) => textures.GetValueOrDefault(name);

    public void SetTexture(string name, Texture? value) => textures[name] = value;

    private static void SetAll<T>(Dictionary<string, T> given, Action<string, T> set)
    {
        foreach (var (name, value) in given)
        {
            set(name, value);
        }
    }
}
