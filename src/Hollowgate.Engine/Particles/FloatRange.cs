using Hollowgate.Engine.Content;

namespace Hollowgate.Engine.Particles;

/// <summary>A value that is drawn anew for each use, evenly between two bounds. Written as one number or two.</summary>
public record struct FloatRange(float Min, float Max) : IFromData<FloatRange>
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public static FloatRange FromData(DataNode node, Binder binder)
    {
        var bounds = binder.Convert<Vector2>(node);
        return bounds.X <= bounds.Y ? new FloatRange(bounds.X, bounds.Y) : throw node.Expected("the smaller number first");
    }

    internal readonly float Draw() => Maths.LerpUnclamped(Min, Max, Scatter.Value);
}
