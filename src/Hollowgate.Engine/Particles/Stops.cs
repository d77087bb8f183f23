namespace Hollowgate.Engine.Particles;

/// <summary>Reads between values that are spread evenly from 0 to 1. Without any, the result is neutral.</summary>
internal static class Stops
{
    public static float At(float[] stops, float share) =>
        stops.Length == 0 ? 1 : Blend(stops, share, Maths.LerpUnclamped);

    public static Color At(Color[] stops, float share) =>
        stops.Length == 0 ? Color.White : Blend(stops, share, Color.LerpUnclamped);

    private static T Blend<T>(T[] stops, float share, Func<T, T, float, T> blend)
    {
        float place = Maths.Clamp01(share) * (stops.Length - 1);
        int index = (int)place;
        return blend(stops[index], stops[Math.Min(index + 1, stops.Length - 1)], place - index);
    }
}
