/*
 * Random numbers from one shared source, which Randomize replaces so that a given seed repeats the
 * sequence for all callers.
 */
namespace Hollowgate.Game.KfAction;

public static class NdRandom
{
    private static Random source = new();

    public static void Randomize(int seed) => source = new Random(seed);

    public static int Next() => source.Next();

    public static int Next(int max) => source.Next(max);

    public static int Next(int min, int max) => source.Next(min, max);

    /// <summary>Unlike <see cref="Next(int, int)"/>, this can give <paramref name="max"/>.</summary>
    public static int GetRandomInt(int min, int max) => (int)source.NextInt64(min, max + 1L);

    public static double NextDouble() => source.NextDouble();

    public static float GetRandomFloat(float min, float max) => (float)(((max - min) * NextDouble()) + min);

    public static float Float_0_1() => source.NextSingle();

    public static float Float_Minus1_1() => GetRandomFloat(-1, 1);
}
