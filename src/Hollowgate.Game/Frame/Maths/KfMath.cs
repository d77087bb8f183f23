namespace Hollowgate.Game;

/// <summary>The battle's arithmetic. Angles are in degrees.</summary>
public static class KfMath
{
    public static float Sin(float angle) => MathF.Sin(angle * MathF.PI / 180f);

    public static float Cos(float angle) => MathF.Cos(angle * MathF.PI / 180f);

    public static int CeilToInt(float value) => Maths.CeilToInt(value);

    public static int FloorToInt(float value) => Maths.FloorToInt(value);

    /// <summary>A half goes to the even neighbour.</summary>
    public static int RoundToInt(float value) => Maths.RoundToInt(value);

    /// <summary>Rounds away from zero.</summary>
    public static int CeilBig(float value) => GetSymbol(value) * CeilToInt(Abs(value));

    /// <summary>1 above zero, else -1.</summary>
    public static int GetSymbol<T>(T value) where T : INumber<T> => value > T.Zero ? 1 : -1;

    public static string GetSymbolString(long value) => value < 0 ? "-" : "+";

    public static T Abs<T>(T value) where T : INumber<T> => T.Abs(value);

    public static float MoveTowardsAngle(float current, float target, float maxDelta)
    {
        var difference = Maths.DeltaAngle(current, target);
        return Abs(difference) < maxDelta ? target : current + maxDelta * Math.Sign(difference);
    }

    /// <summary>The minimum is tested first, so the bounds may cross.</summary>
    public static T Clamp<T>(T value, T min, T max) where T : INumber<T> => value < min ? min : value > max ? max : value;

    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    public static float Pow(float f, float p) => MathF.Pow(f, p);

    public static int RandomSymbol() => RandomBool() ? 1 : -1;

    public static bool RandomBool() => Rng.Range(0, 2) == 0;
}
