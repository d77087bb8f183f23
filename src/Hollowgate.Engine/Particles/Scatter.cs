namespace Hollowgate.Engine.Particles;

/// <summary>The particles' own random source: what is shown must never change how a seeded fight goes.</summary>
internal static class Scatter
{
    private static readonly Random Source = new(1);

    /// <summary>In [0, 1).</summary>
    public static float Value => Source.NextSingle();

    /// <summary>A unit vector within so many degrees of +y, every direction being as likely as any other.</summary>
    public static Vector3 NearUp(float degrees)
    {
        float y = Maths.LerpUnclamped(1, MathF.Cos(degrees * Maths.DegreesToRadians), Value);
        return (Level() * MathF.Sqrt(MathF.Max(1 - (y * y), 0))) with { Y = y };
    }

    /// <summary>A unit vector on x and z.</summary>
    public static Vector3 Level()
    {
        (float sin, float cos) = MathF.SinCos(Value * MathF.Tau);
        return new Vector3(sin, 0, cos);
    }

    /// <summary>A point of the unit cube around the origin.</summary>
    public static Vector3 InCube() => new Vector3(Value, Value, Value) - new Vector3(0.5f);
}
