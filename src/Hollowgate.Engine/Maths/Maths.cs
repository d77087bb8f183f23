namespace Hollowgate.Engine;

/// <summary>What <see cref="MathF"/> lacks. Angles are in degrees; rounding is half to even.</summary>
public static class Maths
{
    public const float DegreesToRadians = MathF.PI / 180;
    public const float RadiansToDegrees = 180 / MathF.PI;

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/>, this accepts crossed bounds; the lower is tried first.</summary>
    public static T Clamp<T>(T value, T min, T max) where T : INumber<T> => value < min ? min : value > max ? max : value;

    public static float Clamp01(float value) => Clamp(value, 0, 1);

    /// <summary>With <paramref name="t"/> held to 0..1.</summary>
    public static float Lerp(float from, float to, float t) => LerpUnclamped(from, to, Clamp01(t));

    public static float LerpUnclamped(float from, float to, float t) => from + ((to - from) * t);

    public static float InverseLerp(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        return LerpUnclamped(from, to, t * t * (3 - (2 * t)));
    }

    /// <summary>1 for 0 too.</summary>
    public static float Sign(float value) => value >= 0 ? 1 : -1;

    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    public static bool Approximately(float a, float b) =>
        MathF.Abs(a - b) <= MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon);

    /// <summary>Wraps into [0, length), negative values too.</summary>
    public static float Repeat(float value, float length)
    {
        float wrapped = value - (MathF.Floor(value / length) * length);
        return wrapped > 0 && wrapped < length ? wrapped : 0;
    }

    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, length * 2) - length);

    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + (Sign(to - from) * maxStep);

    /// <summary>The shortest turn, in (-180, 180].</summary>
    public static float DeltaAngle(float from, float to)
    {
        float turn = Repeat(to - from, 360);
        return turn > 180 ? turn - 360 : turn;
    }

    public static float LerpAngle(float from, float to, float t) => from + (DeltaAngle(from, to) * Clamp01(t));

    /// <summary>Turns the short way. On arrival it returns exactly <paramref name="to"/>, so callers can test for equality.</summary>
    public static float MoveTowardsAngle(float from, float to, float maxStep)
    {
        float turn = DeltaAngle(from, to);
        return MathF.Abs(turn) <= maxStep ? to : from + (Sign(turn) * maxStep);
    }

    /// <summary>A critically damped spring that nears the target in about <paramref name="smoothTime"/> and never passes it.</summary>
    public static float SmoothDamp(float from, float to, ref float velocity, float smoothTime, float delta)
    {
        float stiffness = 2 / MathF.Max(smoothTime, 1e-4f);
        float decay = MathF.Exp(-stiffness * delta);
        float gap = from - to;
        float drift = (velocity + (stiffness * gap)) * delta;
        float left = (gap + drift) * decay;
        bool passed = left * gap < 0;
        velocity = passed ? 0 : (velocity - (stiffness * drift)) * decay;
        return passed ? to : to + left;
    }
}
