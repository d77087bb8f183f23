namespace Hollowgate.Game;

public static class ExtensionMethods
{
    /// <summary>A half goes to the even neighbour.</summary>
    public static int ToInt(this float value) => Maths.RoundToInt(value);

    public static float ToFloat(this int value) => value;

    /// <summary>Layer 31, the sign bit, never counts.</summary>
    public static bool Contains(LayerMask mask, int layer) => (mask.Bits & (1 << layer)) > 0;

    public static bool Contains(this LayerMask mask, SceneObject thing) => Contains(mask, thing.Layer);
}
