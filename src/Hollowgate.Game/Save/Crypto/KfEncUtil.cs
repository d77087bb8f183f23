namespace Hollowgate.Game;

/// <summary>
/// The formats of packed data files: a scrambled buffer starts with a 4-byte head and XORs the rest with a repeating
/// key; a packed bundle file has 2 zero bytes in front of the bundle.
/// </summary>
public static class KfEncUtil
{
    public const int ENC_OFFSET = 2;

    private const int HeadLength = 4;

    public static readonly byte[] ENC_HEAD = [0x00, 0x01, 0x02, 0x03];

    /// <summary>This installation's own; data scrambled under one key is read only with it.</summary>
    public static string ENC_KEY => SecretKeys.ScramblerKey;

    /// <exception cref="ArgumentException">The head would run past the buffer.</exception>
    public static bool IsEncryped(ref byte[] buff, int startIdx)
    {
        if (buff.Length < 2 * HeadLength)
            return false;

        if (startIdx + HeadLength > buff.Length)
            throw new ArgumentException("The head runs past the buffer.", nameof(startIdx));

        return buff.AsSpan(startIdx, HeadLength).SequenceEqual(ENC_HEAD);
    }

    public static void FillEncHead(ref byte[] buff) => ENC_HEAD.CopyTo(buff, 0);

    /// <param name="len">The end index, not a count.</param>
    public static void PackXorWithHead(ref byte[] buff, int startIdx, int len, string key)
    {
        for (int i = startIdx, k = 0; i < len; i++, k = (k + 1) % key.Length)
            buff[i] ^= (byte)key[k];
    }

    /// <summary>Unscrambles the buffer in place behind its head, and answers a copy of what follows the head.</summary>
    public static byte[] DecryptBytesWithHead(ref byte[] buff)
    {
        PackXorWithHead(ref buff, HeadLength, buff.Length, ENC_KEY);
        return buff[HeadLength..];
    }

    public static void PackXor(ref byte[] buff) => PackXorWithHead(ref buff, 0, buff.Length, ENC_KEY);

    public static void PackOffset(ref byte[] buff, out byte[] encrypedBuff)
    {
        encrypedBuff = new byte[buff.Length + ENC_OFFSET];
        buff.CopyTo(encrypedBuff, ENC_OFFSET);
    }
}
