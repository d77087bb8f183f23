namespace Hollowgate.Engine.Physics;

/// <summary>Which layers touch each other: at first, all of them. Casts name their own layers and ignore this.</summary>
public static class LayerMatrix
{
    private static readonly int[] Rows = [.. Enumerable.Repeat(~0, Layers.Count)];

    public static LayerMask MetBy(int layer) => Rows[layer];

    /// <summary>From now on only these pairs of layers touch, each both ways round.</summary>
    public static void Set(IEnumerable<(string One, string Other)> pairs)
    {
        Array.Clear(Rows);
        foreach ((string one, string other) in pairs)
        {
            Rows[Layers.IndexOf(one)] |= LayerMask.Of(other);
            Rows[Layers.IndexOf(other)] |= LayerMask.Of(one);
        }
    }

    internal static void Reset() => Array.Fill(Rows, ~0);
}
