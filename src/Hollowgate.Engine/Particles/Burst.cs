using Hollowgate.Engine.Content;

namespace Hollowgate.Engine.Particles;

/// <summary>Particles that leave at once, so many seconds into every pass. One at 0 s is written as just its count.</summary>
public record struct Burst(FloatRange Count, float Time = 0) : IFromData<Burst>
{
    public static Burst FromData(DataNode node, Binder binder) =>
        node.IsMap ? binder.Fill(default(Burst), node) : new Burst(binder.Convert<FloatRange>(node));
}
