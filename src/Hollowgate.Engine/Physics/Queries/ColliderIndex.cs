namespace Hollowgate.Engine.Physics;

/// <summary>All live colliders, by layer and by place.</summary>
internal static class ColliderIndex
{
    private static readonly LayerIndex?[] ByLayer = new LayerIndex?[Layers.Count];
    private static readonly List<Collider> Found = [];
    private static uint usedLayers;
    private static long lastSerial;

    public static ReadOnlySpan<LayerIndex?> All => ByLayer;

    public static void Add(ColliderProxy proxy)
    {
        int layer = proxy.Collider.SceneObject.Layer;
        proxy.Serial = ++lastSerial;
        (ByLayer[layer] ??= new LayerIndex(layer)).Add(proxy);
        usedLayers |= 1u << layer;
    }

    public static void Remove(ColliderProxy proxy) => proxy.Layer?.Remove(proxy);

    /// <summary>
    /// The colliders whose bounds reach into a box, in the order in which the layers' trees give them, or in any order for a
    /// caller that sorts them itself (<paramref name="inAnyOrder"/>). The list is good until the next search.
    /// </summary>
    public static List<Collider> Search(Vector3 min, Vector3 max, LayerMask layers, bool inAnyOrder = false)
    {
        var rounding = new Vector3(1e-3f);
        Found.Clear();
        for (uint left = (uint)layers.Bits & usedLayers; left != 0; left &= left - 1)
        {
            LayerIndex layer = ByLayer[BitOperations.TrailingZeroCount(left)]!;
            if (inAnyOrder)
            {
                layer.SearchInAnyOrder(min - rounding, max + rounding, Found);
            }
            else
            {
                layer.Search(min - rounding, max + rounding, Found);
            }
        }

        return Found;
    }

    public static void Reset()
    {
        Array.Clear(ByLayer);
        Found.Clear();
        usedLayers = 0;
    }
}
