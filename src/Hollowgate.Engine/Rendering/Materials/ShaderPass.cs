namespace Hollowgate.Engine.Rendering;

/// <summary>How a pass's colour, premultiplied by its alpha, meets what is already drawn.</summary>
public enum Blend
{
    Alpha,
    Additive,
    Replace,

    /// <summary>Replaces, which is cheaper, until the material's "_Color" fades.</summary>
    Solid,
}

public enum DepthUse
{
    None,
    Test,
    Write,
}

/// <summary>Which faces are left out.</summary>
public enum Cull
{
    None,
    Back,
    Front,
}

/// <summary>One drawing of the triangles. <paramref name="Source"/> is GLSL that holds both stages.</summary>
/// <param name="IsOutline">Draws a mesh's outline hull, and is skipped while the material's "_Factor" is 0.</param>
public sealed record ShaderPass(string Source, Blend Blend, DepthUse Depth, Cull Cull, bool IsOutline);
