namespace Hollowgate.Game;

/// <summary>Hands out, by name, the shaders that the first scene lists for the game's own effects.</summary>
public sealed class KfShaderUtil : Component
{
    /// <summary>Not read.</summary>
    public List<Material> specialMats = [];

    [Stored]
    private List<Shader> _shaders = [];

    public static KfShaderUtil? Instance { get; private set; }

    /// <summary>By the name that the shader declares, such as "Custom/Rim001"; exact, or null.</summary>
    public Shader? GetShader(string name) => _shaders.Find(shader => shader.Name == name);

    // The engine prepares a shader as it loads it, so there is nothing to warm up once the list is filled.
    protected override void OnCreate()
    {
        if (Instance.Exists())
            Log.Error("重复创建ShaderBinder", this);

        SceneObject.Persistent = true;
        Instance = this;
    }
}
