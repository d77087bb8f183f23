namespace Hollowgate.Engine.Particles;

/// <summary>Where particles start and which way they leave.</summary>
public enum EmitterShape
{
    /// <summary>Within the radius, outwards.</summary>
    Sphere,

    /// <summary>The half of a sphere that the direction points to.</summary>
    Dome,

    /// <summary>Within the radius on the plane across the direction, outwards in that plane.</summary>
    Circle,

    /// <summary>From such a circle, but along the direction, give or take the spread.</summary>
    Cone,

    /// <summary>Anywhere in the area, along the direction, give or take the spread.</summary>
    Box,

    /// <summary>From the corners of a mesh, along the direction, give or take the spread.</summary>
    Mesh,
}
