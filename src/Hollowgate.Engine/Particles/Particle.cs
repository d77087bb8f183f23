namespace Hollowgate.Engine.Particles;

/// <summary>One particle, in the space its system simulates in.</summary>
public record struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>In seconds. The particle is gone once this reaches <see cref="Life"/>.</summary>
    public float Age;
    public float Life;

    /// <summary>Its width before the system's sizes over life.</summary>
    public float StartSize;
    public Color32 StartColor;

    /// <summary>In degrees, clockwise.</summary>
    public float Rotation;
    public float Spin;
}
