/*
 * Packs a run of up to 32 bits from a bit array into an int, by copying the run and then summing
 * its set bits.
 */
namespace Hollowgate.Game.FramePlugins;

public static class BitArrayExtension
{
    /// <summary>The bits from <paramref name="startIndex"/> on as a number, bit 0 lowest; bits past the end read 0.</summary>
    public static int GetNumeral(this BitArray array, int startIndex, int bitLength)
    {
        var bits = new BitArray(bitLength);
        for (int i = 0; i < bitLength; i++)
        {
            int from = startIndex + i;
            bits[i] = from < array.Length && array[from];
        }

        // The first bit copied weighs 1: bits 1, 0, 1 from startIndex give 1 + 4 = 5.
        return ToNumeral(bits);
    }

    private static int ToNumeral(BitArray? bits)
    {
        if (bits is null)
        {
            Log.Error("array is nothing.");
            return 0;
        }

        if (bits.Length > 32)
        {
            Log.Error("must be at most 32 bits long.");
            return 0;
        }

        // With 32 bits, bit 31 is the sign, so all ones give -1.
        int number = 0;
        for (int i = 0; i < bits.Length; i++)
        {
            if (bits[i])
                number |= 1 << i;
        }

        return number;
    }
}
