namespace Hollowgate.Engine;

/// <summary>A set of layers, one bit each. It converts to and from its bits.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static LayerMask None => default;

    public static LayerMask All => new(~0);

    public static implicit operator LayerMask(int bits) => new(bits);

    public static implicit operator int(LayerMask mask) => mask.Bits;

    public static LayerMask Of(params IEnumerable<string> names) =>
        names.Aggregate(0, (bits, name) => bits | (1 << Layers.IndexOf(name)));

    public bool Contains(int layer) => (Bits & (1 << layer)) != 0;
}
