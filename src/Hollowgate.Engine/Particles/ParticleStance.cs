namespace Hollowgate.Engine.Particles;

/// <summary>How a particle's picture is turned.</summary>
public enum ParticleStance
{
    Facing,

    /// <summary>Facing the camera, with its top pointing the way it flies, and longer the faster it is.</summary>
    Stretched,

    /// <summary>Lying on the ground.</summary>
    Flat,
}
