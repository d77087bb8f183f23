namespace Hollowgate.Game;

/// <summary>Shaders that a template lists, for the shader service to keep.</summary>
public sealed class ShaderList : Component
{
    public List<Shader> ShaderLst = [];
}
