namespace Hollowgate.Engine;

/// <summary>The shared random source of game logic, for the main thread. One seed gives one sequence.</summary>
public static class Rng
{
    private static Random source = new();

    /// <summary>In [0, 1).</summary>
    public static float Value => source.NextSingle();

    public static void Seed(int seed) => source = new Random(seed);

    /// <summary>From <paramref name="from"/> towards <paramref name="to"/>, which is left out unless the two are equal.</summary>
    public static int Range(int from, int to) => from <= to ? source.Next(from, to) : source.Next(to, from) + 1;

    public static float Range(float from, float to) => Maths.LerpUnclamped(from, to, Value);
}
