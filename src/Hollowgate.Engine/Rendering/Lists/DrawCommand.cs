namespace Hollowgate.Engine.Rendering;

/// <summary>What a draw does with the masks around it.</summary>
public enum MaskUse
{
    /// <summary>Shows inside all of them.</summary>
    Obey,

    /// <summary>Shows nothing; its shape becomes one more mask.</summary>
    Add,

    /// <summary>Shows nothing; takes the innermost mask away again.</summary>
    Remove,
}

/// <summary>All that two runs of triangles must share to be drawn as one.</summary>
/// <param name="Clip">Left, bottom, right and top, as fractions of the viewport.</param>
/// <param name="Masks">How many masks are in force.</param>
public readonly record struct DrawState(
    Material Material, Texture? Texture, Vector4 Clip, int Masks, MaskUse MaskUse, bool DepthTested);

/// <summary>One draw: a run of the list's indices, or a mesh with a run of the list's poses.</summary>
public struct DrawCommand
{
    public DrawState State;
    public int First;
    public int Count;
    public Mesh? Mesh;

    /// <summary>The world scale of a mesh, which its outline grows with.</summary>
    public float Scale;

    /// <summary>Whether a mesh must cover the meshes before it, whatever their depth.</summary>
    public bool ClearsDepth;
}
