namespace Hollowgate.Game;

/// <summary>A seeded integer source that a room generator may use instead of the shared one: a 48-bit linear congruence.</summary>
public sealed class XRandom(long seed)
{
    private const long Multiplier = 0x5DEECE66DL;
    private const long Addend = 0xBL;
    private const long Mask = (1L << 48) - 1;

    private long seed = seed & Mask;

    /// <summary>From min up to but excluding max; min, drawing nothing, when the range is empty.</summary>
    public int nextInt(int min, int max)
    {
        if (max <= min)
            return min;

        // The absolute value of the lowest draw does not fit in 32 bits, so it is taken in 64.
        var draw = Math.Abs((long)Next(32));
        return (int)((draw % ((long)max - min)) + min);
    }

    private int Next(int bits)
    {
        seed = ((seed * Multiplier) + Addend) & Mask;
        return (int)(seed >> (48 - bits));
    }
}
