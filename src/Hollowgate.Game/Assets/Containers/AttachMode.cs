namespace Hollowgate.Game;

/// <summary>How an external template's copy is placed under it.</summary>
public enum AttachMode
{
    /// <summary>At the origin, unrotated and unscaled; a UI rectangle is stretched over its parent.</summary>
    Reset,

    /// <summary>With the template's own local placement.</summary>
    Local,

    /// <summary>Where the template puts it in the world, or for UI on the root canvas.</summary>
    World,
}
