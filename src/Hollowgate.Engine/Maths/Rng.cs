namespace Hollowgate.Engine;

/// <summary>The shared random source of game logic, for the main thread. One seed gives one sequence.</summary>
public static class Rng
{
    private static Random source = new();

    /// <summary>In [0, 1).</summary>
    public static float Value
    {
        get
        {
            Draws++;
            return source.NextSingle();
        }
    }

    /// <summary>How many values the logic's source has given so far.</summary>
    public static long Draws { get; private set; }

    /// <summary>Seeds the logic's source and, apart from it, that of <see cref="Looks"/>.</summary>
    public static void Seed(int seed)
    {
        source = new Random(seed);
        Looks.Seed(seed);
    }

    /// <summary>From <paramref name="from"/> towards <paramref name="to"/>, which is left out unless the two are equal.</summary>
    public static int Range(int from, int to)
    {
        Draws++;
        return from <= to ? source.Next(from, to) : source.Next(to, from) + 1;
    }

    public static float Range(float from, float to) => Maths.LerpUnclamped(from, to, Value);

    /// <summary>
    /// A source of its own for what only shows: shakes, flickers, the scatter of numbers. However much a picture draws from
    /// it, and in however many frames, what the game does stays the same.
    /// </summary>
    public static class Looks
    {
        private static Random source = new();

        /// <summary>In [0, 1).</summary>
        public static float Value => source.NextSingle();

        /// <summary>As <see cref="Rng.Range(int, int)"/>.</summary>
        public static int Range(int from, int to) => from <= to ? source.Next(from, to) : source.Next(to, from) + 1;

        public static float Range(float from, float to) => Maths.LerpUnclamped(from, to, Value);

        internal static void Seed(int seed) => source = new Random(unchecked(seed ^ 0x5bd1e995));
    }
}
