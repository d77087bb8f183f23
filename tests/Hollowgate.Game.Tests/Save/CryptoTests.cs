/*
 * Pins the output and the failures of the game's ciphers and digests, by known digests where a
 * fixed answer exists and otherwise mostly by sealing data and reading it back. The families fail
 * differently: the DES, triple DES and save ciphers throw a CryptographicException, while byte AES
 * and TEA answer null when they cannot read a text. KfEncUtil's XOR works in place on the array
 * passed by ref and can leave a four-byte head in front untouched.
 */
using System.Security.Cryptography;
using System.Text;
using Hollowgate.Game.KfFrame;
using Crypto = Hollowgate.Game.EncryptCommonFun;

namespace Hollowgate.Game.Tests;

public sealed class CryptoTests : GameTest
{
    /// <summary>
    /// Bytes 1 to 16, a run in which the byte order of a number read from it is easy to see.
    /// </summary>
    private static readonly byte[] Key = [.. Enumerable.Range(1, 16).Select(i => (byte)i)];

    [Fact]
    public void Digests_are_upper_case_hex_and_an_empty_text_has_none()
    {
        Assert.Equal("900150983CD24FB0D6963F7D28E17F72", Crypto.Md532("abc"));
        Assert.Equal((null, null, null), (Crypto.Md532(""), Crypto.Sha1(null), Crypto.HmacSha256("", "key")));
        Assert.Equal(Crypto.Md532("abc"), Crypto.Md532Salt("abc", ""));
        // A salt is appended within 『』, but an empty one adds nothing, not even the brackets.
        Assert.Equal(Crypto.Md532("abc『s』"), Crypto.Md532Salt("abc", "s"));
        // Two hex digits a byte: 20, 32 and 64 bytes.
        Assert.Equal((40, 64, 128), (Crypto.Sha1("a")!.Length, Crypto.Sha256("a")!.Length, Crypto.Sha512("a")!.Length));
        Assert.Equal("F7BC83F430538424B13298E6AA6FB143EF4D59A14946175997479DBC2D1A3CD8",
            Crypto.HmacSha256("The quick brown fox jumps over the lazy dog", "key"));
        Assert.Equal("", Crypto.HmacRipeMd160("a", "key"));
    }

    [Fact]
    public void The_save_cipher_needs_a_ten_byte_password_and_reads_back_only_with_it()
    {
        Assert.Throws<CryptographicException>(() => EncryptRSA.Encrypt_UTF8("x", "123456789"));
        var sealedText = EncryptRSA.Encrypt_UTF8("{\"声\":1}", "1234567890ab");

        Assert.Equal("{\"声\":1}", EncryptRSA.DesDecrypt(sealedText, "1234567890ab"));
        // Password bytes past the twelfth do not count, so a longer one with the same start reads
        // the text too.
        Assert.Equal("{\"声\":1}", EncryptRSA.DesDecrypt(sealedText, "1234567890abcd"));
        Assert.Equal("x", EncryptRSA.DesDecrypt(EncryptRSA.Encrypt_UTF8("x", "1234567890"), "1234567890"));
        Assert.Throws<CryptographicException>(() => EncryptRSA.DesDecrypt(sealedText, "abcdefghijkl"));
        Assert.Equal(Crypto.FormatByte("hellohello12", Encoding.UTF8), Crypto.FormatByte("hellohello12xyz", Encoding.UTF8));
    }

    [Fact]
    public void Des_fails_loudly_and_its_hex_pairs_read_back_in_either_case()
    {
        var failure = Assert.Throws<CryptographicException>(() => Crypto.Des("x", "1234567", "12345678"));
        Assert.Equal("转换出错！", failure.Message);

        var hex = Crypto.Des("hollowgate", "12345678", "abcdefgh");
        // Ten bytes are padded to two blocks of eight, which gives 16 hex pairs joined by dashes.
        Assert.Matches("^([0-9A-F]{2}-){15}[0-9A-F]{2}$", hex);
        // Key characters past the eighth are ignored, while the seven above are too few.
        Assert.Equal(hex, Crypto.Des("hollowgate", "12345678XYZW", "abcdefgh"));
        Assert.Equal("hollowgate", Crypto.UnDes(hex.ToLowerInvariant(), "12345678", "abcdefgh"));
        Assert.Throws<CryptographicException>(() => Crypto.UnDes("zz", "12345678", "abcdefgh"));

        // A part too long for one byte is a damaged text like any other, under the same text.
        Assert.Equal("解密出错！", Assert.Throws<CryptographicException>(() => Crypto.UnDes("ABC-12", "12345678", "abcdefgh")).Message);
    }

    [Fact]
    public void Triple_des_ignores_spaces_between_pairs_and_fails_on_an_odd_digit()
    {
        var hex = Crypto.Des3("hollowgate", "a key text of some length");
        // Triple DES writes its pairs without a separator; the spaces put in here must be skipped
        // in reading.
        var spaced = string.Join(' ', hex.Chunk(2).Select(pair => new string(pair)));

        Assert.Equal("hollowgate", Crypto.UnDes3(spaced, "a key text of some length"));
        Assert.Equal("TripleDES解密出现错误",
            Assert.Throws<CryptographicException>(() => Crypto.UnDes3(hex[..^1], "a key text of some length")).Message);
    }

    [Fact]
    public void Byte_aes_uses_the_first_32_key_bytes_and_answers_null_on_failure()
    {
        var key = new string('k', 32);
        // Characters past the 32nd are cut off the key, and an iv shorter than a block is
        // accepted.
        var sealedBytes = Crypto.AesByte([1, 2, 3], key + "ignored", "iv")!;

        Assert.Equal([1, 2, 3], Crypto.UnAesByte(sealedBytes, key, "iv")!);
        Assert.Null(Crypto.UnAesByte([1, 2, 3], key, "iv"));
        Assert.Equal("secret", Crypto.UnRsa(Crypto.Rsa("secret")));
        Assert.Equal("hé", Crypto.UnBase64(Crypto.Base64("hé")));
    }

    /// <summary>
    /// At least ten bytes are added and the sum is rounded up to a multiple of 8: 6 + 10 = 16 just
    /// fits, 7 + 10 = 17 becomes 24, and 30 + 10 = 40 fits again.
    /// </summary>
    [Theory]
    [InlineData(0, 16), InlineData(6, 16), InlineData(7, 24), InlineData(30, 40)]
    public void Tea_frames_the_data_into_whole_blocks_and_reads_it_back(int length, int sealedLength)
    {
        var data = Enumerable.Range(0, length).Select(i => (byte)(i * 7)).ToArray();
        var tea = new KfTEA();
        var first = tea.encrypt(data, Key);
        var second = tea.encrypt(data, Key);

        Assert.Equal((sealedLength, sealedLength), (first.Length, second.Length));
        // The same data and key give another text on the second call, so the test can check only
        // the length and the reading back.
        Assert.NotEqual(first, second);
        Assert.Equal(data, tea.decrypt(first, Key)!);
        Assert.Equal(data, tea.decrypt(second, Key)!);
    }

    [Fact]
    public void Tea_answers_null_for_another_key_a_damaged_text_or_a_bad_length()
    {
        var tea = new KfTEA();
        var sealedBytes = tea.encrypt("hollowgate"u8.ToArray(), Key);
        var damaged = sealedBytes.ToArray();
        damaged[^1] ^= 1;

        Assert.Null(tea.decrypt(sealedBytes, [.. Key.Reverse()]));
        Assert.Null(tea.decrypt(damaged, Key));
        // Without its last block the text still has a length that is a multiple of 8, so its
        // content must give it away; twelve bytes are no whole number of blocks.
        Assert.Null(tea.decrypt(sealedBytes[..^8], Key));
        Assert.Null(tea.decrypt(new byte[12], Key));
        Assert.Throws<ArgumentException>(() => tea.encrypt([1], [1, 2, 3]));
        Assert.Equal((0x01020304u, 0x0102u), (KfTEA.getUnsignedInt(Key, 0, 4), KfTEA.getUnsignedInt(Key, 0, 2)));
    }

    [Fact]
    public void Tea_hex_is_upper_case_pairs_and_reads_any_case()
    {
        Assert.Equal(("0AFF", ""), (KfTEA.buf_to_string([0x0A, 0xFF]), KfTEA.buf_to_string(null)));
        // An odd last digit is dropped; a pair that is not hex becomes 0 and raises nothing.
        Assert.Equal([0x0A, 0xFF], KfTEA.string_to_buf("0aff1"));
        Assert.Equal([0], KfTEA.string_to_buf("zz"));
    }

    [Fact]
    public void A_scrambled_buffer_is_known_by_its_head_and_unscrambles_with_the_same_key()
    {
        byte[] packed = [0, 0, 0, 0, 10, 20, 30, 40, 50];
        KfEncUtil.FillEncHead(ref packed);
        // Starts at 4 to leave the head readable; DecryptBytesWithHead then returns the data
        // without those four bytes.
        KfEncUtil.PackXorWithHead(ref packed, 4, packed.Length, KfEncUtil.ENC_KEY);
        byte[] shortOne = [0, 1, 2, 3, 0, 0, 0];

        Assert.Equal((true, false), (KfEncUtil.IsEncryped(ref packed, 0), KfEncUtil.IsEncryped(ref shortOne, 0)));
        Assert.Equal([10, 20, 30, 40, 50], KfEncUtil.DecryptBytesWithHead(ref packed));
        byte[] head = [0, 1, 2, 3];
        Assert.Empty(KfEncUtil.DecryptBytesWithHead(ref head));
    }

    [Fact]
    public void Xor_ranges_end_at_an_index_and_a_bundle_gets_two_zero_bytes_in_front()
    {
        byte[] bytes = [1, 2, 3, 4, 5, 6];
        // The third argument is an end index, not a length: from 2 to 2 nothing changes, and from
        // 1 to 6 the bytes at 1 to 5 do, with the key beginning at its first character there.
        KfEncUtil.PackXorWithHead(ref bytes, 2, 2, "abcd");
        Assert.Equal([1, 2, 3, 4, 5, 6], bytes);

        KfEncUtil.PackXorWithHead(ref bytes, 1, 6, "ab");
        Assert.Equal([1, 2 ^ 'a', 3 ^ 'b', 4 ^ 'a', 5 ^ 'b', 6 ^ 'a'], bytes);

        KfEncUtil.PackXor(ref bytes);
        KfEncUtil.PackXor(ref bytes);
        byte[] none = [];
        KfEncUtil.PackOffset(ref none, out var bundle);
        Assert.Equal([0, 0], bundle);
    }
}
