/*
 * Produces repeatable pseudo-random numbers from a seed. The other draws all come down to
 * NextUInt, which advances the shared state x, y, z, w; NextBytes and NextBool spread one draw
 * over several results.
 */
namespace Hollowgate.Game.KfAction;

/// <summary>A xorshift generator with 128 bits of state.</summary>
public sealed class NdFastRandom
{
    private const double REAL_UNIT_INT = 1.0 / (1L << 31);
    private const double REAL_UNIT_UINT = 1.0 / (1L << 32);
    private const uint Y = 842502087, Z = 3579807591, W = 273326509;

    private uint x, y, z, w;
    private uint bitBuffer;
    private uint bitMask = 1;

    public NdFastRandom() : this(Environment.TickCount) { }

    public NdFastRandom(int seed) => Reinitialise(seed);

    /// <summary>
    /// The fixed words are not zero, so even a seed of 0 avoids the all-zero state, from which
    /// xorshift yields nothing but zeros.
    /// </summary>
    public void Reinitialise(int seed) => (x, y, z, w) = ((uint)seed, Y, Z, W);

    public uint NextUInt()
    {
        uint t = x ^ (x << 11);
        (x, y, z) = (y, z, w);
        return w = w ^ (w >> 19) ^ t ^ (t >> 8);
    }

    public int NextInt() => (int)(NextUInt() & int.MaxValue);

    /// <summary>As <see cref="NextInt"/>, but never the largest value.</summary>
    public int Next() => NextInt() is var value and not int.MaxValue ? value : Next();

    /// <summary>
    /// The largest draw is 2^31 - 1, so the result stays below 1.
    /// </summary>
    public double NextDouble() => REAL_UNIT_INT * NextInt();

    public int Next(int upperBound) => upperBound >= 0
        ? Next(0, upperBound)
        : throw new ArgumentOutOfRangeException(nameof(upperBound), "upperBound must be >=0");

    /// <summary>
    /// The range is taken as a long because upperBound - lowerBound can overflow an int; ranges
    /// beyond int.MaxValue use all 32 bits of a draw. Equal bounds give lowerBound.
    /// </summary>
    public int Next(int lowerBound, int upperBound) => ((long)upperBound - lowerBound) switch
    {
        < 0 => throw new ArgumentOutOfRangeException(nameof(upperBound), "upperBound must be >=lowerBound"),
        <= int.MaxValue and var range => lowerBound + (int)(NextDouble() * range),
        var range => (int)(lowerBound + (long)(REAL_UNIT_UINT * NextUInt() * range)),
    };

    public void NextBytes(byte[] buffer)
    {
        for (int i = 0; i < buffer.Length; i++)
        {
            // One draw fills four bytes, lowest first: byte 5 takes w, left by the draw at byte 4,
            // shifted by 8.
            buffer[i] = (byte)((i % 4 == 0 ? NextUInt() : w) >> (i % 4 * 8));
        }
    }

    /// <summary>
    /// Hands out the 32 bits of a draw from the top down. The mask starts at 1, which forces a draw
    /// on the first call.
    /// </summary>
    public bool NextBool()
    {
        (bitBuffer, bitMask) = bitMask == 1 ? (NextUInt(), 1u << 31) : (bitBuffer, bitMask >> 1);
        return (bitBuffer & bitMask) == 0;
    }
}
