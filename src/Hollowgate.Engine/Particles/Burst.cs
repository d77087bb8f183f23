namespace Hollowgate.Engine.Particles;

/// <summary>Particles that leave all at once, in every pass of their system.</summary>
public record struct Burst(FloatRange Count, float Time = 0);
