/*
 * Encrypts and decrypts byte arrays with a chained block cipher, and converts between bytes and
 * hex text. Encryption feeds the frame byte by byte through Put, which runs encrypt8Bytes at each
 * full block. Decryption walks the same frame, calling decrypt8Bytes whenever a block is used up.
 * Both directions share the position and block fields, which ReSet must clear before each run.
 */
using System.Buffers.Binary;

namespace Hollowgate.Game.KfFrame;

/// <summary>
/// TEA with 16 cycles on big-endian words, chained so that each block depends on the one before. The plaintext is framed
/// by random fill in front and seven zero bytes behind, which decryption checks; so a wrong key or a damaged text gives
/// null. One object serves one call at a time.
/// </summary>
public sealed class KfTEA
{
    private const uint Delta = 0x9E3779B9;
    private const int Cycles = 16;
    private const int BlockSize = 8;
    private const int SaltLength = 2;
    private const int TrailerLength = 7;
    /// <summary>
    /// Ten bytes: the byte holding the fill count, two of salt and seven zeros.
    /// </summary>
    private const int FrameOverhead = 1 + SaltLength + TrailerLength;

    private byte[] plain = new byte[BlockSize];
    /// <summary>
    /// The previous block as it entered encipher or left decipher, thus still mixed with the
    /// ciphertext before it.
    /// </summary>
    private byte[] prePlain = new byte[BlockSize];
    private byte[] outData = [];
    /// <summary>
    /// Start of the block being written when encrypting; when decrypting, the end of the block
    /// being read.
    /// </summary>
    private int crypt;
    private int preCrypt;
    private int pos;
    private int padding;
    private byte[] key = [];
    private bool header = true;
    /// <summary>
    /// Used in decryption only: how many input bytes have been deciphered, not counting the offset.
    /// </summary>
    private int contextStart;
    private readonly Random random = new();

    public byte[] encrypt(byte[] inData, byte[] key) => encrypt(inData, 0, inData.Length, key);

    public byte[]? decrypt(byte[] inData, byte[] key) => decrypt(inData, 0, inData.Length, key);

    public void ReSet()
    {
        contextStart = 0;
        header = true;
        plain = new byte[BlockSize];
        prePlain = new byte[BlockSize];
        // A new array rather than a cleared one, since encrypt hands outData itself to its caller.
        outData = [];
        crypt = preCrypt = pos = padding = 0;
        key = [];
    }

    /// <summary>The first min(len, 4) bytes from offset, big-endian.</summary>
    public static uint getUnsignedInt(byte[] indata, int offset, int len)
    {
        uint value = 0;
        var end = offset + Math.Min(len, 4);
        for (var i = offset; i < end; i++)
            value = value << 8 | indata[i];

        return value;
    }

    /// <summary>
    /// A shift that brings in zeros instead of the sign: MoveRight(-1, 60) is 15.
    /// </summary>
    public static long MoveRight(long x, int y) => (long)((ulong)x >> y);

    public static string buf_to_string(byte[]? bs) => bs == null ? "" : Convert.ToHexString(bs);

    /// <summary>A last unpaired character is ignored; a character that is no hex digit counts as 0.</summary>
    public static byte[] string_to_buf(string? s)
    {
        if (s == null)
            return [];

        var bytes = new byte[s.Length / 2];
        for (var i = 0; i < bytes.Length; i++)
            bytes[i] = (byte)(get_char(s[2 * i]) << 4 | get_char(s[2 * i + 1]));

        return bytes;
    }

    public static byte get_char(char c) => c switch
    {
        >= '0' and <= '9' => (byte)(c - '0'),
        >= 'a' and <= 'f' => (byte)(c - 'a' + 10),
        >= 'A' and <= 'F' => (byte)(c - 'A' + 10),
        _ => 0,
    };

    /// <exception cref="ArgumentException">The key is shorter than 16 bytes.</exception>
    private byte[] encrypt(byte[] inData, int offset, int len, byte[] key)
    {
        ReSet();
        // Set after ReSet, which empties the field.
        this.key = CheckKey(key);
        // Rounds the frame up to whole blocks. For 5 bytes, 15 % 8 is 7, so the fill is 1 and the
        // output 16 bytes; for 6 bytes the fill is 0 and the output is 16 again.
        var fill = (BlockSize - (len + FrameOverhead) % BlockSize) % BlockSize;
        outData = new byte[len + fill + FrameOverhead];
        // The fill is at most 7 and takes the low three bits; the other five are random.
        plain[0] = (byte)(rand() & 0xF8 | fill);
        pos = 1;
        for (padding = 0; padding < fill + SaltLength; padding++)
            Put((byte)rand());

        for (var i = 0; i < len; i++)
            Put(inData[offset + i]);

        // The frame's length is a multiple of 8, so the last zero completes the last block and
        // nothing stays behind in plain.
        for (padding = 0; padding < TrailerLength; padding++)
            Put(0);

        return outData;
    }

    /// <exception cref="ArgumentException">The key is shorter than 16 bytes.</exception>
    private byte[]? decrypt(byte[] inData, int offset, int len, byte[] key)
    {
        ReSet();
        this.key = CheckKey(key);
        // Even empty data encrypts to 16 bytes: 10 of overhead and 6 of fill.
        if (len < 16 || len % BlockSize != 0)
            return null;

        prePlain = decipher(inData, offset);
        var fill = prePlain[0] & 7;
        // 16 bytes with a fill of 1 hold 5 bytes of data. A fill of 7 would give -1, which no
        // valid frame can.
        var count = len - fill - FrameOverhead;
        if (count < 0)
            return null;

        var result = new byte[count];
        preCrypt = 0;
        crypt = BlockSize;
        contextStart = BlockSize;
        // Skips the byte that held the fill count.
        pos = 1;
        for (padding = 0; padding < fill + SaltLength; padding++)
        {
            // Blocks are loaded only when a further byte is needed, so none is sought past the
            // last. The random bytes are stepped over without being unmixed.
            if (pos == BlockSize && !decrypt8Bytes(inData, offset, len))
                return null;

            pos++;
        }

        for (var i = 0; i < count; i++)
        {
            if (pos == BlockSize && !decrypt8Bytes(inData, offset, len))
                return null;

            result[i] = (byte)(prePlain[pos] ^ CipherBefore(inData, offset));
            pos++;
        }

        for (padding = 0; padding < TrailerLength; padding++)
        {
            if (pos == BlockSize && !decrypt8Bytes(inData, offset, len))
                return null;

            // Unmixed like data, each trailer byte must come out as zero.
            if ((prePlain[pos] ^ CipherBefore(inData, offset)) != 0)
                return null;

            pos++;
        }

        return result;
    }

    // The first block is taken as it is; every later one has the previous ciphertext block laid over it.
    private byte CipherBefore(byte[] inData, int offset) => crypt == BlockSize ? (byte)0 : inData[offset + preCrypt + pos];

    private void Put(byte value)
    {
        plain[pos++] = value;
        if (pos == BlockSize)
            encrypt8Bytes();
    }

    private void encrypt8Bytes()
    {
        for (pos = 0; pos < BlockSize; pos++)
        {
            // The first block has no ciphertext before it to mix in.
            if (!header)
                plain[pos] ^= outData[preCrypt + pos];
        }

        var block = encipher(plain);
        // The cipher's output is also mixed with the previous block's input, which is all zeros
        // for the first block.
        for (pos = 0; pos < BlockSize; pos++)
            outData[crypt + pos] = (byte)(block[pos] ^ prePlain[pos]);

        (prePlain, plain) = (plain, new byte[BlockSize]);
        preCrypt = crypt;
        crypt += BlockSize;
        pos = 0;
        header = false;
    }

    private bool decrypt8Bytes(byte[] inData, int offset, int len)
    {
        if (contextStart >= len)
            return false;

        var mixed = new byte[BlockSize];
        // Takes off the mixing that encryption added after the cipher; it needs the old prePlain,
        // which the next step replaces.
        for (var i = 0; i < BlockSize; i++)
            mixed[i] = (byte)(inData[offset + crypt + i] ^ prePlain[i]);

        prePlain = decipher(mixed, 0);
        preCrypt = crypt - BlockSize;
        crypt += BlockSize;
        contextStart += BlockSize;
        pos = 0;
        return true;
    }

    private byte[] encipher(byte[] block)
    {
        var (y, z) = (BinaryPrimitives.ReadUInt32BigEndian(block), BinaryPrimitives.ReadUInt32BigEndian(block.AsSpan(4)));
        var (k0, k1, k2, k3) = Words();
        uint sum = 0;
        for (var i = 0; i < Cycles; i++)
        {
            // Sums and shifts wrap at 32 bits, as the cipher requires.
            sum += Delta;
            y += ((z << 4) + k0) ^ (z + sum) ^ ((z >> 5) + k1);
            z += ((y << 4) + k2) ^ (y + sum) ^ ((y >> 5) + k3);
        }

        return Block(y, z);
    }

    private byte[] decipher(byte[] data, int offset)
    {
        var (y, z) = (BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(offset)),
            BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(offset + 4)));
        var (k0, k1, k2, k3) = Words();
        // Starts where encipher's sum ended: 0xE3779B90, the low 32 bits of the product. A
        // constant overflow would not compile without unchecked.
        var sum = unchecked(Delta * Cycles);
        for (var i = 0; i < Cycles; i++)
        {
            // The steps are undone in reverse: z was changed last, from the finished y, so it is
            // restored first.
            z -= ((y << 4) + k2) ^ (y + sum) ^ ((y >> 5) + k3);
            y -= ((z << 4) + k0) ^ (z + sum) ^ ((z >> 5) + k1);
            sum -= Delta;
        }

        return Block(y, z);
    }

    /// <summary>
    /// Only the first 16 key bytes count; a longer key is accepted and its rest ignored.
    /// </summary>
    private (uint, uint, uint, uint) Words() =>
        (getUnsignedInt(key, 0, 4), getUnsignedInt(key, 4, 4), getUnsignedInt(key, 8, 4), getUnsignedInt(key, 12, 4));

    private static byte[] Block(uint y, uint z)
    {
        var block = new byte[BlockSize];
        BinaryPrimitives.WriteUInt32BigEndian(block, y);
        BinaryPrimitives.WriteUInt32BigEndian(block.AsSpan(4), z);
        return block;
    }

    private static byte[] CheckKey(byte[] key) =>
        key.Length >= 16 ? key : throw new ArgumentException("A key of 16 bytes is needed.", nameof(key));

    // The low byte of a draw from 1 to 65534.
    private int rand() => random.Next(1, 65535);
}
