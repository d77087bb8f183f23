namespace Hollowgate.Engine.Particles;

/// <summary>A value that is drawn anew for each use, evenly between two bounds.</summary>
public record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    internal readonly float Draw() => Maths.LerpUnclamped(Min, Max, Scatter.Value);
}
